using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The trail bike: tall and slim, on long gold fork legs and wire-spoked wheels with knobbly tyres; a high beak
/// mudguard under a number-board headlight, big radiator shrouds, one long flat seat to the tail, a single
/// cylinder with its pipe rising to a silencer under the tail, hand guards on wide braced bars.
/// </summary>
public static class TrailBikeModel
{
    public static readonly BikeLayout Layout = new()
    {
        Name = "TrailBike",
        WheelRadius = 0.34f,
        Wheelbase = 1.46f,
        Rake = 27f,
        ForkLength = 0.9f,
        SwingarmPivot = new(0f, 0.52f, -0.16f),
        Seat = new(0f, 1.04f, -0.18f),
        GripRight = new(0.34f, 0.15f, -0.1f),
        PegRight = new(0.19f, 0.47f, -0.16f),
        BrakeLight = new(0f, 1.02f, -0.8f),
        MirrorMount = new(0f, 0.15f, -0.09f),
        MirrorsOnBars = true,
        FuelCap = new(0f, 1.16f, 0.14f),
        HeadLight = new(0f, -0.12f, 0.17f),
        Exhaust = new(0.16f, 0.96f, -0.7f),
        ExhaustDirection = new(0.1f, 0.2f, -1f),
        OwnColour = Color.FromHex(0xF2A516),
    };

    static readonly Color Frame = Color.FromHex(0xB9C0C8);
    static readonly Color EngineDark = Color.FromHex(0x34373D);
    static readonly Color Fins = Color.FromHex(0x9AA2AC);
    static readonly Color Gold = Color.FromHex(0xD9A63A);
    static readonly Color SeatBlack = Color.FromHex(0x26282D);
    static readonly Color Plate = Color.FromHex(0xF2F2F2);
    static readonly Color Spring = Color.FromHex(0xD8322A);
    static readonly Color Silencer = Color.FromHex(0x6D747E);

    public static BikeModelParts Build(Transform parent, int paint, int grips) =>
        BikeAssembly.Build(parent, paint, grips, Layout, Meshes);

