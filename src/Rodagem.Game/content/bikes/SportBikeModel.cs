using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The sport bike: twin-spar frame, a tall tank, a full fairing with a smoked screen, a split seat over a raised
/// tail, an underslung silencer on the right, a raked telescopic fork and five-spoke cast wheels.
/// </summary>
public static class SportBikeModel
{
    /// <summary>Steering-head angle from the vertical, degrees.</summary>
    const float Rake = 24f;

    public static readonly BikeLayout Layout = new()
    {
        Name = "SportBike",
        WheelRadius = 0.3f,
        Wheelbase = 1.4f,
        Rake = Rake,
        ForkLength = 0.72f,
        SwingarmPivot = new(0f, 0.48f, -0.24f),
        Seat = new(0f, 0.965f, -0.2f),
        GripRight = new(0.31f, -0.02f, -0.07f),
        PegRight = new(0.2f, 0.44f, -0.2f),
        BrakeLight = new(0f, 1.0f, -0.815f),
        MirrorMount = new(0f, 1.12f, 0.6f),
        FuelCap = new(0f, 1.125f, 0.22f),
        HeadLight = new(0f, 0.95f, 0.78f),
        Exhaust = new(0.2f, 0.6f, -0.78f),
        ExhaustDirection = new(0.1f, 0.35f, -1f),
        OwnColour = BikePalette.Paint(1),
        Glass = new Material("SportBike_Screen") { color = new Color(0.25f, 0.32f, 0.4f, 0.55f), transparent = true },
    };

    // Colours of the unpainted parts.
    static readonly Color FrameSilver = Color.FromHex(0xB9C0C8);
    static readonly Color EngineDark = Color.FromHex(0x3A3F47);
    static readonly Color EngineMid = Color.FromHex(0x6D747E);
    static readonly Color Chrome = Color.FromHex(0xDCE2E8);
    static readonly Color Gold = Color.FromHex(0xD9A63A);
    static readonly Color Rubber = Color.FromHex(0x1E1F22);
    static readonly Color RimBlack = Color.FromHex(0x2B2D33);
    static readonly Color SeatBlack = Color.FromHex(0x24262B);
    static readonly Color Carbon = Color.FromHex(0x34373D);
    static readonly Color Disc = Color.FromHex(0xA8AEB5);
    static readonly Color Trim = Color.FromHex(0xF2F2F2);

    /// <summary>The clip-on bars are part of the fork mesh and the tank has no knee pads, so the sport bike has no
    /// handlebar or tank-pad finish to choose.</summary>
    public static BikeModelParts Build(Transform parent, int paint, int grips) =>
        BikeAssembly.Build(parent, paint, grips, Layout, Meshes);

    static BikeMeshes Meshes => new()
    {
        Body = BodyMesh,
        Paint = PaintMesh,
        Screen = ScreenMesh,
        Lens = LensMesh,
        BrakeLens = BrakeLightMesh,
        Swingarm = SwingarmMesh,
        Fork = ForkMesh,
        Grips = GripsMesh,
        Sliders = SlidersMesh,
        Fender = FenderMesh,
        FrontWheel = FrontWheelMesh,
        RearWheel = RearWheelMesh,
    };

    // ---- Meshes, built once and shared by every sport bike ----

