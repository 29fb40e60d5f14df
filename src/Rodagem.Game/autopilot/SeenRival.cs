namespace Rodagem.Game;

/// <summary>
/// A race rival as the autopilot sees it, as far as the side sensors that nudge traffic out of its way go: where
/// the rider is across the road and how it moves, where it was when its sensors last came on, how far out to each
/// side the sensors sit and their half sizes, and the middle of their reach along the course and how fast it rides on.
/// </summary>
internal struct SeenRival
{
    public float X, SpeedX, SensedX;
    public float Reach, HalfWidth;
    public float Z, HalfLength, SpeedZ;
}
