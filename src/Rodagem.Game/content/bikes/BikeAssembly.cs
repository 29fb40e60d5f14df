using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// Where a bike model's pieces go and what it looks like when nothing has painted it. Positions are in the model's
/// frame (see <see cref="BikeModelBuilder"/>); grips are in the steering frame (y along the steering axis), the
/// right-hand one given (the left mirrors it); pegs the right-hand one.
/// </summary>
public sealed record BikeLayout
{
    public required string Name { get; init; }
    public required float WheelRadius { get; init; }
    public required float Wheelbase { get; init; }
    /// <summary>Steering-head angle from the vertical, degrees.</summary>
    public required float Rake { get; init; }
    /// <summary>From the front axle up the steering axis to the top yoke.</summary>
    public required float ForkLength { get; init; }
    public required Vector3 SwingarmPivot { get; init; }
    public required Vector3 Seat { get; init; }
    public required Vector3 GripRight { get; init; }
    public required Vector3 PegRight { get; init; }
    public required Vector3 BrakeLight { get; init; }
    /// <summary>The mirror mount: in the steering frame when <see cref="MirrorsOnBars"/>, else in the model's.</summary>
    public required Vector3 MirrorMount { get; init; }
    public bool MirrorsOnBars { get; init; }
    public required Vector3 FuelCap { get; init; }
    /// <summary>The headlight beam's origin: in the steering frame when the lenses turn with the bars.</summary>
    public required Vector3 HeadLight { get; init; }
    public required Vector3 Exhaust { get; init; }
    /// <summary>The way the exhaust gases leave.</summary>
    public required Vector3 ExhaustDirection { get; init; }
    /// <summary>The colour of the bodywork before any paint is chosen.</summary>
    public required Color OwnColour { get; init; }

    public Vector3 FrontAxle => new(0f, WheelRadius, Wheelbase / 2);
    public Vector3 RearAxle => new(0f, WheelRadius, -Wheelbase / 2);
    public Quaternion ForkRotation => Quat.Euler(-Rake, 0f, 0f);
    public Vector3 SteeringHead => FrontAxle + Vector3.Transform(new Vector3(0f, ForkLength, 0f), ForkRotation);
}

/// <summary>
/// A bike model's meshes: the unpainted body, the painted bodywork (white, tinted by the paint), the parts that
/// turn with the bars, the rear swingarm, the front and rear wheels and the small lit and textured pieces.
/// </summary>
public sealed record BikeMeshes
{
    /// <summary>Frame, engine, exhaust, seat: drawn as modelled.</summary>
    public required Mesh Body { get; init; }
    /// <summary>Tank and bodywork in white, tinted by the paint.</summary>
    public required Mesh Paint { get; init; }
    /// <summary>Fork, yokes and handlebar in the steering frame.</summary>
    public required Mesh Fork { get; init; }
    /// <summary>Painted parts that turn with the bars (a headlight mask, hand guards), or none.</summary>
    public Mesh? SteerPaint { get; init; }
    /// <summary>Unpainted parts that turn with the bars beyond the fork (a round headlight's shell), or none.</summary>
    public Mesh? SteerBody { get; init; }
    /// <summary>The handlebar itself, in the steering frame, finished by <see cref="Handles_Moto"/>.</summary>
    public required Mesh Handlebar { get; init; }
    public required Mesh Grips { get; init; }
    /// <summary>Fork sliders and the front brake, hanging from the front axle.</summary>
    public required Mesh Sliders { get; init; }
    /// <summary>The front mudguard (painted), at the front axle.</summary>
    public required Mesh Fender { get; init; }
    /// <summary>In the swingarm's frame: its +z runs from the pivot to the rear axle.</summary>
    public required Mesh Swingarm { get; init; }
    public required Mesh FrontWheel { get; init; }
    public required Mesh RearWheel { get; init; }
    /// <summary>Headlight lenses, lit: in the steering frame when <see cref="LensOnSteer"/>.</summary>
    public required Mesh Lens { get; init; }
    public bool LensOnSteer { get; init; }
    /// <summary>The brake light's lens, at <see cref="BikeLayout.BrakeLight"/>.</summary>
    public required Mesh BrakeLens { get; init; }
    /// <summary>Screens and glass, drawn see-through, or none.</summary>
    public Mesh? Screen { get; init; }
    /// <summary>The rubber knee pads on the tank, finished by <see cref="Tanks"/>.</summary>
    public required Mesh TankPads { get; init; }
}

/// <summary>Puts a bike model together from its layout and meshes: the objects, the moving parts and what the game dresses.</summary>
public static class BikeAssembly
{
    static readonly Material Plain = new("Bike_Plain");
    static readonly Material Glass = new("Bike_Glass") { color = new Color(0.3f, 0.38f, 0.46f, 0.5f), transparent = true };
    static readonly Material Lit = new("Bike_Lens") { emission = new Color(0.9f, 0.9f, 0.8f) };

