using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The tutorial rival: rides from the first frame, race or not, and is not ranked.</summary>
public sealed class Endless_Challenger_Tutorial : Behaviour
{
    public float speed;
    public float speed_max = 40f;
    public float acceleration = 4f;

    public override void Start()
    {
        speed_max = 39f;
        acceleration = 3f;
    }

    public override void Update() => RiderDrive.Ride(transform, ref speed, speed_max, acceleration);
}
