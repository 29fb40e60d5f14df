using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The forward drive the race rivals share: speed up towards the top speed, then move along own z.</summary>
public static class RiderDrive
{
    public static void Ride(Transform rider, ref float speed, float speedMax, float acceleration)
    {
        float dt = Time.deltaTime;
        // Speed is added while it is below the top speed, so it settles up to one step (acceleration × frame time)
        // above the top speed rather than on it; the rivals' top speeds in the level table allow for that.
        if (speed < speedMax) speed += acceleration * dt;
        rider.Translate(new Vector3(0f, 0f, speed * dt), Space.Self);
    }
}
