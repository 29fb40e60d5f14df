/*
 * Exercises what lies over a ride: the start countdown, the pause and settings panels, and the
 * offer to continue after a crash. Three separate states are watched: can_play, race_started and
 * the time scale. Pausing stops both play and time, settings stop play alone, and the countdown
 * runs on scaled time. The offer tests place the offer in a loaded scene themselves, after setting
 * the mode it depends on.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Core;

/// <summary>The start countdown, the pause and settings overlays, and the continue offer.</summary>
public sealed class PlayOverlayTests : CoreFixture
{
    [Fact]
    public void The_countdown_stands_still_while_paused()
    {
        Engine.LoadSceneNow(Race);
        Assert.False(Controller_01.can_play);
        Seconds(2);
        Tap(Key.Escape);
        Assert.NotNull(Pause.open);
        // These ten seconds must not count. The race still starts when the scene's own clock reads
        // 4.8 seconds: about two spent before the pause and the rest after it.
        Seconds(10);
        Assert.False(Controller_01.can_play);
        Assert.False(Controller_01.race_started);
        Tap(Key.Escape);
        Assert.Null(Pause.open);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Controller_01.can_play, "resuming gives play back");
        // Resuming sets can_play but not race_started; the latter still waits for the countdown to
        // finish.
        Assert.False(Controller_01.race_started);
        Assert.True(RunUntil(() => Controller_01.race_started, 3));
        Assert.InRange(Time.timeSinceLevelLoad, 4.8f, 4.8f + 2.5f / 60);
    }

    [Theory]
    [InlineData(0, "Sign_VAI!")]
    [InlineData(1, "Sign_GO!")]
    public void The_start_sign_speaks_the_players_language(int language, string sign)
    {
        Controller_01.language = language;
        Engine.LoadSceneNow(Race);
        Assert.True(RunUntil(() => GameObject.Find("Sign_3") != null, 1.3));
        Assert.True(RunUntil(() => GameObject.Find(sign) != null, 3.7));
        Assert.True(Controller_01.can_play);
        Assert.Null(GameObject.Find("Go"));
    }

    [Fact]
    public void Free_rides_start_at_once_without_a_countdown()
    {
        Engine.LoadSceneNow(NightRide);
        Assert.True(Controller_01.can_play);
        Assert.True(Controller_01.race_started);
        Assert.True(GamePlay_Controller.night_set);
        Assert.True(Music_Player.gameplay);
    }

    /// <summary>
    /// The time scale is 0 while paused, so the restart has to put it back to 1 or the reloaded
    /// scene would stand still.
    /// </summary>
    [Fact]
    public void The_pause_overlay_restarts_the_scene_with_time_running()
    {
        Engine.LoadSceneNow(Race);
        Frames(5);
        Tap(Key.Escape);
        Press("Pause/Panel/Button_Restart");
        Frames(1);
        Assert.Equal(Race, Scene);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Time.timeSinceLevelLoad < 0.1f);
        Assert.Null(Pause.open);
    }

    [Fact]
    public void The_settings_overlay_halts_play_but_not_time()
    {
        Engine.LoadSceneNow(FreeRide);
        Frames(1);
        Press("Button_Settings");
        Frames(1);
        Assert.False(Controller_01.can_play);
        Assert.Equal(1f, Time.timeScale);
        Press("Settings/Panel/Button_Play");
        Frames(1);
        Assert.True(Controller_01.can_play);
        Assert.Null(GameObject.Find("Settings"));
        Press("Button_Settings");
        Frames(1);
        Press("Settings/Panel/Button_MainMenu");
        Frames(1);
        Assert.Equal("Loading_MainMenu", Scene);
    }

    /// <summary>
    /// A bare object is enough here, because the tests only look for it by name.
    /// </summary>
    static readonly Prefab Restart_Table = new("Restart_Table", () => new GameObject("Restart_Table"));

    void Offer() => GameObject.Instantiate(ContinueOffer.Template(Restart_Table));

    [Fact]
    public void The_offer_counts_down_in_steps_of_1_4_seconds_then_gives_way_to_the_restart_table()
    {
        Engine.LoadSceneNow(Race);
        // Mode 1 lets the offer appear; in mode 2 it gives way to the restart table at once, as
        // the next test shows.
        Controller_01.mode = 1;
        Offer();
        var counter = GameObject.Find("Counter")!.GetComponent<Text>()!;
        var seen = new List<string>();
        double start = Engine.Time.time;
        // The ten-second limit ends the loop if the table never comes, so the test fails instead
        // of hanging.
        while (GameObject.Find("Restart_Table") == null && Engine.Time.time - start < 10)
        {
            // Sampled on each frame but recorded only on a change, so the list holds each figure
            // once, in order.
            if (seen.Count == 0 || seen[^1] != counter.text) seen.Add(counter.text);
            Frames(1);
        }
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, seen);
        // Six figures, 5 down to 0, are shown for 1.4 seconds each: 6 × 1.4 = 8.4 seconds, with a
        // frame and a half of slack.
        Assert.InRange(Engine.Time.time - start, 8.4, 8.4 + 1.5 / 60);
        Assert.Null(GameObject.Find("Continue"));
    }

    [Fact]
    public void One_continue_per_scene_and_none_in_free_ride()
    {
        Engine.LoadSceneNow(Race);
        Controller_01.mode = 1;
        Offer();
        Frames(1);
        Press("Continue/Panel/Button_Yes");
        Assert.True(Continue.continued_already);
        Seconds(0.22);
        Assert.True(Endless_Player.player_continue, "the continue is granted without a video");
        Assert.Null(GameObject.Find("Continue"));

        // continued_already is set by now, so a second offer in the same scene turns straight into
        // the restart table. Loading the scene again clears the flag, which leaves the mode as the
        // reason for the last refusal.
        Offer();
        Frames(1);
        Assert.NotNull(GameObject.Find("Restart_Table"));
        Assert.Null(GameObject.Find("Continue"));

        Engine.LoadSceneNow(Race);
        Assert.False(Continue.continued_already);
        Controller_01.mode = 2;
        Offer();
        Frames(1);
        Assert.NotNull(GameObject.Find("Restart_Table"));
    }
}
