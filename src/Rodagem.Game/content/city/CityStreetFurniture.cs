using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.CityPlan;

namespace Rodagem.Game.Content;

/// <summary>
/// What stands along the streets: lamps (posts, lenses glowing at night over pools of light, and a real light in
/// every other lamp at night), the traffic signals where the grid's middle streets meet the ring, and street trees.
/// </summary>
public static class CityStreetFurniture
{
    const float LampHeight = 7.5f, LampArm = 1.8f;
    const float SignalSetBack = 2f, SignalZoneLength = 28f;

    /// <summary>A lamp's foot and the way its arm reaches (towards the road).</summary>
    public readonly record struct Lamp(Vector3 Foot, Vector3 Reach)
    {
        public Vector3 Head => Foot + Reach * LampArm + new Vector3(0, LampHeight - 0.3f, 0);
    }

    static List<Lamp>? lamps;

    public static List<Lamp> Lamps() => lamps ??= MakeLamps();

    static List<Lamp> MakeLamps()
    {
        var list = new List<Lamp>();
        float kerb = StreetWidth / 2 + 0.7f;
        // Along every grid street, on alternate sides every 40 m, between the junctions.
        foreach (float line in Lines)
            for (int k = 0; k + 1 < Lines.Length; k++)
            {
                float a = Lines[k], c = Lines[k + 1];
                for (float d = a + 20f; d < c - 10f; d += 40f)
                {
                    float side = ((int)(d / 40f) + k) % 2 == 0 ? 1f : -1f;
                    list.Add(new Lamp(new Vector3(line + side * kerb, 0, d), new Vector3(-side, 0, 0)));
                    list.Add(new Lamp(new Vector3(d, 0, line - side * kerb), new Vector3(0, 0, side)));
                }
            }
        // Round the ring, on its inner pavement.
        for (int i = 0; i < 48; i++)
        {
            var (p, f) = RingAt((i + 0.5f) / 48f);
            var inward = -RightOf(f);
            list.Add(new Lamp(p + inward * (RingWidth / 2 + 0.8f), -inward));
        }
        // Along the promenade, facing the coastal road.
        for (float z = CoastSouth + 20f; z < CoastNorth; z += 40f)
            list.Add(new Lamp(new Vector3(CoastRoadX + CityGround.CoastWidth / 2 + 1f, 0, z), -Vector3.UnitX));
        return list;
    }

    public static void Build(Transform city, bool night)
    {
        var m = CityMaterials.Shared.Highway;
        var root = new GameObject("Street_Furniture") { layer = IgnoreCollision.SceneryLayer }.transform;
        root.SetParent(city, false);
        // Each lamp is its own copy of one post and one lens, facing the way its arm reaches: the copies share a
        // draw each, and only the lamps in view are handed over (merged, nearly every lamp of the city was, from
        // any street).
        var post = LampPost();
        var lens = LampLens(night);
        foreach (var lamp in Lamps())
        {
            var standing = ModelPieces.Node(root, "Lamp", lamp.Foot, Quat.LookRotation(lamp.Reach));
            standing.gameObject.layer = IgnoreCollision.SceneryLayer;
            ModelPieces.Draw(standing, post, m.Paint);
            ModelPieces.Drawn(standing, "Lens", Vector3.Zero, lens, m.Lamps).gameObject.layer = IgnoreCollision.SceneryLayer;
        }
        if (night)
        {
            // The pools glow on their own, unlit: tiles of 50 m cull them well enough and cut each far less.
            CityGround.PutCoarse(root, "Lamp_Pools", "City_Lamp_Pools", 50f, BakedShading.None, b =>
            {
                const float r = 6.5f;
                foreach (var lamp in Lamps())
                {
                    var h = lamp.Head;
                    ModelShelf.Face(b, [new(h.X - r, 0.07f, h.Z - r), new(h.X - r, 0.07f, h.Z + r), new(h.X + r, 0.07f, h.Z + r), new(h.X + r, 0.07f, h.Z - r)],
                        [new(0, 1), new(0, 0), new(1, 0), new(1, 1)], Vector3.UnitY, Color.white);
                }
            }, m.Pool);
            // Every other lamp casts light (the renderer lights each draw with the few nearest it anyway).
            var all = Lamps();
            for (int i = 0; i < all.Count; i += 2)
            {
                var lamp = all[i];
                var light = ModelPieces.Node(root, "Lamp_Light", lamp.Head - new Vector3(0, 0.4f, 0)).gameObject.AddComponent<Light>();
                light.type = LightType.Point;
                light.color = new Color(1f, 0.82f, 0.55f);
                light.intensity = 1.7f;
                light.range = 20f;
            }
        }
        Signals(root);
        Trees(root);
    }