    /// <summary>Frame, engine, exhaust, seat, pegs and the small fittings.</summary>
    static Mesh BodyMesh => Cached("SportBike_Body", b =>
    {
        // Twin spars from the steering head down to the swingarm pivot.
        foreach (float side in new[] { -1f, 1f })
        {
            b.Beam(new Vector3(side * 0.07f, 0.93f, 0.4f), new Vector3(side * 0.15f, 0.8f, 0.05f), new Vector2(0.05f, 0.14f), FrameSilver);
            b.Beam(new Vector3(side * 0.15f, 0.8f, 0.05f), new Vector3(side * 0.14f, 0.52f, -0.23f), new Vector2(0.05f, 0.14f), FrameSilver);
            // Subframe under the seat and tail.
            b.Beam(new Vector3(side * 0.12f, 0.78f, -0.12f), new Vector3(side * 0.09f, 0.9f, -0.62f), new Vector2(0.03f, 0.04f), EngineDark);
            // Foot pegs and their hangers.
            b.Rod(new Vector3(side * 0.13f, 0.46f, -0.18f), new Vector3(side * 0.24f, 0.44f, -0.2f), 0.016f, Chrome);
            b.Beam(new Vector3(side * 0.14f, 0.52f, -0.22f), new Vector3(side * 0.16f, 0.44f, -0.19f), new Vector2(0.02f, 0.05f), EngineDark);
            // Engine side covers.
            b.Cylinder(new Vector3(side * 0.185f, 0.38f, 0.02f), 0.1f, 0.04f, EngineMid, 12, rotation: MeshBuilder.AlongX);
        }
        b.Cylinder(new Vector3(0f, 0.88f, 0.43f), 0.045f, 0.2f, FrameSilver, 10, rotation: Quat.Euler(-Rake, 0f, 0f));

        // Engine: crankcase, the cylinder block leaning forward with its fins, radiator.
        b.BevelBox(new Vector3(0f, 0.4f, 0.04f), new Vector3(0.34f, 0.26f, 0.46f), 0.04f, EngineDark);
        var head = Quat.Euler(28f, 0f, 0f);
        b.BevelBox(new Vector3(0f, 0.62f, 0.18f), new Vector3(0.32f, 0.24f, 0.2f), 0.03f, EngineMid, head);
        for (int i = 0; i < 4; i++)
            b.Box(new Vector3(0f, 0.56f + i * 0.045f, 0.2f + i * 0.022f), new Vector3(0.36f, 0.012f, 0.21f), EngineDark, head);
        b.BevelBox(new Vector3(0f, 0.64f, 0.37f), new Vector3(0.38f, 0.3f, 0.05f), 0.01f, Carbon, Quat.Euler(-12f, 0f, 0f));

        // Exhaust: headers under the engine into a silencer rising on the right.
        b.Extrude(Profiles.Circle(Vector2.Zero, 0.025f, 8),
            [new(0f, 0.55f, 0.3f), new(0.02f, 0.3f, 0.32f), new(0.06f, 0.2f, 0.12f), new(0.12f, 0.22f, -0.15f), new(0.17f, 0.36f, -0.3f)],
            Chrome);
        var canFrom = new Vector3(0.17f, 0.36f, -0.3f);
        var canTo = new Vector3(0.2f, 0.58f, -0.76f);
        b.Rod(canFrom, canTo, 0.075f, Carbon, 12);
        b.Rod(canTo, canTo + Vector3.Normalize(canTo - canFrom) * 0.03f, 0.06f, Chrome, 12);

        // Seat, the passenger pad and the plate hanger.
        b.BevelBox(new Vector3(0f, 0.935f, -0.2f), new Vector3(0.3f, 0.07f, 0.42f), 0.03f, SeatBlack);
        b.BevelBox(new Vector3(0f, 1.04f, -0.58f), new Vector3(0.2f, 0.04f, 0.18f), 0.015f, SeatBlack, Quat.Euler(-10f, 0f, 0f));
        b.Beam(new Vector3(0f, 0.92f, -0.8f), new Vector3(0f, 0.72f, -0.94f), new Vector2(0.1f, 0.02f), Rubber);
        b.Box(new Vector3(0f, 0.7f, -0.95f), new Vector3(0.2f, 0.12f, 0.01f), Trim, Quat.Euler(-20f, 0f, 0f));

        // Instruments behind the screen.
        b.BevelBox(new Vector3(0f, 1.1f, 0.45f), new Vector3(0.2f, 0.08f, 0.08f), 0.02f, Rubber, Quat.Euler(-40f, 0f, 0f));
    });

