using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Traffic vehicle templates. A vehicle's root drives (<see cref="Endless_Vehicles"/>, on a kinematic body so that it
/// hears the player hitting it) and carries its body mesh; below it:
/// <list type="bullet">
/// <item>"vehicle", tagged "vehicle": the solid box the player and the rivals' sensors meet;</item>
/// <item>"Side_A" / "Side_B", tagged "vehicle_A" / "vehicle_B": volumes along its left and right flanks, where a
/// passing rider makes a close call;</item>
/// <item>"Lamps": head and tail lamps that glow; at night an oncoming vehicle's beam lights the road ahead of it;</item>
/// <item>oncoming vehicles only: "Headlights" (high-beam flares and the horn) and a long "Player_Detector" volume
/// ahead of the vehicle that warns them.</item>
/// </list>
/// Everything is on the traffic layer.
/// </summary>
public static class TrafficVehicles
{
    /// <summary>How far ahead of an oncoming vehicle the player is noticed.</summary>
    public const float WarningReach = 140f;
    /// <summary>How far out from a flank a rider counts as passing close.</summary>
    public const float CloseCallReach = 1.5f;
    /// <summary>The spawner drops vehicles this far above the road; the model and volumes sit that much lower.</summary>
    const float Drop = 0.15f;
    const float Clearance = 0.3f;

    /// <param name="lanes">The lanes' centres across the road (the vehicle being dropped at x = 0); each drop takes one at random.</param>
    /// <param name="paints">The kind's paints to pick from at random for each drop; null for all of them.</param>
    /// <param name="speed">The vehicle's own speed (the far side of the road replaces it with 40).</param>
    public static Prefab Template(VehicleKind kind, float[] lanes, bool oncoming, bool night, int[]? paints = null, float speed = 10f)
    {
        Prefab? self = null;
        string name = $"Traffic_{kind}{(oncoming ? "_Oncoming" : "")}{(night ? "_Night" : "")}";
        var meshes = (paints ?? Enumerable.Range(0, VehicleModels.PaintCount(kind)).ToArray()).Select(p => VehicleModels.Body(kind, p)).ToArray();
        // The horns are made with the template, as the models are: made at the first oncoming vehicle's drop, they
        // held up the frame it came in.
        var horns = oncoming ? Horns(kind) : default;
        self = new Prefab(name, () => Build(name, kind, meshes, horns, lanes, oncoming, night, speed, self!));
        return self;
    }

    /// <summary>The horn an oncoming vehicle sounds first and the one it answers with: the heavy ones lead with the air horn.</summary>
    static (AudioClip First, AudioClip Second) Horns(VehicleKind kind)
    {
        var cache = ContentCache.Shared;
        return kind is VehicleKind.Bus or VehicleKind.Truck ? (cache.TruckHorn, cache.CarHorn) : (cache.CarHorn, cache.TruckHorn);
    }

    static GameObject Build(string name, VehicleKind kind, Mesh[] paints, (AudioClip First, AudioClip Second) horns, float[] lanes,
        bool oncoming, bool night, float speed, Prefab template)
    {
        var size = VehicleModels.Size(kind);
        var materials = HighwayMaterials.Shared;
        var root = new GameObject(name) { layer = HighwayLayers.Traffic };
        var lane = root.AddComponent<Traffic_Lane>();
        lane.lanes = lanes;
        lane.oncoming = oncoming;
        var look = root.AddComponent<Traffic_Paint>();
        look.paints = paints;
        root.AddComponent<Endless_Vehicles>().speed = speed;
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        root.AddComponent<Traffic_Pooled>().template = template;
        root.AddComponent<Traffic_Reach>();
        var ground = new Vector3(0, -Drop, 0);
        var model = SceneParts.Renderer(root, "Body", paints[0], materials.Paint, shadow: true);
        model.transform.localPosition = ground;
        look.body = model.GetComponent<MeshRenderer>();
        var lamps = SceneParts.Renderer(root, "Lamps", VehicleModels.Lamps(kind), materials.Lamps, shadow: false);
        lamps.transform.localPosition = ground;

        // The volumes start a little above the road, clear of the ground under them.
        var bodySize = size - new Vector3(0, Clearance, 0);
        Volume(root, "vehicle", "vehicle", new Vector3(0, Clearance + bodySize.Y / 2 - Drop, 0), bodySize, trigger: false);
        float flank = size.X / 2 + CloseCallReach / 2;
        var sideSize = new Vector3(CloseCallReach, 2f, size.Z);
        Volume(root, "Side_A", "vehicle_A", new Vector3(-flank, Clearance + 1f - Drop, 0), sideSize, trigger: true);
        Volume(root, "Side_B", "vehicle_B", new Vector3(flank, Clearance + 1f - Drop, 0), sideSize, trigger: true);

        // Oncoming beams light the road the player rides on; the taillights of the rest glow by themselves.
        if (night && oncoming)
        {
            var beam = SceneParts.Child(lamps, "Beam", new Vector3(0, 0.9f, size.Z / 2 + 0.5f));
            var light = beam.AddComponent<Light>();
            light.type = LightType.Spot;
            light.color = new Color(1f, 0.93f, 0.78f);
            light.intensity = 2.2f;
            light.range = 38f;
            light.spotAngle = 55f;
            beam.transform.localRotation = Quat.Euler(12f, 0f, 0f);
        }
        if (oncoming) Warning(root, kind, size, horns);
        return root;
    }

    /// <summary>The high beams that flash and the horn, and the volume ahead that warns them.</summary>
    static void Warning(GameObject root, VehicleKind kind, Vector3 size, (AudioClip First, AudioClip Second) horns)
    {
        var front = SceneParts.Child(root, "Headlights", new Vector3(0, -Drop, size.Z / 2 + 0.06f));
        var lights = front.AddComponent<Endless_Lights_Front_High>();
        (lights.horn_01, lights.horn_02) = horns;
        var horn = front.AddComponent<AudioSource>();
        horn.spatialBlend = 1f;
        horn.minDistance = 8f;
        horn.maxDistance = 220f;
        float x = size.X / 2 - 0.3f, y = kind is VehicleKind.Hatchback or VehicleKind.Sedan ? 0.66f : 0.9f;
        lights.lights_left = Flare(front, "Flare_Left", new Vector3(-x, y, 0));
        lights.lights_right = Flare(front, "Flare_Right", new Vector3(x, y, 0));

        var detector = SceneParts.Volume(root, "Player_Detector", new Vector3(0, Clearance + 1.5f - Drop, size.Z / 2 + WarningReach / 2),
            new Vector3(RoadLayout.LaneWidth, 3f, WarningReach), trigger: true).gameObject;
        detector.AddComponent<Endless_Player_Detector>().headlights_front = front;
    }

    static GameObject Flare(GameObject parent, string name, Vector3 at)
    {
        var flare = SceneParts.Renderer(parent, name, VehicleModels.Flare(), HighwayMaterials.Shared.Flare, shadow: false);
        flare.transform.localPosition = at;
        flare.SetActive(false);
        return flare;
    }

    static void Volume(GameObject root, string name, string tag, Vector3 center, Vector3 size, bool trigger) =>
        SceneParts.Volume(root, name, center, size, trigger).gameObject.tag = tag;
}
