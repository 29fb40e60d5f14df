using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The house ad platform: makes and runs the stand-in ads (banner, interstitial, rewarded video). It lives on the
/// persistent ad object and keeps time in real seconds, as a network ad would. While a full-screen ad is open the
/// game stands still (time scale 0), as it does on a phone while an ad covers it, and goes on when it closes.
/// </summary>
public sealed class HouseAdPlatform : Behaviour
{
    /// <summary>Sorting orders: ads draw over every scene canvas.</summary>
    public const int BannerOrder = 900, CardOrder = 950;

    readonly List<HouseBanner> banners = new();
    HouseRewardedVideo? rewardedVideo;
    float timeScaleBeforeCard = 1f;

    public string AppId { get; private set; } = "";

    /// <summary>Real seconds since the program started.</summary>
    public double Now => Time.realtimeSinceStartup;

    /// <summary>A full-screen ad covers the game.</summary>
    public bool CardOpen { get; private set; }

    /// <summary>Starts the platform on the given object (the persistent ad object).</summary>
    public static HouseAdPlatform Initialize(GameObject host, string appId)
    {
        var platform = host.GetComponent<HouseAdPlatform>() ?? host.AddComponent<HouseAdPlatform>();
        platform.AppId = appId;
        return platform;
    }

    /// <summary>The platform's single shared rewarded video.</summary>
    public HouseRewardedVideo RewardedVideo => rewardedVideo ??= new HouseRewardedVideo(this);

    internal void Track(HouseBanner banner) => banners.Add(banner);
    internal void Forget(HouseBanner banner) => banners.Remove(banner);

    /// <summary>Banners show themselves once loaded and rotate their promotions.</summary>
    public override void Update()
    {
        for (int i = banners.Count - 1; i >= 0; i--)
            if (i < banners.Count) banners[i].Tick();
    }

    internal void OpenCard()
    {
        if (CardOpen) return;
        CardOpen = true;
        timeScaleBeforeCard = Time.timeScale;
        Time.timeScale = 0f;
    }

    internal void CloseCard()
    {
        if (!CardOpen) return;
        CardOpen = false;
        Time.timeScale = timeScaleBeforeCard;
    }

    public override void OnDestroy()
    {
        CloseCard();
        for (int i = banners.Count - 1; i >= 0; i--) banners[i].Destroy();
    }
}
