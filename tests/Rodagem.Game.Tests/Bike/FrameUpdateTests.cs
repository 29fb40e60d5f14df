/*
 * Checks what the bike does once per drawn frame, as opposed to its physics step: taking or giving
 * up input, holding itself upright, leaning, lifting into a wheelie and shaking off the road. The
 * tests put the bike into a state through Ride, Turn, ThrottleTo or direct writes, then run Frames
 * and read Control, Body and the visible MainBody. A frame here lasts 1/60 s, which the expected
 * angles are worked out from.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The bike's frame update: the input switch, the upright hold, the lean, the wheelie and the shaking off road.</summary>
public sealed class FrameUpdateTests : BikeFixture
{
    /// <summary>
    /// Input is on only while play is allowed, the race has started and it has not finished. The
    /// second case begins with the input on, so finishing has to take it away.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, true)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, false, false, false, false)]
    public void The_race_flags_switch_the_input(bool canPlay, bool started, bool finished, bool activeBefore, bool activeAfter)
    {
        Ride();
        Control.activeControl = activeBefore;
        Controller_01.can_play = canPlay;
        Controller_01.race_started = started;
        Controller_01.race_finished = finished;
        Frames(1);
        Assert.Equal(activeAfter, Control.activeControl);
    }

    [Fact]
    public void A_crash_of_the_player_takes_the_controls_and_holds_the_brake()
    {
        Ride();
        Controller_01.crashed = true;
        Frames(1);
        Assert.False(Control.activeControl);
        Assert.True(Control.brake);
        // Full throttle is written after the crash, and must still not get through to accel.
        Control.accelFwd = 1f;
        Steps(5);
        Assert.Equal(0f, Control.accel);
    }

    /// <summary>
    /// The nearer of 0° and 180° is held: 70 goes to 0, 150 and 200 go to 180, and 300, which is
    /// 60° to the other side, goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(70f, 0f)]
    [InlineData(150f, 180f)]
    [InlineData(200f, 180f)]
    [InlineData(300f, 0f)]
    public void A_bike_rolled_over_is_brought_back_upright_or_held_upside_down(float roll, float held)
    {
        Ride();
        Turn(0f, 0f, roll);
        Frames(3);
        Assert.Equal(held, Control.flipRotate);
        Assert.InRange(MathF.Abs(Mathx.DeltaAngle(held, Roll)), 0f, 0.5f);
    }

    [Fact]
    public void While_the_rider_is_thrown_off_the_bike_may_roll_and_the_body_shows_no_lean_or_wheelie()
    {
        Ride();
        // Starts from a raised front, so the zero checked below is a real reset and not the
        // initial value.
        Control.Wheelie = 25f;
        // Held as a throw-off holds it: the rider's rest timer running.
        Bike.GetComponent<BikeAnimation>()!.timer = 10f;
        Control.crash = true;
        Turn(0f, 0f, 60f);
        Frames(2);
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Roll)) > 40f);
        Assert.Equal(0f, Control.Wheelie);
        Assert.Equal(Quaternion.Identity, Control.bikeSetting.MainBody!.localRotation);
        Assert.Equal(RigidbodyConstraints.None, Body.constraints);
    }

    [Fact]
    public void At_standstill_the_body_does_not_lean_and_the_bars_do_not_turn_whatever_the_steering()
    {
        Ride();
        var bars = Control.bikeSetting.bikeSteer!;
        Control.steerAmount = 1f;
        // One second; the steering moves 2 per second and so is at its full 1 after half of it.
        Frames(60);
        Assert.Equal(1f, Control.steer, 3);
        Assert.True(MathF.Abs(Control.MotorRotation) < 0.2f, $"lean {Control.MotorRotation:0.00}");
        Assert.True(Quat.Angle(Control.SteerRotation, bars.localRotation) < 0.5f);

        ThrottleTo(40f);
        Frames(30);
        // Steering to the right is positive and the lean that goes with it negative.
        Assert.True(Control.MotorRotation < -5f, $"lean {Control.MotorRotation:0.0}");
        Assert.True(Quat.Angle(Control.SteerRotation, bars.localRotation) > 5f);
    }

    [Fact]
    public void The_wheelie_lifts_at_30_degrees_a_second_and_comes_down_at_78()
    {
        Ride();
        ThrottleTo(20f);
        Control.shift = true;
        // The lift is timed from when the boost really runs, not from the request.
        StepsUntil(() => Control.shifting, 1f);
        float start = Control.Wheelie;
        Frames(30);
        // 30 frames are 0.5 s, and 30° a second over that gives 15°. The precision of 0 compares
        // whole degrees.
        Assert.Equal(start + 15f, Control.Wheelie, 0);
        Frames(60);
        // The clamp comes before the lift, so the angle may pass the largest by one frame's lift.
        Assert.InRange(Control.Wheelie, 40f, 40.5f);
        // Nose up is a negative turn about X, which reads back as 360 minus the angle.
        Assert.Equal(360f - Control.Wheelie, Control.bikeSetting.MainBody!.localEulerAngles.X, 1);
        Control.shift = false;
        // One frame lets the release take effect before the descent is measured: 15 frames, 0.25
        // s, at 78° a second make 19.5°.
        Frames(1);
        float top = Control.Wheelie;
        Frames(15);
        Assert.Equal(top - 78f / 4f, Control.Wheelie, 0);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(40f, true)]
    public void Off_the_road_the_bike_is_shaken_only_above_speed_20(float speed, bool shaken)
    {
        Ride();
        if (speed > 0f) ThrottleTo(speed);
        OffRoad_Trigger.offroad = true;
        int jumps = 0;
        float last = Bike.transform.position.Y;
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            // A rise of more than 0.08 m within one frame is nearly 5 m/s upwards, which counts as
            // a jolt. Up to three are tolerated before the bike counts as shaken.
            if (Bike.transform.position.Y - last > 0.08f) jumps++;
            last = Bike.transform.position.Y;
        }
        Assert.Equal(shaken, jumps > 3);
    }
}
