using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The roadside's models: trees and palms, buildings, farms, billboards, shelters, signs and the like. Each stands
/// on y = 0 at its own origin, built once and shared.
/// </summary>
public static class RoadsideModels
{
    public const int TreeKinds = 3;
    public const int BuildingKinds = 12;
    public const int ClusterKinds = 3;

    static Color Hex(uint rgb) => Color.FromHex(rgb);

    static readonly Color Bark = Hex(0x6B4A2F), Leaf = Hex(0x3E8C3A), LeafDark = Hex(0x2B6B34), LeafLight = Hex(0x6BAA3C),
        Pine = Hex(0x2E6B45), PalmLeaf = Hex(0x4E9B3A), Concrete = Hex(0xB7B4AC), Steel = Hex(0x8C939B), DarkSteel = Hex(0x4B5158),
        Roof = Hex(0xA8432F), Wall = Hex(0xF0E6D2), Wood = Hex(0x9C6B3E), Stone = Hex(0x8D8A84), SignGreen = Hex(0x1E7A46);

    /// <summary>A tree about 8 m tall: 0 a broadleaf, 1 a pine, 2 a round bush-like tree.</summary>
    public static Mesh Tree(int kind) => ModelShelf.Get("Roadside_Tree_" + kind, () =>
    {
        var b = new MeshBuilder();
        AddTree(b, kind, Vector3.Zero, 1f, 0f);
        return b.Build("Tree");
    });

