/*
 * Checks how the rider behaves on the moving bike: when a hit throws him off, how the animator's
 * values follow the loss of ground, and which hands and feet are pinned at which speed. Each test
 * calls Ride first, which builds the road and the bike, then drives through the control's fields
 * or sets the body's velocity and steps the engine. Results are read from the bike's BikeAnimation
 * and from the animator and RiderIK on the rider object it refers to. The timing test depends on
 * steps of 0.02 s, so its counts and limits belong together.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The rider's keeper on the bike: throw-off rules, the state machine's values and the pins.</summary>
public sealed class BikeAnimationTests : BikeFixture
{
    /// <summary>
    /// Looked up on each use and valid only after Ride has set Bike. The rider is reached through
    /// player and not through the bike's children, because a thrown rider no longer has a parent.
    /// </summary>
    BikeAnimation Keeper => Bike.GetComponent<BikeAnimation>()!;
    Animator RiderAnimator => Keeper.player!.GetComponent<Animator>()!;
    RiderIK Pins => Keeper.player!.GetComponent<RiderIK>()!;

    static void Wall(Vector3 at)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = at;
        // The box is 1 m deep around the given point, so a wall placed 4 m ahead has its near face
        // at 3.5 m.
        wall.AddComponent<BoxCollider>().size = new Vector3(6f, 3f, 1f);
    }

    /// <summary>Metres a second 2.7 times which is the bike speed: 148 gives 399.6, 150 gives 405.</summary>
    [Theory]
    [InlineData(148f, true, false, false)]
    [InlineData(150f, true, false, true)]
    [InlineData(150f, false, true, false)]
    [InlineData(150f, false, false, false)]
    public void Only_a_hit_on_something_else_above_speed_400_throws_the_rider_off(float metresPerSecond, bool wall, bool ownPart, bool thrown)
    {
        Ride();
        var front = Keeper.eventPoint!.transform.position;
        if (wall) Wall(front + new Vector3(0f, 0f, 4f));
        if (ownPart)
        {
            // A part of the bike itself right in front of the ray's start.
            var part = new GameObject("Fairing");
            // Parented first and placed afterwards: with false the local values are kept, so a
            // world position set earlier would be read as an offset from the bike.
            part.transform.SetParent(Bike.transform, false);
            part.transform.position = front + new Vector3(0f, 0f, 0.5f);
            part.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.2f);
            Frames(1);
        }
        bool everThrown = false;
        for (int i = 0; i < 20; i++)
        {
            // Set again before each of the first three frames, so that the bike enters them at the
            // row's speed whatever the physics did in between; after that it runs freely.
            if (i < 3) Body.velocity = new Vector3(0f, 0f, metresPerSecond);
            Frames(1);
            // Collected over the frames, so a crash flag that was set only for a while still
            // counts.
            everThrown |= Control.crash;
        }
        Assert.Equal(thrown, everThrown);
        Assert.Equal(thrown, Keeper.player!.transform.parent == null);
    }

    [Fact]
    public void In_the_air_grounded_holds_for_0_2_s_and_then_the_steering_value_runs_back_at_10_a_second()
    {
        Ride();
        Control.accelFwd = 1f;
        // StepsUntil also returns when its time runs out, without failing, so the assert on the
        // steering below is what shows that the ride got going.
        StepsUntil(() => Control.speed > 60f, 10f);
        Control.steerAmount = 1f;
        Steps(40);
        Assert.True(Keeper.steer > 0.5f, $"steer {Keeper.steer}");
        Assert.True(RiderAnimator.GetBool("grounded"));

        // Lifted 30 m and rising at 20 m/s, the bike cannot come down to the road within the 20
        // steps (0.4 s) that follow. The forward speed is kept.
        Bike.transform.position += new Vector3(0f, 30f, 0f);
        Body.velocity = new Vector3(0f, 20f, Body.velocity.Z);
        float start = Keeper.steer;
        var heldFor = new List<(float seconds, bool grounded, float steer)>();
        for (int i = 0; i < 20; i++)
        {
            Steps(1);
            heldFor.Add(((i + 1) * 0.02f, RiderAnimator.GetBool("grounded"), RiderAnimator.GetFloat("right")));
        }
        // The bike reports no ground from the first step; the rider's value follows 0.2 s (ten steps) later.
        Assert.All(heldFor.Where(h => h.seconds < 0.19f), h => Assert.True(h.grounded, $"lost at {h.seconds:0.00} s"));
        // The samples at 0.20 and 0.22 s are left unchecked by both limits, so the change may fall
        // on either step.
        Assert.All(heldFor.Where(h => h.seconds > 0.23f), h => Assert.False(h.grounded, $"still grounded at {h.seconds:0.00} s"));
        // Steering follows the bars while the rider still counted as grounded (the steering is worked out first), then
        // runs back at 0.2 a step.
        int lost = heldFor.FindIndex(h => !h.grounded);
        // Includes the step on which grounded is lost. The asserts above have already shown that
        // it is lost, so the index is not -1.
        Assert.All(heldFor.Take(lost + 1), h => Assert.Equal(start, h.steer, 3));
        for (int i = lost + 1; i < heldFor.Count; i++)
            Assert.Equal(MathF.Max(0f, start - 0.2f * (i - lost)), heldFor[i].steer, 3);
    }

    [Fact]
    public void Riding_pins_both_hands_and_feet_slow_lets_the_left_foot_go_and_reversing_pins_only_the_left_hand()
    {
        Ride();
        var points = Keeper.IKPoints;
        // A goal counts as pinned when it is within a millimetre of its point on the bike. Both
        // positions are read at each call, since the bike keeps moving.
        bool Pinned(RiderIK.Goal goal, Transform point) => Vector3.Distance(Pins.position[(int)goal], point.position) < 1e-3f;

        Control.accelFwd = 1f;
        StepsUntil(() => Control.speed > 40f, 10f);
        Frames(1);
        Assert.True(Pinned(RiderIK.Goal.LeftHand, points.leftHand!));
        Assert.True(Pinned(RiderIK.Goal.RightHand, points.rightHand!));
        Assert.True(Pinned(RiderIK.Goal.RightFoot, points.rightFoot!));
        Assert.True(Pinned(RiderIK.Goal.LeftFoot, points.leftFoot!));

        Control.accelFwd = 0f;
        // The brake stays on from here: it first slows the bike below 20 and then, still held,
        // drives it backwards for the last part.
        Control.accelBack = -1f;
        StepsUntil(() => Control.speed < 20f, 10f);
        Frames(1);
        Assert.True(Pinned(RiderIK.Goal.RightFoot, points.rightFoot!));
        Assert.False(Pinned(RiderIK.Goal.LeftFoot, points.leftFoot!));

        StepsUntil(() => Keeper.speed <= -5f, 10f);
        Frames(1);
        // Confirms that reverse was reached and not just the time limit. Waiting for -5 but asking
        // for -1 leaves room for the speed to change in the extra frame.
        Assert.True(Keeper.speed <= -1f, $"not reversing: {Keeper.speed}");
        Assert.True(Pinned(RiderIK.Goal.LeftHand, points.leftHand!));
        Assert.False(Pinned(RiderIK.Goal.RightHand, points.rightHand!));
        Assert.False(Pinned(RiderIK.Goal.RightFoot, points.rightFoot!));
        Assert.False(Pinned(RiderIK.Goal.LeftFoot, points.leftFoot!));
        // The rider's right hand has let go of the bar and rests on the thigh.
        var hand = Keeper.player!.transform.FindDeep("Hand_Right")!;
        // Measures the hand bone itself, more than 15 cm from the grip, since the pin asserts
        // above look only at the goals.
        Assert.True(Vector3.Distance(hand.position, points.rightHand!.position) > 0.15f);
    }
}
