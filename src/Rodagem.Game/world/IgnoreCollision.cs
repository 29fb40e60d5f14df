using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Keeps two physics layers apart for the rest of the run: layer 8 (the city's traffic and its sensors) never meets
/// layer 12 (the city's buildings and street furniture).
/// </summary>
public sealed class IgnoreCollision : Behaviour
{
    public const int TrafficLayer = 8, SceneryLayer = 12;

    public override void Start() => Physics.IgnoreLayerCollision(TrafficLayer, SceneryLayer);
}