    static BikeMeshes Meshes => new()
    {
        Body = Cached("TrailBike_Body", Body),
        Paint = Cached("TrailBike_Paint", Paint),
        Fork = Cached("TrailBike_Fork", b =>
        {
            BikeKit.ForkLegs(b, 0.1f, 0.06f, -0.5f, 0.03f, Gold, Frame);
            foreach (float side in new[] { -1f, 1f })
                b.Cylinder(new Vector3(side * 0.04f, 0.1f, -0.05f), 0.014f, 0.08f, EngineDark, 8);
        }),
        SteerPaint = Cached("TrailBike_SteerPaint", b =>
        {
            // The high beak under the lamp, the number board round it, hand guards over the grips.
            // The beak: level with the road (the steering frame leans back by the rake), its nose turned down.
            b.BevelBox(new Vector3(0f, -0.54f, 0.15f), new Vector3(0.17f, 0.03f, 0.42f), 0.012f, Color.white, Quat.Euler(Layout.Rake + 3f, 0f, 0f));
            b.BevelBox(new Vector3(0f, -0.63f, 0.37f), new Vector3(0.14f, 0.03f, 0.12f), 0.012f, Color.white, Quat.Euler(Layout.Rake + 24f, 0f, 0f));
            b.BevelBox(new Vector3(0f, -0.12f, 0.13f), new Vector3(0.22f, 0.24f, 0.04f), 0.03f, Color.white, Quat.Euler(-12f, 0f, 0f));
            foreach (float side in new[] { -1f, 1f })
                b.BevelBox(new Vector3(side * 0.37f, 0.17f, -0.04f), new Vector3(0.12f, 0.08f, 0.03f), 0.012f, Color.white, Quat.Euler(-20f, side * -20f, 0f));
        }),
        Handlebar = Cached("TrailBike_Bar", b =>
        {
            BikeKit.Bar(b, [new(0f, 0.12f, -0.05f), new(0.14f, 0.14f, -0.07f), new(0.28f, 0.15f, -0.1f), new(0.3f, 0.15f, -0.1f)], 0.015f, Color.white);
            b.Rod(new Vector3(-0.12f, 0.17f, -0.06f), new Vector3(0.12f, 0.17f, -0.06f), 0.01f, Color.white);
        }),
        Grips = Cached("TrailBike_Grips", b => BikeKit.Grips(b, new Vector3(0.3f, 0.15f, -0.1f), new Vector3(0.4f, 0.15f, -0.1f), 0.02f)),
        Sliders = Cached("TrailBike_Sliders", b => BikeKit.Sliders(b, 0.1f, 0.36f, 0.037f, EngineDark, EngineDark)),
        Fender = Cached("TrailBike_ForkGuards", b =>
        {
            foreach (float side in new[] { -1f, 1f })
                b.BevelBox(new Vector3(side * 0.1f, 0.2f, 0.04f), new Vector3(0.05f, 0.22f, 0.03f), 0.01f, Color.white);
        }),
        Swingarm = Cached("TrailBike_Swingarm", b =>
        {
            float length = Vector3.Distance(Layout.SwingarmPivot, Layout.RearAxle);
            foreach (float side in new[] { -1f, 1f })
                b.Beam(new Vector3(side * 0.1f, 0f, 0f), new Vector3(side * 0.1f, 0f, length), new Vector2(0.035f, 0.07f), Frame);
            b.Rod(new Vector3(-0.12f, 0f, 0f), new Vector3(0.12f, 0f, 0f), 0.025f, EngineDark);
            b.Box(new Vector3(-0.085f, 0.03f, length / 2), new Vector3(0.01f, 0.045f, length), BikeKit.Rubber);
        }),
        FrontWheel = Cached("TrailBike_WheelFront", b => BikeKit.WireWheel(b, 0.29f, 0.05f, Gold, 1, knobbly: true)),
        RearWheel = Cached("TrailBike_WheelBack", b => BikeKit.WireWheel(b, 0.275f, 0.065f, Gold, 1, knobbly: true)),
        Lens = Cached("TrailBike_Lens", b => b.BevelBox(new Vector3(0f, -0.1f, 0.16f), new Vector3(0.1f, 0.07f, 0.02f), 0.01f, Color.white, Quat.Euler(-12f, 0f, 0f))),
        LensOnSteer = true,
        BrakeLens = Cached("TrailBike_BrakeLens", b => b.BevelBox(Vector3.Zero, new Vector3(0.08f, 0.035f, 0.025f), 0.008f, Color.white, Quat.Euler(-20f, 0f, 0f))),
        TankPads = Cached("TrailBike_Pads", b => BikeKit.TankPads(b, new Vector3(0.135f, 0.98f, 0.04f), new Vector3(0.01f, 0.1f, 0.14f), 6f)),
    };

    static void Body(MeshBuilder b)
    {
        var head = Layout.SteeringHead;
        // Slim cradle frame: a spine over the tank, twin down tubes under the engine, the subframe to the tail.
        b.Rod(new Vector3(0f, head.Y - 0.02f, head.Z - 0.03f), new Vector3(0f, 0.98f, -0.08f), 0.022f, Frame);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Rod(new Vector3(side * 0.03f, head.Y - 0.14f, head.Z + 0.02f), new Vector3(side * 0.08f, 0.3f, 0.2f), 0.016f, Frame);
            b.Rod(new Vector3(side * 0.08f, 0.3f, 0.2f), new Vector3(side * 0.09f, 0.26f, -0.06f), 0.016f, Frame);
            b.Rod(new Vector3(side * 0.09f, 0.26f, -0.06f), new Vector3(side * 0.1f, 0.52f, -0.16f), 0.016f, Frame);
            b.Rod(new Vector3(0f, 0.98f, -0.08f), new Vector3(side * 0.1f, 0.52f, -0.16f), 0.018f, Frame);
            b.Rod(new Vector3(side * 0.07f, 0.95f, -0.12f), new Vector3(side * 0.06f, 0.98f, -0.7f), 0.011f, Frame);
            b.Rod(new Vector3(side * 0.1f, 0.6f, -0.18f), new Vector3(side * 0.06f, 0.96f, -0.52f), 0.01f, Frame);
            // Foot pegs with teeth, and their hangers.
            b.BevelBox(new Vector3(side * 0.19f, 0.47f, -0.16f), new Vector3(0.09f, 0.02f, 0.05f), 0.004f, Fins);
            b.Beam(new Vector3(side * 0.1f, 0.52f, -0.16f), new Vector3(side * 0.14f, 0.47f, -0.16f), new Vector2(0.02f, 0.04f), Frame);
        }
        b.Cylinder(new Vector3(0f, head.Y - 0.08f, head.Z), 0.035f, 0.22f, Frame, 10, rotation: Layout.ForkRotation);

