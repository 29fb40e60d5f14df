using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Names its object "Level" on creation and again when it starts.</summary>
public sealed class Levels : Behaviour
{
    public override void Awake() => gameObject.name = "Level";
    public override void Start() => gameObject.name = "Level";
}
