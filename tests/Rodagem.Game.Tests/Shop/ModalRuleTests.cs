/*
 * Checks who receives input and focus when one canvas lies over another. The cases open a card,
 * dialog or overlay, send keys meant for the screen beneath, and then look at money, scene and
 * objects for signs that a key got through. Those about focus also compare the focused button
 * before opening and after closing.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Shop;

/// <summary>Input never leaks through a card, one overlay of each kind at a time, and the focus comes back to its opener.</summary>
public sealed class ModalRuleTests : ShopFixture
{
    void ToGarage()
    {
        // Goes through the main menu rather than straight to the garage, since without a video
        // ready the coins come at once and no card would cover the screen.
        BootToMainMenu();
        Press("Button_Play");
        WaitForScene("Shop", 0.1);
        // The rewarded video is ready by then; the notice of what is new is put away.
        Seconds(2.1);
        GameObject.Find(Updates.ObjectName)?.GetComponent<Updates>()!.Button_OK();
        Frames(1);
    }

    [Fact]
    public void The_free_coins_key_does_nothing_while_the_video_card_covers_the_garage()
    {
        ToGarage();
        Tap(Key.V);
        Assert.NotNull(GameObject.Find("RewardedVideo"));
        // Further presses while the card is up must neither pay nor queue up: the total after
        // closing is 1000, a single reward.
        for (int i = 0; i < 3; i++) Tap(Key.V);
        Tap(Key.Enter);
        Assert.Equal(0, Controller_01.money);
        Assert.Equal("Shop", Scene);
        CloseAdCard("RewardedVideo");
        Frames(1);
        Assert.Equal(1000, Controller_01.money);
    }

    [Fact]
    public void Enter_does_not_reach_the_results_table_under_the_double_cash_card()
    {
        ToGarage();
        // The results table is put up right in the garage; the case needs no race, only a table
        // beneath the video card.
        GameObject.Instantiate(RaceTables.Win);
        Frames(2);
        Tap(Key.C);
        Assert.NotNull(GameObject.Find("RewardedVideo"));
        Tap(Key.Enter);
        Tap(Key.Escape);
        Frames(2);
        Assert.Equal("Shop", Scene);
        Assert.NotNull(GameObject.Find("Scoretable"));
        Assert.NotNull(GameObject.Find("RewardedVideo"));
    }

    [Fact]
    public void The_settings_overlay_in_play_opens_once_and_escape_resumes_without_a_pause_on_top()
    {
        Engine.LoadSceneNow(Race);
        Assert.True(RunUntil(() => Controller_01.race_started, 6));
        Press("Button_Settings");
        Frames(1);
        // The button is pressed again while the overlay is already up, and there must still be one
        // Settings canvas.
        Press("Button_Settings");
        Frames(1);
        Assert.Single(Engine.Service<UiSystem>().Canvases, c => c.name == "Settings");
        Assert.False(Controller_01.can_play);

        Tap(Key.Escape);
        Frames(1);
        Assert.Null(GameObject.Find("Settings"));
        // The Escape that closes the settings must not also open the pause, and play has to
        // resume.
        Assert.Null(Pause.open);
        Assert.True(Controller_01.can_play);
    }

    [Fact]
    public void The_exit_dialog_is_one_dialog_however_often_it_opens_and_gives_the_focus_back()
    {
        BootToMainMenu();
        Frames(60); // the menu settles: the promotion card arrives 0.4 s after it opens
        var ui = UiSystem.Of(Engine);
        var opener = ui.FocusedButton;
        Assert.NotNull(opener);
        // One opening and closing before the count, so that whatever the first opening leaves
        // behind is already in the baseline.
        Tap(Key.Escape);
        Tap(Key.Escape);
        int objects = Engine.ObjectCount;
        for (int cycle = 0; cycle < 5; cycle++)
        {
            Tap(Key.Escape);
            Assert.NotNull(GameObject.Find(ExitGame.ObjectName));
            Assert.Equal("Button_No", ui.FocusedButton?.name);
            Tap(Key.Escape);
            Assert.Null(GameObject.Find(ExitGame.ObjectName));
            Assert.Same(opener, ui.FocusedButton);
        }
        // Five more cycles must leave the object count unchanged, so a dialog that left objects
        // behind would show here.
        Assert.Equal(objects, Engine.ObjectCount);
    }

    [Fact]
    public void Closing_the_settings_gives_the_focus_back_to_the_button_that_opened_them()
    {
        BootToMainMenu();
        Frames(2);
        var ui = UiSystem.Of(Engine);
        var settings = GameObject.Find("Button_Config")!.GetComponent<Button>()!;
        // Focus is placed on the button and Enter opens the overlay, so the button to return to is
        // known exactly.
        settings.Select();
        Tap(Key.Enter);
        Assert.NotNull(GameObject.Find("Config"));
        Tap(Key.Escape);
        Frames(1);
        Assert.Null(GameObject.Find("Config"));
        Assert.Same(settings, ui.FocusedButton);
    }
}
