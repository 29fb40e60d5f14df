using Rodagem.Engine;
using Rodagem.Game.Content;
using Rodagem.Game.Tests.Core;

namespace Rodagem.Game.Tests.Services;

/// <summary>The promotion panel, the house banner's click, the social link, a page the desktop cannot open, and the analytics stand-ins.</summary>
public sealed class PromotionTests : CoreFixture, IDisposable
{
    readonly RecordingOpener opener = new();

    /// <summary>
    /// Puts back the opener that was in place before the case, since Application.UrlOpener is
    /// static and would otherwise carry over.
    /// </summary>
    public void Dispose() => opener.Dispose();

    static GameObject? Panel => GameObject.Find(PromotionPanel.ObjectName);

    [Fact]
    public void The_main_menu_places_the_panel_every_time_it_starts_and_download_opens_the_store_page()
    {
        BootToMainMenu();
        Frames(1);
        Assert.Equal(1, CrossPromotion_Start.mainmenu_started);
        Assert.True(RunUntil(() => Panel != null, 0.5));
        Press(PromotionPanel.ObjectName + "/Panel/Button_Download");
        Frames(1);
        Assert.Null(Panel);
        Assert.Equal([Addresses.GameStorePage], opener.Opened);

        Engine.LoadSceneNow("MainMenu");
        // Brackets the delay: the panel is still absent after 0.3 seconds and present after 0.5.
        Seconds(0.3);
        Assert.Null(Panel);
        Seconds(0.2);
        Assert.NotNull(Panel);
        Assert.Equal(2, CrossPromotion_Start.mainmenu_started);
        Press(PromotionPanel.ObjectName + "/Panel/Button_Close_Promotion");
        Frames(1);
        Assert.Null(Panel);
        // Closing opens no page, so the single address is still the one from the download press.
        Assert.Single(opener.Opened);
    }

    [Fact]
    public void A_click_on_the_house_banner_opens_the_panel_on_the_promotion_it_shows()
    {
        BootToMainMenu();
        Seconds(0.5);
        // The panel that came by itself is closed first, so the one found after the banner click
        // must come from that click.
        Press(PromotionPanel.ObjectName + "/Panel/Button_Close_Promotion");
        Assert.True(RunUntil(() => GameObject.Find("Banner") != null, 2));
        // The banner's line is read before the click, to be compared with the headline of the
        // panel it opens.
        string shown = GameObject.Find("Banner")!.transform.Find("Strip/Line")!.GetComponent<Text>()!.text;
        Press("Banner/Strip");
        Frames(1);
        Assert.Equal(shown, Panel!.transform.Find("Panel/Headline")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_social_button_opens_the_makers_page()
    {
        BootToMainMenu();
        Press("Button_Instagram");
        Assert.Equal([Addresses.SocialPage], opener.Opened);
    }

    [Fact]
    public void A_page_the_desktop_cannot_open_is_named_on_screen_and_the_game_goes_on()
    {
        // This opener returns false for each address. It is disposed when the method ends, before
        // the one in the field, so the two restore the static opener in reverse order.
        using var refusing = new RecordingOpener(takes: false);
        BootToMainMenu();
        Tap(Key.Escape);
        Press("ExitGame/Panel/Button_CrossPromotion");
        Frames(1);
        var notice = GameObject.Find(Page_Notice.ObjectName)!;
        Assert.Equal(Addresses.GameStorePage, notice.transform.Find("Strip/Address")!.GetComponent<Text>()!.text);
        Seconds(Page_Notice.Seconds + 0.1);
        Assert.Null(GameObject.Find(Page_Notice.ObjectName));
        Assert.Equal("MainMenu", Scene);
    }

    [Fact]
    public void The_analytics_stand_ins_start_after_0_2_seconds_and_report_that_nothing_is_collected()
    {
        // Loads the first scene without the boot helper, so that the clock can be checked from the
        // start: nothing after 0.1 seconds, both started after 0.3.
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Seconds(0.1);
        Assert.False(LocalAnalytics.GameAnalyticsStarted);
        Assert.Null(LocalAnalytics.AppAnalyticsStatus);
        Seconds(0.2);
        Assert.True(LocalAnalytics.GameAnalyticsStarted);
        Assert.Equal(DependencyStatus.Available, LocalAnalytics.AppAnalyticsStatus);
        Assert.Contains("game analytics: local stand-in started; nothing is collected or sent", LogLines);
        Assert.DoesNotContain(LogLines, l => l.StartsWith("Could not resolve"));
        Assert.NotNull(GameObject.Find("Analytics"));
    }
}
