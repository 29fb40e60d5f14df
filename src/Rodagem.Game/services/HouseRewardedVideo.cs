/*
 * Shows a rewarded ad on a House_Ad_Card. Once the ad is loaded, Show uses it up, builds the card
 * for the next promotion and hands it a progress bar and a hidden label. From then on the card's
 * own Update fills the bar and, after VideoSeconds, reveals the label and the close button
 * together.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>The house rewarded "video": a card whose progress bar runs for a few seconds before it can be closed.</summary>
public sealed class HouseRewardedVideo : HouseAd
{
    public const float LoadTime = 2f;
    /// <summary>Real seconds the video plays.</summary>
    public const float VideoSeconds = 5f;

    static int shownCount;
    public string UnitId { get; private set; } = "";

    internal HouseRewardedVideo(HouseAdPlatform platform) : base(platform) { }

    public override float LoadSeconds => LoadTime;

    public void LoadAd(HouseAdRequest request, string unitId)
    {
        UnitId = unitId;
        LoadAd(request);
    }

    public void Show()
    {
        if (!IsLoaded()) return;
        UseUp();
        // The counter is static, so the turn carries on across instances: the first show takes
        // index 2 % Length, the second 3 % Length.
        var promotion = HousePromotion.All[(shownCount++ + 2) % HousePromotion.All.Length];
        var card = House_Ad_Card.Build(platform, "RewardedVideo", promotion, VideoSeconds, UiPalette.Purple);
        var panel = card.transform.Find("Panel")!;
        card.progress = UiKit.ProgressBar(panel, "Progress", new Vector2(0, -94), new Vector2(560, 16), UiPalette.Yellow);
        var done = UiKit.Label(panel, "Finished", new Vector2(-190, -140), new Vector2(160, 40), "Reward ready!", "Prêmio liberado!", UiText.Body, UiPalette.Yellow);
        card.finished = done.gameObject;
        done.gameObject.SetActive(false);
    }
}
