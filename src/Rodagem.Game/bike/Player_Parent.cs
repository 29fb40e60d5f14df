using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The holder of the player in a scene, found by its name.</summary>
public sealed class Player_Parent : Behaviour
{
    public const string ObjectName = "Player_Parent";

    public override void Awake() => name = ObjectName;
    public override void Start() => name = ObjectName;
}
