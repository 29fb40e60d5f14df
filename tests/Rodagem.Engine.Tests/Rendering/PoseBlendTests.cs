/*
 * Checks PoseBlend, which moves bodies to a pose between their last two physics steps for drawing
 * and then puts them back. Each use is a pair: Apply writes the blended poses into the transforms,
 * the test reads them, and Restore returns the simulated ones. Drawn poses are compared with a
 * small tolerance through Near, but restored ones exactly, because the next step continues from
 * them. Other tests cover teleports, moves made during a step, following cameras, allocation and
 * the effect on a whole simulation.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Engine.Tests.Simulation;

namespace Rodagem.Engine.Tests.Rendering;

public sealed class PoseBlendTests : PhysicsFixture
{
    readonly PoseBlend poses = new();

    /// <summary>A weightless block sliding along +x and turning about y, with a marker one metre above it.</summary>
    (GameObject block, Rigidbody rb, Transform marker) Slider()
    {
        var block = Box("Block", new Vector3(0, 5, 0), Vector3.One, mass: 1);
        var rb = block.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.velocity = new Vector3(10, 0, 0);
        rb.angularVelocity = new Vector3(0, 3, 0);
        var marker = new GameObject("Marker").transform;
        marker.SetParent(block.transform, false);
        // The half metre along z makes the marker swing as the block turns, so a child that missed
        // the rotation would show up.
        marker.localPosition = new Vector3(0, 1, 0.5f);
        // Gives the body a history of steps to blend from before a test begins.
        Steps(3);
        return (block, rb, marker);
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, drawn at {actual}");

    /// <summary>
    /// q and −q are the same rotation, hence the absolute value. The limit allows an angle of about
    /// half a degree.
    /// </summary>
    static void Near(Quaternion expected, Quaternion actual) => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, drawn at {actual}");

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_body_is_drawn_at_the_blend_of_its_last_two_steps_and_put_back_exactly(float alpha)
    {
        var (block, _, marker) = Slider();
        var t = block.transform;
        // The pose before one more step is the start of the blend, and the pose after it the end.
        var (fromPosition, fromRotation) = (t.position, t.rotation);
        Steps(1);
        var (toPosition, toRotation, markerAt, version) = (t.position, t.rotation, marker.position, t.version);
        // Makes sure there is something to blend: 10 m/s over a 0.02 s step is 0.2 m.
        Assert.True(Vector3.Distance(fromPosition, toPosition) > 0.1f);

        poses.Apply(Engine, alpha);
        var drawnRotation = Quaternion.Slerp(fromRotation, toRotation, alpha);
        Near(Vector3.Lerp(fromPosition, toPosition, alpha), t.position);
        Near(drawnRotation, t.rotation);
        // The expected place is worked out from the drawn body, so the child must follow the blend
        // and not stay at its simulated place.
        Near(t.position + Vector3.Transform(new Vector3(0, 1, 0.5f), drawnRotation), marker.position);
        // The blend must not count as a move, or whatever compares versions would take a drawn
        // pose for a real change.
        Assert.Equal(version, t.version);

        poses.Restore();
        Assert.Equal(toPosition, t.position);
        Assert.Equal(toRotation, t.rotation);
        Assert.Equal(markerAt, marker.position);
        Assert.Equal(version, t.version);
    }

    [Theory]
    [InlineData(0.02f, 0f)]
    [InlineData(0.03f, 0.5f)]
    [InlineData(0.035f, 0.75f)]
    public void The_blend_follows_the_time_left_over_after_the_last_step(float frame, float alpha)
    {
        Engine.Step(frame);
        // With steps of 0.02 s, a frame of 0.035 s runs one step and leaves 0.015 s, which is 0.75
        // of the next.
        Assert.Equal(alpha, PoseBlend.Alpha(Engine), 3);
    }

    [Fact]
    public void No_blend_runs_across_a_teleport_by_the_transform_or_by_a_placing_move()
    {
        var (block, rb, _) = Slider();
        var t = block.transform;
        var far = new Vector3(200, 5, 0);
        t.position = far;
        poses.Apply(Engine, 0.5f);
        Assert.Equal(far, t.position); // moved since the last step: drawn where it was put
        poses.Restore();

        Steps(1);
        // Alpha 0 draws the start of the blend, so this shows directly which pose the step was
        // recorded as starting from.
        poses.Apply(Engine, 0f);
        Near(far, t.position); // the next step starts from the teleport, not from the old place
        poses.Restore();

        rb.MovePosition(new Vector3(-100, 5, 0));
        Steps(1);
        // Read before Apply, which overwrites the transform. Drawing the landing place even at
        // alpha 0 shows that the long jump isn't blended.
        var landed = t.position;
        poses.Apply(Engine, 0f);
        Near(landed, t.position);
        poses.Restore();
    }

    /// <summary>Leads its body along x by a metre every physics step, as a rival's bike follows its holder.</summary>
    sealed class StepMover : Behaviour
    {
        /// <summary>
        /// Writes the transform just as the teleport test does, but from inside the step, and so
        /// has to be blended.
        /// </summary>
        public override void FixedUpdate() => transform.position += new Vector3(1, 0, 0);
    }

    [Fact]
    public void A_move_made_in_fixed_update_is_part_of_the_step_and_blended()
    {
        var (block, rb, _) = Slider();
        rb.velocity = Vector3.Zero;
        rb.angularVelocity = Vector3.Zero;
        // Now at rest, the body takes one step so that the mover's metre is the only difference
        // between the next two poses.
        Steps(1);
        var t = block.transform;
        var start = t.position;
        block.AddComponent<StepMover>();
        Steps(1);
        Near(start + new Vector3(1, 0, 0), t.position);
        poses.Apply(Engine, 0.5f);
        Near(start + new Vector3(0.5f, 0, 0), t.position);
        poses.Restore();
    }

    [Fact]
    public void A_camera_following_a_body_keeps_its_place_and_turn_to_the_drawn_body_and_others_stay()
    {
        var (block, rb, _) = Slider();
        var chase = new GameObject("Chase").AddComponent<Camera>();
        var still = new GameObject("Still").AddComponent<Camera>();
        Steps(1);
        var t = block.transform;
        // Two metres above and five behind the body in its own space, tipped by 10°, so both
        // offset and turn are there to be kept.
        chase.transform.SetPositionAndRotation(t.TransformPoint(new Vector3(0, 2, -5)), t.rotation * Quat.Euler(10, 0, 0));
        still.transform.position = new Vector3(3, 3, 3);
        chase.follows = rb;
        var seen = t.InverseTransformPoint(chase.transform.position);
        // The conjugate of a unit quaternion is its inverse, so this is the camera's rotation as
        // seen from the body.
        var turned = Quaternion.Conjugate(t.rotation) * chase.transform.rotation;
        var chaseAt = chase.transform.position;

        poses.Apply(Engine, 0.25f);
        Near(seen, t.InverseTransformPoint(chase.transform.position));
        Near(turned, Quaternion.Conjugate(t.rotation) * chase.transform.rotation);
        Assert.Equal(new Vector3(3, 3, 3), still.transform.position);
        poses.Restore();
        Assert.Equal(chaseAt, chase.transform.position);
    }

    [Fact]
    public void Blending_a_frame_allocates_nothing()
    {
        var (_, rb, _) = Slider();
        new GameObject("Chase").AddComponent<Camera>().follows = rb;
        // One pair before measuring, so that first-use allocations aren't counted.
        poses.Apply(Engine, 0.5f);
        poses.Restore();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            poses.Apply(Engine, i / 100f);
            poses.Restore();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Drawing_blended_every_frame_leaves_the_simulation_exactly_as_without()
    {
        static (Vector3, Quaternion) Tumble(bool blended)
        {
            // Made before the objects, since neither Box nor GameObject is told which engine to
            // join. Both runs use the same seed and differ only in the blending.
            var engine = new Runtime(new RuntimeOptions { RethrowErrors = true, Seed = 7 });
            Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
            var crate = Box("Crate", new Vector3(0, 3, 0), Vector3.One, mass: 5);
            // Tilted and spinning, the crate lands unevenly, and small differences in its pose
            // would grow in the contacts.
            crate.transform.rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.4f, 0.3f);
            new GameObject("Lid").transform.SetParent(crate.transform, false);
            crate.GetComponent<Rigidbody>()!.angularVelocity = new Vector3(2, 1, 0);
            var poses = new PoseBlend();
            for (int i = 0; i < 300; i++)
            {
                // 144 frames a second against 50 steps leaves a varying remainder, so blends fall
                // at many points between steps. 300 frames make about 2.1 s, long enough to fall
                // and hit the ground.
                engine.Step(1f / 144f);
                if (!blended) continue;
                poses.Apply(engine);
                poses.Restore();
            }
            return (crate.transform.position, crate.transform.rotation);
        }

        var plain = Tumble(blended: false);
        // Exact equality of position and rotation: a Restore that was off by one rounding could
        // already fail here.
        Assert.Equal(plain, Tumble(blended: true));
    }
}
