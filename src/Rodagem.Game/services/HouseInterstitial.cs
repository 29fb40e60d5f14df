using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>The house interstitial: a full-screen card promoting one of the game's modes, closable after a short count-down.</summary>
public sealed class HouseInterstitial : HouseAd
{
    public const float LoadTime = 1.2f;
    /// <summary>Real seconds before the player may close the card.</summary>
    public const float CloseAfter = 3f;

    public readonly string UnitId;
    static int shownCount;

    public HouseInterstitial(HouseAdPlatform platform, string unitId) : base(platform) => UnitId = unitId;

    public override float LoadSeconds => LoadTime;

    public void Show()
    {
        if (!IsLoaded()) return;
        UseUp();
        var promotion = HousePromotion.All[shownCount++ % HousePromotion.All.Length];
        var card = House_Ad_Card.Build(platform, "Interstitial", promotion, CloseAfter, UiPalette.Blue);
        var panel = card.transform.Find("Panel")!;
        var wait = UiKit.Node(panel, "Wait", new(0, -140), new(400, 54));
        UiKit.Label(wait.transform, "Caption", new(-40, 0), new(300, 40), "You can close this in", "Você pode fechar em", UiText.Body, UiPalette.TextDim, TextAnchor.MiddleRight);
        card.countdown = UiKit.Text(wait.transform, "Countdown", new(140, 0), new(60, 54), "", UiText.Title, UiPalette.Yellow);
        card.waiting = wait;
    }
}
