namespace Rodagem.Game;

/// <summary>A traffic vehicle as the autopilot sees it: the middle and half sizes of its solid box, and how it moves.</summary>
internal struct SeenVehicle
{
    public float X, Z, HalfWidth, HalfLength;
    /// <summary>Along the course, in metres per second: negative for oncoming traffic.</summary>
    public float SpeedZ;
    /// <summary>+1 for a vehicle facing up the course, −1 for an oncoming one (a nudge to its right is then to −x).</summary>
    public float Facing;
}
