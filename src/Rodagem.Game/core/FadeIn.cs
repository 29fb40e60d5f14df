using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A fade overlay that removes its object 4 s after it starts.</summary>
public sealed class FadeIn : Behaviour
{
    public override void Start() => GameObject.Destroy(gameObject, 4f);
}
