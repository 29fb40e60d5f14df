/*
 * Drives the racing and mission lists through the installed game, by button presses and keys, and
 * checks the outcome in the static fields of Controller_01 and in the active scene. Progress is
 * written to those fields first, then the list is loaded and given frames to run. A press stores
 * the selection and opens the Loading scene, which picks the destination from the mode.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

/// <summary>The level and mission lists: locks, ticks, refused presses, and what a press hands over.</summary>
public sealed class LevelListTests : CoreFixture
{
    static GameObject Entry(int n) => GameObject.Find(n.ToString())!;
    /// <summary>
    /// Reads the lock's own flag, so Find must also return inactive children.
    /// </summary>
    static bool Locked(int n) => Entry(n).transform.Find("Button/Locker")!.gameObject.activeSelf;
    static bool Ticked(int n) => Entry(n).transform.Find("Tick")!.gameObject.activeSelf;

    [Fact]
    public void Levels_below_the_one_reached_are_ticked_and_those_above_it_locked()
    {
        Controller_01.level = 5;
        Engine.LoadSceneNow("Levels_Racing");
        Frames(1);
        // With 5 reached, 1 to 4 are ticked, 5 is neither ticked nor locked, and 6 to 30 are
        // locked.
        for (int n = 1; n <= 4; n++) Assert.True(Ticked(n) && !Locked(n), $"level {n}");
        Assert.False(Ticked(5));
        Assert.False(Locked(5));
        for (int n = 6; n <= 30; n++) Assert.True(Locked(n) && !Ticked(n), $"level {n}");
    }

    [Fact]
    public void A_locked_level_refuses_the_press_with_the_refused_click()
    {
        Controller_01.level = 5;
        Engine.LoadSceneNow("Levels_Racing");
        Frames(1);
        Press("6/Button");
        // Checked before any frame runs, so the press itself must choose the sound.
        Assert.Equal(Sound_Player.Click_Denied, Sound_Player.audio);
        // Gives a wrongly requested scene change a frame in which to show itself.
        Frames(1);
        Assert.Equal("Levels_Racing", Scene);
        Assert.Equal(1, Controller_01.level_selected);

        Press("5/Button");
        Assert.Equal(Sound_Player.Click, Sound_Player.audio);
        Frames(1);
        Assert.Equal("Loading", Scene);
        Assert.Equal(5, Controller_01.level_selected);
    }

    [Fact]
    public void Enter_plays_the_level_reached_and_Escape_goes_back_to_the_modes()
    {
        Controller_01.level = 3;
        // Already rated: the rating prompt stays away from the later visits.
        Prefs.SetInt(StoreKeys.player_already_liked, 1);
        Engine.LoadSceneNow("Levels_Racing");
        Frames(2);
        Tap(Key.Enter);
        Assert.Equal("Loading", Scene);
        Assert.Equal(3, Controller_01.level_selected);

        Engine.LoadSceneNow("Levels_Racing");
        Frames(2);
        // The selection starts at level 3, the one reached, so one step left makes Enter play
        // level 2.
        Tap(Key.LeftArrow);
        Tap(Key.Enter);
        Assert.Equal(2, Controller_01.level_selected);

        Engine.LoadSceneNow("Levels_Racing");
        Frames(1);
        Tap(Key.Escape);
        Assert.Equal("Mode", Scene);
    }

    [Fact]
    public void Missions_are_played_in_the_day_city_and_free_rides_have_no_mission()
    {
        // An empty scene is enough, as only the arrival is checked.
        Engine.Scenes.Register("FreeMode_Day", () => { });
        BootToMainMenu();
        SceneManager.LoadScene("Mode");
        Frames(1);
        Press("Button_Missions");
        WaitForScene("Shop_Weapon", 0.1);
        Press("Button_Play");
        WaitForScene("Levels_Missions", 0.5);
        Assert.Equal(2, Controller_01.mode);
        // Set with the list already open, so its entries have to take up the new progress in the
        // next frame.
        Controller_01.level_mission = 4;
        Frames(1);
        Assert.True(Locked(5));
        Assert.True(Ticked(3));
        Press("4/Button");
        WaitForScene("Loading", 0.1);
        Assert.Equal(4, Controller_01.level_selected_mission);
        Assert.True(Controller_01.play_mission);
        CloseAdCard("Interstitial");
        // This second is counted from the closing of the ad card, not from the start of loading.
        WaitForScene("FreeMode_Day", 1);

        SceneManager.LoadScene("Mode");
        Frames(1);
        Press("Button_FreeDay");
        Assert.False(Controller_01.play_mission);
        // Missions and the free day ride share mode 2; play_mission is what tells them apart.
        Assert.Equal(2, Controller_01.mode);
        Frames(1);
        Assert.Equal("Loading", Scene);
    }

    [Fact]
    public void A_mission_chosen_while_racing_is_the_mode_opens_the_race_level()
    {
        Engine.Scenes.Register("Level_2", () => { });
        Controller_01.mode = 1;
        Controller_01.level_selected = 2;
        Engine.LoadSceneNow("Levels_Missions");
        Frames(1);
        // Pressing mission 1 leaves the mode at 1 and level_selected at 2, so the loader goes to
        // Level_2 and not to the city.
        Press("1/Button");
        WaitForScene("Loading", 0.1);
        WaitForScene("Level_2", 2);
    }
}
