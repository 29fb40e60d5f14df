using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The physics layers of the highway. Traffic meets riders (layer 0) and nothing else of the road; the travelling
/// ground meets riders only; the course volumes (streaming, off-road, finish, gates) meet riders only. Keeping the
/// dozens of traffic volumes away from each other and from the road keeps the trigger bookkeeping small, and keeps
/// a rival's ground sensor from hearing vehicles and course volumes come and go.
/// </summary>
public static class HighwayLayers
{
    public const int Traffic = 20;
    public const int Ground = 21;
    public const int Course = 22;

    public static void Apply()
    {
        Physics.IgnoreLayerCollision(Traffic, Traffic);
        Physics.IgnoreLayerCollision(Traffic, Ground);
        Physics.IgnoreLayerCollision(Traffic, Course);
        Physics.IgnoreLayerCollision(Ground, Course);
        Physics.IgnoreLayerCollision(Course, Course);
    }
}
