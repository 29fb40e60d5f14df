/*
 * Drives the Ads object inside the running game and judges it by the objects it puts in the scene:
 * Banner, Interstitial and RewardedVideo. Tests load a scene or boot to the main menu, let an ad
 * load, ask Ads to show it, and end it by Escape, a click, its own countdown or CloseAdCard.
 * Time.timeScale shows whether the game is held, at 0, or running again, at 1.
 */
using Rodagem.Engine;
using Rodagem.Game.Tests.Core;

namespace Rodagem.Game.Tests.Services;

/// <summary>The house ads: nothing exists before the first requests, each ad loads a moment after its request, full-screen ads hold the game.</summary>
public sealed class AdsTests : CoreFixture
{
    /// <summary>
    /// Looked up afresh at each use; before a scene has created the Ads object this throws a null
    /// reference.
    /// </summary>
    Ads AdsObject => GameObject.Find("Ads")!.GetComponent<Ads>()!;
    static bool BannerShowing => GameObject.Find("Banner") != null;

    [Fact]
    public void Nothing_exists_for_0_4_seconds_then_each_ad_loads_a_moment_after_its_request()
    {
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Seconds(0.38);
        Assert.Null(AdsObject.bannerView);
        Assert.Null(AdsObject.interstitial);
        Assert.Null(AdsObject.rewardBasedVideo);
        // Asking while the interstitial is still null must neither throw nor show anything.
        AdsObject.Interstitial_Show();
        Assert.Null(GameObject.Find("Interstitial"));

        // 0.38 + 0.05 = 0.43 s, just past the first requests, so both ads exist but neither has
        // had time to load.
        Seconds(0.05);
        Assert.False(AdsObject.interstitial!.IsLoaded());
        Assert.False(AdsObject.rewardBasedVideo!.IsLoaded());
        Seconds(HouseInterstitial.LoadTime);
        Assert.True(AdsObject.interstitial.IsLoaded());
        Assert.False(AdsObject.rewardBasedVideo.IsLoaded());
        // The interstitial's load time has already passed, so waiting for the difference brings
        // the total to the video's longer load time.
        Seconds(HouseRewardedVideo.LoadTime - HouseInterstitial.LoadTime);
        Assert.True(AdsObject.rewardBasedVideo.IsLoaded());
        Assert.Contains("HandleAdLoaded event received", LogLines);
        Assert.Contains(LogLines, l => l.StartsWith("Ad Height: "));
    }

    [Fact]
    public void The_banner_shows_in_menus_hides_in_play_and_comes_back_with_the_pause_overlay()
    {
        BootToMainMenu();
        Frames(1);
        Assert.True(BannerShowing);
        Engine.LoadSceneNow(FreeRide);
        Frames(1);
        Assert.False(BannerShowing);
        // Escape opens the pause overlay on the first tap and closes it on the second, and the
        // banner follows.
        Tap(Key.Escape);
        Assert.True(BannerShowing);
        Tap(Key.Escape);
        Assert.False(BannerShowing);
    }

    [Fact]
    public void A_shown_interstitial_holds_the_game_until_skipped_or_run_out_and_the_next_one_is_already_loading()
    {
        BootToMainMenu();
        // Kept for comparison: showing an ad puts a new instance in its place, and that one has
        // yet to load.
        var first = AdsObject.interstitial!;
        AdsObject.Interstitial_Show();
        Frames(1);
        Assert.NotNull(GameObject.Find("Interstitial"));
        Assert.NotSame(first, AdsObject.interstitial);
        Assert.False(AdsObject.interstitial!.IsLoaded());
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Ads.Card_Open);

        // Escape skips it at once, and the menu beneath does not see that Escape.
        Tap(Key.Escape);
        Assert.Null(GameObject.Find("Interstitial"));
        Assert.Null(GameObject.Find(ExitGame.ObjectName));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("MainMenu", Scene);

        // Left alone, the next goes by itself within two seconds; a click skips the one after.
        Assert.True(RunUntil(() => AdsObject.interstitial!.IsLoaded(), 2));
        AdsObject.Interstitial_Show();
        Frames(1);
        Assert.NotNull(GameObject.Find("Interstitial"));
        // The game stands at time scale 0 while the ad shows, so its countdown has to run on
        // unscaled time to end within this wait.
        Assert.True(RunUntil(() => GameObject.Find("Interstitial") == null, HouseInterstitial.ShownFor + 0.1));
        Assert.True(RunUntil(() => AdsObject.interstitial!.IsLoaded(), 2));
        AdsObject.Interstitial_Show();
        Frames(1);
        // Pressed for one frame and released for the next, which makes a full click.
        Engine.Input.SetMouseButton(0, true);
        Frames(1);
        Engine.Input.SetMouseButton(0, false);
        Frames(1);
        Assert.Null(GameObject.Find("Interstitial"));
    }

    [Fact]
    public void The_rewarded_video_plays_to_the_end_and_the_continue_waits_for_it()
    {
        BootToMainMenu();
        Seconds(1);
        Engine.LoadSceneNow(Race);
        Controller_01.mode = 1;
        GameObject.Instantiate(Rodagem.Game.Content.ContinueOffer.Template(null));
        Frames(1);
        Press("Continue/Panel/Button_Yes");
        Frames(1);
        var progress = GameObject.Find("RewardedVideo")!.transform.Find("Panel/Progress/Fill")!.gameObject.GetComponent<Image>()!;
        // Half the video should fill about half the bar; the range leaves room for the frames
        // spent on opening it.
        Seconds(HouseRewardedVideo.VideoSeconds / 2);
        Assert.InRange(progress.fillAmount, 0.4f, 0.6f);
        Assert.False(Endless_Player.player_continue);
        CloseAdCard("RewardedVideo");
        Assert.Equal(1f, progress.fillAmount);
        // The continue is granted shortly after the card closes, so it gets a quarter of a second
        // before the check.
        Seconds(0.25);
        Assert.True(Endless_Player.player_continue);
    }

    [Fact]
    public void The_pause_key_is_not_taken_while_an_ad_covers_the_game()
    {
        BootToMainMenu();
        Engine.LoadSceneNow(FreeRide);
        Seconds(2.1);
        AdsObject.RewardedVideo_Show();
        Frames(1);
        Tap(Key.Escape);
        Assert.Null(Pause.open);
        CloseAdCard("RewardedVideo");
        // Had Escape reached the pause, the game would still be held once the ad is gone.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_only_names_answered_are_the_ad_operations()
    {
        BootToMainMenu();
        // A name that Ads has no operation for must pass without an exception and bring up no
        // video.
        GameObject.Find("Ads")!.SendMessage("Show_Video_Ads");
        Frames(1);
        Assert.Null(GameObject.Find("RewardedVideo"));
        // Closing destroys the banner and does not just hide it, yet bannerView keeps the
        // reference, so Destroyed can be read.
        AdsObject.Ads_Close();
        Frames(1);
        Assert.False(BannerShowing);
        Assert.True(AdsObject.bannerView!.Destroyed);
    }
}
