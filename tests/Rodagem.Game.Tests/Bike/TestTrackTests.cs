/*
 * Lets the demo rider take the bike over the whole course and judges the ride by its result. The
 * loop steps the game frame by frame until the ride reports that it has stopped, keeping the
 * greatest height and logging progress on the way. Afterwards the stopping place, the jump and the
 * cones are compared with the track's own measurements.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;
using Xunit.Abstractions;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The test track ridden by its demo rider: the whole course, start to stop.</summary>
public sealed class TestTrackTests(ITestOutputHelper output) : GameFixture(installGame: true)
{
    [Fact]
    public void The_demo_ride_weaves_the_slalom_jumps_the_ramp_and_stops_in_the_braking_zone()
    {
        Engine.LoadSceneNow(TestTrackScene.DemoName);
        var ride = GameObject.Find("Demo_Ride")!.GetComponent<TestTrack_Ride>()!;
        var bike = GameObject.Find("Player")!;
        var cones = new List<GameObject>();
        // Cone names count from 1 and the list from 0, so index 0 holds Cone_1; the failure
        // message adds the 1 back.
        for (int i = 1; i <= TestTrackScene.Cones; i++) cones.Add(GameObject.Find("Cone_" + i)!);
        var coneStart = cones.Select(c => c.transform.position).ToArray();
        float highest = 0f;
        var stage = ride.stage;
        // The ride gets at most 90 s of game time. If that runs out, the stage check after the
        // loop fails.
        for (int frame = 0; frame < 60 * 90 && ride.stage != TestTrack_Ride.Stage.Stopped; frame++)
        {
            Engine.Step(1f / 60f);
            highest = MathF.Max(highest, bike.transform.position.Y - PlayerBikePrefab.RestHeight);
            // A line is written whenever the stage changes, and otherwise once per second of game
            // time.
            if (ride.stage != stage || frame % 60 == 0)
                output.WriteLine($"{Time.timeSinceLevelLoad:0.0} s {ride.stage}: z {bike.transform.position.Z:0.0} x {bike.transform.position.X:0.00} speed {BikeSpeed:0.0} wheelie {Wheelie:0.0}");
            stage = ride.stage;
        }
        var stop = bike.transform.position;
        output.WriteLine($"stopped at z {stop.Z:0.0}, x {stop.X:0.00}; highest {highest:0.00} m above the road");
        Assert.Equal(TestTrack_Ride.Stage.Stopped, ride.stage);
        Assert.InRange(stop.Z, TestTrackScene.BrakingStart, TestTrackScene.BrakingStart + TestTrackScene.BrakingLength);
        Assert.InRange(stop.X, -TestTrackScene.RoadWidth / 2, TestTrackScene.RoadWidth / 2);
        Assert.True(highest > 0.8f, "the ramp launched the bike");
        // A drift of up to 5 cm is allowed, so a cone that merely settles does not count as hit.
        for (int i = 0; i < cones.Count; i++)
            Assert.True(Vector3.Distance(cones[i].transform.position, coneStart[i]) < 0.05f, $"cone {i + 1} was hit");
    }

    static float BikeSpeed => GameObject.Find("Player")!.GetComponent<BikeControl>()!.speed;
    static float Wheelie => GameObject.Find("Player")!.GetComponent<BikeControl>()!.Wheelie;
}
