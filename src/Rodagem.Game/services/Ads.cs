using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The persistent ad object "Ads": the game's only link to the ad platform. Other components ask it by name for
/// "Banner_Show", "Banner_Hide", "Interstitial_Show" and "RewardedVideo_Show"; an ad that is not loaded is not
/// shown and the caller is not told.
/// </summary>
public sealed class Ads : Behaviour
{
    /// <summary>
    /// Build settings: the app's ad identifier, the three ad units, and the identifier (32 hex digits) of the one
    /// development machine meant for test ads. The banner's request names it and any emulator as test devices; the
    /// house platform serves the game's own promotions to every device alike and only carries the names.
    /// </summary>
    public string app_id = "rodagem-house-app";
    public string banner_unit = "rodagem-house-banner";
    public string interstitial_unit = "rodagem-house-interstitial";
    public string rewarded_unit = "rodagem-house-rewarded";
    public string test_device = "2F6A9C1D7E3B4058A1C2D3E4F5061728";

    public HouseBanner? bannerView;
    public HouseInterstitial? interstitial;
    public HouseRewardedVideo? rewardBasedVideo;

    /// <summary>Stands for any emulator among a request's test devices.</summary>
    const string AnyEmulator = "SIMULATOR";

    HouseAdPlatform? platform;

    /// <summary>A full-screen ad covers the game (the game's own back key is not for it).</summary>
    public static bool Card_Open => GameObject.Find("Ads")?.GetComponent<HouseAdPlatform>() is { CardOpen: true };

    public override void Start()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        platform = HouseAdPlatform.Initialize(gameObject, app_id);
        StartCoroutine(First_Requests());
    }

    IEnumerator First_Requests()
    {
        yield return new WaitForSeconds(0.4f);
        RequestInterstitial();
        rewardBasedVideo = platform!.RewardedVideo;
        RequestRewardBasedVideo();
        Banner_Load();
    }

    public void Banner_Show() => bannerView?.Show();

    public void Banner_Hide() => bannerView?.Hide();

    public void Interstitial_Show()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
        RequestInterstitial();
    }

    public void RewardedVideo_Show()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
        RequestRewardBasedVideo();
    }

    public void Banner_Load()
    {
        if (platform == null) return;
        bannerView?.Destroy();
        var banner = new HouseBanner(platform, banner_unit);
        banner.OnAdLoaded += () =>
        {
            Log.Info("HandleAdLoaded event received");
            Log.Info($"Ad Height: {banner.GetHeightInPixels()}, width: {banner.GetWidthInPixels()}");
        };
        bannerView = banner;
        banner.LoadAd(new HouseAdRequest(AnyEmulator, test_device));
    }

    public void RequestInterstitial()
    {
        if (platform == null) return;
        interstitial = new HouseInterstitial(platform, interstitial_unit);
        interstitial.LoadAd(new HouseAdRequest());
    }

    public void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(new HouseAdRequest(), rewarded_unit);

    public void Ads_Close()
    {
        bannerView?.Destroy();
        interstitial?.Destroy();
    }
}