    public static BikeModelParts Build(Transform parent, int paint, int grips, BikeLayout layout, BikeMeshes meshes)
    {
        var root = Node(parent, layout.Name, Vector3.Zero);
        var paintMaterial = new Material(layout.Name + "_Paint") { color = paint >= 1 ? BikePalette.Paint(paint) : layout.OwnColour };
        var gripMaterial = new Material(layout.Name + "_Grips") { color = BikePalette.Grip(grips) };

        Draw(root, meshes.Body, Plain, castShadow: true);
        var body = Drawn(root, "Bodywork", Vector3.Zero, meshes.Paint, paintMaterial);
        if (meshes.Screen != null) Drawn(root, "Screen", Vector3.Zero, meshes.Screen, Glass);
        Pads(root, meshes.TankPads);
        var brakeLight = Drawn(root, "BrakeLight", layout.BrakeLight, meshes.BrakeLens,
            new Material(layout.Name + "_BrakeLight") { color = Color.FromHex(0x7A1010) });

        var swingarm = Node(root, "Swingarm", layout.SwingarmPivot);
        Draw(swingarm, meshes.Swingarm, Plain);

        var steer = Node(root, "Steer", layout.SteeringHead, layout.ForkRotation);
        Draw(steer, meshes.Fork, Plain);
        var painted = new List<MeshRenderer> { body };
        if (meshes.SteerPaint != null) painted.Add(Drawn(steer, "Steer_Paint", Vector3.Zero, meshes.SteerPaint, paintMaterial));
        if (meshes.SteerBody != null) Drawn(steer, "Steer_Body", Vector3.Zero, meshes.SteerBody, Plain);
        Drawn(meshes.LensOnSteer ? steer : root, "Headlights", Vector3.Zero, meshes.Lens, Lit);
        Handlebar(steer, meshes.Handlebar);
        var gripRight = Node(steer, "Grip_Right", layout.GripRight);
        var gripLeft = Node(steer, "Grip_Left", layout.GripRight with { X = -layout.GripRight.X });
        var gripRenderer = Drawn(steer, "Grips", Vector3.Zero, meshes.Grips, gripMaterial);

        var axleFront = Node(steer, "Axle_Front", new Vector3(0f, -layout.ForkLength, 0f));
        Draw(axleFront, meshes.Sliders, Plain);
        painted.Add(Drawn(axleFront, "Fender", Vector3.Zero, meshes.Fender, paintMaterial));
        var wheelFront = Node(axleFront, "Wheel_Front", Vector3.Zero);
        Draw(wheelFront, meshes.FrontWheel, Plain, castShadow: true);

        var axleBack = Node(root, "Axle_Back", layout.RearAxle);
        var wheelBack = Node(axleBack, "Wheel_Back", Vector3.Zero);
        Draw(wheelBack, meshes.RearWheel, Plain, castShadow: true);
        swingarm.gameObject.AddComponent<SwingArm>().axle = axleBack;

        // The beam points a little down the road, whichever frame carries it.
        var beam = Quat.Euler(6f, 0f, 0f);
        var headLight = Node(meshes.LensOnSteer ? steer : root, "HeadLight", layout.HeadLight,
            meshes.LensOnSteer ? Quaternion.Inverse(layout.ForkRotation) * beam : beam).gameObject.AddComponent<Light>();
        headLight.type = LightType.Spot;
        headLight.color = new Color(1f, 0.96f, 0.85f);
        headLight.intensity = 3f;
        headLight.range = 40f;
        headLight.spotAngle = 50f;

        var peg = layout.PegRight;
        return new BikeModelParts
        {
            Root = root,
            WheelFront = wheelFront,
            WheelBack = wheelBack,
            AxleFront = axleFront,
            AxleBack = axleBack,
            Steer = steer,
            Seat = Node(root, "Seat", layout.Seat),
            GripLeft = gripLeft,
            GripRight = gripRight,
            PegLeft = Node(root, "Peg_Left", peg with { X = -peg.X }),
            PegRight = Node(root, "Peg_Right", peg),
            BrakeLight = brakeLight,
            Paint = [.. painted],
            Grips = [gripRenderer],
            MirrorMount = Node(layout.MirrorsOnBars ? steer : root, "Mirror_Mount", layout.MirrorMount),
            FuelCapMount = Node(root, "FuelCap_Mount", layout.FuelCap),
            HeadLight = headLight,
            Exhaust = Node(root, "Exhaust", layout.Exhaust, Quat.LookRotation(layout.ExhaustDirection)),
            WheelRadius = layout.WheelRadius,
            Wheelbase = layout.Wheelbase,
        };
    }

    static void Pads(Transform root, Mesh mesh)
    {
        var pads = Drawn(root, "Tank_Pads", Vector3.Zero, mesh, new Material("Tank_Pads"));
        var picker = pads.gameObject.AddComponent<Tanks>();
        picker.rendererObj = pads;
        picker.tanks = TankPads.Pictures;
    }

    static void Handlebar(Transform steer, Mesh mesh)
    {
        var bar = Drawn(steer, "Handlebar", Vector3.Zero, mesh, new Material("Handlebar"));
        var picker = bar.gameObject.AddComponent<Handles_Moto>();
        picker.rendererObj = bar;
        picker.handles = HandlebarFinish.Pictures;
    }
}
