using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A tutorial scene: play begins at once.</summary>
public sealed class Tutorial : Behaviour
{
    public override void Start()
    {
        Controller_01.can_play = true;
        Controller_01.crashed = false;
        Controller_01.race_started = true;
        Controller_01.race_finished = false;
    }
}
