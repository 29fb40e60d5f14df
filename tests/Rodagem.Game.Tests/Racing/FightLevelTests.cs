/*
 * Covers the levels with shooting at three depths: the rows of LevelTable, the scene built for a
 * pursuit, and a whole hunt ridden by the autopilot. The scene tests install the game with a start
 * level, load the first scene and then step until the level itself is active, because the level is
 * not reached at once. What they check comes from named scene objects, the static counters and, at
 * the end, the JSON report.
 */
using System.Text.Json;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Racing;

/// <summary>The hunts and pursuits among the race levels: the table's rows, what their scenes hold, and a hunt ridden through.</summary>
public sealed class FightLevelTests : GameFixture
{
    [Fact]
    public void Five_hunts_and_five_pursuits_are_among_the_thirty_levels_each_with_riders_to_down_slower_than_the_bike()
    {
        var fights = LevelTable.All.Where(l => l.Shooting).ToList();
        Assert.Equal(5, fights.Count(l => l.Kind == LevelKind.Hunt));
        Assert.Equal(5, fights.Count(l => l.Kind == LevelKind.Pursuit));
        Assert.Equal(LevelTable.Count, LevelTable.All.Count);
        foreach (var level in fights)
        {
            Assert.InRange(level.Rivals.Length, 2, Endless_Arrow.Hunted.Length);
            // Rivals must use the leading names of the pointer's list in the same order; the two
            // of Level_6 are Challenger_01 and Challenger_02.
            Assert.Equal(Endless_Arrow.Hunted.Take(level.Rivals.Length), level.Rivals.Select(r => r.Name));
            // Dividing by SpeedFactor brings the bike's limit into the unit of SpeedMax. The
            // riders stay at least 5% below it so they can be caught: a limit that works out at 40
            // allows them 38 at most.
            Assert.All(level.Rivals, r => Assert.InRange(r.SpeedMax, 10f, level.Bike.LimitForwardSpeed / BikeControl.SpeedFactor * 0.95f));
        }
        Assert.Equal(["race", "hunt", "pursuit"], new[] { 1, 4, 6 }.Select(n => LevelTable.Get(n).KindName));
    }

    [Fact]
    public void A_pursuit_puts_the_player_on_the_armed_police_bike_behind_armed_suspects_with_the_count_bars_and_pointer()
    {
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_6" });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => SceneManager.activeSceneName == "Level_6", 10));
        // Extra frames for the new scene's components to start, before the panel's text is read.
        Frames(2);

        Assert.True(GamePlay_Controller.shooting_set);
        var bike = GameObject.Find("Player")!;
        Assert.NotNull(bike.GetComponentInChildren<PoliceLights>());
        Assert.NotNull(GameObject.Find("Weapon_Bike")!.GetComponent<Weapon_Bike>());
        Assert.NotNull(GameObject.Find("Button_Shoot"));
        Assert.Equal(2, Enemies_Controller_02.enemies_count);
        Assert.Equal("2", GameObject.Find("Targets_Panel")!.transform.Find("Left")!.GetComponent<Text>()!.text);
        // A pursuit counts the targets left, so there is no place in the field to show.
        Assert.Null(GameObject.Find("Place_Panel"));
        Assert.NotNull(GameObject.Find("Endless_Arrow"));
        foreach (var name in new[] { "Challenger_01", "Challenger_02" })
        {
            var suspect = GameObject.Find(name)!;
            Assert.NotNull(suspect.GetComponentInChildren<HealthBar_Enemies>());
            Assert.NotNull(suspect.GetComponentInChildren<BulletEmitter_Suspect>());
            Assert.NotNull(suspect.GetComponentInChildren<Enemies>());
            Assert.NotNull(suspect.GetComponent<Challenger>());
            Assert.NotNull(suspect.GetComponentInChildren<Challenger_Ground_Detector>());
        }
    }

    /// <summary>The first hunt, ridden by the autopilot: it catches the three riders, downs them, and the level is passed.</summary>
    [Fact]
    public void The_autopilot_downs_every_rider_of_the_first_hunt_and_passes_the_level()
    {
        // A fixed seed keeps the ride repeatable from run to run.
        Rng.Seed(1);
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_4", Autopilot = true });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => SceneManager.activeSceneName == "Level_4", 10));
        // A hunt ends when its last rider is down, not at the line, so the wait is for the score
        // table; FinishLine.finished has to be false still.
        Assert.True(RunUntil(() => GameObject.Find("Scoretable") != null, 150), $"no table; {Enemies_Controller_02.enemies_killed} down");

        Assert.Equal(3, Enemies_Controller_02.enemies_killed);
        Assert.False(FinishLine.finished);
        Assert.True(GameObject.Find("Scoretable")!.GetComponent<Scoretable>()!.next);
        Assert.Null(GameObject.Find("Endless_Arrow"));
        // The floor is 1500 + 90 = 1590 points, or 530 for each of the three riders; a higher
        // score also passes.
        Assert.True(Score_Controller.score_shots >= 3 * 500 + 3 * 6 * 5);

        using var stream = new MemoryStream();
        // The writer buffers its output, so its block has to close and flush it before the stream
        // is read below.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            // WriteReport adds its properties to an object that is already open, so the caller
            // writes the enclosing braces.
            GameSetup.WriteReport(w);
            w.WriteEndObject();
        }
        var race = JsonDocument.Parse(stream.ToArray()).RootElement.GetProperty("race");
        Assert.Equal("hunt", race.GetProperty("kind").GetString());
        Assert.Equal(3, race.GetProperty("targets_down").GetInt32());
    }
}
