using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Makes its object (a player's map marker) what the small map follows, whenever it is made or shown.</summary>
public sealed class Player_Status : Behaviour
{
    public override void Awake() => MiniMap_CameraFollow.target = gameObject;
    public override void OnEnable() => MiniMap_CameraFollow.target = gameObject;
}
