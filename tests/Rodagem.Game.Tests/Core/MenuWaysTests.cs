/*
 * Walks the simulated game from the main menu into the screens that branch off it, pressing
 * buttons by name and waiting for the scene each one loads. Results are read from static fields,
 * mostly on Controller_01, and from named objects in the current scene. The statics outlast a
 * scene change, so a level or mode set on one screen can be checked on the next. Stored values
 * have to be set before the boot, which loads them, while statics are changed only after it.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Core;

/// <summary>
/// The ways off the main menu and the lists that lead somewhere of their own: the next race, the showroom, the
/// ending screen once every race is won, and the tutorial ride from the mode screen — each reached as a player
/// reaches it, from the first scene.
/// </summary>
public sealed class MenuWaysTests : CoreFixture
{
    /// <summary>
    /// The caption puts a 0 in front of the number in both rows, so 3 reads "Level 03" and 12 reads
    /// "Level 012", while Next_Level shows the bare number.
    /// </summary>
    [Theory]
    [InlineData(3, "Level 03")]
    [InlineData(12, "Level 012")]
    public void The_main_menu_shows_the_level_and_its_next_race_takes_that_level_to_the_garage(int level, string caption)
    {
        Engine.Store.SetInt("level", level);
        BootToMainMenu();
        Frames(1);
        Assert.Equal(caption, GameObject.Find("Level_Show")!.GetComponent<Text>()!.text);
        Assert.Equal(level.ToString(), GameObject.Find("Next_Level")!.GetComponent<Text>()!.text);
        Assert.False(GameObject.Find("Button_Next_Race")!.transform.Find("Locker")!.gameObject.activeSelf);

        Press("Button_Next_Race");
        WaitForScene("Shop", 0.1);
        Assert.Equal(level, Controller_01.level_selected);
    }

    [Fact]
    public void The_showroom_glides_between_its_two_bikes_and_its_play_shows_the_close_up_then_the_garage()
    {
        BootToMainMenu();
        Press("Button_Showroom");
        WaitForScene(ShowroomScene.Name, 0.1);
        Frames(1);
        var rig = GameObject.Find("Camera_Rig")!.transform;
        // The rig opens at Stands[1], so the stand index and vehicle_selected use the same
        // numbers: 1 for the first bike, 2 for the second.
        Assert.Equal(ShowroomScene.Stands[1], rig.position);

        Press("Button_Right");
        // The second press is made at the last bike. The selection must stay at 2; wrapping round
        // would give 1 and running on would give 3.
        Press("Button_Right");
        Assert.Equal(2, MainMenu_Script.vehicle_selected);
        // The camera glides instead of jumping, so it gets three seconds and is compared within
        // 0.05 units, not for equality.
        Seconds(3);
        Assert.True(Vector3.Distance(rig.position, ShowroomScene.Stands[2]) < 0.05f, $"the camera should have reached the street bike, at {rig.position}");
        Press("Button_Left");
        Press("Button_Left");
        Assert.Equal(1, MainMenu_Script.vehicle_selected);

        Press("Button_Settings");
        Frames(2);
        Assert.NotNull(GameObject.Find("Config"));
        Press("Config/Panel/Button_Close");
        Frames(2);
        Assert.Null(GameObject.Find("Config"));

        // Play first swaps cameras and drops the canvas inside the showroom scene. The fade is
        // gone 2.1 seconds later with the showroom still active, and the garage follows within
        // another 1.5 seconds.
        Press("Button_Play");
        Frames(1);
        Assert.True(GameObject.Find("Camera_Car")?.activeInHierarchy);
        Assert.Null(GameObject.Find("Camera_MainMenu"));
        Assert.Null(GameObject.Find("Canvas_Showroom"));
        Assert.NotNull(GameObject.Find("Fade_Showroom"));
        Seconds(2.1);
        Assert.Null(GameObject.Find("Fade_Showroom"));
        Assert.Equal(ShowroomScene.Name, Scene);
        WaitForScene("Shop", 1.5);
        Assert.Equal(0, Engine.ErrorCount);
    }

    [Fact]
    public void Escape_leaves_the_showroom_for_the_main_menu_and_its_quit_ends_the_game()
    {
        BootToMainMenu();
        Tap(Key.V);
        WaitForScene(ShowroomScene.Name, 0.1);
        Tap(Key.Escape);
        WaitForScene("MainMenu", 0.1);
        Tap(Key.V);
        WaitForScene(ShowroomScene.Name, 0.1);
        Press("Button_Quit");
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void Once_every_race_is_won_the_race_list_leads_to_the_ending_which_saves_the_record_and_leads_back()
    {
        // A level equal to the table's count means the last race is open but not yet won, so no
        // ending button shows. One more than the count means every race is won: with thirty
        // levels, 30 hides the button and 31 shows it.
        Engine.Store.SetInt("level", LevelTable.Count);
        BootToMainMenu();
        Engine.LoadSceneNow("Levels_Racing");
        Assert.Null(GameObject.Find("Button_Ending"));

        Controller_01.level = LevelTable.Count + 1;
        Controller_01.money = 4321;
        Engine.LoadSceneNow("Levels_Racing");
        Press("Button_Ending");
        WaitForScene(EndingScene.Name, 0.1);
        // The record reaches the store a fifth of a second after a save is requested, so half a
        // second is enough for the ending's save to land.
        Seconds(0.5);
        Assert.Equal(4321, Engine.Store.GetInt("money"));
        Assert.Equal(LevelTable.Count + 1, Engine.Store.GetInt("level"));

        Press("Button_MainMenu");
        WaitForScene("MainMenu", 0.1);
    }

    [Fact]
    public void The_tutorial_from_the_mode_screen_starts_at_once_behind_a_guide_who_rides_off_unranked_and_rides_on_after_a_crash()
    {
        BootToMainMenu();
        Press("Button_Play");
        WaitForScene("Shop", 0.1);
        Press("Button_Play");
        WaitForScene("Mode", 0.1);
        // Kept to show that the tutorial leaves the selected mode as it was.
        int mode = Controller_01.mode;
        Press("Button_Tutorial");
        WaitForScene(TutorialScene.Name, 0.1);
        Frames(1);

        Assert.True(Controller_01.can_play);
        Assert.True(Controller_01.race_started);
        Assert.False(Controller_01.race_finished);
        Assert.False(Controller_01.crashed);
        Assert.Equal(mode, Controller_01.mode);
        Assert.True(GameObject.Find("Help_Card")?.activeInHierarchy, "the controls card should be up until the rider rides off");

        var guide = GameObject.Find("Guide")!.GetComponent<Endless_Challenger_Tutorial>()!;
        Assert.Equal(39f, guide.speed_max);
        Assert.Equal(3f, guide.acceleration);
        // Four seconds at an acceleration of 3 give a speed near 12, far below the cap of 39, and
        // about 24 units of travel (half of 3 × 4²), which clears the 20 asked for below.
        Seconds(4);
        Assert.InRange(guide.speed, 11.5f, 12.5f);
        Assert.True(guide.transform.position.Z > TutorialScene.GuideStart.Z + 20f, $"the guide should have ridden off, at z {guide.transform.position.Z}");
        Assert.Equal(0, Position_Controller.number_of_challengers);
        Assert.Null(GameObject.Find("Finish"));

        // The throttle key rides off, and the controls card goes.
        var bikeStart = GameObject.Find("Player")!.transform.position;
        Engine.Input.SetKey(Key.W, true);
        Seconds(3);
        Engine.Input.SetKey(Key.W, false);
        Assert.True(GameObject.Find("Player")!.transform.position.Z > bikeStart.Z + 10f, "the throttle key should ride the bike off");
        // Passes whether the card was removed or only switched off.
        Assert.False(GameObject.Find("Help_Card")?.activeInHierarchy ?? false);

        // After a crash the ride goes on from where it ended, with no table and no offer.
        var player = GameObject.Find("Player")!;
        var fell = player.transform.position;
        player.SendMessage("Crash");
        // The crash is checked in two stages: after 1.1 seconds play is halted with crashed set,
        // then play must return within the next 1.5 seconds with the flag cleared and the body no
        // longer kinematic, so physics moves it again.
        Seconds(1.1);
        Assert.False(Controller_01.can_play);
        Assert.True(Controller_01.crashed);
        Assert.True(RunUntil(() => Controller_01.can_play, 1.5), "the ride should go on a second after the crash screen");
        Assert.False(Controller_01.crashed);
        Assert.False(player.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(Vector3.Distance(fell, player.transform.position) < 0.5f, $"the bike should be back where it fell, {fell}, not at {player.transform.position}");
        Assert.Equal(0, GameObject.CountWithTag("offer") + GameObject.CountWithTag("table"));

        Tap(Key.Escape);
        Assert.NotNull(Pause.open);
        Press("Pause/Panel/Button_MainMenu");
        WaitForScene("Loading_MainMenu", 0.1);
    }
}
