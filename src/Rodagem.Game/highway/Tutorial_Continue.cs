using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What follows a crash in the tutorial, in place of the restart table or the continue offer: the ride goes on from
/// where it ended, as an accepted continue does.
/// </summary>
public sealed class Tutorial_Continue : Behaviour
{
    public override void Start()
    {
        Endless_Player.player_continue = true;
        GameObject.Destroy(gameObject);
    }
}
