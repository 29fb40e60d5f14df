using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The city's vehicles, built from the highway's models. Every driver's root is on the traffic layer with a
/// kinematic body (so its volumes move with it); its hit object "vehicle" is a child carrying the solid box, the
/// body's hit-and-explode behaviour, the engine note and the model; the loop's cars have spinning wheel hubs (a spline
/// car's chooser holds eight or ten models, so those stay plain).
/// <list type="bullet">
/// <item><see cref="WayPointCar"/>: drives the ring's loop, with its stop trigger in front;</item>
/// <item><see cref="LaneCar"/>: drives a lane of the coastal road between its four corner triggers;</item>
/// <item><see cref="SplineCar"/>: follows a spline path, its model drawn at random by a chooser;</item>
/// <item><see cref="ParkedCar"/>: stands by the kerb.</item>
/// </list>
/// </summary>
public static class CityVehicles
{
    static readonly VehicleKind[] Cars = [VehicleKind.Hatchback, VehicleKind.Sedan, VehicleKind.Suv, VehicleKind.Van];
    const float Clearance = 0.3f;

    /// <summary>One of each kind of car in each of two paints, and the odd bus: the loop's cars.</summary>
    public static readonly Prefab[] WayPointCars = Enumerable.Range(0, 8).Select(i => WayPointCar(Cars[i % 4], i / 4 + i % 3)).Append(WayPointCar(VehicleKind.Bus, 0)).ToArray();

    public static readonly Prefab[][] LaneCars = Enumerable.Range(1, 3).Select(lane => Cars.Select((kind, i) => LaneCar(kind, lane + i, lane)).ToArray()).ToArray();
    public static readonly Prefab[] OncomingCars = Cars.Select((kind, i) => LaneCar(kind, i + 2, 0)).Append(LaneCar(VehicleKind.Truck, 1, 0)).ToArray();
    public static readonly Prefab[] ParkedCars = Enumerable.Range(0, 10).Select(i => ParkedCar(Cars[i % 4], i)).ToArray();

