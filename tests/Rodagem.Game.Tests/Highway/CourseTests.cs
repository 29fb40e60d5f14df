/*
 * Builds a complete highway from settings, lets the rider cover it in simulated time, and inspects
 * what is left in the scene. Ride seeds the random numbers, registers the course and loads it; the
 * tests then step time and look objects up by name or tag. The last test needs no scene and
 * compares the lane layouts with the positions other rules depend on.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Highway;

/// <summary>Whole courses ridden by the stand-in rider at a steady 44 m/s.</summary>
public sealed class CourseTests : GameFixture
{
    /// <summary>
    /// Shared by Pieces and Vehicles, which both clear and refill it: a result is good only until
    /// the next call of either.
    /// </summary>
    readonly List<GameObject> found = new();

    void Ride(HighwaySettings settings)
    {
        // Seeded before the scene is built, so that a course draws the same random numbers on each
        // run.
        Rng.Seed(7);
        Engine.Scenes.Register("Course", () => TestHighwayScene.Build(settings));
        Engine.LoadSceneNow("Course");
    }

    float PlayerZ => GameObject.Find("Player")!.transform.position.Z;

    /// <summary>The road pieces on the course (they are named "Level" and carry no tag).</summary>
    List<GameObject> Pieces()
    {
        found.Clear();
        GameObject.FindGameObjectsWithTag(GameObject.Untagged, found);
        found.RemoveAll(go => go.name != "Level");
        return found;
    }

    List<GameObject> Vehicles()
    {
        found.Clear();
        GameObject.FindGameObjectsWithTag("vehicle", found);
        return found;
    }

    [Fact]
    public void Over_a_long_run_pieces_stream_ahead_traffic_goes_behind_and_nothing_piles_up()
    {
        // The longest race: the finish 8000 on, the densest traffic both ways.
        Ride(new HighwaySettings { TwoWay = true, TrafficDensity = 0.8f, Night = true, Theme = SceneryTheme.City, FinishZ = 8000f });
        int most = 0;
        for (int stretch = 0; stretch < 10; stretch++)
        {
            Seconds(30);
            float z = PlayerZ;
            // Must be checked in full before Vehicles is called below, which overwrites this same
            // list.
            var pieces = Pieces();
            Assert.InRange(pieces.Count, 2, 4);
            Assert.Contains(pieces, p => p.transform.position.Z > z);
            Assert.All(pieces, p => Assert.True(p.transform.position.Z >= z - 400f - RoadPieces.Length));
            Assert.All(Vehicles(), v => Assert.True(v.transform.position.Z >= z - 201f));
            most = Math.Max(most, Engine.ObjectCount);
        }
        // Ten stretches of 30 s at 44 m/s make about 13200, far past the finish at 8000, which is
        // reached after some 182 s.
        Assert.True(PlayerZ > 13000f);
        // Traffic ended at the finish; what is left is the road about the player and the idle pooled vehicles.
        Assert.Empty(Vehicles());
        int objects = Engine.ObjectCount;
        Assert.True(objects <= most, $"{objects} objects at the end, {most} at most during the race");
        Seconds(120);
        // Give or take one road piece.
        Assert.InRange(Engine.ObjectCount, objects - 150, objects + 150);
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void The_endless_road_lays_piece_after_piece_ahead_and_keeps_them()
    {
        Ride(new HighwaySettings { Streaming = RoadStreaming.Endless, TrafficDensity = 0f });
        Seconds(30);
        var ends = Pieces().Select(p => p.transform.position.Z).OrderBy(z => z).ToList();
        // Exact positions from one piece length behind the origin onward: a gap, a duplicate or a
        // removed piece would break the sequence.
        Assert.Equal(Enumerable.Range(-1, ends.Count).Select(k => k * RoadPieces.Length), ends);
        Assert.True(ends[^1] + RoadPieces.Length > PlayerZ + 300f);
    }

    [Fact]
    public void Traffic_stops_being_made_past_the_finish_line_and_the_far_side_runs_at_40()
    {
        Ride(new HighwaySettings { TwoWay = true, TrafficDensity = 0.8f, FinishZ = 2200f });
        Assert.Equal(3, Spawners());
        // In 30 s the rider covers about 1320 of the 2200, so the creators have to go before the
        // rider gets there.
        Assert.True(RunUntil(() => Spawners() == 0, 30));
        Assert.All(Vehicles(), v =>
        {
            // The tag sits on a part of the vehicle, while the driving component may be on a
            // parent.
            var drive = v.GetComponentInParent<Endless_Vehicles>()!;
            if (drive.transform.position.X < -10f) Assert.Equal(40f, drive.speed);
        });
        // Without a vehicle on the far side the speed check above would pass without testing
        // anything.
        Assert.Contains(Vehicles(), v => v.transform.position.X < -10f);
    }

    static int Spawners() => Enumerable.Range(1, 3).Count(k => GameObject.Find("Vehicle_Creator_" + k) != null);

    [Fact]
    public void The_road_agrees_with_the_crash_and_bonus_rules_and_the_rivals_lanes()
    {
        var one = RoadLayout.OneWay;
        Assert.Equal([-4f, 0f, 4f], one.OwnLanes);
        Assert.Empty(one.OncomingLanes);

        var two = RoadLayout.TwoWay;
        // The opposing-lane bonus does not run at x = -0.8 itself, so oncoming lanes must lie
        // strictly beyond it.
        Assert.All(two.OncomingLanes, x => Assert.True(x < -0.8f));
        Assert.All(two.OwnLanes, x => Assert.True(x > -0.6f));
        Assert.True(two.OncomingLanes[^1] < -10f);
        foreach (var layout in new[] { one, two })
        {
            // The lanes at -4, 0 and 4 need a metre of road to spare on both sides in either
            // layout.
            Assert.All(new[] { -4f, 0f, 4f }, x => Assert.InRange(x, layout.Left + 1f, layout.Right - 1f));
            Assert.True(layout.RailLeft < layout.GravelLeft && layout.GravelLeft < layout.Left);
            Assert.True(layout.RailRight > layout.GravelRight && layout.GravelRight > layout.Right);
        }
    }
}
