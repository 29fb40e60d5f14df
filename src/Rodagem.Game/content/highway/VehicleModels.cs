using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The traffic's low-poly models, one body mesh per kind and paint, plus a mesh of the lamps (lit by the unlit
/// material) per kind. Models stand on y = 0, face +z and are centred on x = 0; sizes in <see cref="Size"/>.
/// </summary>
public static class VehicleModels
{
    /// <summary>Each kind's paints, in the order the colour numbers pick them.</summary>
    public static readonly Color[][] Paints =
    [
        [Hex(0xD8342C), Hex(0xF2C230), Hex(0x2A6FD6), Hex(0xEDEDE8), Hex(0x3FA34D)],
        [Hex(0xB9BFC6), Hex(0x23262B), Hex(0x1F4E9A), Hex(0x8E1F2A), Hex(0xEDEDE8)],
        [Hex(0xEDEDE8), Hex(0x4A5058), Hex(0xB3262A), Hex(0x2F6B4F), Hex(0xC9A46A)],
        [Hex(0xF4F4F0), Hex(0xF2C230), Hex(0x2A6FD6), Hex(0xE8742A)],
        [Hex(0xF2B629), Hex(0x2F7FD1), Hex(0xE04B3A), Hex(0x2E9E6B)],
        [Hex(0xC8302B), Hex(0x1F4E9A), Hex(0xEDEDE8), Hex(0x2E7D4F), Hex(0xE8742A)],
    ];

    /// <summary>Length, width and height of each kind, for its collider and sensors.</summary>
    public static Vector3 Size(VehicleKind kind) => kind switch
    {
        VehicleKind.Hatchback => new(1.75f, 1.5f, 3.9f),
        VehicleKind.Sedan => new(1.82f, 1.45f, 4.6f),
        VehicleKind.Suv => new(1.92f, 1.85f, 4.7f),
        VehicleKind.Van => new(2.0f, 2.35f, 5.2f),
        VehicleKind.Bus => new(2.55f, 3.25f, 12f),
        _ => new(2.5f, 3.7f, 10f),
    };

    public static int PaintCount(VehicleKind kind) => Paints[(int)kind].Length;

    public static Mesh Body(VehicleKind kind, int paint)
    {
        string name = $"Traffic_{kind}_{paint}";
        var cache = ContentCache.Shared;
        lock (cache)
            if (!cache.HasMesh(name)) cache.RegisterMesh(name, () => BuildBody(kind, Paints[(int)kind][paint % PaintCount(kind)]));
        return cache.Mesh(name);
    }

    public static Mesh Lamps(VehicleKind kind)
    {
        string name = $"Traffic_{kind}_Lamps";
        var cache = ContentCache.Shared;
        lock (cache)
            if (!cache.HasMesh(name)) cache.RegisterMesh(name, () => BuildLamps(kind));
        return cache.Mesh(name);
    }

    /// <summary>The disc of one high-beam flare, facing +z.</summary>
    public static Mesh Flare()
    {
        const string name = "Traffic_Flare";
        var cache = ContentCache.Shared;
        lock (cache)
            if (!cache.HasMesh(name))
                cache.RegisterMesh(name, () =>
                {
                    var b = new MeshBuilder { Shading = BakedShading.None };
                    ModelShelf.Disc(b, Vector3.Zero, MeshBuilder.AlongZ, 0.32f, 0.02f, 10, Color.white);
                    ModelShelf.Disc(b, Vector3.Zero, MeshBuilder.AlongZ, 0.55f, 0.01f, 10, new Color(1f, 0.9f, 0.6f));
                    return b.Build(name);
                });
        return cache.Mesh(name);
    }

    static readonly Color Tyre = Hex(0x1C1C1E), Rim = Hex(0xB8BCC2), Glass = Hex(0x1D2A38), Trim = Hex(0x2A2C30),
        Chrome = Hex(0xC9CDD2), Plate = Hex(0xF1EFE6);