    public static Prefab WayPointCar(VehicleKind kind, int paint) => new($"Car_WayPoint_{kind}_{paint}", () =>
    {
        var size = VehicleModels.Size(kind);
        var root = Root("Car_WayPoint");
        root.AddComponent<Vehicles_Lite>();
        Body(root, kind, paint, engine: true, shadow: true);
        var stop = SceneParts.Child(root, "Stop_Trigger", Vector3.Zero);
        var box = stop.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0, Clearance + 0.7f, size.Z / 2 + 1.6f);
        box.size = new Vector3(size.X - 0.2f, 1.4f, 3f);
        stop.AddComponent<Vehicles_Trigger>();
        return root;
    });

    public static Prefab LaneCar(VehicleKind kind, int paint, int lane) => new($"Car_Lane_{kind}_{paint}_{lane}", () =>
    {
        var size = VehicleModels.Size(kind);
        var root = Root("Car_Lane");
        root.tag = CoastRoadEnd.LaneCarTag;
        root.AddComponent<Vehicle_Curve>().free_lane = lane;
        root.AddComponent<CityTrafficReach>();
        Body(root, kind, paint, engine: false).AddComponent<Vehicles_Model>();
        foreach (var (name, x, z) in (ReadOnlySpan<(string, float, float)>)[("Trigger_FR", 1f, 1f), ("Trigger_FL", -1f, 1f), ("Trigger_RR", 1f, -1f), ("Trigger_RL", -1f, -1f)])
        {
            var corner = SceneParts.Child(root, name, new Vector3(x * (size.X / 2 - 0.15f), 1f, z * (size.Z / 2 - 0.4f)));
            var box = corner.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(0.5f, 1f, 0.8f);
            corner.AddComponent<Vehicle_Curve_Trigger>();
        }
        return root;
    });

    /// <summary>A car on a spline: with <paramref name="models"/> 8 the chooser is <see cref="Vehicles"/>, with 10 <see cref="Vehicles_Random"/>.</summary>
    public static GameObject SplineCar(string name, SplinePath path, WrapMode wrap, float speed, int models, int seed)
    {
        var root = Root(name);
        var drive = root.AddComponent<CarAnimator>();
        drive.spline = path;
        drive.wrapMode = wrap;
        drive.speed = speed;
        root.AddComponent<CityTrafficReach>();
        var shown = new GameObject[models];
        for (int i = 0; i < models; i++)
        {
            var kind = Cars[(i + seed) % Cars.Length];
            shown[i] = Body(root, kind, i + seed, engine: true, wheels: false);
            shown[i].name = "Model_" + (i + 1);
            shown[i].SetActive(i == 0);
        }
        if (models == 10) root.AddComponent<Vehicles_Random>().vehicles = shown;
        else
        {
            var chooser = root.AddComponent<Vehicles>();
            (chooser.vehicle_01, chooser.vehicle_02, chooser.vehicle_03, chooser.vehicle_04) = (shown[0], shown[1], shown[2], shown[3]);
            (chooser.vehicle_05, chooser.vehicle_06, chooser.vehicle_07, chooser.vehicle_08) = (shown[4], shown[5], shown[6], shown[7]);
        }
        return root;
    }

    public static Prefab ParkedCar(VehicleKind kind, int paint) => new($"Car_Parked_{kind}_{paint}", () =>
    {
        var root = new GameObject("Car_Parked") { layer = IgnoreCollision.SceneryLayer };
        Body(root, kind, paint, engine: false, wheels: false).AddComponent<Vehicles_Model>();
        return root;
    });

    static GameObject Root(string name)
    {
        var root = new GameObject(name) { layer = IgnoreCollision.TrafficLayer };
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        body.mass = 1200f;
        return root;
    }

    /// <summary>
    /// The hit object: solid box, hit-and-explode, engine note, model, lamps and hubs. Only the loop's cars cast a blob
    /// shadow (<paramref name="shadow"/>): the renderer shades the nearest sixteen casters, and the square's and the
    /// coast's cars would take them all at a busy corner.
    /// </summary>
    static GameObject Body(GameObject root, VehicleKind kind, int paint, bool engine, bool wheels = true, bool shadow = false)
    {
        var size = VehicleModels.Size(kind);
        var m = HighwayMaterials.Shared;
        var body = SceneParts.Child(root, "vehicle", Vector3.Zero);
        var box = body.AddComponent<BoxCollider>();
        box.center = new Vector3(0, Clearance + (size.Y - Clearance) / 2, 0);
        box.size = size - new Vector3(0, Clearance, 0);
        SceneParts.Renderer(body, "Body", VehicleModels.Body(kind, paint), m.Paint, shadow);
        SceneParts.Renderer(body, "Lamps", VehicleModels.Lamps(kind), m.Lamps);
        var hits = body.AddComponent<Vehicle_Collider>();
        hits.explosion = CityEffects.Explosion;
        hits.fire_smoke = CityEffects.FireSmoke(body.transform, new Vector3(0, size.Y, 0));
        if (engine)
        {
            var note = body.AddComponent<AudioSource>();
            note.clip = ContentCache.Shared.EngineLow;
            note.loop = true;
            note.playOnAwake = true;
            note.volume = 0.35f;
            note.spatialBlend = 1f;
            note.minDistance = 4f;
            note.maxDistance = 45f;
            body.AddComponent<EngineSound_Cars>();
        }
        if (wheels && kind != VehicleKind.Bus && kind != VehicleKind.Truck)
        {
            float radius = kind == VehicleKind.Van ? 0.36f : 0.32f, x = size.X / 2 + 0.005f, axle = size.Z / 2 - 0.8f;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                foreach (float z in (ReadOnlySpan<float>)[-axle, axle])
                {
                    var hub = SceneParts.Renderer(body, "Wheel", Hub(), m.Paint);
                    hub.transform.localPosition = new Vector3(side * x, radius, z);
                    hub.AddComponent<Vehicles_Wheels>();
                }
        }
        return body;
    }

    /// <summary>
    /// A wheel's hub cap with five spokes, turning about x. The same cap serves both sides of the car, so it shows
    /// both its faces; its rim and the spokes' thin edges are lost against the tyre and left out.
    /// </summary>
    static Mesh Hub() => ModelShelf.Get("City_Wheel_Hub", () =>
    {
        var b = new MeshBuilder();
        var rim = new Color(0.78f, 0.8f, 0.82f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Turns the disc's +y onto ±x.
            b.PushTransform(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI / 2));
            OpenShapes.Disc(b, new Vector3(0, 0.015f, 0), 0.07f, rim, 6);
            b.PopTransform();
        }
        for (int k = 0; k < 5; k++)
        {
            b.PushTransform(Vector3.Zero, Quat.Euler(k * 72f, 0f, 0f));
            ModelShelf.Box(b, Vector3.Zero, new Vector3(0.03f, 0.36f, 0.05f), rim, BoxFaces.Right | BoxFaces.Left);
            b.PopTransform();
        }
        return b.Build("City_Wheel_Hub");
    });
}
