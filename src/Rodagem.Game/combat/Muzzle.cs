using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The hand weapon's muzzle flash, gone 0.4 s after it was made.</summary>
public sealed class Muzzle : Behaviour
{
    public override void Start() => GameObject.Destroy(gameObject, 0.4f);
}
