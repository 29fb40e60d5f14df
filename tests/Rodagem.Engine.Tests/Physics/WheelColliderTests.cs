/*
 * Puts a bike-like body on two WheelColliders and checks what the wheels do to it under load,
 * drive, braking, steering and a sideways push, and which settings they refuse. xUnit makes a new
 * instance for each test, so the constructor gives each one a fresh rig. The driving tests let the
 * suspension settle first, directly or through Roll, then change a torque, an angle or the body's
 * motion and step on. Only then do they read Speed, Heading, rpm or the ground hit.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

/// <summary>
/// A two-wheeled rig on the default wheel settings: a 200 kg body with its roll frozen (as the game's bike
/// rides), front wheel 0.75 m ahead of the centre of mass, rear wheel 0.65 m behind.
/// </summary>
public class WheelColliderTests : PhysicsFixture
{
    readonly GameObject bike;
    readonly Rigidbody rb;
    readonly WheelCollider front, rear;

    public WheelColliderTests()
    {
        bike = new GameObject("Bike");
        bike.transform.position = new Vector3(0, 0.62f, 0);
        var shell = bike.AddComponent<BoxCollider>();
        // The box is 0.8 m high and centred 0.8 m up, so its underside sits 0.4 m above the body's
        // origin and the wheels alone meet the ground.
        shell.size = new Vector3(0.5f, 0.8f, 2f);
        shell.center = new Vector3(0, 0.8f, 0);
        rb = bike.AddComponent<Rigidbody>();
        rb.mass = 200;
        // Sets the mass centre by hand, at z 0, from which the wheels' lever arms of 0.75 m and
        // 0.65 m are measured; the load test depends on it.
        rb.centerOfMass = new Vector3(0, -0.6f, 0);
        // Two wheels in one line give no support against tipping sideways, so without this the
        // body would fall over.
        rb.constraints = RigidbodyConstraints.FreezeRotationZ;
        front = Wheel("FrontWheel", 0.75f);
        rear = Wheel("RearWheel", -0.65f);
    }

    WheelCollider Wheel(string name, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(bike.transform, false);
        go.transform.localPosition = new Vector3(0, -0.2f, z);
        var w = go.AddComponent<WheelCollider>();
        // The first and third numbers are slips and must grow in that order; the refusal test at
        // the end passes them the other way round.
        w.sidewaysFriction = new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.75f, 1f);
        return w;
    }

    float Speed => rb.velocity.Length();
    /// <summary>
    /// Degrees from +z towards +x, within ±180: a forward of (1, 0, 0) gives 90, so a right turn
    /// from the start counts as positive.
    /// </summary>
    float Heading => MathF.Atan2(bike.transform.forward.X, bike.transform.forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// Settles the bike for a second, then replaces its whole velocity, so any leftover vertical
    /// motion goes too. The five steps after that let the wheels meet the new ground speed before a
    /// test reads them.
    /// </summary>
    void Roll(float speed)
    {
        Seconds(1);
        rb.velocity = new Vector3(0, 0, speed);
        Steps(5);
    }

    [Fact]
    public void It_stands_still_on_flat_ground_without_torque_and_carries_its_weight_at_the_target()
    {
        var start = bike.transform.position;
        Seconds(10);
        // Height is left out, because the springs may still move the body vertically as they take
        // up the load.
        var drift = new Vector2(bike.transform.position.X - start.X, bike.transform.position.Z - start.Z).Length();
        Assert.True(drift < 0.01f, $"drifted {drift} m");
        Assert.True(front.isGrounded && rear.isGrounded);
        Assert.True(front.GetGroundHit(out var hit));
        Assert.Same(Ground.GetComponent<BoxCollider>(), hit.collider);
        Assert.Equal(200f * 9.81f, front.sprungMass * 9.81f + rear.sprungMass * 9.81f, 1);
        // Balancing moments about the rear wheel gives the front the rear's lever arm over the
        // wheelbase: 200 × 0.65 / 1.4 ≈ 92.9 kg, leaving about 107.1 kg for the rear.
        Assert.Equal(200f * 0.65f / 1.4f, front.sprungMass, 1);
        // Resting at the target (half the travel): the wheel centre hangs 0.1 m below its collider's place.
        front.GetWorldPose(out var pos, out _);
        Assert.Equal(front.transform.position.Y - 0.1f, pos.Y, 2);
    }

    [Fact]
    public void It_does_not_bounce_or_jitter_at_fifty_steps_a_second()
    {
        bike.transform.position += new Vector3(0, 0.15f, 0); // dropped onto its wheels
        Seconds(1.5f);
        // The extremes start at the far ends of the float range so that the first step replaces
        // them. The 100 steps cover two seconds.
        float worst = 0f, lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            worst = MathF.Max(worst, MathF.Abs(rb.velocity.Y));
            lowest = MathF.Min(lowest, bike.transform.position.Y);
            highest = MathF.Max(highest, bike.transform.position.Y);
        }
        Assert.True(worst < 0.01f, $"vertical speed up to {worst} m/s at rest");
        Assert.True(highest - lowest < 0.001f, $"height wandered {highest - lowest} m");
        // And at speed.
        Roll(20);
        // Reset so that the standstill's worst value can't leak into the check at speed, which
        // allows five times as much.
        worst = 0f;
        for (int i = 0; i < 100; i++)
        {
            Steps(1);
            worst = MathF.Max(worst, MathF.Abs(rb.velocity.Y));
        }
        Assert.True(worst < 0.05f, $"vertical speed up to {worst} m/s at 20 m/s");
    }

    [Fact]
    public void Under_motor_torque_it_accelerates_straight()
    {
        Seconds(1);
        rear.motorTorque = 250;
        Seconds(4);
        // From rest, 15 m/s after 4 s means a mean acceleration above 3.75 m/s².
        Assert.True(Speed > 15f, $"only {Speed} m/s after 4 s");
        Assert.True(MathF.Abs(bike.transform.position.X) < 0.02f && MathF.Abs(Heading) < 0.5f, $"ran off line: x {bike.transform.position.X}, heading {Heading}");
        Assert.True(rb.velocity.Z > 0f);
    }

    [Fact]
    public void Torque_beyond_grip_spins_the_wheel_and_still_drives_at_the_sliding_grip()
    {
        Seconds(1);
        rear.motorTorque = 3000;
        Seconds(4);
        // Turns per minute times the circumference over 60 is the rim speed in m/s; a rim more
        // than 1 m/s faster than the body means wheelspin.
        Assert.True(rear.rpm * 2f * MathF.PI * rear.radius / 60f > Speed + 1f, "the rear wheel spins faster than the ground runs");
        Assert.True(rear.GetGroundHit(out var hit) && hit.forwardSlip > 0.8f);
        Assert.True(Speed > 8f, $"only {Speed} m/s after 4 s of wheelspin");
        rear.motorTorque = 0;
        // With the torque gone, two steps must be enough for the ground to pull the rim back to
        // within 5% of the bike's speed.
        Steps(2);
        Assert.InRange(rear.rpm * 2f * MathF.PI * rear.radius / 60f, Speed * 0.95f, Speed * 1.05f);
    }

    [Fact]
    public void Under_brake_torque_it_stops_and_stays_stopped()
    {
        Roll(15);
        front.brakeTorque = rear.brakeTorque = 8000;
        Seconds(5);
        Assert.True(Speed < 0.01f, $"still at {Speed} m/s");
        Assert.True(MathF.Abs(rear.rpm) < 0.1f);
        var stopped = bike.transform.position;
        // Two more seconds under full brakes: the body must hold its place to 5 mm, not creep or
        // be pushed backwards.
        Seconds(2);
        Assert.True(Vector3.Distance(stopped, bike.transform.position) < 0.005f);
    }

    [Fact]
    public void With_a_steer_angle_it_turns_that_way()
    {
        Roll(10);
        front.steerAngle = 15;
        Seconds(2);
        Assert.True(Heading > 30f, $"heading only {Heading}°");
        Assert.True(bike.transform.position.X > 1f, "turned right, towards +x");
        // The opposite lock has to undo more than 30° of right turn and carry on past straight
        // ahead.
        front.steerAngle = -15;
        Seconds(4);
        Assert.True(Heading < 0f, $"heading {Heading}° after steering left");
    }

    [Fact]
    public void Rolling_freely_its_rpm_matches_its_ground_speed()
    {
        Roll(12);
        Seconds(2);
        float rim = rear.rpm * 2f * MathF.PI * rear.radius / 60f;
        Assert.InRange(rim, Speed * 0.95f, Speed * 1.05f);
        rim = front.rpm * 2f * MathF.PI * front.radius / 60f;
        Assert.InRange(rim, Speed * 0.95f, Speed * 1.05f);
        // Two seconds of coasting from 12 m/s may cost less than 0.5 m/s.
        Assert.True(Speed > 11.5f, "a free wheel costs the bike (almost) nothing");
    }

    [Fact]
    public void Pushed_sideways_on_the_ground_it_reports_sideways_slip()
    {
        Seconds(1);
        // VelocityChange ignores mass, so the 200 kg body gains exactly 2 m/s along +x, across the
        // wheels' rolling direction.
        rb.AddForce(new Vector3(2, 0, 0), ForceMode.VelocityChange);
        // A single step: enough for a fresh ground hit, yet before the tyres have taken the slide
        // away, as they must within the next second.
        Steps(1);
        Assert.True(front.GetGroundHit(out var hit) && hit.sidewaysSlip > 0.3f, $"sideways slip {hit.sidewaysSlip}");
        Assert.True(rear.GetGroundHit(out hit) && hit.sidewaysSlip > 0.3f);
        Seconds(1);
        Assert.True(MathF.Abs(rb.velocity.X) < 0.01f, "the tyres stop the slide");
    }

    [Fact]
    public void Lifted_off_the_ground_the_wheels_hang_at_full_travel_and_spin_on()
    {
        Roll(10);
        // Only the position changes, so the wheels keep the spin they got from rolling; the next
        // step finds no ground under them.
        bike.transform.position += new Vector3(0, 3, 0);
        Steps(1);
        Assert.False(front.isGrounded || rear.isGrounded);
        Assert.False(rear.GetGroundHit(out _));
        rear.GetWorldPose(out var pos, out _);
        Assert.Equal(rear.transform.position.Y - 0.2f, pos.Y, 3);
        Assert.True(rear.rpm > 250f);
    }

    [Fact]
    public void Bad_wheel_settings_are_refused()
    {
        Assert.Throws<ArgumentException>(() => rear.motorTorque = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => rear.brakeTorque = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => rear.radius = 0);
        // The target is a fraction of the travel: the resting test finds the wheel 0.1 m down out
        // of 0.2 m. 1.5 would therefore lie beyond the end of the travel.
        Assert.Throws<ArgumentOutOfRangeException>(() => rear.suspensionSpring = new JointSpring(35000, 4000, 1.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => rear.forwardFriction = new WheelFrictionCurve(0.4f, 1, 0.3f, 0.5f, 1));
    }
}
