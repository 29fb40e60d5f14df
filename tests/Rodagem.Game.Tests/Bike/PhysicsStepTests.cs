/*
 * Checks single physics steps at their limits: brake and drive torque, steering rates, boost,
 * reverse, the rev ceiling, airborne handling, brake lights and memory use. A test usually rides
 * the bike into a state, or writes it straight into Control and Body, runs one step and compares
 * exact values. Because a step lasts 0.02 s, rates per second appear here as small amounts per
 * step.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The edges of the bike's physics step.</summary>
public sealed class PhysicsStepTests : BikeFixture
{
    [Theory]
    [InlineData(0f, 3000f)]
    [InlineData(0.01f, 0f)]
    public void Letting_go_of_the_throttle_brakes_both_wheels_with_3000_and_any_throttle_releases_them(float throttle, float brake)
    {
        Ride();
        Control.accelFwd = throttle;
        Steps(1);
        Assert.Equal(brake, Control.wheels[0].collider.brakeTorque);
        Assert.Equal(brake, Control.wheels[1].collider.brakeTorque);
    }

    [Fact]
    public void Button_steering_moves_2_per_second_and_tilt_steering_0_055_a_step_towards_the_tilt_times_1_4()
    {
        Ride();
        Control.steerAmount = 1f;
        Steps(1);
        // 2 per second over 0.02 s is 0.04; with the 24 further steps, 25 × 0.04 gives exactly the
        // full 1.
        Assert.Equal(0.04f, Control.steer, 4);
        Steps(24);
        Assert.Equal(1f, Control.steer, 4);

        Control.steerAmount = 0f;
        // Mode 2 is tilt. The target becomes -0.5 × 1.4 = -0.7, whatever steerAmount says.
        Controls.controls = 2;
        Engine.Input.acceleration = new Vector3(-0.5f, 0f, 0f);
        Steps(1);
        Assert.Equal(1f - 0.055f, Control.steer, 4);
        // From 0.945 to -0.7 takes 30 steps of 0.055; the other ten show that the steering stops
        // at the target.
        Steps(40);
        Assert.Equal(-0.7f, Control.steer, 4);
    }

    [Fact]
    public void Holding_the_boost_below_speed_5_opens_the_throttle_but_gives_no_boost_no_wheelie_and_no_hiss()
    {
        Ride();
        Control.shift = true;
        Steps(1);
        Assert.Equal(1f, Control.accelFwd);
        // The speed is tested before each round's asserts, so they see only speeds up to 5. Beyond
        // that the boost is allowed and the loop has to end.
        for (int i = 0; i < 20 && Control.speed <= 5f; i++)
        {
            Assert.False(Control.shifting);
            Assert.Equal(Control.bikeSetting.bikePower, Control.curTorque);
            Assert.Equal(0f, Control.bikeSounds.nitro!.volume);
            // A frame of 0.02 s matches the length of one physics step.
            Frames(1, 0.02f);
            Assert.Equal(0f, Control.Wheelie);
        }
        Assert.Equal(100f, Control.powerShift);
    }

    [Fact]
    public void In_reverse_the_backward_throttle_drives_backwards_but_not_above_speed_100()
    {
        Ride();
        Control.accelBack = -1f;
        Steps(1);
        Assert.Equal(0, Control.currentGear);
        Assert.True(Control.Backward);
        // In reverse the backward throttle of -1 turns into a positive accel, that is, drive.
        Assert.Equal(1f, Control.accel);

        // 40 m/s times the factor of 2.7 is a speed of 108, above the limit of 100; accel then
        // changes sign and no longer drives.
        Body.velocity = new Vector3(0f, 0f, -40f);
        Steps(1);
        Assert.True(Control.speed > 100f);
        Assert.Equal(-1f, Control.accel);
    }

    [Fact]
    public void An_engine_speed_above_5500_falls_back_to_5200()
    {
        Ride();
        Control.motorRPM = 6000f;
        Steps(1);
        Assert.Equal(5200f, Control.motorRPM);
    }

    [Fact]
    public void With_both_wheels_in_the_air_the_bike_is_pulled_down_but_a_front_wheel_up_in_a_wheelie_changes_nothing()
    {
        Ride();
        // Writes the angle alone, with both wheels still on the ground, so the normal centre of
        // mass and angular drag have to stay.
        Control.Wheelie = 20f;
        Steps(1);
        Assert.Equal(Control.bikeSetting.shiftCentre, Body.centerOfMass);
        Assert.Equal(10f, Body.angularDrag);

        Bike.transform.position += new Vector3(0f, 20f, 0f);
        Body.velocity = Vector3.Zero;
        // The wheels find no ground in the next simulation; the step after it sees them airborne.
        Steps(2);
        Assert.False(Control.grounded);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), Body.centerOfMass);
        Assert.Equal(1f, Body.angularDrag);
        // Gravity and twice the down-force (once per wheel) over one step.
        float expected = -9.81f * 0.02f - 2f * 10000f / PlayerBikePrefab.Mass * 0.02f;
        Steps(1);
        // Only the change over one step is compared, so the speed gathered while falling until now
        // does not matter.
        float before = Body.velocity.Y;
        Steps(1);
        Assert.Equal(expected, Body.velocity.Y - before, 2);
    }

    [Fact]
    public void The_brake_lights_come_on_when_braking_or_standing_and_go_out_when_riding()
    {
        Ride();
        Steps(50);
        var light = Control.bikeLights.brakeLights[0];
        Assert.True(light.intensity > 7.9f);
        ThrottleTo(20f);
        Assert.True(light.intensity < 0.1f);
        Control.accelFwd = 0f;
        Control.accelBack = -1f;
        Steps(1);
        // The light brightens gradually: one step of braking gives 0.8, while the second spent
        // standing above took it past 7.9.
        Assert.Equal(0.8f, light.intensity, 1);
    }

    [Fact]
    public void The_speed_is_published_each_step_as_velocity_times_2_7()
    {
        Ride();
        ThrottleTo(30f);
        // Read before the step, because the step publishes the velocity it starts with, not the
        // one its forces lead to.
        float atStepStart = Body.velocity.Length() * BikeControl.SpeedFactor;
        Steps(1);
        Assert.Equal(atStepStart, Control.speed, 3);
        Assert.Equal(Control.speed, Speedometer.speed);
    }

    [Fact]
    public void The_wheel_colliders_sit_on_the_centre_line_whatever_the_wheels_sideways_offset()
    {
        // Builds the sport model and then pushes its axles sideways, 0.3 one way and 0.2 the
        // other, to make wheels that are off centre.
        BikeModelBuilder offset = (parent, paint, grips) =>
        {
            var parts = SportBikeModel.Build(parent, paint, grips);
            parts.AxleFront.localPosition += new Vector3(0.3f, 0f, 0f);
            parts.AxleBack.localPosition += new Vector3(-0.2f, 0f, 0f);
            return parts;
        };
        Ride(look: BikeLook.Sport with { Model = offset });
        foreach (var wheel in Control.wheels)
        {
            Assert.Equal(0f, wheel.collider.transform.localPosition.X);
            // The visible wheel must keep its offset; otherwise a collider at 0 would prove
            // nothing.
            Assert.NotEqual(0f, Bike.transform.InverseTransformPoint(wheel.wheel.position).X);
        }
        Assert.Equal("Wheel_FrontWheelCollider", Control.wheels[0].collider.name);
        Assert.Equal((false, true), (Control.wheels[0].drive, Control.wheels[1].drive));
        Assert.Equal((30f, 0f), (Control.wheels[0].maxSteer, Control.wheels[1].maxSteer));
    }

    [Fact]
    public void The_first_ground_contact_gives_each_wheel_its_dust_object_and_later_steps_allocate_nothing()
    {
        Ride();
        // Ride alone has already brought the wheels into contact, so both objects exist before any
        // throttle is given.
        Assert.Equal("WheelParticle", Control.Particle[0]!.name);
        Assert.Equal("WheelParticle", Control.Particle[1]!.name);
        Assert.Null(Control.Particle[2]);
        ThrottleTo(40f);
        Control.steerAmount = 1f;
        Control.shift = true;
        // Riding on until the rear tyre's slip factor has settled: while it changes, the step hands the tyre new
        // friction curves, and the wheel collider's checks of them allocate (see the report to the physics layer).
        Steps(1500);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly rather than through Steps, so the count covers the bike's own step and
        // not the rest of the engine. A single allocation in the 1000 calls fails the test.
        for (int i = 0; i < 1000; i++) Control.FixedUpdate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
