/*
 * Checks how rigid bodies move, rest, sleep and take input. A typical test builds a body with Box
 * or Ball, sets its Rigidbody, runs steps and compares the pose or velocity with a value worked
 * out from the 0.02 s step. Forces and moves are given before the step that should apply them, and
 * the result is read after it. Kinematic bodies are driven in two ways, through MovePosition and
 * through the transform, and both must push a dynamic box. The last tests cover refused values and
 * the mass centre of a body made of several colliders.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

public class RigidbodyTests : PhysicsFixture
{
    [Fact]
    public void A_dropped_box_rests_within_two_seconds_and_then_stays_put()
    {
        var box = Box("Crate", new Vector3(0, 2, 0), Vector3.One, mass: 10);
        // Tilted on all three axes, so it lands on a corner and has to tip onto a face before it
        // can rest.
        box.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f);
        Seconds(2);
        var rested = box.transform.position;
        Seconds(1);
        Assert.True(Vector3.Distance(rested, box.transform.position) < 0.001f, $"moved {Vector3.Distance(rested, box.transform.position)} m in the third second");
        // A unit cube lying on any face has its centre at 0.5; the range leaves room for a slight
        // sinking into the ground.
        Assert.InRange(box.transform.position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void A_ball_at_sixty_metres_per_second_does_not_pass_a_thin_wall()
    {
        Box("Wall", new Vector3(0, 1, 10), new Vector3(4, 4, 0.2f));
        var ball = Ball("Ball", new Vector3(0, 1, 0), 0.1f, mass: 1);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        // At 1.2 m a step the ball would stand at z = 9.6 and then at 10.8, touching the wall (9.9
        // to 10.1) at neither, so a check of end positions alone would miss it.
        rb.velocity = new Vector3(0, 0, 60);
        Seconds(1);
        Assert.True(ball.transform.position.Z < 9.9f, $"ball ended at z = {ball.transform.position.Z}");
    }

    [Fact]
    public void A_frozen_roll_holds_under_a_sideways_push()
    {
        var bike = Box("Bike", new Vector3(0, 0.6f, 0), new Vector3(0.4f, 1.2f, 2f), mass: 200);
        var rb = bike.GetComponent<Rigidbody>()!;
        rb.constraints = RigidbodyConstraints.FreezeRotationZ;
        // Lets the box settle on the ground before it is pushed.
        Seconds(0.5f);
        for (int i = 0; i < 50; i++)
        {
            // Acting 0.5 m above the centre, the push has a moment of 1500 N·m about z, far more
            // than the weight on a 0.2 m half-width can resist, so without the frozen axis the box
            // would tip over. It is repeated because a plain force lasts for one step.
            rb.AddForceAtPosition(new Vector3(3000, 0, 0), bike.transform.position + new Vector3(0, 0.5f, 0));
            Steps(1);
        }
        var up = bike.transform.up;
        Assert.True(Vector3.Dot(up, Vector3.UnitY) > 0.999f, $"the body rolled: up = {up}");
        Assert.True(rb.velocity.X > 1f, "the push moved it sideways");
    }

    [Fact]
    public void Forces_torques_and_velocity_changes_follow_their_modes()
    {
        var go = Box("Block", new Vector3(0, 5, 0), Vector3.One, mass: 4);
        var rb = go.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        Steps(1);
        rb.AddForce(new Vector3(40, 0, 0));                       // 10 m/s² for one step
        rb.AddForce(new Vector3(0, 8, 0), ForceMode.Impulse);     // 2 m/s
        rb.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        // A zero force must leave the sums of the other three calls unchanged.
        rb.AddRelativeForce(Vector3.Zero);
        Steps(1);
        // 40 N on 4 kg for 0.02 s gives 0.2 m/s, and the 8 N·s impulse gives 2 m/s; the velocity
        // change is not divided by mass and stays 3 m/s.
        Assert.Equal(0.2f, rb.velocity.X, 3);
        Assert.Equal(2f, rb.velocity.Y, 3);
        Assert.Equal(3f, rb.velocity.Z, 3);
        rb.AddTorque(new Vector3(0, 1, 0), ForceMode.VelocityChange);
        Steps(1);
        Assert.Equal(1f, rb.angularVelocity.Y, 2);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_it_is_driven()
    {
        var go = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        var rb = go.GetComponent<Rigidbody>()!;
        Seconds(3);
        // The rest of the test means nothing unless the body is asleep by now.
        Assert.True(rb.IsSleeping());
        var x0 = go.transform.position.X;
        for (int i = 0; i < 100; i++)
        {
            rb.AddForce(new Vector3(0.3f, 0, 0), ForceMode.VelocityChange); // a slow push, below the sleep speed
            Steps(1);
            // Sets the sideways speed back after each step so that the pushes cannot add up to a
            // fast slide; the vertical speed is left as the step made it.
            rb.velocity = new Vector3(0.03f, rb.velocity.Y, 0);
        }
        Assert.True(go.transform.position.X - x0 > 0.05f, $"moved only {go.transform.position.X - x0} m");
    }

    [Fact]
    public void A_kinematic_body_moves_where_it_is_told_and_pushes_a_box()
    {
        var pusher = Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One, mass: 1);
        var rb = pusher.GetComponent<Rigidbody>()!;
        rb.isKinematic = true;
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        Seconds(0.5f);
        for (int i = 1; i <= 50; i++)
        {
            // Goes 0.04 m a step, or 2 m/s, from x = -2 to 0. The pusher's front reaches the
            // crate's side at x = -0.5 after 25 steps.
            rb.MovePosition(new Vector3(-2 + i * 0.04f, 0.5f, 0));
            Steps(1);
        }
        Assert.Equal(0f, pusher.transform.position.X, 2);
        // The pusher's front ends at x = 0.5, so a crate pushed ahead of it has its centre near 1;
        // 0.9 leaves some slack.
        Assert.True(crate.transform.position.X > 0.9f, $"crate at {crate.transform.position.X}");
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_stays_exactly_there_is_found_there_and_pushes_a_box()
    {
        var pusher = Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One, mass: 1);
        var rb = pusher.GetComponent<Rigidbody>()!;
        rb.isKinematic = true;
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        Seconds(0.5f);
        for (int i = 1; i <= 50; i++)
        {
            var target = new Vector3(-2 + i * 0.04f, 0.5f, 0.001f * i);
            // Adds a small drift along z and a small turn, so that position and rotation both
            // change at every step.
            pusher.transform.SetPositionAndRotation(target, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.002f * i));
            Steps(1);
            // Compared without a tolerance: the step must not write back a pose that differs even
            // by rounding.
            Assert.Equal(target, pusher.transform.position);
        }
        // Looks straight down on the pusher's final place, x = 0 and z = 0.05, to show that
        // queries find the collider where the transform was put.
        Assert.True(Physics.Raycast(new Vector3(0, 3, 0.05f), -Vector3.UnitY, out var hit, 5f));
        Assert.Equal("Pusher", hit.collider.name);
        Assert.True(crate.transform.position.X > 0.9f, $"crate at {crate.transform.position.X}");
    }

    [Fact]
    public void A_body_follows_its_transform_when_game_code_moves_it()
    {
        var go = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        Seconds(1);
        go.transform.position = new Vector3(5, 3, 0);
        Steps(1);
        Assert.Equal(5f, go.transform.position.X, 3);
        // One step of free fall is about 0.004 m, so the body must have begun to fall from its new
        // height, not from the old one.
        Assert.True(go.transform.position.Y < 3f && go.transform.position.Y > 2.9f);
    }

    /// <summary>
    /// Pairs a label, shown if the later check fails, with a call that must throw. NaN needs its
    /// own entries beside zero and infinity because it compares false with every number, so a test
    /// such as "mass &lt;= 0" does not catch it.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> BadInput => new()
    {
        { "NaN position", rb => rb.MovePosition(new Vector3(float.NaN, 0, 0)) },
        { "infinite rotation", rb => rb.MoveRotation(new Quaternion(float.PositiveInfinity, 0, 0, 1)) },
        { "NaN velocity", rb => rb.velocity = new Vector3(0, float.NaN, 0) },
        { "infinite angular velocity", rb => rb.angularVelocity = new Vector3(0, 0, float.NegativeInfinity) },
        { "NaN force", rb => rb.AddForce(new Vector3(float.NaN, 0, 0)) },
        { "infinite impulse", rb => rb.AddForce(new Vector3(float.PositiveInfinity, 0, 0), ForceMode.Impulse) },
        { "NaN torque", rb => rb.AddTorque(new Vector3(0, float.NaN, 0)) },
        { "infinite relative force", rb => rb.AddRelativeForce(new Vector3(0, 0, float.PositiveInfinity)) },
        { "zero mass", rb => rb.mass = 0 },
        { "NaN mass", rb => rb.mass = float.NaN },
        { "NaN centre of mass", rb => rb.centerOfMass = new Vector3(float.NaN, 0, 0) },
        { "negative drag", rb => rb.drag = -1 },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_is_refused_at_the_call_and_never_reaches_the_world(string what, Action<Rigidbody> call)
    {
        var go = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        var rb = go.GetComponent<Rigidbody>()!;
        Steps(1);
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => call(rb));
        // Runs on after the refusal, so that a bad value which was stored before the throw would
        // show up in the pose or velocity.
        Steps(5);
        Assert.True(JitterMath.IsFinite(go.transform.position) && JitterMath.IsFinite(rb.velocity), what);
        Assert.Equal(1f, rb.mass);
    }

    [Fact]
    public void Zero_size_colliders_are_refused()
    {
        var go = new GameObject("Thing");
        // The property setter is what must refuse the value, at once and without a physics step.
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<BoxCollider>().size = new Vector3(1, 0, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<SphereCollider>().radius = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<CapsuleCollider>().height = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.AddComponent<WheelCollider>().mass = 0);
    }

    [Fact]
    public void A_compound_body_weighs_its_colliders_about_their_centroid()
    {
        var root = new GameObject("Dumbbell");
        root.transform.position = new Vector3(0, 3, 0);
        var left = new GameObject("Left");
        left.transform.SetParent(root.transform, false);
        left.transform.localPosition = new Vector3(-1, 0, 0);
        left.AddComponent<SphereCollider>().radius = 0.3f;
        var right = new GameObject("Right");
        right.transform.SetParent(root.transform, false);
        right.transform.localPosition = new Vector3(3, 0, 0);
        right.AddComponent<SphereCollider>().radius = 0.3f;
        // The root has no collider of its own; its body is made up of the two child spheres.
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = 2;
        Steps(1);
        // Equal spheres count equally, so the centre lies midway between x = -1 and x = 3.
        Assert.Equal(1f, rb.centerOfMass.X, 3);
        Seconds(2);
        // Both spheres must lie on the ground, with their centres one radius, 0.3 m, above it.
        Assert.InRange(left.transform.position.Y, 0.25f, 0.35f);
        Assert.InRange(right.transform.position.Y, 0.25f, 0.35f);
    }
}
