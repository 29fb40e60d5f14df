using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A fade overlay that removes its object 2 s after it starts.</summary>
public sealed class Fade_Script : Behaviour
{
    public override void Start() => GameObject.Destroy(gameObject, 2f);
}
