/*
 * Runs the complete free-ride city by night and by day and checks its scenery, looping traffic,
 * autopilot, bike hand-over, street reset and pause. Each test installs the game itself, sets the
 * mode and only then loads the scene, because the scene is built from that state. After that the
 * tests advance simulated time and look objects up by name or tag. Cars gathers the loop traffic
 * through its spawn points.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.RoadTraffic;

/// <summary>The free-ride city as the game builds it: its traffic and world pieces in place and at work.</summary>
public sealed class FreeRideCityTests : GameFixture
{
    /// <summary>
    /// The fixture's own installation is switched off because these tests install the game with
    /// launch options of their own.
    /// </summary>
    public FreeRideCityTests() : base(installGame: false) { }

    /// <summary>
    /// The order matters: Install receives the start scene and autopilot choice, the mode is
    /// written next, and loading comes last. The callers pair mode 3 with the night city and mode 2
    /// with the day city.
    /// </summary>
    void Load(string scene, int mode, bool autopilot = false)
    {
        GameSetup.Install(Engine, new GameLaunch { StartScene = scene, Autopilot = autopilot });
        Controller_01.mode = mode;
        Engine.LoadSceneNow(scene);
    }

    [Fact]
    public void The_night_city_has_its_loop_traffic_rain_lamps_and_sea_and_its_cars_go_round()
    {
        Load("FreeMode_Night", 3);
        Assert.True(Controller_01.can_play);
        Assert.True(GamePlay_Controller.night_set);
        Assert.Equal(40, GameObject.CountWithTag(Vehicles_Lite.WayPointTag));
        // The count alone would allow a gap or a doubled number, so each name from 1 to 40 is
        // looked up as well.
        for (int n = 1; n <= 40; n++) Assert.NotNull(GameObject.Find(Vehicles_Lite.WayPointName(n)));
        for (int k = 1; k <= 20; k++) Assert.NotNull(GameObject.Find("Vehicle (" + k + ")")?.GetComponent<CarAnimator>());
        Assert.NotNull(GameObject.Find("Rain")?.GetComponent<Rain_Effect>());
        Assert.NotNull(GameObject.Find("Sea")?.GetComponent<Sea>());
        Assert.Null(GameObject.Find("Sun"));
        Assert.NotNull(GameObject.Find("Lamp_Light")?.GetComponent<Light>());
        Assert.Equal(8, GameObject.CountWithTag(Traffic_Light.Tag));

        Seconds(1);
        Assert.True(Physics.GetIgnoreLayerCollision(IgnoreCollision.TrafficLayer, IgnoreCollision.SceneryLayer));
        Assert.Null(GameObject.Find("Parked_Bike"));
        var cars = Cars();
        Assert.Equal(14, cars.Count);
        Assert.All(cars, c => Assert.NotNull(c.target));
        // Starting places and first targets are kept in the order of the cars list, so IndexOf can
        // pair each car with its own entry later.
        var start = cars.Select(c => c.transform.position).ToArray();
        var firstTargets = cars.Select(c => c.target!.name).ToArray();

        Seconds(40);
        Assert.All(cars, c => Assert.Equal(0, c.transform.position.Y, 0.01f));
        // This is straight-line distance, not distance driven, so a car that has come round near
        // its start counts as not moved. Two of the 14 cars may fall short without failing the
        // test.
        int moved = cars.Count(c => Vector3.Distance(c.transform.position, start[cars.IndexOf(c)]) > 150f);
        Assert.True(moved >= 12, $"{moved} of the loop's cars went well round");
        Assert.True(cars.Count(c => c.target!.name != firstTargets[cars.IndexOf(c)]) >= 12);
        Assert.True(GameObject.Find("Coast_Spawner_1")!.transform.position.Z < CityPlan.CoastNorth);
        Assert.True(GameObject.FindWithTag("Player") != null);
    }

    [Fact]
    public void The_day_city_has_its_sun_and_the_parked_bike_and_the_autopilot_cruises_it_without_a_crash()
    {
        Load("FreeMode_Day", 2, autopilot: true);
        Assert.False(GamePlay_Controller.night_set);
        Assert.NotNull(GameObject.Find("Sun")?.GetComponent<SunLight>());
        Assert.Null(GameObject.Find("Rain"));
        var bike = GameObject.Find("Player")!;
        Seconds(60);
        Assert.NotNull(GameObject.Find("Parked_Bike"));
        Assert.False(Controller_01.crashed);
        // Over 60 seconds this range means an average of roughly 6 to 20 units of distance a
        // second: the autopilot must neither stall nor race.
        Assert.InRange(Odometer.distance, 350f, 1200f);
        var tank = GameObject.Find("Parked_Bike")!.GetComponentInChildren<ColorUpdate>()!;
        Assert.Equal(1, tank.color);
        // The odometer would also grow by circling on the spot, so the bike must end well away
        // from its start too.
        Assert.True(Vector3.Distance(bike.transform.position, CityPlan.Start) > 100f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_start_holder_gives_way_to_the_one_bike_that_is_ridden_followed_and_crashed(int mission)
    {
        // Case 0 becomes a null mission, a plain free ride; case 2 starts a mission, which
        // ApplyMission puts into effect before the scene is loaded.
        GameSetup.Install(Engine, new GameLaunch { StartScene = "FreeMode_Day", Mission = mission > 0 ? mission : null });
        Controller_01.mode = 2;
        GameLaunch.Current.ApplyMission();
        Engine.LoadSceneNow("FreeMode_Day");
        Frames(2);
        Assert.Null(GameObject.Find(Player_Parent.ObjectName));
        // The bike is taken from Player_Update because on a mission it is still hidden here, and a
        // search by name could miss it. The later search for "Player" must then return this same
        // object.
        var bike = GameObject.Find("Player_Update")!.GetComponent<Player_Update>()!.player_new!;
        Assert.Equal("Player", bike.name);
        Assert.NotNull(bike.GetComponent<BikeControl>());
        Assert.Equal(CityPlan.Start.X, bike.transform.position.X, 0.5f);
        Assert.Equal(CityPlan.Start.Z, bike.transform.position.Z, 0.5f);
        Assert.NotNull(bike.GetComponent<Street_Reset>());
        // On a mission the player walks first: the bike waits, hidden, for them to get on.
        if (mission > 0)
        {
            Assert.Same(bike, GameObject.Find("Player_Manager")!.GetComponent<Player_Manager>()!.player_onbike);
            Seconds(4.5);
            // The key is held for one frame and released, so the game sees a single press to get
            // on.
            Engine.Input.SetKey(Key.F, true);
            Frames(1);
            Engine.Input.SetKey(Key.F, false);
            Frames(2);
            Assert.True(bike.activeSelf);
        }
        Assert.Same(bike, GameObject.Find("Player"));
        Frames(2);
        Assert.Same(bike, GameObject.FindWithTag("MainCamera")!.GetComponent<BikeCamera>()!.target);

        // The crash is sent as a message to the bike, must set the player's crashed flag at once,
        // and brings up the score table within two seconds.
        bike.SendMessage("Crash");
        Assert.True(Player.crashed);
        Seconds(2);
        Assert.NotNull(GameObject.Find("Scoretable"));
    }

    [Fact]
    public void The_reset_puts_a_bike_off_the_streets_back_in_a_lane()
    {
        Load("FreeMode_Day", 2);
        var bike = GameObject.Find("Player")!;
        Frames(5);
        // Into the park of block (1, 3): the nearest lane is a grid street beside it.
        bike.transform.position = new Vector3(-80f, PlayerBikePrefab.RestHeight, 80f);
        // A one-frame press of G asks for the reset, and 30 frames then give the bike time to be
        // moved and settle.
        Engine.Input.SetKey(Key.G, true);
        Frames(1);
        Engine.Input.SetKey(Key.G, false);
        Frames(30);
        var p = bike.transform.position;
        // Streets run along both axes, so being within half a street's width of a line in X or in
        // Z is enough.
        bool onLine = CityPlan.Lines.Any(l => MathF.Abs(p.X - l) < CityPlan.StreetWidth / 2 || MathF.Abs(p.Z - l) < CityPlan.StreetWidth / 2);
        Assert.True(onLine, $"back on a street at {p}");
    }

    [Fact]
    public void Escape_pauses_the_ride_and_the_pause_overlay_leads_back_to_the_menu()
    {
        Load("FreeMode_Day", 2);
        Frames(5);
        Engine.Input.SetKey(Key.Escape, true);
        Frames(1);
        Engine.Input.SetKey(Key.Escape, false);
        Frames(1);
        // Pausing works by two switches, the time scale at 0 and can_play off.
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Controller_01.can_play);
        GameObject.Find("Pause")!.transform.Find("Panel/Button_MainMenu")!.GetComponent<Button>()!.Press();
        Assert.True(RunUntil(() => Engine.ActiveScene == "Loading_MainMenu", 2));
        // Leaving through the menu must restore the time scale, or the next scene would stay
        // frozen.
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Visits spawn points 1 to 40 in order and skips those that are missing or hold no car, so the
    /// list may be much shorter than 40. A spawned car must carry Vehicles_Lite on its root object,
    /// otherwise a null would enter the list.
    /// </summary>
    static List<Vehicles_Lite> Cars()
    {
        var list = new List<Vehicles_Lite>();
        foreach (var spawn in Enumerable.Range(1, 40).Select(n => GameObject.Find("Vehicles_Spawn_" + n)))
            if (spawn?.GetComponent<Vehicles_WayPoints>()?.vehicles_clone is { } car) list.Add(car.GetComponent<Vehicles_Lite>()!);
        return list;
    }
}