    static Mesh BuildBody(VehicleKind kind, Color paint)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case VehicleKind.Hatchback: Car(b, paint, new Vector3(1.75f, 1.5f, 3.9f), bonnet: 1.05f, boot: 0.15f, roofBack: 0.35f, wheel: 0.31f); break;
            case VehicleKind.Sedan: Car(b, paint, new Vector3(1.82f, 1.45f, 4.6f), bonnet: 1.25f, boot: 0.95f, roofBack: 0.55f, wheel: 0.32f); break;
            case VehicleKind.Suv: Suv(b, paint); break;
            case VehicleKind.Van: Van(b, paint); break;
            case VehicleKind.Bus: Bus(b, paint); break;
            default: Truck(b, paint); break;
        }
        return b.Build("Traffic_" + kind);
    }

    /// <summary>
    /// A car from its side: a lower body, and a glasshouse whose front runs from the bonnet back and whose back
    /// slopes down to the boot (a short boot makes a hatchback).
    /// </summary>
    static void Car(MeshBuilder b, Color paint, Vector3 size, float bonnet, float boot, float roofBack, float wheel)
    {
        float w = size.X, h = size.Y, l = size.Z, half = l / 2;
        float sill = 0.28f, belt = 0.88f;
        Side(b, w, paint, new(-half, sill), new(half - 0.05f, sill), new(half, 0.62f), new(half - 0.15f, belt),
            new(-half + 0.05f, belt), new(-half, 0.7f));
        float front = half - bonnet, back = -half + boot;
        // Cabin (painted roof and pillars), then the glass just proud of it, a little lower than the roof.
        var cabin = new Vector2[] { new(back, belt - 0.01f), new(front, belt - 0.01f), new(front - 0.62f, h), new(back + roofBack, h) };
        Side(b, w - 0.12f, paint, cabin);
        Side(b, w - 0.08f, Glass, GlassOf(cabin));
        b.Box(new Vector3(0, (belt + h) / 2, (front + back) / 2 + 0.1f), new Vector3(w - 0.07f, h - belt - 0.06f, 0.09f), paint);
        Bumpers(b, w, half, 0.34f);
        Wheels(b, w, wheel, half - 0.78f, -half + 0.72f);
        Mirrors(b, w, front - 0.2f, belt + 0.08f, paint);
    }

    static void Suv(MeshBuilder b, Color paint)
    {
        float w = 1.92f, h = 1.85f, half = 2.35f, sill = 0.38f, belt = 1.08f;
        Side(b, w, paint, new(-half, sill), new(half - 0.05f, sill), new(half, 0.75f), new(half - 0.2f, belt),
            new(-half + 0.05f, belt), new(-half, 0.8f));
        var cabin = new Vector2[] { new(-half + 0.08f, belt - 0.01f), new(half - 1.05f, belt - 0.01f), new(half - 1.55f, h), new(-half + 0.2f, h) };
        Side(b, w - 0.1f, paint, cabin);
        Side(b, w - 0.06f, Glass, GlassOf(cabin));
        b.Box(new Vector3(0, (belt + h) / 2, -0.25f), new Vector3(w - 0.05f, h - belt - 0.07f, 0.1f), paint);
        b.Box(new Vector3(0, 0.42f, 0), new Vector3(w + 0.04f, 0.12f, 3.2f), Trim);     // cladding
        b.Box(new Vector3(-0.7f, h + 0.04f, -0.4f), new Vector3(0.05f, 0.06f, 2.0f), Trim); // roof rails
        b.Box(new Vector3(0.7f, h + 0.04f, -0.4f), new Vector3(0.05f, 0.06f, 2.0f), Trim);
        Wheel(b, new Vector3(0, 0.95f, -half - 0.08f), Backward, 0.34f, 0.18f, 12, rim: false); // spare
        Bumpers(b, w, half, 0.45f);
        Wheels(b, w, 0.38f, half - 0.8f, -half + 0.78f);
        Mirrors(b, w, half - 1.25f, belt + 0.1f, paint);
    }

    static void Van(MeshBuilder b, Color paint)
    {
        float w = 2.0f, h = 2.35f, half = 2.6f, sill = 0.32f;
        Side(b, w, paint, new(-half, sill), new(half - 0.05f, sill), new(half, 0.85f), new(half - 0.55f, 1.25f),
            new(half - 1.2f, h), new(-half + 0.03f, h), new(-half, h - 0.05f));
        // Windscreen and the cab's side windows only: the rest is the load space.
        Side(b, w + 0.02f, Glass, new(half - 1.25f, 1.32f), new(half - 0.62f, 1.32f), new(half - 1.22f, h - 0.12f), new(half - 1.75f, h - 0.12f));
        b.Box(new Vector3(0, 1.02f, 0.2f), new Vector3(w + 0.02f, 0.14f, 3.9f), Hex(0x27476E)); // livery stripe
        b.Box(new Vector3(0, 1.3f, -half - 0.01f), new Vector3(0.02f, 1.8f, 0.02f), Trim);       // rear doors' split
        Bumpers(b, w, half, 0.38f);
        Wheels(b, w, 0.36f, half - 0.9f, -half + 0.85f);
        Mirrors(b, w, half - 1.1f, 1.45f, Trim);
    }

    static void Bus(MeshBuilder b, Color paint)
    {
        float w = 2.55f, h = 3.25f, half = 6f, sill = 0.38f;
        Side(b, w, paint, new(-half, sill), new(half - 0.05f, sill), new(half, 0.7f), new(half, h - 0.25f),
            new(half - 0.25f, h), new(-half + 0.2f, h), new(-half, h - 0.2f));
        Side(b, w + 0.02f, Glass, new(-half + 0.5f, 1.35f), new(half - 0.9f, 1.35f), new(half - 0.9f, h - 0.35f), new(-half + 0.5f, h - 0.35f));
        b.Box(new Vector3(0, 1.9f, half + 0.01f), new Vector3(w - 0.25f, 1.5f, 0.02f), Glass);          // windscreen
        b.Box(new Vector3(0, 1.8f, -half - 0.01f), new Vector3(w - 0.5f, 0.9f, 0.02f), Glass);          // rear window
        for (int i = 0; i < 5; i++)                                                                      // window posts
            b.Box(new Vector3(0, 2.1f, -half + 2.2f + i * 2.1f), new Vector3(w + 0.04f, 1.5f, 0.12f), paint);
        b.Box(new Vector3(w / 2 + 0.01f, 1.5f, half - 1.6f), new Vector3(0.02f, 2.1f, 1.1f), Glass);    // front door
        b.Box(new Vector3(w / 2 + 0.01f, 1.5f, -0.4f), new Vector3(0.02f, 2.1f, 1.1f), Glass);          // middle door
        b.Box(new Vector3(0, 1.05f, 0), new Vector3(w + 0.02f, 0.22f, 2 * half - 0.3f), Color.Lerp(paint, Color.white, 0.65f));
        b.Box(new Vector3(0, h + 0.12f, -1.5f), new Vector3(1.6f, 0.24f, 2.6f), Hex(0xD7DADF));          // roof unit
        Bumpers(b, w, half, 0.45f);
        Wheels(b, w, 0.5f, half - 2.3f, -half + 2.7f);
        Mirrors(b, w, half - 0.2f, 2.4f, Trim);
    }

    static void Truck(MeshBuilder b, Color paint)
    {
        float w = 2.5f, half = 5f;
        b.Box(new Vector3(0, 0.75f, 0), new Vector3(1.3f, 0.35f, 2 * half - 0.2f), Trim);               // chassis
        // Cab at the front.
        Side(b, w, paint, new(half - 1.9f, 0.55f), new(half - 0.05f, 0.55f), new(half, 0.95f), new(half, 2.6f),
            new(half - 0.35f, 3.15f), new(half - 1.9f, 3.15f));
        Side(b, w + 0.02f, Glass, new(half - 1.3f, 1.95f), new(half - 0.25f, 1.95f), new(half - 0.05f, 2.55f), new(half - 0.35f, 2.95f), new(half - 1.3f, 2.95f));
        b.Box(new Vector3(0, 1.25f, half + 0.02f), new Vector3(1.6f, 0.55f, 0.04f), Chrome);              // grille
        b.Box(new Vector3(0, 3.25f, half - 1.1f), new Vector3(2.2f, 0.2f, 1.3f), Color.Lerp(paint, Color.black, 0.3f)); // roof deflector
        // Box body: white with a band in the cab's paint.
        var box = Hex(0xECECE6);
        b.BevelBox(new Vector3(0, 2.35f, -0.9f), new Vector3(w, 2.5f, 7.9f), 0.05f, box);
        b.Box(new Vector3(0, 2.0f, -0.9f), new Vector3(w + 0.02f, 0.35f, 7.7f), paint);
        b.Box(new Vector3(0, 2.35f, -half - 0.01f), new Vector3(0.03f, 2.3f, 0.02f), Trim);
        b.Box(new Vector3(0, 0.62f, -half + 0.05f), new Vector3(w - 0.1f, 0.12f, 0.1f), Hex(0xE04B3A));    // rear guard
        Bumpers(b, w, half, 0.6f);
        Wheels(b, w - 0.1f, 0.52f, half - 1.0f, -half + 1.3f, -half + 2.5f);
        Mirrors(b, w, half - 0.4f, 2.3f, Trim);
    }

    static void Side(MeshBuilder b, float width, Color color, params Vector2[] zy) =>
        b.Extrude(zy, [new Vector3(width / 2, 0, 0), new Vector3(-width / 2, 0, 0)], color);

    /// <summary>
    /// The glass of a cabin given as rear-bottom, front-bottom, front-top, rear-top: just proud of its windscreen and
    /// rear screen, and a little inside its roof and waist so that those stay painted.
    /// </summary>
    static Vector2[] GlassOf(Vector2[] cabin)
    {
        const float proud = 0.03f, waist = 0.04f, roof = 0.05f;
        float bottom = cabin[0].Y + waist, top = cabin[3].Y - roof;
        return
        [
            new(Along(cabin[0], cabin[3], bottom) - proud, bottom), new(Along(cabin[1], cabin[2], bottom) + proud, bottom),
            new(Along(cabin[1], cabin[2], top) + proud, top), new(Along(cabin[0], cabin[3], top) - proud, top),
        ];
    }

    /// <summary>The z of the edge from <paramref name="a"/> to <paramref name="b"/> at height <paramref name="y"/>.</summary>
    static float Along(Vector2 a, Vector2 b, float y) => a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y);

    static void Bumpers(MeshBuilder b, float w, float half, float y)
    {
        b.BevelBox(new Vector3(0, y, half), new Vector3(w + 0.04f, 0.2f, 0.16f), 0.04f, Trim);
        b.BevelBox(new Vector3(0, y, -half), new Vector3(w + 0.04f, 0.2f, 0.16f), 0.04f, Trim);
        b.Box(new Vector3(0, y + 0.02f, half + 0.085f), new Vector3(0.5f, 0.12f, 0.01f), Plate);
        b.Box(new Vector3(0, y + 0.02f, -half - 0.085f), new Vector3(0.5f, 0.12f, 0.01f), Plate);
    }

    static void Wheels(MeshBuilder b, float w, float radius, params float[] axles)
    {
        float width = 0.22f + radius * 0.2f;
        foreach (float z in axles)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                Wheel(b, new Vector3(side * (w / 2 - width / 2 + 0.03f), radius, z), side < 0 ? Leftward : MeshBuilder.AlongX, radius, width, 14);
    }

    /// <summary>Turns a shape's +y axis onto −x and onto −z: the left wheels' and the spare's outsides.</summary>
    static readonly Quaternion Leftward = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        Backward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    /// <summary>
    /// A tyre whose outside faces the rotated +y: its tread and outer wall, and the hub standing out of it. The inner
    /// wall faces the underside of the car, where nobody looks, and is left out.
    /// </summary>
    static void Wheel(MeshBuilder b, Vector3 centre, Quaternion outward, float radius, float width, int segments, bool rim = true)
    {
        ModelShelf.Drum(b, centre, outward, radius, width, segments, Tyre, bottom: false);
        if (!rim) return;
        // The hub stands 2.5 cm out of the tyre's wall.
        var hub = centre + Vector3.Transform(new Vector3(0, width / 2 + 0.0125f, 0), outward);
        ModelShelf.Drum(b, hub, outward, radius * 0.6f, 0.025f, segments * 5 / 7, Rim, bottom: false);
    }

    static void Mirrors(MeshBuilder b, float w, float z, float y, Color color)
    {
        b.Box(new Vector3(-w / 2 - 0.1f, y, z), new Vector3(0.16f, 0.12f, 0.08f), color);
        b.Box(new Vector3(w / 2 + 0.1f, y, z), new Vector3(0.16f, 0.12f, 0.08f), color);
    }

    static readonly Color HeadLamp = new(1f, 0.96f, 0.82f), TailLamp = new(0.95f, 0.08f, 0.06f), Indicator = new(1f, 0.6f, 0.1f);

    static Mesh BuildLamps(VehicleKind kind)
    {
        var s = Size(kind);
        float half = s.Z / 2, x = s.X / 2 - 0.3f;
        var (front, back) = kind switch
        {
            VehicleKind.Hatchback or VehicleKind.Sedan => (0.66f, 0.75f),
            VehicleKind.Suv => (0.85f, 0.95f),
            VehicleKind.Van => (0.95f, 1.1f),
            VehicleKind.Bus => (0.75f, 0.9f),
            _ => (0.85f, 0.9f),
        };
        // A lamp stands out from the body by a few centimetres: its face, and the edge that glints at the corner.
        var b = new MeshBuilder { Shading = BakedShading.None };
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var corner = side < 0 ? BoxFaces.Left : BoxFaces.Right;
            ModelShelf.Box(b, new Vector3(side * x, front, half + 0.02f), new Vector3(0.36f, 0.16f, 0.05f), HeadLamp, BoxFaces.Front | corner);
            ModelShelf.Box(b, new Vector3(side * (x + 0.12f), front - 0.12f, half + 0.02f), new Vector3(0.12f, 0.06f, 0.05f), Indicator, BoxFaces.Front);
            ModelShelf.Box(b, new Vector3(side * x, back, -half - 0.02f), new Vector3(0.3f, 0.2f, 0.05f), TailLamp, BoxFaces.Back | corner);
        }
        if (kind == VehicleKind.Bus) // route sign
            ModelShelf.Box(b, new Vector3(0, s.Y - 0.2f, half + 0.02f), new Vector3(1.6f, 0.26f, 0.04f), new Color(1f, 0.62f, 0.12f), BoxFaces.Front);
        if (kind == VehicleKind.Truck)
            for (int i = 0; i < 5; i++)
                ModelShelf.Box(b, new Vector3(-0.5f + i * 0.25f, 3.37f, half - 0.5f), new Vector3(0.1f, 0.06f, 0.06f), Indicator, BoxFaces.Front | BoxFaces.Top);
        return b.Build("Traffic_" + kind + "_Lamps");
    }

    static Color Hex(uint rgb) => Color.FromHex(rgb);
}
