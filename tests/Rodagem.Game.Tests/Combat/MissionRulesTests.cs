/*
 * Checks single mission rules on small hand-built objects instead of a loaded scene. Each test
 * writes the static state a rule reads, such as Controller_01.can_play or
 * Enemies_Controller.enemies_killed, then steps frames and reads the outcome from the same statics
 * or from objects found by name. Because the inputs are static, they have to be set before the
 * frame, click or Instantiate call that uses them.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Combat;

/// <summary>The mission's count, clock, results and unlock, the double cash, the briefing, the bike's exit button and the maps.</summary>
public sealed class MissionRulesTests : GameFixture
{
    /// <summary>
    /// Takes the place of a results table. It builds a bare object named "Table", so finding that
    /// name shows that a rule has ended the mission.
    /// </summary>
    static readonly Prefab Table = new("Table", () => new GameObject("Table"));

    [Fact]
    public void A_mission_without_enemies_is_complete_on_the_first_frame_after_1_s_of_play()
    {
        var count = new GameObject("Enemies_Controller").AddComponent<Enemies_Controller>();
        count.scoretable_next = Table;
        Controller_01.can_play = false;
        // The 1.5 s go by with play off and bring no table, yet a single frame of play is then
        // enough. The wait is therefore not counted in play time alone.
        Seconds(1.5);
        Assert.Null(GameObject.Find("Table"));
        Controller_01.can_play = true;
        Frames(1);
        Assert.NotNull(GameObject.Find("Table"));
        Assert.False(Controller_01.can_play);
    }

    [Fact]
    public void The_clock_shows_459_reaches_000_after_299_ticks_of_play_and_loses_once()
    {
        var clock = new GameObject("Clock").AddComponent<Time_Controller_FPS>();
        clock.text_object = new GameObject("Text").AddComponent<Text>();
        clock.scoretable_restart = Table;
        Controller_01.can_play = false;
        Frames(1);
        Assert.Equal("4:59", clock.text_object.text);
        // With play off, 3 s must leave the text untouched.
        Seconds(3);
        Assert.Equal("4:59", clock.text_object.text);
        Controller_01.can_play = true;
        // 4:59 is 299 s, so 298 ticks leave 0:01 with play still on, and the 299th reaches 0:00
        // and ends it. Calling Tick_Once directly spares the test from running five minutes of
        // frames.
        for (int i = 0; i < 298; i++) clock.Tick_Once();
        Frames(1);
        Assert.Equal("0:01", clock.text_object.text);
        Assert.True(Controller_01.can_play);
        clock.Tick_Once();
        Frames(1);
        Assert.Equal("0:00", clock.text_object.text);
        Assert.False(Controller_01.can_play);
        // Renaming the first table frees the name, so a "Table" found after the extra tick could
        // only be a second one.
        GameObject.Find("Table")!.name = "First_Table";
        clock.Tick_Once();
        Assert.Null(GameObject.Find("Table"));
    }

    /// <summary>
    /// In the completed rows 2700 less the bonus of 1800 leaves 900 for the kills and head shots.
    /// The lost row gets no bonus and 450, half of that. Winning mission 3 with 3 reached opens 4,
    /// while winning the older mission 2 leaves 3 as it was.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 3, 4, 1800, 2700)]
    [InlineData(true, 2, 3, 3, 1800, 2700)]
    [InlineData(false, 3, 3, 3, 0, 450)]
    public void Seven_kills_and_two_head_shots_score_and_only_the_highest_mission_unlocks(bool next, int played, int reached, int reachedAfter, int bonus, int total)
    {
        Controller_01.level_selected_mission = played;
        Controller_01.level_mission = reached;
        Enemies_Controller.enemies_killed = 7;
        Enemies_Controller.headshots = 2;
        // The counts are set above, before the table exists, because it has done its sums by the
        // end of its first frame.
        var table = GameObject.Instantiate(next ? MissionTables.Complete : MissionTables.Lost).GetComponent<FPS_Scoretable>()!;
        Frames(1);
        Assert.Equal(reachedAfter, Controller_01.level_mission);
        Assert.Equal(bonus, table.levelbonus);
        Assert.Equal(total, FPS_Scoretable.totalscore);
        Assert.Equal(total.ToString(), table.text_totalscore!.text);
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 1200)]
    public void Double_cash_pays_the_tables_total_once(bool next, int paid)
    {
        // From 50, a lost table brings the money to 250 and a completed one to 1250. The button
        // must be gone a frame after the click, which leaves nothing to press a second time.
        Enemies_Controller.enemies_killed = 3;
        Enemies_Controller.headshots = 1;
        Controller_01.money = 50;
        GameObject.Instantiate(next ? MissionTables.Complete : MissionTables.Lost);
        Frames(1);
        var button = GameObject.Find("Button_DoubleCash")!;
        button.GetComponent<DoubleCash>()!.Button_Click();
        Frames(1);
        Assert.Equal(50 + paid, Controller_01.money);
        Assert.Null(GameObject.Find("Button_DoubleCash"));
    }

    [Fact]
    public void The_briefing_shows_the_number_and_a_line_then_starts_play_after_4_s()
    {
        Controller_01.level_selected_mission = 12;
        Controller_01.language = 1;
        MissionBriefing.Show();
        Controller_01.can_play = false;
        Frames(1);
        var resume = GameObject.Find("Mission_Resume")!.GetComponent<Mission_Resume>()!;
        Assert.Equal("12:", resume.text_02!.text);
        // The expected text is looked up with the mission_text the briefing itself holds, so the
        // test does not fix which line that is, only how it begins. Language 1 gives English and 0
        // Portuguese.
        Assert.Equal(Mission_Resume.Line(resume.mission_text, 1), resume.text_03!.text);
        Assert.StartsWith("Search and Kill all Enemies", resume.text_03.text);
        Assert.Equal("Acabe com todos os Inimigos", Mission_Resume.Line(3, 0));
        // One frame and 3.9 s stay just short of the 4 s limit, and 0.2 s more crosses it.
        Seconds(3.9);
        Assert.False(Controller_01.can_play);
        Seconds(0.2);
        Assert.True(Controller_01.can_play);
        Assert.True(Controller_01.race_started);
        Assert.Null(GameObject.Find("Mission_Resume"));
    }

    [Fact]
    public void The_exit_button_works_at_speed_2_and_not_at_21()
    {
        var go = new GameObject("Button_Exit");
        var button = go.AddComponent<Button>();
        go.AddComponent<Button_EnterExit>();
        // The limit is inclusive: 2.1 disables the button and exactly 2 enables the same button
        // again a frame later.
        Speedometer.speed = 2.1f;
        Frames(1);
        Assert.False(button.interactable);
        Speedometer.speed = 2f;
        Frames(1);
        Assert.True(button.interactable);
    }

    [Fact]
    public void The_map_switches_only_during_play_and_a_short_tap_does_not_pan_the_full_map()
    {
        var small = new GameObject("Small");
        var full = new GameObject("Full");
        full.transform.position = new Vector3(0f, 0f, 0f);
        var camera = full.AddComponent<Minimap_Camera_Full>();
        var map = new GameObject("Map").AddComponent<MiniMap>();
        (map.minimap_1, map.minimap_full) = (small, full);
        // Called by hand so that it runs with both map objects assigned.
        map.Awake();
        Frames(1);
        Assert.False(full.activeSelf);
        Controller_01.can_play = false;
        // With play off the call must change nothing. The same call with play on moves the
        // selection from 1 to 2 and swaps which object is active.
        map.MiniMap_Switch();
        Assert.Equal(1, map.minimap_selected);
        Controller_01.can_play = true;
        map.MiniMap_Switch();
        Assert.Equal(2, map.minimap_selected);
        Assert.True(full.activeSelf && !small.activeSelf);

        var input = Engine.Input;
        // The pointer is placed a frame before the press, so its jump to this spot is not part of
        // the drag.
        input.mousePosition = new Vector2(400f, 300f);
        Frames(1);
        input.SetMouseButton(0, true);
        // Five frames of dragging, 150 pixels in all, must leave the map exactly where it was.
        // Five more, with the button still held, must pan it, and a drag to the right takes it
        // toward negative X.
        for (int i = 0; i < 5; i++)
        {
            input.mousePosition += new Vector2(30f, 0f);
            Frames(1);
        }
        Assert.Equal(0f, full.transform.position.X);
        for (int i = 0; i < 5; i++)
        {
            input.mousePosition += new Vector2(30f, 0f);
            Frames(1);
        }
        Assert.True(full.transform.position.X < 0f);
        _ = camera;
    }
}
