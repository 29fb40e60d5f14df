using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The deadly volume of a blast ("bomb_trigger"), gone 1 s after it was made.</summary>
public sealed class Bomb_Trigger : Behaviour
{
    public override void Start() => GameObject.Destroy(gameObject, 1f);
}