    /// <summary>Tank, fairing, belly pan and tail: one mesh in white, tinted by the paint material.</summary>
    static Mesh PaintMesh => Cached("SportBike_Paint", b =>
    {
        var white = Color.white;
        var under = new Color(0.8f, 0.8f, 0.82f);
        // Tank with a rounded top and knee cut-outs.
        b.BevelBox(new Vector3(0f, 1.0f, 0.14f), new Vector3(0.42f, 0.22f, 0.5f), 0.08f, white);
        b.Ellipsoid(new Vector3(0f, 1.08f, 0.17f), new Vector3(0.19f, 0.07f, 0.24f), white);
        // Upper fairing and nose, sloping down to the headlights.
        b.BevelBox(new Vector3(0f, 0.96f, 0.56f), new Vector3(0.46f, 0.3f, 0.32f), 0.08f, white, Quat.Euler(-18f, 0f, 0f));
        b.BevelBox(new Vector3(0f, 0.9f, 0.72f), new Vector3(0.32f, 0.2f, 0.16f), 0.06f, white, Quat.Euler(-30f, 0f, 0f));
        // Side panels and the belly pan.
        foreach (float side in new[] { -1f, 1f })
        {
            b.BevelBox(new Vector3(side * 0.2f, 0.66f, 0.34f), new Vector3(0.05f, 0.42f, 0.5f), 0.02f, white, Quat.Euler(-8f, 0f, side * 6f));
            b.BevelBox(new Vector3(side * 0.17f, 0.88f, -0.3f), new Vector3(0.04f, 0.12f, 0.36f), 0.015f, white, Quat.Euler(-8f, 0f, 0f));
        }
        b.BevelBox(new Vector3(0f, 0.26f, 0.16f), new Vector3(0.34f, 0.08f, 0.5f), 0.03f, under);
        // Tail rising to the brake light.
        b.BevelBox(new Vector3(0f, 0.97f, -0.52f), new Vector3(0.27f, 0.15f, 0.4f), 0.05f, white, Quat.Euler(-10f, 0f, 0f));
        b.BevelBox(new Vector3(0f, 1.0f, -0.74f), new Vector3(0.19f, 0.1f, 0.14f), 0.03f, white, Quat.Euler(-10f, 0f, 0f));
    });

    static Mesh ScreenMesh => Cached("SportBike_Screen", b =>
        b.BevelBox(new Vector3(0f, 1.14f, 0.54f), new Vector3(0.34f, 0.22f, 0.015f), 0.005f, Color.white, Quat.Euler(-55f, 0f, 0f)));

    static Mesh LensMesh => Cached("SportBike_Lens", b =>
    {
        foreach (float side in new[] { -1f, 1f })
            b.BevelBox(new Vector3(side * 0.08f, 0.94f, 0.79f), new Vector3(0.11f, 0.06f, 0.03f), 0.012f, Color.white, Quat.Euler(-30f, side * 12f, 0f));
    });

    static Mesh BrakeLightMesh => Cached("SportBike_BrakeLightLens", b =>
        b.BevelBox(Vector3.Zero, new Vector3(0.15f, 0.05f, 0.03f), 0.01f, Color.white, Quat.Euler(-10f, 0f, 0f)));

    /// <summary>In the swingarm's frame: its +z points from the pivot at the rear axle.</summary>
    static Mesh SwingarmMesh => Cached("SportBike_Swingarm", b =>
    {
        float length = Vector3.Distance(Layout.SwingarmPivot, Layout.RearAxle);
        foreach (float side in new[] { -1f, 1f })
            b.Beam(new Vector3(side * 0.11f, 0f, 0f), new Vector3(side * 0.11f, 0f, length), new Vector2(0.04f, 0.09f), FrameSilver);
        b.Rod(new Vector3(-0.13f, 0f, 0f), new Vector3(0.13f, 0f, 0f), 0.03f, EngineDark);
        // The chain run on the left.
        b.Box(new Vector3(-0.09f, 0.02f, length / 2), new Vector3(0.01f, 0.05f, length), Rubber);
    });

