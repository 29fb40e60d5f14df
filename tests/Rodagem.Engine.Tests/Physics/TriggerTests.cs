/*
 * Checks which collider pairs are reported to TriggerLog, in what order and how often. A pair is
 * expected to give one enter, then a stay for each further step of overlap, then one exit, and the
 * step of the enter gives no stay. The tests create overlap by moving a body, by writing a
 * transform, by switching objects off and on or by destroying them, then run steps and compare the
 * logs. Others hold that static pairs, colliders of one body and ignored layers stay silent. The
 * final test covers solid contacts, which the same log records.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

public class TriggerTests : PhysicsFixture
{
    [Fact]
    public void A_body_crossing_a_trigger_enters_once_stays_and_exits_once_on_both_sides()
    {
        var gate = Box("Gate", new Vector3(0, 1, 5), new Vector3(4, 2, 1), trigger: true);
        var gateLog = gate.AddComponent<TriggerLog>();
        var ball = Ball("Ball", new Vector3(0, 1, 0), 0.25f, mass: 1);
        var ballLog = ball.AddComponent<TriggerLog>();
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.velocity = new Vector3(0, 0, 5);
        Seconds(2);
        Assert.Equal(1, gateLog.Count("enter"));
        Assert.Equal(1, gateLog.Count("exit"));
        // 1.5 m of overlap (gate depth plus the ball) at 5 m/s, one report per step.
        Assert.InRange(gateLog.Count("stay"), 13, 16);
        // The two logs name different objects, so the first words alone are compared; they must
        // agree in kind and order.
        Assert.Equal(gateLog.events.Select(e => e.Split(' ')[0]), ballLog.events.Select(e => e.Split(' ')[0]));
        Assert.Equal("enter Ball", gateLog.events[0]);
        Assert.Equal("enter Gate", ballLog.events[0]);
        // At 5 m/s for 2 s the ball should get to about z = 10.
        Assert.True(ball.transform.position.Z > 9f, "a trigger does not stop what passes");
    }

    [Fact]
    public void A_trigger_moved_by_its_transform_reports_a_resting_body()
    {
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        // Long enough for the crate to fall asleep, which the next line confirms. From then on
        // neither object is moved by the simulation, and the pair has to be found from the
        // transform change alone.
        Seconds(3);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping());
        var sweep = Box("Sweep", new Vector3(0, 0.5f, -3), new Vector3(1, 1, 0.5f), trigger: true);
        var log = sweep.AddComponent<TriggerLog>();
        var crateLog = crate.AddComponent<TriggerLog>();
        for (int i = 0; i < 60; i++)
        {
            // Goes from z = -3 to 3 in 60 steps. The two depths add up to 1.5 m, so at 0.1 m a
            // step they overlap for about 15 steps, one of which is the enter.
            sweep.transform.position += new Vector3(0, 0, 0.1f);
            Steps(1);
        }
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(1, log.Count("exit"));
        Assert.InRange(log.Count("stay"), 13, 16);
        // The sleeping crate must be told as often as the trigger that passes over it.
        Assert.Equal(log.events.Count, crateLog.events.Count);
    }

    [Fact]
    public void A_trigger_sliding_about_below_its_rigid_body_meets_what_its_own_object_reaches()
    {
        var carrier = new GameObject("Carrier");
        carrier.transform.position = new Vector3(0, 2, 0);
        var rb = carrier.AddComponent<Rigidbody>();
        // The carrier stays where it is for the whole test, so the change can come from the
        // child's own offset and nothing else.
        rb.isKinematic = true;
        rb.useGravity = false;
        var sensor = new GameObject("Sensor");
        sensor.transform.SetParent(carrier.transform, false);
        var volume = sensor.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        var log = sensor.AddComponent<TriggerLog>();
        Box("Post", new Vector3(4, 2, 0), Vector3.One);
        Steps(3);
        Assert.Empty(log.events);
        // Puts the sensor at world (4, 2, 0), the centre of the post, while the carrier's pose
        // does not change.
        sensor.transform.localPosition = new Vector3(4, 0, 0);
        Steps(1);
        Assert.Equal(new[] { "enter Post" }, log.events);
    }

    [Fact]
    public void A_turned_volume_reports_only_what_its_shape_touches_not_its_bounds()
    {
        // Turned 45°, the unit box reaches 0.71 m along the axes but only 0.5 m towards its edges' middles.
        var diamond = Box("Diamond", new Vector3(0, 2, 0), Vector3.One, trigger: true);
        diamond.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var log = diamond.AddComponent<TriggerLog>();
        // The ball's centre is 0.78 m from the diamond's along the diagonal, where the face is at
        // 0.5 m, so a gap of about 0.18 m remains beyond its 0.1 m radius. Its bounds start at
        // 0.45 m on x and z, inside the diamond's 0.71 m, so a test of bounds alone would report
        // it.
        var ball = Ball("Ball", new Vector3(0.55f, 2, 0.55f), 0.1f, mass: 1);
        ball.GetComponent<Rigidbody>()!.useGravity = false;
        Steps(2);
        Assert.Empty(log.events);
        // Now 0.42 m from the centre along the same diagonal, and so inside the face.
        ball.transform.position = new Vector3(0.3f, 2, 0.3f);
        Steps(1);
        Assert.Equal(new[] { "enter Ball" }, log.events);
    }

    [Fact]
    public void A_box_along_the_axes_inside_a_turned_volumes_bounds_meets_it_only_when_their_shapes_touch()
    {
        // The diamond's bounds reach 0.71 m along x and z; the cube sits in their corner, outside the diamond itself.
        var diamond = Box("Diamond", new Vector3(0, 2, 0), Vector3.One, trigger: true);
        diamond.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var log = diamond.AddComponent<TriggerLog>();
        // The cube's nearest corner, at 0.57 on x and z, is about 0.81 m from the diamond's
        // centre, past the face at 0.5 m.
        var cube = Box("Cube", new Vector3(0.62f, 2, 0.62f), new Vector3(0.1f, 0.1f, 0.1f), mass: 1);
        var rb = cube.GetComponent<Rigidbody>()!;
        rb.isKinematic = true;
        rb.useGravity = false;
        Steps(2);
        Assert.Empty(log.events);
        // This time the volume is moved and the body stays still; their centres now coincide.
        diamond.transform.position = new Vector3(0.62f, 2, 0.62f);
        Steps(1);
        Assert.Equal(new[] { "enter Cube" }, log.events);
    }

    [Fact]
    public void An_object_destroyed_inside_a_volume_is_reported_leaving_once_and_hears_nothing_more()
    {
        var zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var zoneLog = zone.AddComponent<TriggerLog>();
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        var crateLog = crate.AddComponent<TriggerLog>();
        Steps(5);
        GameObject.Destroy(crate);
        // More steps than the exit needs, so that a second report would show.
        Steps(5);
        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Equal(1, zoneLog.Count("exit"));
        // The entry is built from other.name during the call, so the name must still be readable
        // although the crate has been destroyed.
        Assert.Equal("exit Crate", zoneLog.events[^1]);
        // The destroyed side must not be called back about its own leaving.
        Assert.Equal(0, crateLog.Count("exit"));
    }

    [Fact]
    public void A_deactivated_trigger_ends_its_pairs_once_and_pairs_again_when_back()
    {
        var zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, mass: 1);
        var log = crate.AddComponent<TriggerLog>();
        Steps(3);
        zone.SetActive(false);
        Steps(3);
        zone.SetActive(true);
        Steps(1);
        // The first three steps give the enter and two stays. The three steps with the zone off
        // give a single exit, and the step after its return gives a fresh enter with no stay.
        Assert.Equal(new[] { "enter Zone", "stay Zone", "stay Zone", "exit Zone", "enter Zone" }, log.events);
    }

    /// <summary>
    /// Along a road: a strip as long as a road piece, short gates, one gate moved by game code and left lying long
    /// enough to settle, and one moved just before the body gets there — each is met once on the way.
    /// </summary>
    [Fact]
    public void A_body_riding_down_the_road_meets_each_resting_trigger_once_long_short_settled_or_just_moved()
    {
        // Reaches from z = 0 to 300. The ball starts at its near end and should stop near 160, so
        // an enter and no exit is expected.
        var strip = Box("Strip", new Vector3(0, 1, 150), new Vector3(4, 2, 300), trigger: true).AddComponent<TriggerLog>();
        var gates = new List<TriggerLog>();
        foreach (float z in new[] { 20f, 60f, 100f })
            gates.Add(Box("Gate", new Vector3(0, 1, z), new Vector3(4, 2, 1), trigger: true).AddComponent<TriggerLog>());
        // Both of these wait at x = 30, off the ball's path, until they are moved onto it.
        var settled = Box("Settled", new Vector3(30, 1, -50), new Vector3(4, 2, 1), trigger: true);
        var late = Box("Late", new Vector3(30, 1, -80), new Vector3(4, 2, 1), trigger: true);
        gates.Add(settled.AddComponent<TriggerLog>());
        gates.Add(late.AddComponent<TriggerLog>());
        var ball = Ball("Ball", new Vector3(0, 1, 0), 0.25f, mass: 1);
        var rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = false;
        rb.velocity = new Vector3(0, 0, 20);
        Steps(1);
        // The ball needs nearly 300 steps at 0.4 m each to get here, which leaves the gate lying
        // still for that long.
        settled.transform.position = new Vector3(0, 1, 120);
        Steps(300);
        // The ball is near z = 120 by now, so this gate is met within about 25 steps of being
        // moved.
        late.transform.position = new Vector3(0, 1, 130);
        Steps(100);
        Assert.True(ball.transform.position.Z > 150f, $"the ball got to {ball.transform.position.Z:0} m");
        Assert.Equal(1, strip.Count("enter"));
        Assert.Equal(0, strip.Count("exit"));
        foreach (var gate in gates)
        {
            Assert.Equal(1, gate.Count("enter"));
            Assert.Equal(1, gate.Count("exit"));
        }
    }

    /// <summary>
    /// In a world of many triggers the settled ones are indexed: one moved away in the step a moving body leaves the
    /// world is out of the index at once, and what it held hears it leave.
    /// </summary>
    [Fact]
    public void A_settled_trigger_moved_away_as_a_moving_body_leaves_the_world_is_left_at_once()
    {
        // Unit boxes 3 m apart and far from the rest, so they touch nothing and serve to raise the
        // number of triggers.
        for (int i = 0; i < 300; i++) Box("Far " + i, new Vector3(500 + 3 * i, 1, 500), Vector3.One, trigger: true);
        var zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var ball = Ball("Ball", new Vector3(0, 1, 0), 0.25f, mass: 1);
        ball.GetComponent<Rigidbody>()!.useGravity = false;
        var log = ball.AddComponent<TriggerLog>();
        // Falls freely, well away from the zone; its use is to be the moving body that leaves the
        // world.
        var cart = Ball("Cart", new Vector3(-50, 1, 0), 0.25f, mass: 1);
        Seconds(1);
        // Destroyed at the end of this frame, the cart leaves the world at the next step, when the zone is moved.
        GameObject.Destroy(cart);
        Steps(1);
        // Drops the enter and the stays gathered so far, so that the check below sees the events
        // of one step.
        log.events.Clear();
        // The ball has not moved, so its exit can come from nothing but the zone's new place.
        zone.transform.position = new Vector3(0, 1, 200);
        Steps(1);
        Assert.Equal(new[] { "exit Zone" }, log.events);
    }

    /// <summary>The corner volumes of one body: each meets only what its own corner touches.</summary>
    [Fact]
    public void The_corner_triggers_of_one_body_each_meet_only_what_their_own_corner_touches()
    {
        var car = new GameObject("Car");
        car.transform.position = new Vector3(0, 1, 0);
        var rb = car.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.useGravity = false;
        var corners = new Dictionary<string, TriggerLog>();
        foreach (var (name, x, z) in new[] { ("FR", 1f, 2f), ("FL", -1f, 2f), ("RR", 1f, -2f), ("RL", -1f, -2f) })
        {
            var corner = new GameObject(name);
            corner.transform.SetParent(car.transform, false);
            // The z offset of 2 m either way and the x offset of 1 m leave clear gaps between the
            // four volumes.
            corner.transform.localPosition = new Vector3(x, 0, z);
            var box = corner.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(0.5f, 1f, 0.8f);
            corners[name] = corner.AddComponent<TriggerLog>();
        }
        // FR covers x from 0.75 to 1.25 and the post from 1.15 to 1.65, an overlap of 0.1 m. One
        // volume round the whole car would meet the post too, so the three empty logs are what
        // show that the corners are tested separately.
        var post = Box("Post", new Vector3(1.4f, 1, 2), new Vector3(0.5f, 2, 0.5f)).AddComponent<TriggerLog>();
        Steps(2);
        Assert.Equal("enter Post", corners["FR"].events[0]);
        Assert.All(new[] { "FL", "RR", "RL" }, name => Assert.Empty(corners[name].events));
        // The post has no Rigidbody and still hears its side: an enter in the first step and a
        // stay in the second.
        Assert.Equal(new[] { "enter FR", "stay FR" }, post.events);
    }

    [Fact]
    public void Two_static_colliders_and_colliders_of_one_body_never_pair()
    {
        var zone = Box("Zone", new Vector3(0, 0, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        // Placed at x = 20, clear of the zone, so that the two cases do not mix.
        var body = Box("Body", new Vector3(20, 1, 0), Vector3.One, mass: 1);
        var sensor = new GameObject("Sensor");
        sensor.transform.SetParent(body.transform, false);
        var s = sensor.AddComponent<SphereCollider>();
        s.isTrigger = true;
        var sensorLog = sensor.AddComponent<TriggerLog>();
        // In five steps the body falls less than 0.1 m of the 0.5 m under its box; a longer run
        // would bring the ground into the result.
        Steps(5);
        Assert.Empty(log.events);      // the zone overlaps the static ground only
        Assert.Empty(sensorLog.events); // the sensor sits inside its own body's box
    }

    [Fact]
    public void Ignored_layers_neither_collide_nor_trigger()
    {
        World.IgnoreLayerCollision(8, 12);
        // Asks with the layers swapped, and through Physics instead of World: the rule has no
        // direction, and both give the same answer.
        Assert.True(Physics.GetIgnoreLayerCollision(12, 8));
        var floor = Box("Floor", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4));
        floor.layer = 8;
        var zone = Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 0.5f, 4), trigger: true);
        zone.layer = 8;
        var zoneLog = zone.AddComponent<TriggerLog>();
        // Starts above both the floor and the zone, so it must pass through the two of them on its
        // way down.
        var crate = Box("Crate", new Vector3(0, 3, 0), new Vector3(0.5f, 0.5f, 0.5f), mass: 1);
        crate.layer = 12;
        Seconds(2);
        // Resting on the ground puts its centre at 0.25; on the floor it would have stopped at
        // about 2.35.
        Assert.True(crate.transform.position.Y < 0.3f, "the crate fell through the ignored floor to the ground");
        Assert.Empty(zoneLog.events);
        // Lifts the rule again and checks that the pair reads as not ignored.
        World.IgnoreLayerCollision(8, 12, false);
        Assert.False(Physics.GetIgnoreLayerCollision(8, 12));
    }

    /// <summary>Moving triggers on one layer meet each other unless that layer ignores itself; a solid on another layer meets them unless those two layers are kept apart.</summary>
    [Theory]
    [InlineData(false, false, new[] { "Oncoming", "Post" })]
    [InlineData(true, false, new[] { "Post" })]
    [InlineData(false, true, new[] { "Oncoming" })]
    [InlineData(true, true, new string[0])]
    public void Moving_triggers_meet_what_the_layers_let_them(bool layerIgnoresItself, bool postLayerIgnored, string[] met)
    {
        if (layerIgnoresItself) World.IgnoreLayerCollision(9, 9);
        if (postLayerIgnored) World.IgnoreLayerCollision(9, 10);
        // Makes a trigger with a body of its own, free of gravity, so that it keeps its height and
        // moves along z at the given speed.
        GameObject Sensor(string name, float z, float speed)
        {
            var go = Box(name, new Vector3(0, 1, z), Vector3.One, mass: 1, trigger: true);
            go.layer = 9;
            var rb = go.GetComponent<Rigidbody>()!;
            rb.useGravity = false;
            rb.velocity = new Vector3(0, 0, speed);
            return go;
        }
        var runner = Sensor("Runner", 0, 5).AddComponent<TriggerLog>();
        // Closes on the runner at 10 m/s together, so the two meet near z = 5 after one second,
        // which is also where the post stands.
        Sensor("Oncoming", 10, -5);
        // Covers x from 0.25 to 0.75, reaching into the runner's path, which ends at x = 0.5. It
        // has no mass and is not a trigger, so it is the static solid on the other layer.
        Box("Post", new Vector3(0.5f, 1, 5), new Vector3(0.5f, 2, 0.5f)).layer = 10;
        Seconds(2);
        // Sorted by name because the two meetings fall close together and their order is not part
        // of the rule.
        Assert.Equal(met, runner.events.Where(e => e.StartsWith("enter ")).Select(e => e[6..]).Order());
        // After 2 s the runner is near z = 10, past everything it met, so each enter must have its
        // exit.
        Assert.Equal(runner.Count("enter"), runner.Count("exit"));
    }

    [Fact]
    public void A_contact_reports_the_other_collider_point_normal_and_speed_to_both_objects()
    {
        var ball = Ball("Ball", new Vector3(0, 3, 0), 0.5f, mass: 1);
        var log = ball.AddComponent<TriggerLog>();
        // The ground has no Rigidbody; it must be told of the contact all the same.
        var groundLog = Ground.AddComponent<TriggerLog>();
        Seconds(2);
        // A single entry after two seconds also means that the ball, once lying there, does not
        // report the contact anew.
        var hit = Assert.Single(log.contacts);
        Assert.Equal("Ground", hit.collider.name);
        Assert.True(hit.normal.Y > 0.9f, $"normal towards the ball, got {hit.normal}");
        Assert.InRange(hit.point.Y, -0.1f, 0.1f);
        // A free fall of 2.5 m ends at about 7 m/s, so the reported speed must be the one from
        // before the contact stopped the ball.
        Assert.InRange(hit.relativeVelocity.Length(), 5f, 7.5f); // fell about 2.5 m
        var back = Assert.Single(groundLog.contacts);
        Assert.Equal("Ball", back.collider.name);
        // The normal points towards whichever object receives the call: up for the ball, down for
        // the ground.
        Assert.True(back.normal.Y < -0.9f);
    }
}
