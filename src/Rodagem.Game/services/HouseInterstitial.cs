using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The house interstitial: a full-screen card promoting one of the game's modes. Being our own stand-in, it is short
/// and skippable at once: Escape, Enter or a click closes it, and it closes by itself after <see cref="ShownFor"/>.
/// </summary>
public sealed class HouseInterstitial : HouseAd
{
    public const float LoadTime = 1.2f;
    /// <summary>Real seconds before the player may close the card: none.</summary>
    public const float CloseAfter = 0f;
    /// <summary>Real seconds the card stays up unless skipped.</summary>
    public const float ShownFor = 2f;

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
        card.close_by_itself = ShownFor;
        card.click_closes = true;
        var panel = card.transform.Find("Panel")!;
        UiKit.Label(panel, "Skip", new(0, -184), new(400, 22), "Esc, Enter or a click skips", "Esc, Enter ou um clique pula", UiText.Small, UiPalette.TextDim);
    }
}
