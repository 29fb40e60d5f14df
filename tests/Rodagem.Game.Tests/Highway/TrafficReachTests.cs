using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Highway;

/// <summary>When a traffic vehicle and a rival's sensors are in the physics world, and when they stay out of it.</summary>
public sealed class TrafficReachTests : GameFixture
{
    static readonly Prefab Sedan = TrafficVehicles.Template(VehicleKind.Sedan, [0f], oncoming: false, night: false, speed: 0f);

    static GameObject Vehicle(float z) => GameObject.Instantiate(Sedan, new Vector3(0f, 0.15f, z), Quaternion.Identity);

    static bool InWorld(GameObject vehicle) => vehicle.transform.Find("vehicle")!.GetComponent<BoxCollider>()!.enabled;

    static bool SensorsOn(GameObject rival)
    {
        var colliders = new List<BoxCollider>();
        rival.GetComponentsInChildren(colliders, includeInactive: true);
        return colliders.Where(c => c.isTrigger).All(c => c.enabled);
    }

    [Theory]
    // Ahead: joined within 300 of the player, kept while within 200 ahead.
    [InlineData(150f, 0f, null, true)]
    [InlineData(250f, 0f, null, false)]
    [InlineData(250f, 0f, 230f, true)]
    // Behind the player: kept for 40, then only while a rival is near.
    [InlineData(-30f, 0f, null, true)]
    [InlineData(-60f, 0f, null, false)]
    [InlineData(-60f, 0f, -100f, true)]
    [InlineData(-60f, 0f, -50f, true)]
    [InlineData(-60f, 0f, -30f, false)]
    // Never in reach of the player: a rival beside it does not bring it in.
    [InlineData(400f, 0f, 390f, false)]
    public void A_joined_vehicle_is_in_the_world_only_near_the_player_or_a_rival(float vehicleZ, float playerZ, float? rivalZ, bool expected)
    {
        var player = new GameObject("Player") { tag = "Player" };
        // The player starts beside the vehicle, unless it is never to come within reach.
        bool reached = MathF.Abs(vehicleZ - playerZ) < 300f;
        player.transform.position = new Vector3(0f, 0f, reached ? vehicleZ : playerZ);
        var vehicle = Vehicle(vehicleZ);
        Frames(2);
        Assert.Equal(reached, InWorld(vehicle));
        player.transform.position = new Vector3(0f, 0f, playerZ);
        if (rivalZ is { } z) RivalPrefab.Create(new RivalEntry("Challenger (1)", 40f, 4f), new Vector3(0f, 0f, z));
        Frames(3);
        Assert.Equal(expected, InWorld(vehicle));
    }

    [Fact]
    public void A_rivals_sensors_leave_the_world_while_no_joined_vehicle_is_near_and_come_back_before_one_arrives()
    {
        new GameObject("Player") { tag = "Player" };
        var rival = RivalPrefab.Create(new RivalEntry("Challenger (1)", 40f, 4f), new Vector3(0f, 0f, 0f));
        Frames(2);
        Assert.False(SensorsOn(rival));

        var vehicle = Vehicle(100f);
        Frames(2);
        Assert.False(SensorsOn(rival));
        vehicle.transform.position = new Vector3(0f, 0.15f, 55f);
        Frames(1);
        Assert.True(SensorsOn(rival));
        // The lane sensors reach 33 ahead: the vehicle is not yet inside any of them.
        Assert.Equal("free", rival.transform.Find("Lanes")!.GetChild(0).gameObject.name);

        vehicle.transform.position = new Vector3(0f, 0.15f, 20f);
        Frames(2);
        Assert.Equal("busy", rival.transform.Find("Lanes")!.GetChild(1).gameObject.name);

        Traffic.Remove(vehicle);
        Frames(2);
        Assert.False(SensorsOn(rival));
    }
}
