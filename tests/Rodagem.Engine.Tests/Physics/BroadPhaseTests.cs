using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

/// <summary>What the engine does around Jitter's broad phase to keep a step cheap must not lose a contact or a trigger.</summary>
public class BroadPhaseTests : PhysicsFixture
{
    sealed class EnterOnly : Behaviour
    {
        public int heard;
        public override void OnTriggerEnter(Collider other) => heard++;
    }

    sealed class StayOnly : Behaviour
    {
        public int heard;
        public override void OnTriggerStay(Collider other) => heard++;
    }

    sealed class ExitOnly : Behaviour
    {
        public int heard;
        public override void OnTriggerExit(Collider other) => heard++;
    }

    [Fact]
    public void The_pair_set_starts_small_and_grows_for_a_heap_of_overlapping_colliders()
    {
        Steps(1);
        Assert.Equal(PhysicsWorld.PairSlots, World.world.DynamicTree.HashSetInfo.TotalSize);
        // Forty slabs on one spot: 780 pairs among them, more than the small set holds half full.
        for (int i = 0; i < 40; i++) Box("Slab " + i, new Vector3(0.01f * i, 0.1f, 0), new Vector3(4, 0.2f, 4));
        var ball = Ball("Ball", new Vector3(0, 3, 0), 0.5f, mass: 1);
        Steps(1);
        Assert.True(World.world.DynamicTree.HashSetInfo.TotalSize > PhysicsWorld.PairSlots);
        Seconds(3);
        Assert.InRange(ball.transform.position.Y, 0.65f, 0.75f);
    }

    [Fact]
    public void A_body_game_code_slides_along_the_ground_keeps_resting_on_it_and_meets_a_trigger_far_off()
    {
        var sled = Box("Sled", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 2), mass: 100);
        sled.GetComponent<Rigidbody>()!.constraints = RigidbodyConstraints.FreezeRotation;
        var gate = Box("Gate", new Vector3(40, 1, 0), new Vector3(2, 2, 4), trigger: true);
        var log = gate.AddComponent<TriggerLog>();
        Seconds(1);
        for (int i = 0; i < 100; i++)
        {
            var p = sled.transform.position;
            // Small slides stay inside the box the tree padded for it; every tenth one leaves it.
            sled.transform.position = p + new Vector3(i % 10 == 9 ? 3f : 0.1f, 0f, 0f);
            Steps(1);
        }
        Assert.InRange(sled.transform.position.Y, 0.45f, 0.55f);
        Assert.InRange(sled.transform.position.X, 38f, 40f);
        Assert.Equal(1, log.Count("enter"));
    }

    [Fact]
    public void A_body_carried_every_step_keeps_its_tree_box_for_a_few_steps_and_still_meets_what_it_is_carried_into()
    {
        var puck = Ball("Puck", new Vector3(0, 2, 0), 0.5f, mass: 1);
        puck.GetComponent<Rigidbody>()!.useGravity = false;
        var log = puck.AddComponent<TriggerLog>();
        Box("Wall", new Vector3(12, 2, 0), new Vector3(1, 4, 4));
        Steps(1);
        var tree = World.world.DynamicTree;
        var shape = (Jitter2.Collision.IDynamicTreeProxy)puck.GetComponent<SphereCollider>()!.shapes[0];
        var boxes = new List<Jitter2.Collision.TreeBox>();
        for (int i = 0; i < 30 && log.contacts.Count == 0; i++)
        {
            puck.transform.position += new Vector3(0.5f, 0, 0);
            Steps(1);
            boxes.Add(tree.Nodes[shape.NodePtr].ExpandedBox);
            // The broad phase sees the shape's own box again once it is back in the tree.
            Assert.Equal(puck.GetComponent<SphereCollider>()!.shapes[0].WorldBoundingBox.Min, shape.WorldBoundingBox.Min);
        }
        Assert.Equal("Wall", Assert.Single(log.contacts).collider.name);
        // Put back with room ahead for the next moves, not at every one of them.
        Assert.True(boxes.Distinct().Count() <= boxes.Count / 3, $"{boxes.Distinct().Count()} tree boxes in {boxes.Count} steps");
    }

    [Fact]
    public void Ground_moved_along_under_a_sleeping_body_wakes_it_and_still_carries_it()
    {
        var slab = Box("Slab", new Vector3(0, 2, 0), new Vector3(10, 0.2f, 10));
        var crate = Box("Crate", new Vector3(0, 2.6f, 0), Vector3.One, mass: 1);
        var rb = crate.GetComponent<Rigidbody>()!;
        Seconds(3);
        Assert.True(rb.IsSleeping());
        for (int i = 0; i < 40; i++)
        {
            slab.transform.position += new Vector3(0, 0, 0.1f);
            Steps(1);
            Assert.False(rb.IsSleeping(), $"asleep after the slab's move {i + 1}");
        }
        Assert.InRange(crate.transform.position.Y, 2.55f, 2.65f);
    }

    [Fact]
    public void Each_trigger_callback_reaches_the_behaviours_that_listen_for_it_and_a_removed_one_hears_no_more()
    {
        var gate = Box("Gate", new Vector3(0, 1, 5), new Vector3(4, 2, 1), trigger: true);
        var enter = gate.AddComponent<EnterOnly>();
        var stay = gate.AddComponent<StayOnly>();
        var exit = gate.AddComponent<ExitOnly>();
        var ball = Ball("Ball", new Vector3(0, 1, 0), 0.25f, mass: 1);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.velocity = new Vector3(0, 0, 5);
        Seconds(1.1f);
        GameObject.Destroy(stay);
        // It leaves at the end of the frame it was destroyed in.
        Steps(1);
        int stays = stay.heard;
        Assert.True(stays > 0);
        Seconds(1);
        Assert.Equal(1, enter.heard);
        Assert.Equal(stays, stay.heard);
        Assert.Equal(1, exit.heard);
    }

    [Fact]
    public void A_trigger_turned_after_it_was_placed_covers_what_its_new_heading_reaches()
    {
        var bar = Box("Bar", new Vector3(0, 1, 0), new Vector3(10, 1, 1), trigger: true);
        var log = bar.AddComponent<TriggerLog>();
        Ball("Ball", new Vector3(0, 0.5f, 4), 0.5f, mass: 1);
        Seconds(0.5f);
        Assert.Equal(0, log.Count("enter"));
        // Moved along x without turning first (its reach kept), then turned to lie along z over the ball.
        bar.transform.position = new Vector3(0.5f, 1, 0);
        Steps(2);
        Assert.Equal(0, log.Count("enter"));
        bar.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Steps(2);
        Assert.Equal(1, log.Count("enter"));
    }
}
