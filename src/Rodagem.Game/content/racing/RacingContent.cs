using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The rivals' models and looks, made from code and kept in the shared content cache: a sport bike in one
/// mesh, a spinning wheel, the rider in riding leathers, ten leather skins and the bikes' paints.
/// </summary>
public static class RacingContent
{
    public const int Skins = 10;
    public const float WheelRadius = 0.32f;
    public const float Wheelbase = 1.42f;

    static readonly Color[] SkinBase =
    {
        Color.FromHex(0xD62828), Color.FromHex(0x1D4ED8), Color.FromHex(0x15803D), Color.FromHex(0xF59E0B), Color.FromHex(0x7C3AED),
        Color.FromHex(0x0F172A), Color.FromHex(0xF97316), Color.FromHex(0x0891B2), Color.FromHex(0xE5E7EB), Color.FromHex(0xBE185D),
    };
    static readonly Color[] SkinBand =
    {
        Color.white, Color.FromHex(0xFACC15), Color.white, Color.FromHex(0x111827), Color.FromHex(0x22D3EE),
        Color.FromHex(0xEF4444), Color.FromHex(0x1F2937), Color.FromHex(0xF8FAFC), Color.FromHex(0x2563EB), Color.FromHex(0xFDE68A),
    };
    static readonly Color[] Paints =
    {
        Color.FromHex(0xE11D48), Color.FromHex(0x2563EB), Color.FromHex(0x16A34A), Color.FromHex(0xFACC15),
        Color.FromHex(0xF97316), Color.FromHex(0x9333EA), Color.FromHex(0xF1F5F9), Color.FromHex(0x111827),
    };

    static readonly Color Tyre = Color.FromHex(0x1A1A1C);
    static readonly Color Metal = Color.FromHex(0x9CA3AF);
    static readonly Color DarkMetal = Color.FromHex(0x3F444C);
    static readonly Color Chrome = Color.FromHex(0xD6DCE4);
    static readonly Color Glove = Color.FromHex(0x1F2227);
    static readonly Color Visor = Color.FromHex(0x1E293B);

    static ContentCache Cache
    {
        get
        {
            // The shared cache outlives a reset of the game's class-level state, so ask it rather than a flag.
            var cache = ContentCache.Shared;
            if (cache.HasMesh("Rival_Bike")) return cache;
            cache.RegisterMesh("Rival_Bike", BuildBike);
            cache.RegisterMesh("Rival_Wheel", BuildWheel);
            cache.RegisterMesh("Rival_Rider", BuildRider);
            cache.RegisterMesh("Rival_Rider_Gear", BuildRiderGear);
            for (int i = 0; i < Skins; i++)
            {
                int skin = i;
                cache.RegisterTexture(SkinName(skin), () => BuildSkin(skin));
            }
            for (int i = 0; i < Paints.Length; i++)
            {
                int paint = i;
                cache.RegisterTexture("Rival_Paint_" + (paint + 1), () => TextureKit.Solid(Paints[paint]));
            }
            return cache;
        }
    }

    static string SkinName(int skin) => "Rival_Skin_" + (skin + 1);

    public static Mesh Bike => Cache.Mesh("Rival_Bike");
    public static Mesh Wheel => Cache.Mesh("Rival_Wheel");
    public static Mesh Rider => Cache.Mesh("Rival_Rider");
    public static Mesh RiderGear => Cache.Mesh("Rival_Rider_Gear");
    public static Texture Skin(int index) => Cache.Texture(SkinName(index));
    public static int PaintCount => Paints.Length;
    public static Texture Paint(int index) => Cache.Texture("Rival_Paint_" + (index + 1));

