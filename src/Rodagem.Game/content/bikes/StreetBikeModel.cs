/*
 * Models a street bike in code: Layout holds the measurements and attachment points, and a set of
 * mesh builders draws the parts to match. Build hands both to BikeAssembly along with the paint
 * and grip choices, which the builders themselves never see. Fixed-colour parts are drawn by Body
 * and some of the lambdas, while recolourable parts such as Paint are drawn in white. Layout and
 * the meshes repeat many of the same coordinates as plain numbers, so moving a part usually means
 * changing both.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The naked street bike: a bronze steel trellis frame over an exposed parallel twin, a chunky tank between
/// radiator shrouds, a round headlight and flat bars on risers, a short upswept tail and a stubby silencer under
/// the engine; split-spoke cast wheels.
/// </summary>
public static class StreetBikeModel
{
    /// <summary>
    /// Two coordinate frames are mixed here. Points such as Seat, PegRight and FuelCap are measured
    /// from the ground, with +Z forward, as Body's are. GripRight, MirrorMount and HeadLight belong
    /// to the steering frame, which is why their heights are near zero; they match the bar and lamp
    /// meshes below.
    /// </summary>
    public static readonly BikeLayout Layout = new()
    {
        Name = "StreetBike",
        WheelRadius = 0.3f,
        Wheelbase = 1.42f,
        Rake = 25f,
        ForkLength = 0.7f,
        SwingarmPivot = new(0f, 0.46f, -0.2f),
        Seat = new(0f, 0.93f, -0.24f),
        GripRight = new(0.34f, 0.1f, -0.13f),
        PegRight = new(0.2f, 0.42f, -0.22f),
        BrakeLight = new(0f, 0.98f, -0.77f),
        MirrorMount = new(0f, 0.1f, -0.11f),
        MirrorsOnBars = true,
        FuelCap = new(0f, 1.12f, 0.24f),
        HeadLight = new(0f, -0.08f, 0.2f),
        Exhaust = new(0.12f, 0.24f, -0.2f),
        ExhaustDirection = new(0.6f, 0f, -1f),
        OwnColour = BikePalette.Paint(2),
    };

    /// <summary>
    /// These colours are written straight into the meshes, so they stay the same whichever paint
    /// number Build is given.
    /// </summary>
    static readonly Color Trellis = Color.FromHex(0xB8803C);
    static readonly Color EngineDark = Color.FromHex(0x3A3F47);
    static readonly Color Fins = Color.FromHex(0x9AA2AC);
    static readonly Color SeatBlack = Color.FromHex(0x24262B);
    static readonly Color Satin = Color.FromHex(0x4A4F57);
    static readonly Color Gold = Color.FromHex(0xD9A63A);

    public static BikeModelParts Build(Transform parent, int paint, int grips) =>
        BikeAssembly.Build(parent, paint, grips, Layout, Meshes);

    /// <summary>
    /// Each read makes a new BikeMeshes, but each mesh is requested from Cached by name. The
    /// StreetBike_ prefix keeps those names apart from the trail bike's, and a new part needs a
    /// name of its own.
    /// </summary>
    static BikeMeshes Meshes => new()
    {
        Body = Cached("StreetBike_Body", Body),
        Paint = Cached("StreetBike_Paint", Paint),
        Fork = Cached("StreetBike_Fork", b =>
        {
            // The 0.1 is repeated in Sliders and in the headlight brackets below, so a change to
            // the fork's width has to be made in all three.
            BikeKit.ForkLegs(b, 0.1f, 0.06f, -0.42f, 0.027f, BikeKit.Chrome, Satin);
            // Risers and the instrument pod.
            foreach (float side in new[] { -1f, 1f })
                b.Cylinder(new Vector3(side * 0.04f, 0.08f, -0.05f), 0.014f, 0.07f, Satin, 8);
            b.BevelBox(new Vector3(0f, 0.12f, 0.02f), new Vector3(0.12f, 0.06f, 0.05f), 0.015f, BikeKit.Rubber, Quat.Euler(-30f, 0f, 0f));
            // Headlight brackets.
            foreach (float side in new[] { -1f, 1f })
                b.Beam(new Vector3(side * 0.1f, -0.12f, 0f), new Vector3(side * 0.08f, -0.08f, 0.14f), new Vector2(0.012f, 0.03f), Satin, 0.003f);
        }),
        SteerBody = Cached("StreetBike_Lamp", b =>
        {
            // The lamp shell is centred at z 0.17 and is 0.09 deep, so its front face lies at 0.17
            // + 0.045 = 0.215. The chrome rim and the Lens mesh both use that z; move all three
            // together, along with Layout.HeadLight.
            b.Cylinder(new Vector3(0f, -0.08f, 0.17f), 0.095f, 0.09f, BikeKit.Rubber, 18, rotation: MeshBuilder.AlongZ);
            b.Torus(new Vector3(0f, -0.08f, 0.215f), 0.09f, 0.01f, BikeKit.Chrome, 18, 6, MeshBuilder.AlongZ);
        }),
        Handlebar = Cached("StreetBike_Bar", b =>
            BikeKit.Bar(b, [new(0f, 0.115f, -0.06f), new(0.16f, 0.12f, -0.08f), new(0.28f, 0.11f, -0.12f), new(0.3f, 0.105f, -0.13f)], 0.014f, Color.white)),
        Grips = Cached("StreetBike_Grips", b => BikeKit.Grips(b, new Vector3(0.3f, 0.105f, -0.13f), new Vector3(0.4f, 0.1f, -0.135f), 0.02f)),
        Sliders = Cached("StreetBike_Sliders", b => BikeKit.Sliders(b, 0.1f, 0.3f, 0.035f, EngineDark, Gold)),
        Fender = Cached("StreetBike_Fender", b => BikeKit.Mudguard(b, 0.35f, 0.13f, 40f, 125f, Color.white, 5)),
        Swingarm = Cached("StreetBike_Swingarm", b =>
        {
            // The arm is modelled with its pivot at the origin and runs along +Z for the distance
            // to the axle, so a change of pivot or wheelbase in Layout resizes it without edits
            // here.
            float length = Vector3.Distance(Layout.SwingarmPivot, Layout.RearAxle);
            foreach (float side in new[] { -1f, 1f })
                b.Beam(new Vector3(side * 0.11f, 0f, 0f), new Vector3(side * 0.11f, 0.02f, length), new Vector2(0.035f, 0.1f), Satin);
            b.Beam(new Vector3(-0.11f, 0.05f, 0.1f), new Vector3(-0.11f, 0.03f, length * 0.7f), new Vector2(0.01f, 0.02f), Trellis);
            b.Rod(new Vector3(-0.13f, 0f, 0f), new Vector3(0.13f, 0f, 0f), 0.03f, EngineDark);
            // Centred at half the length, so this strip spans from the pivot at 0 to the axle at
            // length.
            b.Box(new Vector3(-0.09f, 0.03f, length / 2), new Vector3(0.01f, 0.05f, length), BikeKit.Rubber);
        }),
        FrontWheel = Cached("StreetBike_WheelFront", b => BikeKit.CastWheel(b, 0.24f, 0.06f, 3, Fins, 2, split: true)),
        RearWheel = Cached("StreetBike_WheelBack", b => BikeKit.CastWheel(b, 0.225f, 0.075f, 3, Fins, 1, split: true)),
        Lens = Cached("StreetBike_Lens", b => b.Cylinder(new Vector3(0f, -0.08f, 0.215f), 0.08f, 0.01f, Color.white, 18, rotation: MeshBuilder.AlongZ)),
        LensOnSteer = true,
        BrakeLens = Cached("StreetBike_BrakeLens", b => b.BevelBox(Vector3.Zero, new Vector3(0.12f, 0.04f, 0.03f), 0.01f, Color.white, Quat.Euler(-25f, 0f, 0f))),
        TankPads = Cached("StreetBike_Pads", b => BikeKit.TankPads(b, new Vector3(0.21f, 0.95f, 0.06f), new Vector3(0.012f, 0.1f, 0.15f), 8f)),
    };

    static void Body(MeshBuilder b)
    {
        // Only topA, lowA and the head tube follow the steering head. The other joints are fixed
        // numbers, so moving the head stretches the front tubes and leaves the rest of the frame
        // in place.
        var head = Layout.SteeringHead;
        // The trellis: two rails a side from the steering head to the swingarm pivot, braced in triangles.
        foreach (float side in new[] { -1f, 1f })
        {
            var topA = new Vector3(side * 0.06f, head.Y + 0.01f, head.Z - 0.02f);
            var topB = new Vector3(side * 0.13f, 0.86f, 0.08f);
            var topC = new Vector3(side * 0.13f, 0.8f, -0.14f);
            var lowA = new Vector3(side * 0.07f, head.Y - 0.14f, head.Z + 0.01f);
            var lowB = new Vector3(side * 0.14f, 0.6f, 0.18f);
            // The lower rail ends close to Layout.SwingarmPivot (y 0.46, z -0.2) but does not read
            // it, so moving the pivot means moving this joint by hand.
            var lowC = new Vector3(side * 0.14f, 0.5f, -0.18f);
            Tube(b, topA, topB); Tube(b, topB, topC); Tube(b, topC, lowC);
            Tube(b, lowA, lowB); Tube(b, lowB, lowC);
            // These diagonals split each side into the triangles topA-topB-lowB, topB-lowB-lowC
            // and topB-topC-lowC.
            Tube(b, topA, lowB); Tube(b, topB, lowB); Tube(b, topB, lowC);
            // Subframe up to the tail.
            b.Rod(topC, new Vector3(side * 0.08f, 0.94f, -0.62f), 0.012f, Satin);
            b.Rod(lowC, new Vector3(side * 0.08f, 0.9f, -0.5f), 0.011f, Satin);
            // Pegs and their hangers.
            b.Beam(new Vector3(side * 0.14f, 0.5f, -0.2f), new Vector3(side * 0.16f, 0.42f, -0.22f), new Vector2(0.02f, 0.05f), Satin);
            // Layout.PegRight, at x 0.2, falls along this peg, which runs from 0.14 to 0.25; keep
            // the two in step.
            b.Rod(new Vector3(side * 0.14f, 0.42f, -0.22f), new Vector3(side * 0.25f, 0.42f, -0.23f), 0.015f, BikeKit.Chrome);
            // Engine side covers.
            b.Cylinder(new Vector3(side * 0.19f, 0.36f, 0.02f), 0.09f, 0.035f, Fins, 14, rotation: MeshBuilder.AlongX);
        }
        b.Cylinder(new Vector3(0f, head.Y - 0.06f, head.Z), 0.04f, 0.2f, Trellis, 10, rotation: Layout.ForkRotation);

        // The parallel twin: crankcase, finned block leaning forward, head cover, small radiator.
        b.BevelBox(new Vector3(0f, 0.37f, 0.04f), new Vector3(0.34f, 0.24f, 0.44f), 0.04f, EngineDark);
        var lean = Quat.Euler(22f, 0f, 0f);
        // Each fin sits 0.035 higher and 0.014 further forward than the last. That slope, 0.014 /
        // 0.035 = 0.4, is the tangent of about 22 degrees, so the stack follows the lean; changing
        // the angle means changing the step too. The last fin is at y 0.695, just under the head
        // cover.
        for (int i = 0; i < 6; i++)
            b.BevelBox(new Vector3(0f, 0.52f + i * 0.035f, 0.18f + i * 0.014f), new Vector3(0.36f, 0.014f, 0.2f), 0.004f, Fins, lean);
        // The solid core is 0.3 wide against the fins' 0.36, which leaves each fin standing out
        // 0.03 a side.
        b.BevelBox(new Vector3(0f, 0.55f, 0.18f), new Vector3(0.3f, 0.22f, 0.16f), 0.02f, EngineDark, lean);
        b.BevelBox(new Vector3(0f, 0.74f, 0.24f), new Vector3(0.32f, 0.07f, 0.18f), 0.03f, Fins, lean);
        b.BevelBox(new Vector3(0f, 0.6f, 0.36f), new Vector3(0.3f, 0.24f, 0.04f), 0.01f, BikeKit.Rubber, Quat.Euler(-10f, 0f, 0f));

        // Exhaust: headers curling under the engine into a stubby silencer beneath it.
        foreach (float x in new[] { -0.06f, 0.06f })
            b.Extrude(Profiles.Circle(Vector2.Zero, 0.022f, 8),
                [new(x, 0.6f, 0.3f), new(x, 0.42f, 0.36f), new(x * 0.6f, 0.2f, 0.22f), new(0.02f, 0.17f, 0.0f)], BikeKit.Chrome);
        // Both headers end at (0.02, 0.17, 0), inside this box, which reaches forward to z 0.03
        // and so hides their ends and the join.
        b.BevelBox(new Vector3(0.04f, 0.2f, -0.1f), new Vector3(0.22f, 0.12f, 0.26f), 0.04f, Satin);
        // The outlet starts inside the silencer and breaks out through its back. Layout.Exhaust
        // and ExhaustDirection roughly follow it and need to move with it.
        b.Rod(new Vector3(0.1f, 0.23f, -0.18f), new Vector3(0.14f, 0.24f, -0.24f), 0.03f, BikeKit.Chrome);

        // Seat in two steps, the grab rail and the plate on its hanger.
        b.BevelBox(new Vector3(0f, 0.9f, -0.22f), new Vector3(0.28f, 0.07f, 0.4f), 0.03f, SeatBlack);
        b.BevelBox(new Vector3(0f, 0.95f, -0.52f), new Vector3(0.22f, 0.06f, 0.2f), 0.02f, SeatBlack, Quat.Euler(-8f, 0f, 0f));
        // At 0.29 wide this strip is 0.005 proud of the seat on each side and shows as a thin
        // brown line; being shorter than the seat, it stays hidden at the front and back.
        b.Box(new Vector3(0f, 0.905f, -0.22f), new Vector3(0.29f, 0.012f, 0.36f), Color.FromHex(0x4A3A2A));
        b.Beam(new Vector3(0f, 0.88f, -0.74f), new Vector3(0f, 0.62f, -0.86f), new Vector2(0.08f, 0.02f), BikeKit.Rubber);
        b.Box(new Vector3(0f, 0.6f, -0.87f), new Vector3(0.18f, 0.11f, 0.01f), BikeKit.Stripe, Quat.Euler(-15f, 0f, 0f));
        // Rear shock.
        b.Rod(new Vector3(0f, 0.8f, -0.16f), new Vector3(0f, 0.5f, -0.3f), 0.025f, Gold);
    }

    /// <summary>
    /// Gives the whole trellis one radius and colour; the subframe rods and the head tube set their
    /// own.
    /// </summary>
    static void Tube(MeshBuilder b, Vector3 from, Vector3 to) => b.Rod(from, to, 0.016f, Trellis, 6);

    /// <summary>Tank, radiator shrouds, side panels and the short tail, in white for the paint.</summary>
    static void Paint(MeshBuilder b)
    {
        // The mesh is cached under one name for all paint numbers, so it cannot carry the chosen
        // colour itself. The knee pads in Meshes sit at x 0.21, half the tank's 0.42 width, and
        // must move if that width changes.
        var white = Color.white;
        // A broad tank reaching forward over the steering head.
        b.BevelBox(new Vector3(0f, 1.0f, 0.18f), new Vector3(0.42f, 0.24f, 0.54f), 0.1f, white, Quat.Euler(-8f, 0f, 0f));
        // Rounds off the tank box, whose top before tilting is 1.0 + 0.24 / 2 = 1.12, the height
        // of Layout.FuelCap.
        b.Ellipsoid(new Vector3(0f, 1.07f, 0.22f), new Vector3(0.2f, 0.08f, 0.25f), white);
        foreach (float side in new[] { -1f, 1f })
        {
            // Shrouds running down from the tank's front beside the radiator, side panels under the seat.
            b.BevelBox(new Vector3(side * 0.19f, 0.88f, 0.36f), new Vector3(0.03f, 0.16f, 0.2f), 0.012f, white, Quat.Euler(30f, side * 8f, 0f));
            // Placed just outside the upper subframe rail, covering it where it narrows towards
            // the tail.
            b.BevelBox(new Vector3(side * 0.13f, 0.81f, -0.32f), new Vector3(0.03f, 0.12f, 0.3f), 0.012f, white);
        }
        // Tail: a short wedge rising from the seat to the light.
        b.BevelBox(new Vector3(0f, 0.94f, -0.6f), new Vector3(0.2f, 0.09f, 0.32f), 0.035f, white, Quat.Euler(-14f, 0f, 0f));
    }
}
