using System.Globalization;
using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Racing;

/// <summary>
/// The keyboard play-through (tests/playthrough/ride-level-1.sh) rides blind: its keys must take the bike clear of
/// the traffic whatever frame they land on. Here its own key timings are ridden headless on Level_1, at every frame
/// phase and a little early or late as a real window delivers them, across the first two road-piece joins.
/// </summary>
public sealed class PlaythroughKeysTests : GameFixture
{
    public static readonly TheoryData<int, float> Deliveries = new()
    {
        { 0, 0f }, { 1, -0.05f }, { 2, 0.05f }, { 3, -0.05f }, { 4, 0f }, { 5, 0.05f },
    };

    [Theory]
    [MemberData(nameof(Deliveries))]
    public void The_scripts_keys_take_the_bike_onto_the_gravel_strip_and_past_the_joins_without_a_crash(int framePhase, float late)
    {
        var timings = ScriptTimings();
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_1" });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => GameSetup.RaceUnderWay, 30), "the race did not start");
        Frames(framePhase);
        var bike = GameObject.Find("Player")!.transform;

        Hold(Key.W, true);
        Seconds(timings["lane_tap_after"]);
        Hold(Key.D, true);
        Frames(2);
        Hold(Key.D, false);
        Seconds(timings["shoulder_after"]);
        Hold(Key.D, true);
        Seconds(timings["shoulder_hold"] + late);
        Hold(Key.D, false);
        Seconds(1);
        Hold(Key.LeftShift, true);
        Seconds(1);
        Hold(Key.LeftShift, false);

        var layout = RoadLayout.OneWay;
        Assert.True(RunUntil(() => Odometer.distance > 2 * RoadPieces.Length + 50f || Controller_01.crashed, 30), $"stuck at {Odometer.distance:0} m");
        Assert.False(Controller_01.crashed, $"crashed at {Odometer.distance:0} m, x {bike.position.X:0.00}");
        Assert.InRange(bike.position.X, layout.GravelRight, layout.RailRight);
    }

    void Hold(Key key, bool held) => Engine.Input.SetKey(key, held);

    /// <summary>The script's `name=seconds` lines.</summary>
    static Dictionary<string, double> ScriptTimings()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Rodagem.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var timings = new Dictionary<string, double>();
        foreach (var line in File.ReadLines(Path.Combine(root.FullName, "tests", "playthrough", "ride-level-1.sh")))
        {
            var parts = line.Split('=');
            if (parts.Length == 2 && parts[0] is "lane_tap_after" or "shoulder_after" or "shoulder_hold")
                timings[parts[0]] = double.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        Assert.Equal(3, timings.Count);
        return timings;
    }
}
