/*
 * Rides the bike through the simulation and judges the outcome in numbers: time to speed, stopping
 * distance, turn, boost reserve, recovery from a fall and drift at rest. Each test calls Ride
 * first, writes its input into Control's fields (the throttles, steerAmount, shift), then lets
 * time pass with Steps, StepsUntil or Frames from BikeFixture. Results are read back from Control,
 * Body and Bike.transform. Measured figures go to the test output ahead of the asserts that judge
 * them, so a failing run still shows them.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;
using Xunit.Abstractions;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The bike ridden on flat ground at 50 Hz with the default settings, through the on-screen controls' fields.</summary>
public sealed class BikeRidingTests(ITestOutputHelper output) : BikeFixture
{
    [Fact]
    public void Full_throttle_reaches_60_within_6_s_climbing_the_gears_and_braking_shifts_back_down()
    {
        Ride();
        int topGear = 0;
        Control.accelFwd = 1f;
        float seconds = 0f;
        // The 10 s cap ends the loop for a bike that never gets to 60; the 6 s assert then reports
        // it instead of the test hanging.
        while (Control.speed < 60f && seconds < 10f)
        {
            Steps(1);
            // One step is 0.02 s, so the 6 s allowed are 300 steps.
            seconds += 0.02f;
            topGear = Math.Max(topGear, Control.currentGear);
        }
        output.WriteLine($"speed 60 after {seconds:0.00} s, top gear {topGear}");
        Assert.True(seconds <= 6f, $"speed 60 took {seconds:0.00} s");
        StepsUntil(() => Control.currentGear >= 3, 5f);
        Assert.True(Control.currentGear >= 3, $"still in gear {Control.currentGear}");

        Control.accelFwd = 0f;
        // The backward throttle runs from 0 to -1. While the bike rolls forwards it brakes; held
        // from rest, the same input drives in reverse.
        Control.accelBack = -1f;
        StepsUntil(() => Control.speed < 1f, 15f);
        Assert.True(Control.speed < 1f);
        // Gear 0 is accepted as well as 1, because the backward throttle is still held when the
        // bike has all but stopped.
        Assert.True(Control.currentGear <= 1, $"gear {Control.currentGear} after stopping");
    }

    [Fact]
    public void Above_the_forward_speed_limit_the_drive_wheel_gets_no_torque_and_a_brake()
    {
        Ride(tune: c => c.bikeSetting.LimitForwardSpeed = 40f);
        ThrottleTo(40f);
        // Index 1 is the rear wheel, the one that is driven; index 0 is the front.
        var rear = Control.wheels[1].collider;
        float fastest = 0f;
        int overLimit = 0;
        for (int i = 0; i < 200; i++)
        {
            Steps(1);
            fastest = MathF.Max(fastest, Control.speed);
            // Steps below the limit are not judged, since the bike may drop under 40 and be driven
            // again. The count of judged steps must end above zero, or the two asserts below could
            // pass without having run.
            if (Control.speed < 40f) continue;
            overLimit++;
            Assert.Equal(0f, rear.motorTorque);
            Assert.Equal(2000f, rear.brakeTorque);
        }
        output.WriteLine($"fastest {fastest:0.0} with the limit at 40, {overLimit} steps over it");
        Assert.True(overLimit > 0);
        Assert.True(fastest < 43f, $"reached {fastest:0.0}");
    }

    [Fact]
    public void Braking_from_100_stops_within_80_m_upright()
    {
        // The limit is set to 110 so that the limiter does not cut the drive before the bike gets
        // to 100.
        Ride(tune: c => c.bikeSetting.LimitForwardSpeed = 110f);
        ThrottleTo(100f, 40f);
        Assert.True(Control.speed >= 100f);
        Control.accelFwd = 0f;
        Control.accelBack = -1f;
        // The distance is the change in world Z, which equals the path ridden only because the
        // bike runs straight along that axis.
        float start = Bike.transform.position.Z, steepest = 0f, mostRoll = 0f;
        for (int i = 0; i < 1000 && Control.speed > 0.5f; i++)
        {
            Steps(1);
            // Euler angles read back as 0 to 360, so DeltaAngle folds them around zero: a pitch of
            // 359° counts as 1°, not as 359°.
            steepest = MathF.Max(steepest, MathF.Abs(Mathx.DeltaAngle(0f, Bike.transform.eulerAngles.X)));
            mostRoll = MathF.Max(mostRoll, MathF.Abs(Mathx.DeltaAngle(0f, Roll)));
        }
        float distance = Bike.transform.position.Z - start;
        output.WriteLine($"stopped in {distance:0.0} m, pitch at most {steepest:0.0}°, roll at most {mostRoll:0.0}°");
        Assert.True(Control.speed <= 0.5f);
        Assert.True(distance <= 80f, $"took {distance:0.0} m");
        Assert.True(steepest < 20f && mostRoll < 2f, $"pitch {steepest:0.0}°, roll {mostRoll:0.0}°");
    }

    [Fact]
    public void Steering_at_60_turns_the_heading_by_45_degrees_within_3_s()
    {
        Ride();
        ThrottleTo(60f);
        // A touch of throttle: no drive at this speed, and no engine braking either.
        Control.accelFwd = 0.05f;
        float before = Heading;
        Control.steerAmount = 1f;
        // 150 steps of 0.02 s are the 3 s of the test's name.
        Steps(150);
        // The signed difference carries across the 360° mark: from 350° to 40° is a turn of 50°.
        // Past 180° it would come out negative.
        float turned = Mathx.DeltaAngle(before, Heading);
        output.WriteLine($"turned {turned:0.0}° in 3 s, speed now {Control.speed:0.0}");
        Assert.True(turned >= 45f, $"turned {turned:0.0}°");
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Roll)) < 2f);
    }

    [Fact]
    public void Boost_above_speed_5_lifts_the_wheelie_then_drains_and_refills_the_reserve()
    {
        Ride();
        ThrottleTo(20f);
        // shift is only the request; shifting tells whether the boost is really running.
        Control.shift = true;
        float highest = 0f, lowestReserve = 100f;
        bool reserveOnlyFell = true;
        float lastReserve = Control.powerShift;
        // The condition doubles as the sampler: each time it is evaluated it updates the extremes
        // and compares the reserve with the previous sample. Stopping on exactly 0 relies on the
        // reserve being held at 0 rather than passing below it.
        StepsUntil(() =>
        {
            highest = MathF.Max(highest, Control.Wheelie);
            reserveOnlyFell &= Control.powerShift <= lastReserve;
            lastReserve = Control.powerShift;
            lowestReserve = MathF.Min(lowestReserve, Control.powerShift);
            return Control.powerShift == 0f;
        }, 8f);
        output.WriteLine($"wheelie up to {highest:0.0}°, reserve down to {lowestReserve:0.0}");
        Assert.True(highest >= Control.bikeSetting.maxWheelie);
        Assert.True(reserveOnlyFell);
        Assert.Equal(0f, Control.powerShift);

        // Empty: the boost switches off and the reserve refills, still held, until it is back above 20.
        Steps(2);
        Assert.False(Control.shifting);
        Assert.False(Control.shifmotor);
        Steps(50);
        // After 52 steps, about 1 s, the reserve is filling but still under 20, so the boost must
        // stay off although shift is held.
        Assert.True(Control.powerShift is > 5f and < 20f, $"reserve {Control.powerShift:0.0}");
        Assert.False(Control.shifting);
        StepsUntil(() => Control.shifting, 3f);
        Assert.True(Control.shifting);
        // The bound lies one below the threshold of 20, leaving room for a little drain once the
        // boost is running again.
        Assert.True(Control.powerShift > 19f);

        // Released: the front comes down and the reserve fills up to 100.
        Control.shift = false;
        Control.accelFwd = 0f;
        // 2 s are ample: at 78° a second a wheelie of 40° is down in about half a second.
        Steps(100);
        Assert.Equal(0f, Control.Wheelie);
        StepsUntil(() => Control.powerShift == 100f, 12f);
        Assert.Equal(100f, Control.powerShift);
    }

    [Fact]
    public void Reverse_from_rest_drives_the_bike_backwards()
    {
        Ride();
        float start = Bike.transform.position.Z;
        Control.accelBack = -1f;
        Steps(150);
        output.WriteLine($"moved {Bike.transform.position.Z - start:0.00} m at speed {Control.speed:0.0} in gear {Control.currentGear}");
        Assert.Equal(0, Control.currentGear);
        Assert.True(Control.Backward);
        // The position proves the direction: the bike faces along +Z, so going backwards lowers Z.
        Assert.True(Bike.transform.position.Z < start - 1f);
    }

    [Fact]
    public void RestBike_rights_a_fallen_bike_and_refuses_a_second_reset_within_2_s()
    {
        Ride();
        var camera = BikeCameraPrefab.Create(hud: false);
        // The camera needs frames to find the bike before RestBike has anything to act on.
        Frames(10);
        // Thrown off, the bike is free to roll and falls over; with the rider back the hold keeps whichever way
        // up it lies (0° or 180° of roll).
        var keeper = Bike.GetComponent<BikeAnimation>()!;
        keeper.timer = 10f;
        Control.crash = true;
        Turn(0f, 30f, 80f);
        Steps(100);
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Roll)) > 45f, $"roll {Roll:0.0}°");
        // Left lying as it fell: the rider's keeper would stand it up on its wheels.
        keeper.enabled = false;
        Control.crash = false;
        Turn(0f, 30f, 180f);
        Steps(50);
        Assert.Equal(180f, Roll, 1f);

        // Facing down the road, not the way the camera (which follows the bike) happens to look.
        camera.RestBike();
        // Checked before any step runs, so the heading has to be set by RestBike itself.
        Assert.InRange(Mathx.DeltaAngle(camera.roadHeading, Heading), -0.1f, 0.1f);
        Steps(2);
        output.WriteLine($"after the reset: roll {Roll:0.0}°, rising at {Body.velocity.Y:0.00} m/s, heading {Heading:0.0}°");
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Roll)) < 1f, $"roll {Roll:0.0}°");
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Bike.transform.eulerAngles.X)) < 3f);
        // The reset also throws the bike upwards; two steps of gravity take only about 0.4 m/s
        // from that.
        Assert.True(Body.velocity.Y > 1f);
        Assert.Equal(2f, camera.restTime, 0.1f);

        // Over again at once: a second reset within 2 s does nothing; after them it works again.
        Turn(0f, 30f, 180f);
        // Half a second, well inside the 2 s wait, so the call below must leave the bike on its
        // back.
        Steps(25);
        camera.RestBike();
        Steps(2);
        Assert.Equal(180f, Roll, 1f);
        // 90 frames of 1/60 s are 1.5 s; with the 29 steps since the reset (0.58 s) that makes
        // 2.08 s, only just past the wait. Fewer frames would leave restTime above 0.
        Frames(90);
        Assert.Equal(0f, camera.restTime);
        camera.RestBike();
        Steps(2);
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Roll)) < 1f);
    }

    [Fact]
    public void Left_alone_the_bike_stays_upright_and_still()
    {
        Ride();
        Steps(100);
        // Taken after 2 s of settling, so the drop onto the suspension does not count as drift.
        var start = Bike.transform.position;
        Steps(500);
        var drift = Bike.transform.position - start;
        output.WriteLine($"drift {drift.Length() * 1000f:0.0} mm in 10 s, speed {Control.speed:0.000}");
        // The braked wheels leave the few millimetres a second that settling gave the body; only the (light) drag takes them.
        Assert.True(drift.Length() < 0.08f, $"drifted {drift}");
        Assert.True(Control.speed < 0.02f);
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Roll)) < 0.5f);
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0f, Bike.transform.eulerAngles.X)) < 3f);
    }
}
