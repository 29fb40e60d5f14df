/*
 * Checks how rivals ride: a named pacer's speed, the wait for the start, the choice of lane and
 * the roll's return to upright. Lanes() puts a rider and a lane chooser under one root, with three
 * lane objects whose names, "busy" or "free", are all that differs between the cases. Tests call
 * Update() directly for a single decision, or run frames to watch movement.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class RivalTests : GameFixture
{
    [Fact]
    public void A_named_pacer_takes_its_own_speed_and_keeps_riding_after_the_race_ends()
    {
        var pacer = new GameObject("Challenger_03").AddComponent<Endless_Challenger>();
        Frames(1);
        Assert.Equal((51f, 6.8f), (pacer.speed_max, pacer.acceleration));
        // Gaining 6.8 a second, the pacer needs 51 / 6.8 = 7.5 s to reach its top speed: 7.4 s
        // falls just short, and the 0.3 s that follow take it past.
        Seconds(7.4);
        Assert.True(pacer.speed < 51f);
        Seconds(0.3);
        Controller_01.can_play = false;
        Seconds(2);
        // The speed may overshoot by one frame's gain, 6.8 / 60 or about 0.113, with 0.001 more
        // for float error.
        Assert.InRange(pacer.speed, 51f, 51f + 6.8f / 60f + 1e-3f);
        Assert.True(pacer.transform.position.Z > 250f);
        Assert.Equal(1, Position_Controller.number_of_challengers);
    }

    [Fact]
    public void Rivals_stand_still_until_the_race_starts()
    {
        Controller_01.race_started = false;
        var rival = new GameObject("Challenger (1)").AddComponent<Endless_Challenger>();
        Seconds(1);
        Assert.Equal(0f, rival.transform.position.Z);
    }

    [Theory]
    // lanes busy, lane before → lane after (the draw picks between 1 and 3 where lane 2 is busy)
    [InlineData("busy", "free", "free", 1, 2)]
    [InlineData("free", "busy", "busy", 3, 2)]
    [InlineData("free", "free", "busy", 3, 2)]
    [InlineData("free", "free", "free", 3, 3)]
    public void The_lane_chooser_leaves_a_busy_lane(string l1, string l2, string l3, int before, int after)
    {
        var (chooser, rider) = Lanes(l1, l2, l3, z: 0f);
        chooser.lane_selected = before;
        chooser.Update();
        Assert.Equal(after, chooser.lane_selected);
        // At z 0 the rider must keep its x even when the chosen lane changes.
        Assert.Equal(0.5f, rider.transform.localPosition.X);
    }

    [Fact]
    public void With_lanes_1_and_2_busy_the_chooser_goes_on_to_lane_3_or_back_to_1()
    {
        var seen = new HashSet<int>();
        var (chooser, _) = Lanes("busy", "busy", "free", z: 0f);
        // The outcome is a draw, so it is repeated until both results are as good as certain to
        // turn up; at even odds, 40 equal draws have a chance of 2 in 2^40. Lane 1 is restored
        // each time so that every draw starts from the same busy lane.
        for (int i = 0; i < 40; i++)
        {
            chooser.lane_selected = 1;
            chooser.Update();
            seen.Add(chooser.lane_selected);
        }
        Assert.Equal(new HashSet<int> { 1, 3 }, seen);
    }

    [Fact]
    public void Past_z_80_the_rider_glides_towards_the_chosen_lane()
    {
        // One unit past the threshold of 80, with all lanes free so that lane 3 stays chosen.
        var (chooser, rider) = Lanes("free", "free", "free", z: 81f);
        chooser.lane_selected = 3;
        Frames(1);
        chooser.lane_selected = 3;
        float before = rider.transform.localPosition.X;
        Frames(30);
        Assert.True(rider.transform.localPosition.X > before);
    }

    [Fact]
    public void The_roll_returns_towards_upright_in_steps_and_holds_within_one_step()
    {
        var lean = new GameObject("Lean").AddComponent<Rotation_Challenger>();
        lean.rotationZ = 9f;
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            // Each 0.02 s frame takes 2 off the roll: 9, 7, 5, 3, 1. Another step from 1 would
            // cross upright to -1, so the roll stays at 1.
            Frames(1, dt: 0.02f);
            seen.Add(MathF.Round(lean.rotationZ, 3));
        }
        Assert.Equal(new[] { 7f, 5f, 3f, 1f, 1f, 1f }, seen);
    }

    (Challenger_Vehicle_Detector chooser, GameObject rider) Lanes(string l1, string l2, string l3, float z)
    {
        var root = new GameObject("Challenger (1)");
        root.transform.position = new Vector3(0, 0, z);
        var rider = new GameObject("Rider");
        rider.transform.SetParent(root.transform);
        var lanes = new GameObject("Lanes");
        lanes.transform.SetParent(root.transform);
        var chooser = lanes.AddComponent<Challenger_Vehicle_Detector>();
        chooser.detector_vehicles = true;
        chooser.lane_1 = new GameObject(l1);
        chooser.lane_2 = new GameObject(l2);
        chooser.lane_3 = new GameObject(l3);
        // The first frame passes before the chooser is given its rider, so the rider's x is
        // exactly 0.5 when the test takes over.
        Frames(1);
        chooser.challenger = rider;
        rider.transform.localPosition = new Vector3(0.5f, 0, 0);
        return (chooser, rider);
    }
}
