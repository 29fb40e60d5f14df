/*
 * Checks the life of road traffic: spawners drop vehicles, vehicles choose a speed by their side
 * of the road, drive along their heading and leave once they are far behind the player. Further
 * tests cover crashes, the headlight warning given to a player on the far side, and the reuse of
 * pooled vehicles. Most scenes are built by hand from the small helpers here, while the last two
 * tests use the real vehicle templates. Time moves in frames of 1/60 s, so a vehicle at speed 40
 * covers about 0.667 a frame, and several limits below follow from that step.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Highway;

public sealed class TrafficTests : GameFixture
{
    /// <summary>
    /// The tag lets tests count drops with CountWithTag; the component makes each drop drive like
    /// real traffic.
    /// </summary>
    static readonly Prefab Marker = new("Car", () =>
    {
        var car = new GameObject("Car") { tag = "vehicle" };
        car.AddComponent<Endless_Vehicles>();
        return car;
    });

    static GameObject Player(float z)
    {
        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = new Vector3(0, 0, z);
        return player;
    }

    /// <summary>
    /// The position and heading are set before the component is added, so it meets them already in
    /// place; the speed tests depend on the X given here.
    /// </summary>
    static Endless_Vehicles Vehicle(float x, float z, float heading = 0f)
    {
        var go = new GameObject("Car");
        go.transform.SetPositionAndRotation(new Vector3(x, 0.15f, z), Quat.Euler(0, heading, 0));
        return go.AddComponent<Endless_Vehicles>();
    }

    [Fact]
    public void The_spawner_drops_a_vehicle_every_1_to_1_2_s_and_stops_at_the_finish_line()
    {
        GamePlay_Controller.is_two_way_set = true;
        new GameObject("FinishLine").transform.position = new Vector3(0, 0, 2200);
        var go = new GameObject("Spawner");
        go.transform.position = new Vector3(5, 3, 0);
        var spawner = go.AddComponent<Endless_Vehicle_Creator>();
        spawner.vehicle.Add(Marker);
        // Adding the component already moves the spawner to the middle of the road at height 0.15,
        // before any frame runs.
        Assert.Equal(new Vector3(0, 0.15f, 0), go.transform.position);

        Seconds(0.98);
        Assert.Equal(0, GameObject.CountWithTag("vehicle"));
        Assert.True(Endless_Vehicle_Creator.two_way);
        // This brings the time to 1.23 s: past the longest first wait of 1.2 s, but short of 2 s,
        // the earliest a second drop could come.
        Seconds(0.25);
        Assert.Equal(1, GameObject.CountWithTag("vehicle"));
        Assert.InRange(spawner.interval, 1f, 1.2f);

        Assert.True(RunUntil(() => go.IsDestroyed, 30));
        // Covering 2200 in about 27.5 s works out at 80 units a second.
        Assert.InRange(Engine.Time.time, 27.4, 27.6);
        int made = GameObject.CountWithTag("vehicle");
        // Over 27.5 s, waits of 1.2 s give about 22 drops and waits of 1 s about 27; the band
        // leaves a little room for frame rounding.
        Assert.InRange(made, 22, 28);
        Seconds(5);
        // There is no player in this scene, so no vehicle is removed for being left behind, and an
        // unchanged count means that nothing new was dropped.
        Assert.Equal(made, GameObject.CountWithTag("vehicle"));
    }

    /// <summary>
    /// At X -10 a vehicle still has the near side's speed of 10, while at -12 it has 40, so the
    /// boundary lies beyond -10.
    /// </summary>
    [Theory]
    [InlineData(-12f, 40f)]
    [InlineData(-10f, 10f)]
    [InlineData(4f, 10f)]
    public void A_vehicle_on_the_far_side_drives_at_40_and_names_itself(float x, float speed)
    {
        var vehicle = Vehicle(x, 100f);
        Frames(1);
        Assert.Equal(speed, vehicle.speed);
        Assert.Equal("vehicle", vehicle.name);
    }

    [Fact]
    public void A_vehicle_drives_along_its_heading_and_leaves_the_road_200_behind_the_player()
    {
        var player = Player(0f);
        var oncoming = Vehicle(-12f, 100f, heading: 180f);
        Seconds(1);
        // At 40 a second, one second of driving towards negative Z takes it from 100 to 60.
        Assert.Equal(60f, oncoming.transform.position.Z, 0.5f);
        Assert.Equal(-12f, oncoming.transform.position.X, 0.01f);
        Assert.True(RunUntil(() => !oncoming.gameObject.activeInHierarchy, 10));
        // The check happens once a frame, so the vehicle may overshoot -200 by up to one step of
        // 0.667, hence the limit of -200.7.
        Assert.InRange(oncoming.transform.position.Z, -200.7f, -200f);
        Assert.True(oncoming.gameObject.IsDestroyed);
        Assert.True(player.activeSelf);
    }

    [Fact]
    public void While_the_player_is_away_vehicles_skip_the_check_and_look_it_up_again()
    {
        var player = Player(0f);
        var vehicle = Vehicle(0f, 0f);
        Frames(1);
        // The player is moved and switched off with no frame between, so the vehicle never sees it
        // active at 500. It would otherwise be 500 behind and removed at once, which is what
        // happens when the player returns.
        player.transform.position = new Vector3(0, 0, 500f);
        player.SetActive(false);
        Frames(2);
        Assert.Null(vehicle.player);
        Assert.False(vehicle.gameObject.IsDestroyed);
        player.SetActive(true);
        Frames(2);
        Assert.True(vehicle.gameObject.IsDestroyed);
    }

    [Fact]
    public void The_player_hitting_a_vehicle_stops_it_where_it_was_hit()
    {
        var logged = new List<string>();
        // The sink is shared by the whole program, so the finally block puts the default back even
        // when an assertion fails.
        Log.Sink = (_, line) => logged.Add(line);
        try
        {
            var vehicle = Vehicle(0f, 10f);
            var other = new GameObject("Rival").AddComponent<SphereCollider>();
            vehicle.OnCollisionEnter(new Collision { collider = other });
            Assert.Equal(10f, vehicle.speed);
            var bike = Player(0f);
            // The wheel has no tag of its own; the vehicle has to recognise the player through the
            // wheel's parent.
            var wheel = new GameObject("Wheel");
            wheel.transform.SetParent(bike.transform);
            vehicle.OnCollisionEnter(new Collision { collider = wheel.AddComponent<SphereCollider>() });
            Assert.Equal(0f, vehicle.speed);
            Assert.Contains("Player Crashed", logged);
        }
        finally { Log.Sink = Log.DefaultSink; }
    }

    [Fact]
    public void The_single_spawner_drops_its_second_vehicle_where_it_stands_and_goes()
    {
        var go = new GameObject("Single");
        go.transform.position = new Vector3(4f, 0.15f, 140f);
        var single = go.AddComponent<Endless_Vehicle_Creator_Single>();
        single.vehicle.Add(new Prefab("First", () => new GameObject("First") { tag = "first" }));
        single.vehicle.Add(Marker);
        Frames(1);
        var made = GameObject.FindWithTag("vehicle")!.transform.position;
        Assert.Equal((4f, 0.15f), (made.X, made.Y));
        // The new vehicle already drives during the frame in which it is dropped: speed 10 for
        // 1/60 s adds about 0.167 to 140.
        Assert.Equal(140f + 10f / 60f, made.Z, 0.001f);
        Assert.Equal(0, GameObject.CountWithTag("first"));
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Warned_oncoming_far_side_headlights_flash_until_the_vehicle_goes()
    {
        var near = Headlights(-8f);
        var far = Headlights(-12f);
        Frames(1);
        // Both get the same message, but only the one at X -12 reacts, and it lights up at once,
        // without waiting for a frame.
        near.lights.SendMessage("Warning");
        far.lights.SendMessage("Warning");
        Assert.False(near.left.activeSelf);
        Assert.True(far.left.activeSelf && far.right.activeSelf);
        // The flares change state every 0.2 s: lit at the warning, dark at 0.21 s and lit again at
        // 0.41 s.
        Seconds(0.21);
        Assert.False(far.left.activeSelf || far.right.activeSelf);
        Seconds(0.2);
        Assert.True(far.left.activeSelf);
        Assert.InRange(far.lights.GetComponent<Endless_Lights_Front_High>()!.horn, 1, 2);
    }

    [Fact]
    public void The_detector_warns_only_for_the_player_on_the_far_side()
    {
        int warned = 0;
        var near = new GameObject("Detector").AddComponent<Endless_Player_Detector>();
        // The detector is moved after its component was added, so its side of the road has to be
        // read when something enters, not when it is created.
        near.transform.position = new Vector3(-10f, 0, 0);
        var far = new GameObject("Detector").AddComponent<Endless_Player_Detector>();
        far.transform.position = new Vector3(-12f, 0, 0);
        var lights = new GameObject("Headlights").AddComponent<WarningCounter>();
        lights.warned = () => warned++;
        // Both detectors warn the same object, so one counter shows that the first two entries
        // sent nothing and the third sent exactly one warning.
        near.headlights_front = far.headlights_front = lights.gameObject;
        var player = Player(0f).AddComponent<SphereCollider>();
        var rival = new GameObject("Rival") { tag = "challenger" }.AddComponent<SphereCollider>();
        near.OnTriggerEnter(player);
        far.OnTriggerEnter(rival);
        Assert.Equal(0, warned);
        far.OnTriggerEnter(player);
        Assert.Equal(1, warned);
    }

    /// <summary>
    /// Stands in for the headlights and is reached by the method name Warning, so renaming that
    /// method would break the count.
    /// </summary>
    sealed class WarningCounter : Behaviour
    {
        public Action warned = () => { };
        public void Warning() => warned();
    }

    (GameObject lights, GameObject left, GameObject right) Headlights(float x)
    {
        var vehicle = new GameObject("vehicle");
        vehicle.transform.position = new Vector3(x, 0, 0);
        var front = new GameObject("Headlights");
        // Passing false keeps the local position at zero, so the headlights take on the vehicle's
        // X, which decides whether they flash.
        front.transform.SetParent(vehicle.transform, false);
        var flares = front.AddComponent<Endless_Lights_Front_High>();
        flares.lights_left = new GameObject("Left");
        flares.lights_right = new GameObject("Right");
        flares.lights_left.SetActive(false);
        flares.lights_right.SetActive(false);
        return (front, flares.lights_left, flares.lights_right);
    }

    [Fact]
    public void A_pooled_vehicle_comes_back_fresh_for_the_next_drop_of_its_template()
    {
        var template = HighwayBuilder.TrafficVehicle(VehicleKind.Sedan, 1, oncoming: true, laneX: -12f);
        var player = Player(0f);
        // The spawn point gives X 0 and no turn; the template's own lane and oncoming heading
        // replace them, as the checks below show.
        var first = Traffic.Spawn(template, new Vector3(0, 0.15f, 100f), Quaternion.Identity);
        Frames(1);
        var drive = first.GetComponent<Endless_Vehicles>()!;
        Assert.Equal((40f, "vehicle"), (drive.speed, first.name));
        Assert.Equal(-12f, first.transform.position.X, 0.001f);
        Assert.True(Quat.Angle(Quat.Euler(0, 180f, 0), first.transform.rotation) < 0.01f);
        // The lit flares and the zero speed are leftovers that must be gone when this vehicle is
        // used again.
        first.transform.Find("Headlights")!.gameObject.SendMessage("Warning");
        drive.speed = 0f;
        // The vehicle near Z 99 is now about 300 behind the player, past the limit of 200, so it
        // is switched off and kept for reuse.
        player.transform.position = new Vector3(0, 0, 400f);
        Frames(1);
        Assert.False(first.activeSelf);

        var again = Traffic.Spawn(template, new Vector3(0, 0.15f, 700f), Quaternion.Identity);
        Assert.Same(first, again);
        Frames(1);
        Assert.True(again.activeInHierarchy);
        var p = again.transform.position;
        Assert.Equal(-12f, p.X, 0.001f);
        // The reused vehicle starts from its new drop point and drives one frame at 40 towards
        // negative Z, to about 699.33.
        Assert.Equal(700f - 40f / 60f, p.Z, 0.001f);
        Assert.Equal(40f, drive.speed);
        Assert.False(again.transform.Find("Headlights/Flare_Left")!.gameObject.activeSelf);
        var other = Traffic.Spawn(template, new Vector3(0, 0.15f, 800f), Quaternion.Identity);
        // The only pooled vehicle is back on the road, so the next drop of the same template needs
        // a different object.
        Assert.NotSame(first, other);
    }

    [Fact]
    public void Every_template_carries_the_names_and_tags_the_sensors_look_for()
    {
        foreach (var kind in Enum.GetValues<VehicleKind>())
        {
            var vehicle = GameObject.Instantiate(HighwayBuilder.TrafficVehicle(kind, 0, oncoming: true, laneX: -12f));
            Assert.Equal("vehicle", vehicle.transform.Find("vehicle")!.tag);
            Assert.False(vehicle.transform.Find("vehicle")!.GetComponent<BoxCollider>()!.isTrigger);
            Assert.Equal("vehicle_A", vehicle.transform.Find("Side_A")!.tag);
            Assert.Equal("vehicle_B", vehicle.transform.Find("Side_B")!.tag);
            Assert.NotNull(vehicle.transform.Find("Player_Detector")!.GetComponent<Endless_Player_Detector>());
            // The lights may sit on inactive objects, so the search includes those.
            Assert.NotNull(vehicle.GetComponentInChildren<Endless_Lights_Front_High>(includeInactive: true)!.horn_02);
            GameObject.Destroy(vehicle);
        }
        // The destroyed vehicles are counted only after a frame has run, which gives their removal
        // time to finish.
        Frames(1);
        Assert.Equal(0, GameObject.CountWithTag("vehicle"));
    }
}
