using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Keeps the rider screen's figure dressed as the chosen rider, <c>Controller_01.player</c>.</summary>
public sealed class Rider_Preview : Behaviour
{
    public RiderFigure? figure;
    int shown = -1;

    public override void Update()
    {
        if (figure == null || shown == Controller_01.player) return;
        shown = Controller_01.player;
        figure.Dress(RiderLooks.Get(shown));
    }
}