        // The single: crankcase, a tall finned barrel and its head.
        b.BevelBox(new Vector3(0f, 0.38f, 0.06f), new Vector3(0.24f, 0.22f, 0.34f), 0.04f, EngineDark);
        var lean = Quat.Euler(12f, 0f, 0f);
        for (int i = 0; i < 5; i++)
            b.BevelBox(new Vector3(0f, 0.54f + i * 0.04f, 0.12f + i * 0.008f), new Vector3(0.22f, 0.014f, 0.18f), 0.004f, Fins, lean);
        b.BevelBox(new Vector3(0f, 0.6f, 0.12f), new Vector3(0.14f, 0.22f, 0.14f), 0.02f, EngineDark, lean);
        b.BevelBox(new Vector3(0f, 0.76f, 0.14f), new Vector3(0.16f, 0.08f, 0.16f), 0.02f, Fins, lean);
        b.Cylinder(new Vector3(0.13f, 0.38f, 0.06f), 0.07f, 0.03f, Fins, 12, rotation: MeshBuilder.AlongX);
        // Skid plate under it.
        b.BevelBox(new Vector3(0f, 0.22f, 0.1f), new Vector3(0.22f, 0.02f, 0.34f), 0.01f, Fins, Quat.Euler(-6f, 0f, 0f));

        // Exhaust: out of the head's front, round the right side and up to the silencer under the tail.
        b.Extrude(Profiles.Circle(Vector2.Zero, 0.022f, 8),
            [new(0.02f, 0.68f, 0.24f), new(0.1f, 0.6f, 0.28f), new(0.16f, 0.48f, 0.12f), new(0.15f, 0.62f, -0.2f), new(0.15f, 0.82f, -0.36f)],
            BikeKit.Chrome);
        b.Rod(new Vector3(0.15f, 0.82f, -0.36f), new Vector3(0.16f, 0.95f, -0.68f), 0.042f, Silencer, 12);
        b.Rod(new Vector3(0.16f, 0.95f, -0.68f), new Vector3(0.16f, 0.96f, -0.71f), 0.03f, EngineDark, 10);
        b.BevelBox(new Vector3(0.19f, 0.64f, -0.24f), new Vector3(0.02f, 0.08f, 0.18f), 0.008f, Fins, Quat.Euler(-40f, 0f, 0f));

        // The long seat, the rear shock with its red spring.
        b.BevelBox(new Vector3(0f, 1.0f, -0.2f), new Vector3(0.22f, 0.08f, 0.78f), 0.03f, SeatBlack, Quat.Euler(-2f, 0f, 0f));
        b.Rod(new Vector3(0f, 0.88f, -0.14f), new Vector3(0f, 0.56f, -0.34f), 0.022f, Gold);
        for (int i = 0; i < 7; i++)
        {
            float t = 0.15f + i * 0.1f;
            b.Torus(Vector3.Lerp(new Vector3(0f, 0.88f, -0.14f), new Vector3(0f, 0.56f, -0.34f), t), 0.035f, 0.007f, Spring, 10, 4, Quat.Euler(-32f, 0f, 0f));
        }
    }

    /// <summary>Tank, radiator shrouds, number plates and the long rear mudguard, white for the paint.</summary>
    static void Paint(MeshBuilder b)
    {
        var white = Color.white;
        b.BevelBox(new Vector3(0f, 1.06f, 0.14f), new Vector3(0.28f, 0.18f, 0.36f), 0.07f, white, Quat.Euler(-8f, 0f, 0f));
        foreach (float side in new[] { -1f, 1f })
        {
            b.BevelBox(new Vector3(side * 0.15f, 0.9f, 0.2f), new Vector3(0.03f, 0.26f, 0.34f), 0.015f, white, Quat.Euler(-14f, side * 8f, 0f));
            b.BevelBox(new Vector3(side * 0.12f, 0.88f, -0.44f), new Vector3(0.02f, 0.18f, 0.28f), 0.012f, white, Quat.Euler(-8f, 0f, 0f));
        }
        // Rear mudguard sweeping up past the seat.
        b.BevelBox(new Vector3(0f, 0.97f, -0.66f), new Vector3(0.18f, 0.02f, 0.42f), 0.008f, white, Quat.Euler(-10f, 0f, 0f));
    }
}
