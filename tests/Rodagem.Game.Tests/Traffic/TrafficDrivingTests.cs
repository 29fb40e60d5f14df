/*
 * Tests the road traffic piece by piece in nearly empty scenes: cars that follow numbered
 * waypoints, signals, bullet damage, free lane cars with corner triggers, and cars on splines.
 * WayPoint, Car and StraightPath build the objects, and the tests place them so that distances and
 * times can be worked out by hand. Waypoint cars cruise at 10 units a second, which most of the
 * waits rely on. Contact is found by trigger boxes, so sizes and positions here decide when
 * something happens.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.RoadTraffic;

/// <summary>Waypoint cars, stop triggers, lane cars and their corners, spline cars, hits and explosions.</summary>
public sealed class TrafficDrivingTests : GameFixture
{
    /// <summary>
    /// The name carries the number and the tag marks it as a waypoint; both are needed for a car to
    /// recognise it. The box is a trigger, so cars drive through it.
    /// </summary>
    static GameObject WayPoint(int n, Vector3 at)
    {
        var marker = new GameObject(Vehicles_Lite.WayPointName(n)) { tag = Vehicles_Lite.WayPointTag };
        marker.transform.position = at;
        var box = marker.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4, 2, 2);
        return marker;
    }

    /// <summary>A waypoint car: driver on a kinematic body, a solid box, and a stop trigger 2.5 m ahead.</summary>
    static Vehicles_Lite Car(Vector3 at, float heading = 0f)
    {
        var root = new GameObject("Car");
        root.transform.SetPositionAndRotation(at, Quat.Euler(0, heading, 0));
        var body = root.AddComponent<Rigidbody>();
        // A kinematic body without gravity is moved by the driver script alone, yet still takes
        // part in trigger contacts.
        body.isKinematic = true;
        body.useGravity = false;
        root.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4f);
        var stop = new GameObject("Stop_Trigger");
        stop.transform.SetParent(root.transform, false);
        var box = stop.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Along the car the trigger runs from 3.5 - 1.5 = 2, level with the nose of the 4 long
        // body, to 5 ahead of the centre. It is a little narrower than the body, so things passing
        // close beside the car do not touch it.
        box.center = new Vector3(0, 0, 3.5f);
        box.size = new Vector3(1.6f, 1.2f, 3f);
        stop.AddComponent<Vehicles_Trigger>();
        // The driver is added last, when the body and the stop trigger are already in place.
        return root.AddComponent<Vehicles_Lite>();
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(17, 18)]
    [InlineData(39, 40)]
    [InlineData(40, 1)]
    public void A_car_reaching_a_waypoint_heads_for_the_next_and_after_forty_for_the_first(int reached, int next)
    {
        WayPoint(reached, Vector3.Zero);
        var following = WayPoint(next, new Vector3(0, 0, 60));
        // The waypoint's box reaches from -1 to 1, so a car at -0.5 overlaps it from the start and
        // picks its next target within three frames.
        var car = Car(new Vector3(0, 0, -0.5f));
        Frames(3);
        Assert.Same(following, car.target);
        Seconds(2);
        Assert.True(car.transform.position.Z > 15f, "it drives on towards the next waypoint");
    }

    [Fact]
    public void A_stopped_car_brakes_to_a_standstill_and_never_moves_again_once_the_way_is_clear()
    {
        var car = Car(Vector3.Zero);
        // No waypoint is in reach to give the car a target, so the test sets one far beyond the
        // wall.
        car.target = WayPoint(2, new Vector3(0, 0, 500));
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(0, 0, 30);
        wall.AddComponent<BoxCollider>().size = new Vector3(6, 3, 1);
        // The wall's near face is at 29.5 and the trigger reaches 5 ahead, so contact comes at
        // about z = 24.5, some 2.5 seconds into the drive.
        Assert.True(RunUntil(() => car._stop, 5));
        Assert.True(RunUntil(() => car.speed == 0f, 2));
        // With the wall gone nothing blocks the car, yet it must stay exactly where it stood: a
        // stop is final.
        GameObject.Destroy(wall);
        var where = car.transform.position;
        Seconds(5);
        Assert.Equal(0f, car.speed);
        Assert.Equal(where, car.transform.position);
    }

    [Fact]
    public void A_stop_trigger_passes_route_markers_of_both_tags_and_stops_for_anything_else()
    {
        var car = Car(Vector3.Zero);
        car.target = WayPoint(2, new Vector3(0, 0, 500));
        WayPoint(1, new Vector3(0, 0, 20));
        // This tag differs from the one WayPoint sets, and the stop trigger has to let both pass.
        var marker = new GameObject("Route marker") { tag = "waypoint" };
        marker.transform.position = new Vector3(0, 0, 40);
        var box = marker.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4, 2, 2);
        // At 10 a second the car covers about 45 in this time, which takes it past the markers at
        // 20 and 40.
        Seconds(4.5);
        Assert.False(car._stop);
        Assert.True(car.transform.position.Z > 40f);
        var other = new GameObject("Another car");
        // Six ahead, the other car's rear face is 4 from this car's centre, inside the trigger's 2
        // to 5 span but clear of the body.
        other.transform.position = car.transform.position + new Vector3(0, 0, 6);
        other.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4f);
        Frames(3);
        Assert.True(car._stop);
    }

    [Fact]
    public void A_loop_car_eases_down_before_a_red_signal_and_back_up_on_green_but_a_stopped_car_stays_stopped()
    {
        var signal = new GameObject("Traffic_Light").AddComponent<Traffic_Light>();
        (signal.green, signal.amber, signal.red) = (4f, 1f, 5f);
        signal.offset = 5f; // red from the start until 5 s, then green
        var zone = new GameObject("Signal_Zone") { tag = "waypoint" };
        // The zone covers z = 0 to 120, so both cars begin inside it and are still there when the
        // signal changes. Its "waypoint" tag keeps the stop triggers from treating it as an
        // obstacle.
        zone.transform.position = new Vector3(0, 0, 60);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(10, 3, 120);
        zone.AddComponent<Traffic_Light_Zone>().signal = signal;
        var car = Car(new Vector3(0, 0, 2));
        car.target = WayPoint(2, new Vector3(0, 0, 1000));
        // Three to the side leaves a gap of 1.2 between the bodies, so neither car sets off the
        // other's stop trigger.
        var halted = Car(new Vector3(3, 0, 2));
        halted.target = WayPoint(3, new Vector3(3, 0, 1000));
        Frames(1);
        halted.Stop();

        // At 3 seconds the signal is still red and the car creeps at 3. At 7 seconds it has been
        // green for about two, time enough to be back at 10. The halted car ignores both phases.
        Seconds(3);
        Assert.True(signal.stopping);
        Assert.Equal(3f, car.speed, 0.01f);
        Assert.False(car._stop);
        Seconds(4);
        Assert.False(signal.stopping);
        Assert.Equal(10f, car.speed, 0.01f);
        Assert.Equal(0f, halted.speed);
    }

    [Fact]
    public void Seven_hits_leave_a_vehicle_whole_the_eighth_blows_it_up_and_later_hits_only_score()
    {
        var driver = new GameObject("Car");
        var hull = new GameObject("Body");
        hull.transform.SetParent(driver.transform, false);
        hull.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4f);
        var hits = hull.AddComponent<Vehicle_Collider>();
        var fire = new GameObject("Fire");
        fire.transform.SetParent(hull.transform, false);
        fire.SetActive(false);
        hits.fire_smoke = fire;
        var blasts = 0;
        // The prefab's builder counts its calls, which shows that the blast is created once,
        // however many hits follow.
        hits.explosion = new Prefab("Blast", () => { blasts++; return new GameObject("Blast"); });
        Frames(1);
        // The component renames its object during the first frame, from "Body" to "vehicle".
        Assert.Equal("vehicle", hull.name);
        Assert.Equal(8, hits.life);

        for (int i = 0; i < 7; i++) hull.SendMessage("Bullet_Hit");
        Assert.False(hits.crashed);
        Assert.Same(driver.transform, hull.transform.parent);
        // Each hit scores 5: seven give 35, and the eighth and ninth bring it to 45, so a wreck
        // still earns points.
        Assert.Equal(35f, Score_Controller.score);

        hull.SendMessage("Bullet_Hit");
        Assert.True(hits.crashed);
        Assert.True(hits.explode);
        // The hull leaves its driver when it explodes, so the wreck flies on its own and the
        // driver's movement no longer carries it.
        Assert.Null(hull.transform.parent);
        Assert.True(fire.activeSelf);
        Assert.Equal(1, blasts);
        // The test gave the hull no Rigidbody, so the one found here comes from Vehicle_Collider,
        // and it must not be kinematic or the blast could not throw it.
        var wreck = hull.GetComponent<Rigidbody>()!;
        Assert.False(wreck.isKinematic);
        Assert.InRange(hits.explode_speed, 120f, 200f);
        Frames(3);
        Assert.True(wreck.velocity.Y > 5f, "the blast throws it up");

        hull.SendMessage("Bullet_Hit");
        Assert.Equal(1, blasts);
        Assert.Equal(45f, Score_Controller.score);
        Seconds(2.5);
        // The blast's push fades to exactly 0 instead of lasting as long as the wreck.
        Assert.Equal(0f, hits.explode_speed);
    }

    [Fact]
    public void A_lane_car_names_itself_drives_at_10_and_leaves_40_behind_the_player()
    {
        var player = new GameObject("Player");
        var car = new GameObject("Car").AddComponent<Vehicle_Curve>();
        car.free_lane = 2;
        Seconds(1);
        Assert.Equal("free_lane_2", car.name);
        Assert.Equal(10f, car.transform.position.Z, 0.2f);
        // The car is near z = 10, so a player at 52 is about 42 ahead, just over the limit of 40.
        player.transform.position = new Vector3(0, 0, 52);
        Frames(2);
        Assert.True(car.gameObject.IsDestroyed);
    }

    /// <summary>
    /// A front corner swings the nose away from the edge and a rear corner swings the tail away, so
    /// diagonally opposite corners turn the car the same way.
    /// </summary>
    [Theory]
    [InlineData("Trigger_FR", -40f)]
    [InlineData("Trigger_FL", 40f)]
    [InlineData("Trigger_RR", 40f)]
    [InlineData("Trigger_RL", -40f)]
    public void A_corner_touching_the_road_edge_turns_its_car_away_40_degrees_a_second(string corner, float degrees)
    {
        var car = new GameObject("Car");
        var body = car.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var trigger = new GameObject(corner);
        trigger.transform.SetParent(car.transform, false);
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = Vector3.One;
        trigger.AddComponent<Vehicle_Curve_Trigger>();
        var edge = new GameObject("Level");
        edge.AddComponent<BoxCollider>().size = new Vector3(3, 3, 3);
        Seconds(1);
        // The first step finds the overlap; every step after it turns the car.
        Assert.Equal(degrees * (1f - 0.02f), Mathx.DeltaAngle(0f, car.transform.eulerAngles.Y), 1.5f);
        // The boxes still overlap, but the turning stops: the trigger reacts to the name "Level"
        // and keeps checking it during the contact.
        edge.name = "Wall";
        float heading = car.transform.eulerAngles.Y;
        Seconds(0.5);
        Assert.Equal(heading, car.transform.eulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// An open path along z with values of 0, so cars run on the line without a sideways shift.
    /// Points, values and closed must be set before Build, which works from them.
    /// </summary>
    static SplinePath StraightPath(float length)
    {
        var path = new GameObject("Path").AddComponent<SplinePath>();
        path.points = [Vector3.Zero, new Vector3(0, 0, length / 2), new Vector3(0, 0, length)];
        path.values = [0f, 0f, 0f];
        path.closed = false;
        path.Build();
        return path;
    }

    /// <summary>
    /// At 0.5 a second for 2.4 seconds the car reaches 1.2 path lengths. Once and ClampForever hold
    /// it at 100, Loop and Default keep the remainder 0.2, which is z = 20, and PingPong turns back
    /// to 0.8, which is z = 80.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 100f)]
    [InlineData(WrapMode.ClampForever, 100f)]
    [InlineData(WrapMode.Loop, 20f)]
    [InlineData(WrapMode.Default, 20f)]
    [InlineData(WrapMode.PingPong, 80f)]
    public void A_spline_car_stops_at_the_end_with_Once_and_starts_over_with_Loop(WrapMode mode, float expectedZ)
    {
        var path = StraightPath(100f);
        var car = new GameObject("Car").AddComponent<CarAnimator>();
        car.spline = path;
        car.wrapMode = mode;
        car.speed = 0.5f;
        car.passedTime = 0f;
        Seconds(2.4);
        // passedTime is now 1.2 (less the start's random nudge, which 0 replaced).
        Assert.Equal(expectedZ, car.transform.position.Z, 1.5f);
    }

    [Fact]
    public void Twenty_spline_cars_start_evenly_spaced_and_a_path_is_ridden_at_a_steady_speed()
    {
        for (int k = 1; k <= 20; k++)
        {
            var car = new GameObject("Vehicle (" + k + ")").AddComponent<CarAnimator>();
            // The number in the name sets the start, a twentieth of the path per car: car 5 starts
            // near 0.25 and car 20 near 1. A random nudge of about -0.01 to 0.02 is added.
            Assert.InRange(car.passedTime, 0.05f * k - 0.0101f, 0.05f * k + 0.0201f);
        }
        var other = new GameObject("Truck").AddComponent<CarAnimator>();
        // A name without a number counts as 0, leaving just the nudge.
        Assert.InRange(other.passedTime, -0.0101f, 0.0201f);

        // An uneven closed loop: equal steps of the parameter are equal steps along it.
        var path = new GameObject("Loop").AddComponent<SplinePath>();
        path.points = [new(0, 0, 0), new(80, 0, 0), new(90, 0, 40), new(20, 0, 60), new(-10, 0, 30)];
        path.values = [2f, 2f, -4f, -4f, 0f];
        path.Build();
        var steps = Enumerable.Range(0, 101).Select(i => path.GetPosition(i / 100f)).ToArray();
        float step = path.length / 100f;
        // The 101 samples give 100 gaps. Straight distances cut the bends slightly short, hence
        // the 3 percent allowance.
        for (int i = 1; i < steps.Length; i++) Assert.Equal(step, Vector3.Distance(steps[i - 1], steps[i]), step * 0.03f);
        Assert.Equal(Vector3.Zero, path.GetPosition(0f));
        // On a closed path the parameter 1 comes back to the first point, the same place as 0.
        Assert.Equal(Vector3.Zero, path.GetPosition(1f));
        Assert.Equal(2f, path.GetCustomValue(0f), 0.001f);
        // The car keeps to the side the custom value gives: half of it, to the left of its heading (here +x) for a positive value.
        var rider = new GameObject("Car").AddComponent<CarAnimator>();
        rider.spline = path;
        rider.wrapMode = WrapMode.Loop;
        // Speed and time of 0 hold the rider at the first point, where the value is 2 and the
        // shift therefore 1.
        rider.speed = 0f;
        rider.passedTime = 0f;
        Frames(1);
        Assert.Equal(1f, rider.transform.position.Z, 0.3f);
    }

    [Fact]
    public void A_waypoint_marker_stands_on_its_own_without_its_collider()
    {
        var route = new GameObject("Route");
        route.transform.position = new Vector3(5, 0, 5);
        var marker = new GameObject("Point");
        marker.transform.SetParent(route.transform, false);
        marker.transform.localPosition = new Vector3(1, 0, 0);
        var collider = marker.AddComponent<BoxCollider>();
        marker.AddComponent<WayPoints>();
        // No frame is run first, so the marker must detach and switch off its collider as soon as
        // the component is added. Its world position survives the detaching: 5 + 1 = 6 in x.
        Assert.Null(marker.transform.parent);
        Assert.Equal(new Vector3(6, 0, 5), marker.transform.position);
        Assert.False(collider.enabled);
    }
}
