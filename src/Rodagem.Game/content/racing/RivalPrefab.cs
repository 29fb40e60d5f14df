using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// A race rival, nested as its drive and sensors expect:
/// <code>
/// "Challenger (k)"          forward drive, on the course's centre line
///   Lanes                   lane chooser, with three lane sensors ahead at x −4, 0, +4
///   Rider                   moved between the lanes
///     Swerve                swerve sensor, with the two side sensors that push traffic aside
///       Bike                the body: leaves its holder after 0.1 s and follows it; model, wheels and rider
/// </code>
/// Sensors sit on a layer that meets only traffic; the body on one that meets only the ground.
/// </summary>
public static class RivalPrefab
{
    public const int SensorLayer = 23;
    public const int BodyLayer = 24;

    /// <summary>Keeps the rivals' sensors and bodies out of everything but what they need to feel.</summary>
    public static void ApplyLayers()
    {
        for (int layer = 0; layer < 32; layer++)
        {
            if (layer != HighwayLayers.Traffic) Physics.IgnoreLayerCollision(SensorLayer, layer);
            if (layer != HighwayLayers.Ground) Physics.IgnoreLayerCollision(BodyLayer, layer);
        }
    }

    /// <summary>
    /// A rival on the grid with the top speed and acceleration the level gives it. A <paramref name="tutorial"/>
    /// rival rides from the first frame at its own pace and is not ranked; the entry's speeds are then not used.
    /// </summary>
    public static GameObject Create(RivalEntry entry, Vector3 grid, bool tutorial = false)
    {
        var root = Build(entry.Name, grid, tutorial);
        if (tutorial) return root;
        var drive = root.GetComponent<Endless_Challenger>()!;
        drive.speed_max = entry.SpeedMax;
        drive.acceleration = entry.Acceleration;
        return root;
    }

    /// <summary>A rival whose drive keeps its own speeds: a pacer, which takes them from its name when it starts.</summary>
    public static GameObject Pacer(string objectName, Vector3 grid) => Build(objectName, grid, tutorial: false);

    private static GameObject Build(string objectName, Vector3 grid, bool tutorial)
    {
        var root = new GameObject(objectName) { tag = "challenger" };
        root.transform.position = new Vector3(0f, grid.Y, grid.Z);
        // The lane sensors ride on one kinematic body with the root: one placement a step instead of three.
        var carrier = root.AddComponent<Rigidbody>();
        carrier.isKinematic = true;
        carrier.useGravity = false;
        if (tutorial) root.AddComponent<Endless_Challenger_Tutorial>();
        else root.AddComponent<Endless_Challenger>();
        root.AddComponent<Challenger_Sensors>();

        var swerve = Sensors(root);

        var bike = Child(swerve.transform, "Bike", Vector3.Zero);
        bike.layer = BodyLayer;
        var body = bike.AddComponent<Rigidbody>();
        body.mass = 180f;
        body.isKinematic = true;
        body.constraints = RigidbodyConstraints.FreezeRotation;
        var hull = bike.AddComponent<BoxCollider>();
        hull.center = new Vector3(0f, 0.5f, 0f);
        hull.size = new Vector3(0.5f, 1f, 1.9f);
        bike.AddComponent<Challenger_Vehicle>().target = swerve;
        Dress(bike.transform);
        return root;
    }

    /// <summary>
    /// Under <paramref name="root"/>: the lane chooser with its three lane sensors, the rider holder it moves between
    /// the lanes, and the swerve sensor with the two side sensors on it; returns the swerve sensor, which carries the body.
    /// </summary>
    internal static GameObject Sensors(GameObject root)
    {
        var rider = Child(root.transform, "Rider", Vector3.Zero);
        var lanes = Child(root.transform, "Lanes", Vector3.Zero);
        var chooser = lanes.AddComponent<Challenger_Vehicle_Detector>();
        chooser.detector_vehicles = true;
        chooser.challenger = rider;
        chooser.lane_1 = LaneSensor(lanes.transform, -4f);
        chooser.lane_2 = LaneSensor(lanes.transform, 0f);
        chooser.lane_3 = LaneSensor(lanes.transform, 4f);

        var swerve = Child(rider.transform, "Swerve", Vector3.Zero);
        swerve.AddComponent<Challenger_Detector>();
        Sensor(swerve, new Vector3(0f, 0.8f, 5f), new Vector3(1.2f, 1.4f, 4f));
        foreach (var (name, x) in new[] { ("Detector_Right", 1.5f), ("Detector_Left", -1.5f) })
        {
            var side = Child(swerve.transform, name, new Vector3(x, 0f, 0f));
            side.AddComponent<Car_Detector>();
            Sensor(side, new Vector3(0f, 0.8f, 1.5f), new Vector3(1.4f, 1.4f, 4f));
        }
        return swerve;
    }

