/*
 * Turns a layout (positions and angles) and a set of meshes into a tree of nodes, and returns
 * those that other code moves or fills as BikeModelParts. The tree follows what moves together:
 * fork, grips and front axle hang under Steer, and the swingarm has its own node at its pivot.
 * Positions under Steer are therefore in the tilted fork's space, not the bike's. BikeDressing
 * then works on the paint, the grips and the mounts, and RiderModel reads the seat, grips and
 * pegs.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>Puts a bike model together from its layout and meshes: the objects, the moving parts and what the game dresses.</summary>
public static class BikeAssembly
{
    /// <summary>
    /// These three are shared by all bikes; what is coloured or pictured per bike gets a new
    /// Material in the methods below.
    /// </summary>
    static readonly Material Plain = new("Bike_Plain");
    static readonly Material Glass = new("Bike_Glass") { color = new Color(0.3f, 0.38f, 0.46f, 0.5f), transparent = true };
    static readonly Material Lit = new("Bike_Lens") { emission = new Color(0.9f, 0.9f, 0.8f) };

    public static BikeModelParts Build(Transform parent, int paint, int grips, BikeLayout layout, BikeMeshes meshes)
    {
        var root = Node(parent, layout.Name, Vector3.Zero);
        // Paint numbers count from 1; 0 or less keeps the layout's own colour. The grip number has
        // no such fallback and goes straight to the palette.
        var paintMaterial = new Material(layout.Name + "_Paint") { color = paint >= 1 ? BikePalette.Paint(paint) : layout.OwnColour };
        var gripMaterial = new Material(layout.Name + "_Grips") { color = BikePalette.Grip(grips) };

        Draw(root, meshes.Body, Plain, castShadow: true);
        var body = Drawn(root, "Bodywork", Vector3.Zero, meshes.Paint, paintMaterial);
        // A null mesh means this bike lacks the piece, here and for the tank pads, steering paint,
        // steering body and handlebar; a layout may also bring its own glass.
        if (meshes.Screen != null) Drawn(root, "Screen", Vector3.Zero, meshes.Screen, layout.Glass ?? Glass);
        if (meshes.TankPads != null) Pads(root, meshes.TankPads);
        // Its own material, so that changing one bike's brake light leaves the others as they are.
        var brakeLight = Drawn(root, "BrakeLight", layout.BrakeLight, meshes.BrakeLens,
            new Material(layout.Name + "_BrakeLight") { color = Color.FromHex(0x7A1010) });

        var swingarm = Node(root, "Swingarm", layout.SwingarmPivot);
        Draw(swingarm, meshes.Swingarm, Plain);

        var steer = Node(root, "Steer", layout.SteeringHead, layout.ForkRotation);
        Draw(steer, meshes.Fork, Plain);
        // The bodywork goes in first: BikeDressing takes Paint[0] as the renderer to repaint and
        // gives its material to the rest. It is drawn on every bike, so the list is never empty.
        var painted = new List<MeshRenderer> { body };
        if (meshes.SteerPaint != null) painted.Add(Drawn(steer, "Steer_Paint", Vector3.Zero, meshes.SteerPaint, paintMaterial));
        if (meshes.SteerBody != null) Drawn(steer, "Steer_Body", Vector3.Zero, meshes.SteerBody, Plain);
        Drawn(meshes.LensOnSteer ? steer : root, "Headlights", Vector3.Zero, meshes.Lens, Lit);
        if (meshes.Handlebar != null) Handlebar(steer, meshes.Handlebar);
        var gripRight = Node(steer, "Grip_Right", layout.GripRight);
        var gripLeft = Node(steer, "Grip_Left", layout.GripRight with { X = -layout.GripRight.X });
        var gripRenderer = Drawn(steer, "Grips", Vector3.Zero, meshes.Grips, gripMaterial);

        // Straight down the fork: the steering node is already tilted, so only Y is needed.
        var axleFront = Node(steer, "Axle_Front", new Vector3(0f, -layout.ForkLength, 0f));
        Draw(axleFront, meshes.Sliders, Plain);
        // Hung on the axle beside the wheel, not under it, so that the fender does not turn when
        // the wheel spins.
        painted.Add(Drawn(axleFront, "Fender", Vector3.Zero, meshes.Fender, paintMaterial));
        var wheelFront = Drawn(axleFront, "Wheel_Front", Vector3.Zero, meshes.FrontWheel, Plain, castShadow: true).transform;
        var (axleBack, wheelBack) = BikeRig.RearWheel(root, swingarm, layout.RearAxle, meshes.RearWheel, Plain);

        // The beam points a little down the road, whichever frame carries it.
        var beam = Quat.Euler(6f, 0f, 0f);
        // The lamp hangs from the same node as its lens. On the steering node the fork's tilt is
        // undone first: ForkRotation * Inverse(ForkRotation) * beam is beam again, so both cases
        // shine 6 degrees down when the bars are straight.
        var headLight = BikeRig.HeadLamp(meshes.LensOnSteer ? steer : root, layout.HeadLight,
            meshes.LensOnSteer ? Quaternion.Inverse(layout.ForkRotation) * beam : beam);

        var peg = layout.PegRight;
        // Several mounts are created while this is filled in. The mirror mount's position is read
        // in the fork's space when the mirrors sit on the bars, otherwise in the bike's, so the
        // flag and the layout's figure must change together.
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
        // A fresh material per bike, since the picker receives this renderer together with the
        // pictures to choose from.
        var pads = Drawn(root, "Tank_Pads", Vector3.Zero, mesh, new Material("Tank_Pads"));
        var picker = pads.gameObject.AddComponent<Tanks>();
        picker.rendererObj = pads;
        picker.tanks = TankPads.Pictures;
    }

    static void Handlebar(Transform steer, Mesh mesh)
    {
        // Drawn under the steering node so that the bar turns with the grips; its picker is wired
        // as for the tank pads.
        var bar = Drawn(steer, "Handlebar", Vector3.Zero, mesh, new Material("Handlebar"));
        var picker = bar.gameObject.AddComponent<Handles_Moto>();
        picker.rendererObj = bar;
        picker.handles = HandlebarFinish.Pictures;
    }
}