    /// <summary>
    /// A lamp standing at the origin, its arm reaching along +z: a six-sided post open at its ends (its foot on the
    /// pavement, its top under the arm), an arm whose ends are in the post and the head, and a plain head.
    /// </summary>
    static Mesh LampPost() => ModelShelf.Get("City_Lamp_Post", () =>
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0, LampHeight / 2, 0), 0.12f, 0.07f, LampHeight, RoadsideModels.SteelColor, 6, caps: false);
        ModelShelf.Box(b, new Vector3(0, LampHeight - 0.1f, LampArm / 2), new Vector3(0.12f, 0.1f, LampArm + 0.12f), RoadsideModels.SteelColor,
            BoxFaces.All & ~(BoxFaces.Front | BoxFaces.Back));
        b.Box(LampHeadAt + new Vector3(0, 0.18f, 0), new Vector3(0.7f, 0.2f, 0.7f), RoadsideModels.DarkSteelColor);
        return b.Build("City_Lamp_Post");
    });

    /// <summary>The lens under the head, glowing by night: its underside and thin rim (its top is under the head).</summary>
    static Mesh LampLens(bool night) => ModelShelf.Get("City_Lamp_Lens_" + night, () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        var colour = night ? new Color(1f, 0.86f, 0.55f) : new Color(0.78f, 0.8f, 0.82f);
        ModelShelf.Box(b, LampHeadAt, new Vector3(0.55f, 0.06f, 0.55f), colour, BoxFaces.All & ~BoxFaces.Top);
        return b.Build("City_Lamp_Lens");
    });

    /// <summary>Where a lamp's head is, seen from its foot with the arm along +z.</summary>
    static readonly Vector3 LampHeadAt = new(0, LampHeight - 0.3f, LampArm);

    // ---- Traffic signals ----

    /// <summary>
    /// A signal where each middle line (±40) meets the ring, holding back the counter-clockwise lanes (the loop's
    /// cars and the riders beside them) before the junction; the cycles are staggered round the ring.
    /// </summary>
    static void Signals(Transform root)
    {
        int k = 0;
        foreach (var junction in RingJunctions())
        {
            if (MathF.Abs(junction.X) != 40f && MathF.Abs(junction.Y) != 40f) continue;
            var at = new Vector3(junction.X, 0, junction.Y);
            // The counter-clockwise direction of travel at this junction, and the stop line before the side street.
            var (_, forward) = RingAt(RingFraction(at));
            var stop = at - forward * (StreetWidth / 2 + SignalSetBack);
            Signal(root, stop, forward, k++);
        }
    }

    /// <summary>Roughly where round the ring (0 … 1) a point on one of its straight sides lies.</summary>
    static float RingFraction(Vector3 at)
    {
        float angle = MathF.Atan2(at.X, -at.Z); // 0 at the south, growing counter-clockwise (east is a quarter)
        if (angle < 0) angle += 2 * MathF.PI;
        return angle / (2 * MathF.PI);
    }

    static void Signal(Transform root, Vector3 stop, Vector3 forward, int k)
    {
        var right = RightOf(forward);
        var post = new GameObject("Traffic_Light") { tag = Traffic_Light.Tag };
        post.transform.SetParent(root, false);
        post.transform.localPosition = stop + right * (RingWidth / 2 + 0.8f);
        post.transform.localRotation = Quat.LookRotation(-forward);
        ModelPieces.Draw(post.transform, SignalMesh(), CityMaterials.Shared.Highway.Paint, castShadow: true);
        var signal = post.AddComponent<Traffic_Light>();
        signal.offset = k * 7.3f;
        var lamps = CityMaterials.Shared.Highway.Lamps;
        // The heads hang from the arm over the lanes they hold, facing the oncoming traffic.
        signal.red_lamp = Lens(post.transform, "Red", new Color(1f, 0.12f, 0.08f), 0.55f, lamps);
        signal.amber_lamp = Lens(post.transform, "Amber", new Color(1f, 0.66f, 0.1f), 0.2f, lamps);
        signal.green_lamp = Lens(post.transform, "Green", new Color(0.2f, 1f, 0.45f), -0.15f, lamps);

        // The zone reaches back along the two counter-clockwise lanes from the stop line.
        var zone = new GameObject("Signal_Zone") { tag = "waypoint", layer = IgnoreCollision.TrafficLayer };
        zone.transform.SetParent(root, false);
        zone.transform.localPosition = stop - forward * (SignalZoneLength / 2) + right * RingLane + new Vector3(0, 1f, 0);
        zone.transform.localRotation = Quat.LookRotation(forward);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2 * RingLane, 2f, SignalZoneLength);
        zone.AddComponent<Traffic_Light_Zone>().signal = signal;
    }

    /// <summary>The post and the arm reaching over the lanes; the head's box hangs at the arm's end. Faces +z.</summary>
    static Mesh SignalMesh() => ModelShelf.Get("City_Signal", () =>
    {
        var b = new MeshBuilder();
        var steel = RoadsideModels.DarkSteelColor;
        b.Cylinder(new Vector3(0, 3f, 0), 0.1f, 6f, steel, 8);
        b.Box(new Vector3(4f, 5.9f, 0), new Vector3(8f, 0.14f, 0.14f), steel);
        b.BevelBox(new Vector3(6f, 5.2f, 0), new Vector3(0.45f, 1.25f, 0.35f), 0.04f, Color.FromHex(0x23262B));
        b.BevelBox(new Vector3(0, 2.6f, 0.2f), new Vector3(0.35f, 0.9f, 0.3f), 0.04f, Color.FromHex(0x23262B));
        return b.Build("City_Signal");
    });

    static GameObject Lens(Transform post, string name, Color colour, float y, Material material)
    {
        var holder = ModelPieces.Node(post, name + "_Lamp", Vector3.Zero).gameObject;
        var mesh = ModelShelf.Get("City_Signal_Lens_" + name, () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            b.Cylinder(new Vector3(6f, 5.2f + y * 0.95f, 0.18f), 0.14f, 0.04f, colour, 10, rotation: MeshBuilder.AlongZ);
            b.Cylinder(new Vector3(0, 2.6f + y * 0.6f, 0.36f), 0.1f, 0.04f, colour, 10, rotation: MeshBuilder.AlongZ);
            return b.Build("City_Signal_Lens");
        });
        ModelPieces.Draw(holder.transform, mesh, material);
        holder.SetActive(false);
        return holder;
    }

    // ---- Trees ----

    /// <summary>
    /// Trees along the ring's outer pavement and the band inside it, and palms along the promenade: each its own copy
    /// of the roadside models rather than one merged mesh, so the copies share a draw per model and the far ones —
    /// most of them, from any street — draw the models' far versions.
    /// </summary>
    static void Trees(Transform root)
    {
        var paint = CityMaterials.Shared.Highway.Paint;
        var trees = new GameObject("Street_Trees") { layer = IgnoreCollision.SceneryLayer }.transform;
        trees.SetParent(root, false);
        var random = new KitRandom(31);
        for (int i = 0; i < 64; i++)
        {
            var (p, f) = RingAt((i + 0.25f) / 64f);
            var outward = RightOf(f);
            var tree = CityGround.Put(trees, "Tree", RoadsideModels.Tree(random.Range(0, RoadsideModels.TreeKinds)), paint).transform;
            tree.localScale = new Vector3(random.Range(0.7f, 1f));
            tree.localPosition = p + outward * (RingWidth / 2 + 2.5f);
        }
        for (float z = CoastSouth + 10f; z < CoastNorth; z += 20f)
        {
            var palm = CityGround.Put(trees, "Palm", RoadsideModels.Palm(), paint).transform;
            palm.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, 6f));
            palm.localPosition = new Vector3(BeachStart + 3f, 0, z);
        }
    }
}