    /// <summary>Fork tubes, yokes and clip-on bars, in the steering frame (y along the steering axis).</summary>
    static Mesh ForkMesh => Cached("SportBike_Fork", b =>
    {
        foreach (float side in new[] { -1f, 1f })
        {
            b.Cylinder(new Vector3(side * 0.1f, -0.2f, 0f), 0.028f, 0.44f, Gold, 10);
            b.Rod(new Vector3(side * 0.1f, -0.01f, -0.01f), new Vector3(side * 0.3f, -0.03f, -0.07f), 0.016f, EngineDark);
        }
        b.BevelBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.28f, 0.035f, 0.1f), 0.01f, FrameSilver);
        b.BevelBox(new Vector3(0f, -0.16f, 0f), new Vector3(0.28f, 0.04f, 0.1f), 0.01f, FrameSilver);
    });

    static Mesh GripsMesh => Cached("SportBike_Grips", b =>
    {
        foreach (float side in new[] { -1f, 1f })
            b.Limb(new Vector3(side * 0.27f, -0.025f, -0.062f), new Vector3(side * 0.36f, -0.035f, -0.08f), 0.022f, Color.white);
    });

    /// <summary>Fork sliders and brake calipers, hanging from the front axle.</summary>
    static Mesh SlidersMesh => Cached("SportBike_Sliders", b =>
    {
        foreach (float side in new[] { -1f, 1f })
        {
            b.Cylinder(new Vector3(side * 0.1f, 0.17f, 0f), 0.036f, 0.34f, EngineDark, 10);
            b.BevelBox(new Vector3(side * 0.1f, 0.1f, -0.12f), new Vector3(0.04f, 0.12f, 0.06f), 0.01f, Gold);
        }
        b.Rod(new Vector3(-0.12f, 0f, 0f), new Vector3(0.12f, 0f, 0f), 0.018f, Chrome);
    });

    /// <summary>The front mudguard hugging the top of the tyre.</summary>
    static Mesh FenderMesh => Cached("SportBike_Fender", b =>
    {
        const int pieces = 5;
        for (int i = 0; i < pieces; i++)
        {
            float a0 = (30f + i * 22f) * Mathx.Deg2Rad, a1 = (30f + (i + 1) * 22f) * Mathx.Deg2Rad;
            var p0 = new Vector3(0f, MathF.Sin(a0), MathF.Cos(a0)) * 0.35f;
            var p1 = new Vector3(0f, MathF.Sin(a1), MathF.Cos(a1)) * 0.35f;
            b.Beam(p0, p1, new Vector2(0.15f, 0.02f), Color.white, 0.006f);
        }
    });

    static Mesh FrontWheelMesh => Cached("SportBike_WheelFront", b => Wheel(b, 0.06f, 0.24f, discs: 2));
    static Mesh RearWheelMesh => Cached("SportBike_WheelBack", b => Wheel(b, 0.075f, 0.225f, discs: 1));

    /// <summary>A tyre of tube radius <paramref name="tube"/> around a five-spoke cast rim, with brake discs.</summary>
    static void Wheel(MeshBuilder b, float tube, float ring, int discs)
    {
        b.Torus(Vector3.Zero, ring, tube, Rubber, 24, 8, MeshBuilder.AlongX);
        b.Torus(Vector3.Zero, ring - tube + 0.01f, 0.018f, RimBlack, 24, 6, MeshBuilder.AlongX);
        b.Cylinder(Vector3.Zero, 0.05f, 0.1f, Chrome, 12, rotation: MeshBuilder.AlongX);
        float rim = ring - tube;
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            var dir = new Vector3(0f, MathF.Sin(a), MathF.Cos(a));
            b.Beam(dir * 0.045f, dir * rim, new Vector2(0.025f, 0.035f), RimBlack, 0.006f);
        }
        // A bright stripe on the rim shows the spin.
        b.Box(new Vector3(0.035f, rim - 0.005f, 0f), new Vector3(0.005f, 0.015f, 0.12f), Trim);
        for (int k = 0; k < discs; k++)
        {
            float x = discs == 2 ? (k == 0 ? -0.065f : 0.065f) : -0.06f;
            b.Cylinder(new Vector3(x, 0f, 0f), 0.15f, 0.008f, Disc, 16, rotation: MeshBuilder.AlongX);
        }
    }
}
