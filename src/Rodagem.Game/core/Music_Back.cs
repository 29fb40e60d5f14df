using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Placed in menu scenes: the music comes back.</summary>
public sealed class Music_Back : Behaviour
{
    public override void Start() => Music_Player.gameplay = false;
}
