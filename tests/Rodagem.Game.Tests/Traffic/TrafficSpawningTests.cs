/*
 * Steps the game forward and checks what the traffic spawners and model choosers leave in the
 * world. The spawners all get the same marker prefab, whose copies carry the tag that the search
 * helper looks for, so a test can count and locate them. The moving spawners are judged by the
 * cars left behind: at a fixed speed, the distance between two cars gives the time between their
 * drops.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.RoadTraffic;

/// <summary>Spawn points, moving spawners and the model choosers.</summary>
public sealed class TrafficSpawningTests : GameFixture
{
    static readonly Prefab Marker = new("Spawned", () => new GameObject("Spawned") { tag = "vehicle" });

    static List<GameObject> Spawned()
    {
        var list = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("vehicle", list);
        return list;
    }

    [Fact]
    public void Spawn_points_place_one_vehicle_each_on_their_first_frame()
    {
        var a = new GameObject("A");
        a.transform.position = new Vector3(3, 0, 7);
        var one = a.AddComponent<Vehicle_Creator>();
        // The array holds two markers, yet only one car is expected from it: its entries are
        // choices, not a list to spawn in full.
        one.vehicles = [Marker, Marker];
        var b = new GameObject("B").AddComponent<Vehicles_Creator>();
        b.vehicles = Enumerable.Repeat(Marker, 10).ToArray();
        var c = new GameObject("C");
        c.transform.SetParent(a.transform, false);
        var loop = c.AddComponent<Vehicles_WayPoints>();
        loop.vehicles = [Marker];
        Frames(3);
        Assert.Equal(3, Spawned().Count);
        Assert.Same(a.transform, one.vehicles_clone!.transform.parent);
        Assert.Equal(new Vector3(3, 0, 7), one.vehicles_clone.transform.position);
        Assert.Equal(1, b.transform.childCount);
        // The first two spawners keep the car under their own transform. This one leaves it at the
        // scene root, although the spawner itself is a child of A.
        Assert.Null(loop.vehicles_clone!.transform.parent);
    }

    [Fact]
    public void A_curve_spawner_drives_ahead_at_80_and_drops_a_car_every_1_to_2_seconds()
    {
        var go = new GameObject("Spawner");
        var spawner = go.AddComponent<Vehicle_Creator_Curve>();
        spawner.vehicle = [Marker];
        Seconds(0.98);
        Assert.Empty(Spawned());
        Seconds(60);
        var z = Spawned().Select(v => v.transform.position.Z).OrderBy(v => v).ToArray();
        // About 61 seconds have run: gaps of 2 s give 30 cars, gaps of 1 s give 60.
        Assert.InRange(z.Length, 30, 60);
        // At 80 units a second, 1 to 2 seconds are 80 to 160 units. The spare 1.5 allows for drops
        // that wait for a frame: at 60 frames a second, one frame moves 1.33 units.
        Assert.InRange(z[0], 80f - 1.5f, 160f + 1.5f);
        for (int i = 1; i < z.Length; i++) Assert.InRange(z[i] - z[i - 1], 80f - 1.5f, 160f + 1.5f);
        Assert.All(Spawned(), v => Assert.Equal(0f, v.transform.position.X));
    }

    [Fact]
    public void The_opposite_lane_spawner_drops_cars_up_to_4_3_either_side_of_its_holder_every_1_to_1_2_seconds()
    {
        var holder = new GameObject("Holder");
        // Turned 180° about y, the holder faces −z, so 30 seconds at 80 take it from 500 to −1900.
        holder.transform.SetPositionAndRotation(new Vector3(-8, 0, 500), Quat.Euler(0, 180f, 0));
        var go = new GameObject("Spawner");
        go.transform.SetParent(holder.transform, false);
        var spawner = go.AddComponent<Vehicle_Creator_OppositeLane>();
        spawner.vehicle = [Marker];
        Seconds(30);
        Assert.Equal(500f - 80f * 30f, holder.transform.position.Z, 2f);
        var spawned = Spawned();
        Assert.InRange(spawned.Count, 25, 30);
        Assert.All(spawned, v => Assert.InRange(v.transform.position.X, -8f - 4.3f, -8f + 4.3f));
        // Staying in range is not enough: cars must land more than 2 units to both sides of x =
        // −8, or an offset that never varied would pass.
        Assert.Contains(spawned, v => v.transform.position.X < -10f);
        Assert.Contains(spawned, v => v.transform.position.X > -6f);
        var z = spawned.Select(v => v.transform.position.Z).OrderByDescending(v => v).ToArray();
        for (int i = 1; i < z.Length; i++) Assert.InRange(z[i - 1] - z[i], 80f - 1.5f, 96f + 1.5f);
    }

    [Fact]
    public void The_model_choosers_always_show_exactly_one_model()
    {
        var seen = new HashSet<int>();
        for (int round = 0; round < 120; round++)
        {
            var car = new GameObject("Car");
            var models = Enumerable.Range(1, 10).Select(i => Model(car, "Model_" + i, visible: i == 1)).ToArray();
            var random = car.AddComponent<Vehicles_Random>();
            random.vehicles = models;

            var other = new GameObject("Other");
            var eight = Enumerable.Range(1, 8).Select(i => Model(other, "Model_" + i, visible: i == 1)).ToArray();
            var chooser = other.AddComponent<Vehicles>();
            (chooser.vehicle_01, chooser.vehicle_02, chooser.vehicle_03, chooser.vehicle_04) = (eight[0], eight[1], eight[2], eight[3]);
            (chooser.vehicle_05, chooser.vehicle_06, chooser.vehicle_07, chooser.vehicle_08) = (eight[4], eight[5], eight[6], eight[7]);
            Frames(1);

            Assert.Single(models, m => m.activeSelf);
            // This index counts from 0 and the chosen model gets renamed. The other chooser counts
            // from 1, hence the − 1 below.
            Assert.Equal("vehicle", models[random.vehicle].name);
            Assert.True(models[random.vehicle].activeSelf);
            Assert.Single(eight, m => m.activeSelf);
            Assert.InRange(chooser.vehicle, 1, 8);
            Assert.True(eight[chooser.vehicle - 1].activeSelf);
            seen.Add(random.vehicle);
            GameObject.Destroy(car);
            GameObject.Destroy(other);
        }
        // Both ends of the range must turn up. With an even pick from ten, 120 rounds miss a given
        // end with odds of 0.9^120, about 3 in a million.
        Assert.Contains(0, seen);
        Assert.Contains(9, seen);
    }

    static GameObject Model(GameObject car, string name, bool visible)
    {
        var model = new GameObject(name);
        model.transform.SetParent(car.transform, false);
        model.SetActive(visible);
        return model;
    }
}
