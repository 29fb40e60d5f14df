using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Builds a race course into the scene being built: the highway of <see cref="RoadLayout"/> streaming up +z, its
/// roadside in the chosen theme, the sky by day or night, the traffic, the ground and walls that travel with the
/// player, the off-road strips, the back wall behind the start, the finish gantry and the checkpoint gates.
/// The player's bike and the race's own components are the caller's (see <see cref="HighwayCourse"/>).
/// </summary>
public static class HighwayBuilder
{
    /// <summary>The barrier behind the start line.</summary>
    public const float BackWallZ = -10f;
    /// <summary>Where the first traffic spawner sets off, ahead of the start.</summary>
    public const float SpawnerStartZ = 260f;
    /// <summary>The oncoming lanes nearest the centre carry traffic at this speed; the far side's runs at 40.</summary>
    public const float OncomingSpeed = 20f;
    /// <summary>For the endless road: the streaming volume's first place and how far ahead of it each piece is laid.</summary>
    public const float StreamerStartZ = 100f, StreamDistance = RoadPieces.Length - 100f;

    public static HighwayCourse Build(HighwaySettings settings)
    {
        HighwayLayers.Apply();
        HighwayLook.Apply(settings.Night);
        var layout = RoadLayout.For(settings.TwoWay);
        var template = RoadPieces.Template(settings);
        var pieces = new[]
        {
            GameObject.Instantiate(template, new Vector3(0, 0, -RoadPieces.Length), Quaternion.Identity),
            GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity),
        };
        Endless_Trigger? streamer = null;
        if (settings.Streaming == RoadStreaming.Endless)
        {
            var go = new GameObject("Endless_Trigger") { layer = HighwayLayers.Course };
            go.transform.position = new Vector3(0, 0, StreamerStartZ);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(layout.Middle, 2f, 0);
            box.size = new Vector3(layout.RailRight - layout.RailLeft, 4f, 4f);
            streamer = go.AddComponent<Endless_Trigger>();
            streamer.level = template;
            streamer.distance = StreamDistance;
        }
        var finish = CourseProps.FinishGantry(layout, settings.FinishZ, settings.Night);
        var checkpoints = settings.Checkpoints
            ? Enumerable.Range(1, 3).Select(k => CourseProps.CheckpointGate(layout, "CheckPoint_" + k, settings.FinishZ * k / 4f, settings.Night)).ToArray()
            : [];
        return new HighwayCourse
        {
            Settings = settings,
            Layout = layout,
            FinishLine = finish,
            Checkpoints = checkpoints,
            BackWall = CourseProps.BackWall(layout, BackWallZ),
            Walls = CourseGround.Walls(layout),
            OffRoadStrips = CourseGround.OffRoadStrips(layout),
            Spawners = Spawners(settings, layout),
            RoadPiece = template,
            RoadPieces = pieces,
            Streamer = streamer,
        };
    }

    /// <summary>
    /// A free-standing traffic vehicle of one kind and paint in one lane (x across the road), facing up the course
    /// or, oncoming, down it. It drives, is removed 200 behind the player and flashes and hoots like the spawner's.
    /// </summary>
    public static Prefab TrafficVehicle(VehicleKind kind, int paint, bool oncoming = false, float laneX = 0f, bool night = false,
        float speed = 10f) =>
        TrafficVehicles.Template(kind, [laneX], oncoming, night, [paint], speed);

    /// <summary>
    /// The traffic: light traffic is one spawner over every lane; denser traffic shares the lanes among two or three
    /// spawners (never two on one lane, so their vehicles never drop on top of each other). Cars come twice as often
    /// as vans, buses and lorries.
    /// </summary>
    static Endless_Vehicle_Creator[] Spawners(HighwaySettings settings, RoadLayout layout)
    {
        int count = settings.TrafficDensity <= 0f ? 0 : Math.Clamp((int)MathF.Round(settings.TrafficDensity * 4f), 1, 3);
        var lanes = new List<(float X, bool Oncoming)>();
        for (int i = 0; i < layout.OwnLanes.Length; i++)
        {
            lanes.Add((layout.OwnLanes[i], false));
            if (i < layout.OncomingLanes.Length) lanes.Add((layout.OncomingLanes[i], true));
        }
        var spawners = new Endless_Vehicle_Creator[count];
        for (int k = 0; k < count; k++)
        {
            var go = new GameObject("Vehicle_Creator_" + (k + 1));
            go.transform.position = new Vector3(0, 0, SpawnerStartZ + 70f * k);
            var spawner = go.AddComponent<Endless_Vehicle_Creator>();
            spawner.speed = 80f - 4f * k;
            var own = lanes.Where((_, i) => i % count == k && !lanes[i].Oncoming).Select(l => l.X).ToArray();
            var oncoming = lanes.Where((_, i) => i % count == k && lanes[i].Oncoming).Select(l => l.X).ToArray();
            if (own.Length > 0) spawner.vehicle.AddRange(Roster(own, false, settings.Night, 10f));
            if (oncoming.Length > 0) spawner.vehicle.AddRange(Roster(oncoming, true, settings.Night, OncomingSpeed));
            spawners[k] = spawner;
        }
        if (count > 0) OpeningVehicle(settings, layout);
        return spawners;
    }

    static IEnumerable<Prefab> Roster(float[] lanes, bool oncoming, bool night, float speed)
    {
        foreach (var kind in Enum.GetValues<VehicleKind>())
        {
            var template = TrafficVehicles.Template(kind, lanes, oncoming, night, speed: speed);
            yield return template;
            if (kind is VehicleKind.Hatchback or VehicleKind.Sedan or VehicleKind.Suv) yield return template;
        }
    }

    /// <summary>A lorry already on the road ahead of the grid when the race starts.</summary>
    static void OpeningVehicle(HighwaySettings settings, RoadLayout layout)
    {
        var go = new GameObject("Vehicle_Creator_Single");
        go.transform.position = new Vector3(0, 0.15f, 140f);
        var single = go.AddComponent<Endless_Vehicle_Creator_Single>();
        single.vehicle.Add(TrafficVehicle(VehicleKind.Bus, 0, night: settings.Night, laneX: layout.OwnLanes[^1]));
        single.vehicle.Add(TrafficVehicle(VehicleKind.Truck, 0, night: settings.Night, laneX: layout.OwnLanes[^1]));
    }
}
