using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>On a road piece: names the piece "Level" when it is made.</summary>
public sealed class Endless_Level : Behaviour
{
    public override void Awake() => name = "Level";
}