    static GameObject LaneSensor(Transform lanes, float x)
    {
        var lane = Child(lanes, "free", new Vector3(x, 0f, 0f));
        lane.AddComponent<Challenger_Vehicle_Detector>().detector_lanes = true;
        Sensor(lane, new Vector3(0f, 1f, 22f), new Vector3(3f, 2f, 22f));
        return lane;
    }

    internal static void Sensor(GameObject holder, Vector3 center, Vector3 size)
    {
        holder.layer = SensorLayer;
        var volume = holder.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = center;
        volume.size = size;
    }

    /// <summary>The look: painted bike, two spinning wheels, a rider in one of ten skins who leans with the race.</summary>
    internal static void Dress(Transform bike)
    {
        var lean = Child(bike, "Lean", Vector3.Zero);
        lean.AddComponent<Rotation_Challenger>();
        var frame = Child(lean.transform, "Frame", Vector3.Zero);
        var paint = Renderer(frame, RacingContent.Bike, null);
        paint.castShadow = true;
        var paints = frame.AddComponent<Challengers_RandomTexture>();
        for (int i = 0; i < RacingContent.PaintCount; i++) paints.textures.Add(RacingContent.Paint(i));

        float half = RacingContent.Wheelbase / 2f;
        foreach (float z in new[] { half, -half })
        {
            var wheel = Child(lean.transform, z > 0 ? "Wheel_Front" : "Wheel_Back", new Vector3(0f, RacingContent.WheelRadius, z));
            SharedRenderer(wheel, RacingContent.Wheel);
            wheel.AddComponent<Challenger_Wheels>();
        }

        var rider = Child(lean.transform, "Rider_Figure", new Vector3(0f, RiderPose.RestHeight, -0.22f));
        Renderer(rider, RacingContent.Rider, null);
        rider.AddComponent<Animator>();
        rider.AddComponent<Challenger_Animation>();
        rider.AddComponent<Challenger_Animator>();
        rider.AddComponent<Challenger_Body>();
        rider.AddComponent<RiderPose>();
        Ragdoll(rider);
        var skins = rider.AddComponent<Challenger_Texture_Update>();
        skins.player_01 = RacingContent.Skin(0); skins.player_02 = RacingContent.Skin(1);
        skins.player_03 = RacingContent.Skin(2); skins.player_04 = RacingContent.Skin(3);
        skins.player_05 = RacingContent.Skin(4); skins.player_06 = RacingContent.Skin(5);
        skins.player_07 = RacingContent.Skin(6); skins.player_08 = RacingContent.Skin(7);
        skins.player_09 = RacingContent.Skin(8); skins.player_10 = RacingContent.Skin(9);
        var gear = Child(rider.transform, "Gear", Vector3.Zero);
        SharedRenderer(gear, RacingContent.RiderGear);
    }

    /// <summary>
    /// The rider's ragdoll: one body for the one-piece figure, out of the physics world while it rides, let go of
    /// by <see cref="Biker_Animation"/> when the rival's wreck is cut loose.
    /// </summary>
    static void Ragdoll(GameObject rider)
    {
        rider.layer = RiderModel.LimbLayer;
        var body = rider.AddComponent<Rigidbody>();
        body.mass = 75f;
        body.isKinematic = true;
        body.enabled = false;
        var shape = rider.AddComponent<CapsuleCollider>();
        shape.center = new Vector3(0f, 0.25f, 0.05f);
        shape.radius = 0.22f;
        shape.height = 0.9f;
        shape.enabled = false;
        rider.AddComponent<Biker_Animation>().biped = rider;
    }

    /// <summary>
    /// Parts whose look never changes share one material per mesh, so that every rival's wheels (and gear) are drawn
    /// together in one batch; the painted frame and the skinned rider keep materials of their own.
    /// </summary>
    static readonly Dictionary<Mesh, Material> UnchangingLook = new();

    static MeshRenderer Renderer(GameObject holder, Mesh mesh, Texture? texture)
    {
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(mesh.Name) { mainTexture = texture };
        return renderer;
    }

    static void SharedRenderer(GameObject holder, Mesh mesh)
    {
        if (!UnchangingLook.TryGetValue(mesh, out var material)) UnchangingLook[mesh] = material = new Material(mesh.Name);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
    }

    internal static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        child.transform.localPosition = localPosition;
        return child;
    }
}