    static void AddTree(MeshBuilder b, int kind, Vector3 at, float scale, float turn)
    {
        b.PushTransform(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at));
        switch (kind)
        {
            case 0:
                Trunk(b, 0.32f, 0.2f, 3.4f, 7);
                ModelShelf.Globe(b, new Vector3(0, 4.6f, 0), new Vector3(2.4f), Leaf, 8, 6);
                ModelShelf.Globe(b, new Vector3(1.2f, 5.4f, 0.4f), new Vector3(1.6f), LeafLight, 7, 5);
                ModelShelf.Globe(b, new Vector3(-1.0f, 5.8f, -0.5f), new Vector3(1.5f), LeafDark, 7, 5);
                break;
            case 1:
                Trunk(b, 0.25f, 0.12f, 2f, 6);
                ModelShelf.Cone(b, new Vector3(0, 1.5f, 0), 2.3f, 3.4f, Pine, 8);
                ModelShelf.Cone(b, new Vector3(0, 3.4f, 0), 1.8f, 3f, Pine, 8);
                ModelShelf.Cone(b, new Vector3(0, 5.2f, 0), 1.2f, 2.8f, LeafDark, 8);
                break;
            default:
                Trunk(b, 0.28f, 0.18f, 2.2f, 6);
                ModelShelf.Globe(b, new Vector3(0, 3.6f, 0), new Vector3(2.6f, 2.2f, 2.6f), LeafLight, 8, 6);
                ModelShelf.Globe(b, new Vector3(0.6f, 4.6f, -0.3f), new Vector3(1.6f, 1.4f, 1.6f), Leaf, 7, 5);
                break;
        }
        b.PopTransform();
    }

    /// <summary>
    /// The part above the ground of a tapering trunk <paramref name="height"/> tall centred on the ground (its lower
    /// half, and the cap under it, would be buried), closed at its top.
    /// </summary>
    static void Trunk(MeshBuilder b, float bottomRadius, float topRadius, float height, int segments)
    {
        b.Lathe(Vector3.Zero, [new((bottomRadius + topRadius) / 2, 0), new(topRadius, height / 2)], Bark, segments);
        ModelShelf.Disc(b, Vector3.Zero, Quaternion.Identity, topRadius, height / 2, segments, Bark);
    }

    /// <summary>A palm about 8 m tall, its trunk leaning a little.</summary>
    public static Mesh Palm() => ModelShelf.Get("Roadside_Palm", () =>
    {
        var b = new MeshBuilder();
        var top = Vector3.Zero;
        for (int i = 0; i < 6; i++)
        {
            var c = new Vector3(0.12f * i * i * 0.1f, i * 1.25f, 0);
            b.Frustum(c, 0.26f - i * 0.02f, 0.22f - i * 0.02f, 1.3f, i % 2 == 0 ? Bark : Hex(0x86603C), 7,
                rotation: Quat.Euler(0, 0, -4f - i * 1.5f));
            top = c + new Vector3(0.1f, 1.3f, 0);
        }
        for (int k = 0; k < 7; k++)
        {
            float heading = k * 360f / 7f;
            ModelShelf.Globe(b, top + Vector3.Transform(new Vector3(0, -0.2f, 1.6f), Quat.Euler(0, heading, 0)), new Vector3(0.35f, 0.1f, 1.8f),
                k % 2 == 0 ? PalmLeaf : LeafDark, 6, 4, Quat.Euler(22f, heading, 0));
        }
        ModelShelf.Globe(b, top, new Vector3(0.35f), Hex(0x7A5A2A), 6, 4);
        return b.Build("Palm");
    });

    /// <summary>A clump of a dozen trees some 40 m long, for the belts of woodland further from the road.</summary>
    public static Mesh TreeCluster(int variant) => ModelShelf.Get("Roadside_Cluster_" + variant, () =>
    {
        var b = new MeshBuilder();
        var random = new KitRandom(300 + variant);
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(random.Range(-8f, 8f), 0, random.Range(-20f, 20f));
            AddTree(b, variant == 1 ? 1 : random.Range(0, TreeKinds), at, random.Range(0.8f, 1.5f), random.Range(0f, 6.28f));
        }
        return b.Build("TreeCluster");
    });

    /// <summary>
    /// A block of flats or offices whose fronts take the facade texture (12 m of it per 4 × 4 windows); its roof and
    /// rooftop boxes use the texture's bare wall.
    /// </summary>
    public static Mesh Building(int variant) => ModelShelf.Get("Roadside_Building_" + variant, () =>
    {
        var random = new KitRandom(400 + variant);
        float w = random.Range(10f, 22f), d = random.Range(10f, 18f), h = 3f * random.Range(4, 16);
        var b = new MeshBuilder { Shading = new BakedShading(0.25f, 6f, 0.2f) };
        // Seen only from the road, twelve metres and more below them, the roofs and what stands on them show no tops.
        Block(b, Vector3.Zero, new Vector3(w, h, d), Color.white, roof: false);
        if (random.Chance(0.5f)) Block(b, new Vector3(random.Range(-2f, 2f), h, 0), new Vector3(w * 0.6f, 6f, d * 0.6f), Color.white, roof: false);
        float top = h;
        b.UvScale = Vector2.One * 0.0001f;
        ModelShelf.Box(b, new Vector3(0, top + 0.3f, 0), new Vector3(w + 0.4f, 0.6f, d + 0.4f), new Color(0.8f, 0.8f, 0.8f), BoxFaces.All & ~BoxFaces.Top);
        for (int i = 0; i < 3; i++)
            ModelShelf.Box(b, new Vector3(random.Range(-w / 3, w / 3), top + 1.2f, random.Range(-d / 3, d / 3)), new Vector3(2f, 1.4f, 1.6f),
                new Color(0.7f, 0.7f, 0.72f), BoxFaces.Sides);
        return b.Build("Building");
    });

    /// <summary>Four walls with repeating facade coordinates and, unless <paramref name="roof"/> is false, a bare roof.</summary>
    internal static void Block(MeshBuilder b, Vector3 at, Vector3 size, Color color, bool roof = true)
    {
        const float Tile = 12f;
        float x0 = at.X - size.X / 2, x1 = at.X + size.X / 2, z0 = at.Z - size.Z / 2, z1 = at.Z + size.Z / 2, y0 = at.Y, y1 = at.Y + size.Y;
        float u = size.X / Tile, v = size.Y / Tile, ud = size.Z / Tile;
        ModelShelf.Face(b, [new(x0, y0, z0), new(x0, y1, z0), new(x1, y1, z0), new(x1, y0, z0)], [new(0, v), new(0, 0), new(u, 0), new(u, v)], -Vector3.UnitZ, color);
        ModelShelf.Face(b, [new(x1, y0, z1), new(x1, y1, z1), new(x0, y1, z1), new(x0, y0, z1)], [new(0, v), new(0, 0), new(u, 0), new(u, v)], Vector3.UnitZ, color);
        ModelShelf.Face(b, [new(x1, y0, z0), new(x1, y1, z0), new(x1, y1, z1), new(x1, y0, z1)], [new(0, v), new(0, 0), new(ud, 0), new(ud, v)], Vector3.UnitX, color);
        ModelShelf.Face(b, [new(x0, y0, z1), new(x0, y1, z1), new(x0, y1, z0), new(x0, y0, z0)], [new(0, v), new(0, 0), new(ud, 0), new(ud, v)], -Vector3.UnitX, color);
        if (!roof) return;
        var bare = Vector2.Zero;
        ModelShelf.Face(b, [new(x0, y1, z0), new(x0, y1, z1), new(x1, y1, z1), new(x1, y1, z0)], [bare, bare, bare, bare], Vector3.UnitY, color * 0.75f);
    }

    /// <summary>A farmhouse: white walls, a red gable roof, a chimney and a porch.</summary>
    public static Mesh Farmhouse() => ModelShelf.Get("Roadside_Farmhouse", () =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 2f, 0), new Vector3(9f, 4f, 7f), Wall);
        Gable(b, new Vector3(0, 4f, 0), 9.8f, 7.8f, 3f, Roof);
        b.Box(new Vector3(2.5f, 6.2f, 1f), new Vector3(0.8f, 2f, 0.8f), Hex(0x8E5B45));
        b.Box(new Vector3(0, 1.2f, -3.6f), new Vector3(1.2f, 2.2f, 0.1f), Wood);
        foreach (float x in (ReadOnlySpan<float>)[-3f, 3f])
            b.Box(new Vector3(x, 2.4f, -3.55f), new Vector3(1.4f, 1.2f, 0.1f), Hex(0x35506B));
        b.Box(new Vector3(0, 2.6f, -4.6f), new Vector3(4f, 0.15f, 2f), Roof);
        return b.Build("Farmhouse");
    });

    /// <summary>A red barn with white trim and a grain silo beside it.</summary>
    public static Mesh Barn() => ModelShelf.Get("Roadside_Barn", () =>
    {
        var b = new MeshBuilder();
        var red = Hex(0xB23A2C);
        b.Box(new Vector3(0, 3f, 0), new Vector3(12f, 6f, 9f), red);
        Gable(b, new Vector3(0, 6f, 0), 12.6f, 9.6f, 4f, Hex(0x5B5F66));
        b.Box(new Vector3(0, 2.5f, -4.55f), new Vector3(4.2f, 5f, 0.1f), Hex(0xF2EDE2));
        b.Box(new Vector3(0, 2.5f, -4.6f), new Vector3(3.6f, 4.4f, 0.1f), Hex(0x8A2B21));
        // The silo stands from the ground up to its roof; its ends are in the ground and under the roof.
        ModelShelf.Drum(b, new Vector3(9f, 6f, 0), Quaternion.Identity, 2.6f, 12f, 14, Hex(0xC9CED4), bottom: false, top: false);
        b.Frustum(new Vector3(9f, 12f, 0), 2.7f, 0.4f, 1.8f, Hex(0xA9AFB6), 14);
        return b.Build("Barn");
    });

    /// <summary>A round bale of hay lying on its side.</summary>
    public static Mesh HayBale() => ModelShelf.Get("Roadside_HayBale", () =>
    {
        var b = new MeshBuilder();
        ModelShelf.Drum(b, new Vector3(0, 0.75f, 0), MeshBuilder.AlongX, 0.75f, 1.3f, 12, Hex(0xD8B65C));
        return b.Build("HayBale");
    });

    /// <summary>A wind turbine some 60 m tall.</summary>
    public static Mesh WindTurbine() => ModelShelf.Get("Roadside_WindTurbine", () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        var white = Hex(0xF2F3F5);
        // The tower stands from the ground up into the nacelle; its ends are in the ground and inside the nacelle.
        b.Frustum(new Vector3(0, 30f, 0), 1.6f, 0.8f, 60f, white, 10, caps: false);
        b.Box(new Vector3(0, 61f, 1f), new Vector3(2.2f, 2.2f, 5f), white);
        for (int k = 0; k < 3; k++)
            b.Box(new Vector3(0, 61f, -1.8f) + Vector3.Transform(new Vector3(0, 13f, 0), Quat.Euler(0, 0, k * 120f + 15f)),
                new Vector3(1.4f, 26f, 0.3f), white, Quat.Euler(0, 0, k * 120f + 15f));
        return b.Build("WindTurbine");
    });

    /// <summary>A billboard on two legs: a white-framed board with a bold two-colour advert.</summary>
    public static Mesh Billboard(int variant) => ModelShelf.Get("Roadside_Billboard_" + variant, () =>
    {
        var b = new MeshBuilder();
        Color[] grounds = [Hex(0xE8742A), Hex(0x2A6FD6), Hex(0xD8342C), Hex(0x3FA34D)];
        var ground = grounds[variant % grounds.Length];
        foreach (float x in (ReadOnlySpan<float>)[-3.5f, 3.5f]) b.Box(new Vector3(x, 3f, 0.3f), new Vector3(0.35f, 6f, 0.35f), DarkSteel);
        b.Box(new Vector3(0, 7.5f, 0), new Vector3(12.4f, 5.4f, 0.3f), Hex(0xF4F4F0));
        b.Box(new Vector3(0, 7.5f, -0.17f), new Vector3(11.8f, 4.8f, 0.05f), ground);
        b.Box(new Vector3(-2.2f, 8.2f, -0.21f), new Vector3(6f, 1.2f, 0.04f), Hex(0xFFFFFF));
        b.Box(new Vector3(-2.8f, 6.6f, -0.21f), new Vector3(4.8f, 0.7f, 0.04f), Hex(0x23262B));
        b.Sphere(new Vector3(3.6f, 7.5f, -0.2f), 1.7f, Hex(0xF2C230), 10, 6);
        b.Box(new Vector3(0, 4.8f, -0.6f), new Vector3(12f, 0.12f, 1f), DarkSteel);
        return b.Build("Billboard");
    });

    /// <summary>A bus shelter with a glass back and a bench.</summary>
    public static Mesh Shelter() => ModelShelf.Get("Roadside_Shelter", () =>
    {
        var b = new MeshBuilder();
        foreach (float x in (ReadOnlySpan<float>)[-1.9f, 1.9f]) b.Box(new Vector3(x, 1.25f, 0), new Vector3(0.1f, 2.5f, 1.4f), Steel);
        b.Box(new Vector3(0, 2.55f, 0), new Vector3(4.2f, 0.12f, 1.7f), Hex(0x2F7FD1));
        b.Box(new Vector3(0, 1.3f, 0.65f), new Vector3(3.8f, 2.1f, 0.05f), Hex(0x9FB9C9));
        b.Box(new Vector3(0, 0.5f, 0.35f), new Vector3(3f, 0.08f, 0.45f), Wood);
        b.Box(new Vector3(2.3f, 1.2f, 0), new Vector3(0.08f, 2.4f, 0.08f), Steel);
        b.Cylinder(new Vector3(2.3f, 2.45f, 0), 0.35f, 0.06f, Hex(0x2F7FD1), 12, rotation: MeshBuilder.AlongZ);
        return b.Build("Shelter");
    });

    /// <summary>A weathered boulder.</summary>
    public static Mesh Rock(int variant) => ModelShelf.Get("Roadside_Rock_" + variant, () =>
    {
        var b = new MeshBuilder();
        var random = new KitRandom(500 + variant);
        for (int i = 0; i < 3; i++)
            b.Ellipsoid(new Vector3(random.Range(-0.8f, 0.8f), 0.4f, random.Range(-0.8f, 0.8f)),
                new Vector3(random.Range(0.8f, 1.6f), random.Range(0.6f, 1.2f), random.Range(0.8f, 1.5f)),
                Color.Lerp(Stone, Hex(0x6F6C66), random.NextFloat()), 6, 4, Quat.Euler(0, random.Range(0f, 180f), 0));
        return b.Build("Rock");
    });

    /// <summary>A beach hut on short stilts, striped.</summary>
    public static Mesh BeachHut(int variant) => ModelShelf.Get("Roadside_BeachHut_" + variant, () =>
    {
        var b = new MeshBuilder();
        Color[] stripes = [Hex(0x2A6FD6), Hex(0xE04B3A), Hex(0x3FA34D), Hex(0xF2C230)];
        var stripe = stripes[variant % stripes.Length];
        for (int i = 0; i < 5; i++) b.Box(new Vector3(-1.2f + i * 0.6f, 1.7f, 0), new Vector3(0.6f, 2.4f, 2.6f), i % 2 == 0 ? stripe : Wall);
        Gable(b, new Vector3(0, 2.9f, 0), 3.4f, 3f, 1.2f, Wall);
        b.Box(new Vector3(0, 0.25f, -0.3f), new Vector3(3.6f, 0.1f, 3.4f), Wood);
        return b.Build("BeachHut");
    });

    /// <summary>A striped lighthouse on a rocky base.</summary>
    public static Mesh Lighthouse() => ModelShelf.Get("Roadside_Lighthouse", () =>
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0, 0, 0), new Vector3(9f, 3f, 8f), Stone, 10, 6);
        for (int i = 0; i < 6; i++)
            b.Frustum(new Vector3(0, 2f + i * 3.5f, 0), 3.2f - i * 0.25f, 2.95f - i * 0.25f, 3.5f, i % 2 == 0 ? Hex(0xE9ECEF) : Hex(0xC8302B), 14);
        b.Cylinder(new Vector3(0, 23f, 0), 1.9f, 0.4f, DarkSteel, 14);
        b.Cylinder(new Vector3(0, 23.4f, 0), 1.4f, 2.4f, Hex(0xFFE7A0), 12);
        b.Cone(new Vector3(0, 25.8f, 0), 1.8f, 1.6f, Hex(0xC8302B), 12);
        return b.Build("Lighthouse");
    });

    /// <summary>A low green hill, some 160 m across.</summary>
    public static Mesh Hill(int variant) => ModelShelf.Get("Roadside_Hill_" + variant, () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        var random = new KitRandom(600 + variant);
        for (int i = 0; i < 3; i++)
        {
            // Only the dome above the equator, which lies underground, and its crown.
            var centre = new Vector3(random.Range(-40f, 40f), -6f, random.Range(-30f, 30f));
            var radii = new Vector3(random.Range(50f, 90f), random.Range(22f, 45f), random.Range(45f, 80f));
            var dome = Profiles.Sphere(1, 6)[3..^1];
            b.PushTransform(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre));
            var color = Color.Lerp(Hex(0x5E9A48), Hex(0x3F7A3C), random.NextFloat());
            b.Lathe(Vector3.Zero, dome, color, 12);
            ModelShelf.Disc(b, Vector3.Zero, Quaternion.Identity, dome[^1].X, dome[^1].Y, 12, color);
            b.PopTransform();
        }
        return b.Build("Hill");
    });

    /// <summary>A roadside sign on a post (a speed limit), with the box it stands in.</summary>
    public static Mesh SpeedSign() => ModelShelf.Get("Roadside_SpeedSign", () =>
    {
        var b = new MeshBuilder();
        // The post stands from the ground up behind the plate, which faces the riders coming up the road (−z).
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        ModelShelf.Drum(b, new Vector3(0, 1.3f, 0), Quaternion.Identity, 0.06f, 2.6f, 8, Steel, bottom: false, top: false);
        ModelShelf.Drum(b, new Vector3(0, 2.7f, 0), facing, 0.5f, 0.05f, 16, Hex(0xD8342C));
        ModelShelf.Drum(b, new Vector3(0, 2.7f, -0.02f), facing, 0.38f, 0.05f, 16, Hex(0xF4F4F0), bottom: false);
        ModelShelf.Box(b, new Vector3(-0.12f, 2.7f, -0.05f), new Vector3(0.09f, 0.32f, 0.01f), Hex(0x1A1A1A), BoxFaces.Back);
        ModelShelf.Box(b, new Vector3(0.1f, 2.7f, -0.05f), new Vector3(0.16f, 0.32f, 0.01f), Hex(0x1A1A1A), BoxFaces.Back);
        return b.Build("SpeedSign");
    });

    /// <summary>A small kilometre post: white with a green band.</summary>
    public static Mesh MarkerPost() => ModelShelf.Get("Roadside_MarkerPost", () =>
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 0.6f, 0), new Vector3(0.5f, 1.2f, 0.15f), Hex(0xF4F4F0));
        b.Box(new Vector3(0, 0.95f, -0.08f), new Vector3(0.46f, 0.3f, 0.02f), SignGreen);
        return b.Build("MarkerPost");
    });

    /// <summary>A gable roof over a box of <paramref name="width"/> × <paramref name="depth"/>, its ridge along x.</summary>
    static void Gable(MeshBuilder b, Vector3 at, float width, float depth, float height, Color color)
    {
        var profile = new Vector2[] { new(-depth / 2, 0), new(depth / 2, 0), new(0, height) };
        b.Extrude(profile, [at + new Vector3(width / 2, 0, 0), at + new Vector3(-width / 2, 0, 0)], color);
    }

    public static readonly Color ConcreteColor = Concrete, SteelColor = Steel, DarkSteelColor = DarkSteel, SignColor = SignGreen;
}
