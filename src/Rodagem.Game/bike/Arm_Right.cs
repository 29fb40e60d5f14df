using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The rider's right wrist: it twists 14° back while the throttle is open and returns at twice that rate.</summary>
public sealed class Arm_Right : Behaviour
{
    /// <summary>Degrees about the wrist's own x axis.</summary>
    public float rotation;
    public float speed = 20f;

    public override void Update()
    {
        float dt = Time.deltaTime;
        rotation = BikeControl.accel_static == 0f
            ? Mathx.Lerp(rotation, 0f, speed * dt)
            : Mathx.Lerp(rotation, -14f, speed * 0.5f * dt);
        transform.localEulerAngles = new Vector3(rotation, 0f, 0f);
    }
}
