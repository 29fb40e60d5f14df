using System.Numerics;

namespace Rodagem.Engine;

/// <summary>What a wheel touches this physics step.</summary>
public struct WheelHit
{
    public Collider collider;
    public Vector3 point;
    public Vector3 normal;
    /// <summary>Rolling direction over the ground and the axle direction (to the wheel's right).</summary>
    public Vector3 forwardDir;
    public Vector3 sidewaysDir;
    /// <summary>Suspension force pressing the tyre on the ground, in newtons.</summary>
    public float force;
    /// <summary>How fast the tyre's rim runs ahead of the ground (m/s): positive under drive, negative under braking.</summary>
    public float forwardSlip;
    /// <summary>How fast the tyre slides sideways over the ground (m/s), positive to the wheel's right.</summary>
    public float sidewaysSlip;
}