    /// <summary>
    /// The bike without its wheels, wheels centred at z ±<see cref="Wheelbase"/>/2. White parts take the paint
    /// (the material's texture); the rest keeps its own colours.
    /// </summary>
    static Mesh BuildBike()
    {
        var b = new MeshBuilder();
        float half = Wheelbase / 2f, axle = WheelRadius;
        var paint = Color.white;
        // Frame rails, swing arm and forks.
        b.BevelBox(new Vector3(0, 0.62f, 0.05f), new Vector3(0.22f, 0.16f, 0.9f), 0.04f, DarkMetal, Quat.Euler(-8, 0, 0));
        b.Box(new Vector3(0.1f, axle + 0.06f, -half / 2f), new Vector3(0.05f, 0.06f, half), DarkMetal, Quat.Euler(-10, 0, 0));
        b.Box(new Vector3(-0.1f, axle + 0.06f, -half / 2f), new Vector3(0.05f, 0.06f, half), DarkMetal, Quat.Euler(-10, 0, 0));
        b.Cylinder(new Vector3(0.09f, 0.62f, half - 0.12f), 0.028f, 0.72f, Chrome, 8, rotation: Quat.Euler(-24, 0, 0));
        b.Cylinder(new Vector3(-0.09f, 0.62f, half - 0.12f), 0.028f, 0.72f, Chrome, 8, rotation: Quat.Euler(-24, 0, 0));
        // Engine block and exhaust.
        b.BevelBox(new Vector3(0, 0.44f, 0.02f), new Vector3(0.3f, 0.3f, 0.42f), 0.05f, Metal);
        b.Cylinder(new Vector3(0.16f, 0.5f, -0.55f), 0.06f, 0.5f, Chrome, 10, rotation: Quat.Euler(-75, 0, 0));
        b.Cylinder(new Vector3(0.16f, 0.54f, -0.82f), 0.045f, 0.06f, DarkMetal, 10, rotation: Quat.Euler(-75, 0, 0));
        // Tank, seat and tail.
        b.Ellipsoid(new Vector3(0, 0.86f, 0.14f), new Vector3(0.2f, 0.14f, 0.3f), paint, 12, 8);
        b.BevelBox(new Vector3(0, 0.84f, -0.3f), new Vector3(0.24f, 0.07f, 0.36f), 0.03f, Color.FromHex(0x202226));
        b.BevelBox(new Vector3(0, 0.9f, -0.56f), new Vector3(0.2f, 0.12f, 0.3f), 0.04f, paint, Quat.Euler(-12, 0, 0));
        b.Box(new Vector3(0, 0.88f, -0.72f), new Vector3(0.14f, 0.05f, 0.03f), Color.FromHex(0xFF2A2A));
        // Fairing with screen and headlight.
        b.BevelBox(new Vector3(0, 0.8f, 0.5f), new Vector3(0.34f, 0.32f, 0.34f), 0.08f, paint, Quat.Euler(-18, 0, 0));
        b.BevelBox(new Vector3(0, 0.55f, 0.3f), new Vector3(0.36f, 0.2f, 0.3f), 0.06f, paint);
        b.Box(new Vector3(0, 1.0f, 0.56f), new Vector3(0.26f, 0.14f, 0.02f), Color.FromHex(0x6B8AA8), Quat.Euler(-35, 0, 0));
        b.Ellipsoid(new Vector3(0, 0.78f, 0.68f), new Vector3(0.09f, 0.06f, 0.03f), Color.FromHex(0xFFF6D5), 10, 6);
        // Handlebar and mudguard.
        b.Cylinder(new Vector3(0, 0.98f, 0.4f), 0.018f, 0.56f, DarkMetal, 8, rotation: MeshBuilder.AlongX);
        b.BevelBox(new Vector3(0, axle + 0.34f, half), new Vector3(0.14f, 0.04f, 0.42f), 0.015f, paint, Quat.Euler(-10, 0, 0));
        return b.Build("Rival_Bike");
    }

    /// <summary>A wheel centred on its axle, which runs along x: tyre, rim, spokes and disc.</summary>
    static Mesh BuildWheel()
    {
        var b = new MeshBuilder();
        b.Torus(Vector3.Zero, WheelRadius - 0.06f, 0.065f, Tyre, 20, 8, rotation: MeshBuilder.AlongX);
        b.Torus(Vector3.Zero, WheelRadius - 0.12f, 0.02f, Chrome, 18, 6, rotation: MeshBuilder.AlongX);
        for (int i = 0; i < 5; i++)
            b.Box(Vector3.Zero, new Vector3(0.03f, 0.04f, (WheelRadius - 0.12f) * 2f), DarkMetal, Quat.Euler(i * 36f, 0, 0));
        b.Cylinder(Vector3.Zero, 0.12f, 0.1f, Metal, 14, rotation: MeshBuilder.AlongX);
        return b.Build("Rival_Wheel");
    }

    /// <summary>The rider in a racing crouch, its origin at the seat: leathers and helmet take the skin.</summary>
    static Mesh BuildRider()
    {
        var b = new MeshBuilder();
        var leather = Color.white;
        b.Ellipsoid(new Vector3(0, 0.32f, 0.1f), new Vector3(0.19f, 0.26f, 0.16f), leather, 12, 8, Quat.Euler(50, 0, 0));
        b.Ellipsoid(new Vector3(0, 0.1f, -0.02f), new Vector3(0.18f, 0.12f, 0.16f), leather, 10, 6);
        b.Sphere(new Vector3(0, 0.6f, 0.33f), 0.15f, leather, 14, 10);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Capsule(new Vector3(0.17f * side, 0.46f, 0.33f), 0.05f, 0.36f, leather, 8, 4, Quat.Euler(70, 0, 12 * side));
            b.Capsule(new Vector3(0.16f * side, 0.05f, 0.14f), 0.07f, 0.42f, leather, 8, 4, Quat.Euler(80, 0, 0));
            b.Capsule(new Vector3(0.17f * side, -0.16f, 0.22f), 0.055f, 0.36f, leather, 8, 4, Quat.Euler(-35, 0, 0));
        }
        return b.Build("Rival_Rider");
    }

    /// <summary>What stays the same colour on every rider: visor, gloves, boots.</summary>
    static Mesh BuildRiderGear()
    {
        var b = new MeshBuilder();
        b.Ellipsoid(new Vector3(0, 0.6f, 0.45f), new Vector3(0.11f, 0.06f, 0.05f), Visor, 12, 6);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Sphere(new Vector3(0.24f * side, 0.4f, 0.5f), 0.05f, Glove, 8, 6);
            b.BevelBox(new Vector3(0.18f * side, -0.3f, 0.12f), new Vector3(0.08f, 0.12f, 0.2f), 0.02f, Glove);
        }
        return b.Build("Rival_Rider_Gear");
    }

    /// <summary>Leathers: the base colour with a broad band and a thin pinstripe across.</summary>
    static Texture BuildSkin(int skin)
    {
        const int size = 32;
        var t = new Texture(SkinName(skin), size, size);
        for (int y = 0; y < size; y++)
        {
            var row = y is >= 12 and < 19 ? SkinBand[skin] : y is 21 or 9 ? Color.Lerp(SkinBand[skin], Color.white, 0.5f) : SkinBase[skin];
            for (int x = 0; x < size; x++) t.SetPixel(x, y, row);
        }
        t.MarkChanged();
        return t;
    }
}
