/*
 * Builds the police motorbike by handing one layout and one set of meshes to the shared bike
 * assembly, then adding check markings, a siren and flashing lamps under the root that the
 * assembly returns. The shapes are drawn by builder functions that run only when the content cache
 * first needs a mesh of that name, so later bikes reuse them. Layout and Beacons tie the separate
 * pieces together: the frame, swingarm, mast, domes and rear lamps take their places from them.
 * Many other coordinates are typed in by hand and have to be kept in step with the layout.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The police bike: a white tourer with a boxer twin whose cylinders stand out at both sides behind chrome crash
/// bars, a broad fairing with twin lamps and a tall screen, hard panniers with a blue-and-yellow check band, and a
/// mast of red and blue beacons over the rack. It carries the <see cref="Siren"/> and the flashing
/// <see cref="PoliceLights"/>.
/// </summary>
public static class PoliceBikeModel
{
    /// <summary>
    /// Points are in metres with +x right and +z forward. GripRight is in the handlebar's frame,
    /// halfway along the grip drawn from x 0.29 to 0.39. Several values repeat numbers in the
    /// meshes: FuelCap is at the tank's top (1.0 + 0.1 = 1.1) and Exhaust lies 2 cm behind the
    /// silencer's end at z -0.78. Move the mesh and its point together, or the effects and fittings
    /// part from the bodywork.
    /// </summary>
    public static readonly BikeLayout Layout = new()
    {
        Name = "PoliceBike",
        WheelRadius = 0.31f,
        Wheelbase = 1.52f,
        Rake = 27f,
        ForkLength = 0.74f,
        SwingarmPivot = new(0f, 0.44f, -0.22f),
        Seat = new(0f, 0.92f, -0.26f),
        GripRight = new(0.34f, 0.06f, -0.18f),
        PegRight = new(0.21f, 0.4f, -0.2f),
        BrakeLight = new(0f, 0.86f, -0.86f),
        MirrorMount = new(0f, 1.13f, 0.56f),
        FuelCap = new(0f, 1.1f, 0.16f),
        HeadLight = new(0f, 0.88f, 0.78f),
        Exhaust = new(0.22f, 0.34f, -0.8f),
        ExhaustDirection = new(0f, 0.1f, -1f),
        OwnColour = Color.FromHex(0xF4F6F8),
    };

    /// <summary>
    /// The mast's top, in the bike's frame. The mast, its crossbar, the dark domes, the siren and
    /// the rear flash lamps are placed from this point, so changing it moves them together.
    /// </summary>
    public static readonly Vector3 Beacons = new(0f, 1.24f, -0.7f);
    /// <summary>
    /// Half the distance between the red and blue domes, whose centres therefore stand 0.18 m
    /// apart. With domes of radius 0.05 the pair reaches 0.14 to each side, just inside the
    /// crossbar's 0.15.
    /// </summary>
    const float BeaconSpread = 0.09f;

    static readonly Color Frame = Color.FromHex(0x30343B);
    static readonly Color EngineMid = Color.FromHex(0x7C848E);
    static readonly Color Fins = Color.FromHex(0xA9B1BA);
    static readonly Color SeatBlack = Color.FromHex(0x202226);
    static readonly Color PoliceBlue = Color.FromHex(0x1848B8);
    static readonly Color PoliceYellow = Color.FromHex(0xF2C230);
    /// <summary>
    /// The dark domes' colours are baked into the body mesh and do not change; lighting up comes
    /// from separate domes drawn over them.
    /// </summary>
    static readonly Color UnlitRed = Color.FromHex(0x7A1A14);
    static readonly Color UnlitBlue = Color.FromHex(0x1A2E7A);

    /// <summary>
    /// Sets no colour here, leaving the blue and yellow of the markings to the mesh itself.
    /// </summary>
    static readonly Material Plain = new("PoliceBike_Plain");
    /// <summary>
    /// One material serves the siren's dome and both flash lamps of its side, and its colour also
    /// becomes the colour of the light they cast, so an edit here changes all of these.
    /// </summary>
    static readonly Material RedLamp = new("PoliceBike_Red") { color = new Color(1f, 0.2f, 0.15f), emission = new Color(1f, 0.1f, 0.05f) };
    static readonly Material BlueLamp = new("PoliceBike_Blue") { color = new Color(0.2f, 0.4f, 1f), emission = new Color(0.1f, 0.3f, 1f) };

    /// <summary>
    /// The assembly must run first, because the markings, siren and lights hang from the root it
    /// creates. Paint and grips go only to the assembly; the additions look the same whatever is
    /// chosen.
    /// </summary>
    public static BikeModelParts Build(Transform parent, int paint, int grips)
    {
        var parts = BikeAssembly.Build(parent, paint, grips, Layout, Meshes);
        var root = parts.Root;
        // A separate object with its own material keeps the police colours out of the painted
        // panels' mesh, which is tinted as a whole.
        Draw(Node(root, "Markings", Vector3.Zero), Cached("PoliceBike_Markings", Markings), Plain);
        FitSiren(root);
        FitLights(root);
        return parts;
    }

    /// <summary>The siren: the wail and the two lit beacon domes, off until the siren button.</summary>
    static void FitSiren(Transform root)
    {
        // The holder sits at the mast's top, so the domes below need only a sideways offset and
        // the wail comes from the beacons.
        var holder = Node(root, "Siren", Beacons);
        var sound = holder.gameObject.AddComponent<AudioSource>();
        sound.clip = ContentCache.Shared.Siren;
        sound.loop = true;
        // The loop starts with the object but at zero volume, so making it heard is a matter of
        // raising the volume, not of starting the clip.
        sound.volume = 0f;
        sound.playOnAwake = true;
        var siren = holder.gameObject.AddComponent<Siren>();
        siren.siren_object = true;
        siren.audio = sound;
        // Both domes share one white mesh; the materials alone make them red and blue.
        siren.siren_red = Drawn(holder, "Siren_Red", new Vector3(-BeaconSpread, 0f, 0f), Cached("PoliceBike_Dome", Dome), RedLamp);
        siren.siren_blue = Drawn(holder, "Siren_Blue", new Vector3(BeaconSpread, 0f, 0f), Cached("PoliceBike_Dome", Dome), BlueLamp);
        holder.gameObject.AddComponent<Siren_Button>().siren = siren;
    }

    /// <summary>The flashing lights: red on the left, blue on the right, in the fairing and on the mast.</summary>
    static void FitLights(Transform root)
    {
        // This source is kept apart from the siren's and gets no clip here; the clips are handed
        // to the lights component along with it. It begins muted.
        var sound = Node(root, "PoliceLights_Sound", Vector3.Zero).gameObject.AddComponent<AudioSource>();
        sound.loop = true;
        sound.mute = true;
        var lights = root.gameObject.AddComponent<PoliceLights>();
        lights.policeAudioSource = sound;
        lights.policeAudioClips = PoliceSounds.Clips;
        // Both arrays hold the front lamp at index 0 and the back lamp at 1, so equal indices name
        // a matching pair. Keep that order when adding lamps.
        lights.RedLights = [Lamp(root, "Red_Front", new Vector3(-0.2f, 0.8f, 0.7f), RedLamp), Lamp(root, "Red_Back", Beacons + new Vector3(-BeaconSpread, 0.02f, 0f), RedLamp)];
        lights.BlueLights = [Lamp(root, "Blue_Front", new Vector3(0.2f, 0.8f, 0.7f), BlueLamp), Lamp(root, "Blue_Back", Beacons + new Vector3(BeaconSpread, 0.02f, 0f), BlueLamp)];
    }

    /// <summary>
    /// Makes a glowing lens and a point light on the same object and returns the light, through
    /// which its object can be reached.
    /// </summary>
    static Light Lamp(Transform root, string name, Vector3 at, Material lit)
    {
        // The four lamps share this mesh under one cache name. It is white so that the material
        // decides the colour.
        var lens = Drawn(root, name, at, Cached("PoliceBike_Flash", b => b.Sphere(Vector3.Zero, 0.035f, Color.white, 10, 6)), lit);
        var light = lens.gameObject.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = lit.color;
        light.range = 5f;
        light.intensity = 2.5f;
        // Lamps start dark by having the whole object inactive, which hides lens and light
        // together; the intensity is already at its lit value, so activating the object is enough.
        lens.gameObject.SetActive(false);
        return light;
    }

    /// <summary>
    /// Slightly larger than the dark dome in the body mesh, so it covers it when shown. Above the
    /// beacon point this one spans -0.015 to 0.105 and the dark one -0.015 to 0.095: the bottoms
    /// meet and the lit shell encloses the rest. Enlarging the dark dome alone would let it poke
    /// through.
    /// </summary>
    static void Dome(MeshBuilder b) => b.Ellipsoid(new Vector3(0f, 0.045f, 0f), new Vector3(0.055f, 0.06f, 0.055f), Color.white, 12, 6);

    /// <summary>
    /// Each read makes a new set, but the meshes come from the cache by name. The name is the only
    /// key, so two different shapes need two names, or the second would show the first's mesh.
    /// Body, paint, lenses and screen are drawn in the bike's frame, while the swingarm and brake
    /// lens are drawn round their own origins.
    /// </summary>
    static BikeMeshes Meshes => new()
    {
        Body = Cached("PoliceBike_Body", Body),
        Paint = Cached("PoliceBike_Paint", Paint),
        Fork = Cached("PoliceBike_Fork", b =>
        {
            BikeKit.ForkLegs(b, 0.11f, 0.05f, -0.44f, 0.03f, BikeKit.Chrome, Frame);
            // Handlebar clamps: centred at 0.06 and 0.08 tall, they reach from 0.02 to 0.10 and so
            // enclose the height of the bar's middle at 0.08.
            foreach (float side in new[] { -1f, 1f })
                b.Cylinder(new Vector3(side * 0.05f, 0.06f, -0.08f), 0.015f, 0.08f, Frame, 8);
        }),
        Handlebar = Cached("PoliceBike_Bar", b =>
            BikeKit.Bar(b, [new(0f, 0.08f, -0.1f), new(0.14f, 0.08f, -0.12f), new(0.26f, 0.065f, -0.17f), new(0.29f, 0.06f, -0.18f)], 0.014f, Color.white)),
        Grips = Cached("PoliceBike_Grips", b => BikeKit.Grips(b, new Vector3(0.29f, 0.06f, -0.18f), new Vector3(0.39f, 0.06f, -0.19f), 0.021f)),
        Sliders = Cached("PoliceBike_Sliders", b => BikeKit.Sliders(b, 0.11f, 0.3f, 0.038f, Fins, Frame)),
        Fender = Cached("PoliceBike_Fender", b =>
        {
            BikeKit.Mudguard(b, 0.37f, 0.16f, 20f, 140f, Color.white, 7);
        }),
        Swingarm = Cached("PoliceBike_Swingarm", b =>
        {
            // The arm is drawn from its pivot at the origin along +z, with the axle at this
            // distance. Taking it from the layout keeps the arm's end at the wheel when pivot or
            // axle moves.
            float length = Vector3.Distance(Layout.SwingarmPivot, Layout.RearAxle);
            // A single-sided arm on the right carries the drive shaft; a slim stay on the left.
            b.Beam(new Vector3(0.12f, 0f, 0f), new Vector3(0.12f, 0f, length), new Vector2(0.07f, 0.1f), EngineMid, 0.02f);
            b.Cylinder(new Vector3(0.12f, 0f, length), 0.07f, 0.08f, EngineMid, 12, rotation: MeshBuilder.AlongX);
            b.Beam(new Vector3(-0.12f, 0f, 0f), new Vector3(-0.12f, 0f, length), new Vector2(0.03f, 0.06f), Frame);
            // The cross tube runs 2 cm past each arm's centre line, joining the two sides at the
            // pivot.
            b.Rod(new Vector3(-0.14f, 0f, 0f), new Vector3(0.14f, 0f, 0f), 0.03f, Frame);
        }),
        FrontWheel = Cached("PoliceBike_WheelFront", b => BikeKit.CastWheel(b, 0.25f, 0.062f, 10, Fins, 2)),
        RearWheel = Cached("PoliceBike_WheelBack", b => BikeKit.CastWheel(b, 0.235f, 0.078f, 10, Fins, 1)),
        Lens = Cached("PoliceBike_Lens", b =>
        {
            // Turning the upright cylinder 70° about x points the disc forwards and 20° upwards,
            // close to the 22° slope of the nose around it.
            foreach (float side in new[] { -1f, 1f })
                b.Cylinder(new Vector3(side * 0.085f, 0.86f, 0.76f), 0.055f, 0.02f, Color.white, 14, rotation: Quat.Euler(70f, 0f, 0f));
        }),
        BrakeLens = Cached("PoliceBike_BrakeLens", b => b.BevelBox(Vector3.Zero, new Vector3(0.2f, 0.05f, 0.03f), 0.01f, Color.white, Quat.Euler(-10f, 0f, 0f))),
        Screen = Cached("PoliceBike_Screen", b =>
            b.BevelBox(new Vector3(0f, 1.27f, 0.54f), new Vector3(0.5f, 0.4f, 0.015f), 0.02f, Color.white, Quat.Euler(-32f, 0f, 0f))),
        TankPads = Cached("PoliceBike_Pads", b => BikeKit.TankPads(b, new Vector3(0.2f, 0.97f, 0.1f), new Vector3(0.012f, 0.1f, 0.16f), 10f)),
    };

    static void Body(MeshBuilder b)
    {
        var head = Layout.SteeringHead;
        // Backbone frame from the steering head over the engine to the rear.
        foreach (float side in new[] { -1f, 1f })
        {
            // The three beams of each side meet at the same point (0.1, 0.78, -0.18); change it in
            // all of them or the frame comes apart. Only the front end follows the layout's
            // steering head.
            b.Beam(new Vector3(side * 0.06f, head.Y - 0.02f, head.Z), new Vector3(side * 0.1f, 0.78f, -0.18f), new Vector2(0.04f, 0.06f), Frame);
            b.Beam(new Vector3(side * 0.1f, 0.78f, -0.18f), new Vector3(side * 0.1f, 0.48f, -0.24f), new Vector2(0.04f, 0.06f), Frame);
            b.Beam(new Vector3(side * 0.1f, 0.78f, -0.18f), new Vector3(side * 0.1f, 0.9f, -0.74f), new Vector2(0.03f, 0.04f), Frame);

            // The boxer's cylinder standing out sideways: barrel with fins, a dark head cover.
            var cylinder = new Vector3(side * 0.25f, 0.44f, 0.2f);
            b.Cylinder(cylinder, 0.075f, 0.16f, Fins, 14, rotation: MeshBuilder.AlongX);
            // Four fins at x 0.19, 0.225, 0.26 and 0.295, standing 1.5 cm proud of the barrel.
            // Multiplying by side counts them outwards from the engine on the left as well.
            for (int i = 0; i < 4; i++)
                b.Cylinder(cylinder + new Vector3(side * (-0.06f + i * 0.035f), 0f, 0f), 0.09f, 0.012f, Fins, 14, rotation: MeshBuilder.AlongX);
            // The cover's inner edge at 0.325 overlaps the barrel's end at 0.33, so no gap shows
            // between them.
            b.BevelBox(cylinder + new Vector3(side * 0.11f, 0.01f, 0f), new Vector3(0.07f, 0.15f, 0.2f), 0.03f, Frame);

            // Crash bar looping round the cylinder.
            b.Extrude(Profiles.Circle(Vector2.Zero, 0.014f, 8),
                [new(side * 0.12f, 0.72f, 0.36f), new(side * 0.34f, 0.6f, 0.36f), new(side * 0.42f, 0.42f, 0.3f), new(side * 0.38f, 0.3f, 0.12f), new(side * 0.14f, 0.26f, 0.02f)],
                BikeKit.Chrome, caps: true);

            // Footboards and the pannier frames.
            b.BevelBox(new Vector3(side * 0.22f, 0.4f, -0.16f), new Vector3(0.12f, 0.025f, 0.2f), 0.008f, BikeKit.Rubber);
            // The struts end at x 0.2, a centimetre past the pannier's inner wall at 0.19, so they
            // appear to hold it.
            b.Rod(new Vector3(side * 0.12f, 0.86f, -0.3f), new Vector3(side * 0.2f, 0.74f, -0.3f), 0.012f, Frame);
            b.Rod(new Vector3(side * 0.12f, 0.86f, -0.7f), new Vector3(side * 0.2f, 0.74f, -0.7f), 0.012f, Frame);
        }
        // Turned by the layout's fork rotation, so the head tube stays in line with the fork if
        // the rake changes.
        b.Cylinder(new Vector3(0f, head.Y - 0.06f, head.Z), 0.045f, 0.2f, Frame, 10, rotation: Layout.ForkRotation);

        // Crankcase and gearbox, the shaft housing.
        b.BevelBox(new Vector3(0f, 0.42f, 0.08f), new Vector3(0.3f, 0.28f, 0.42f), 0.05f, EngineMid);
        b.BevelBox(new Vector3(0f, 0.44f, -0.18f), new Vector3(0.24f, 0.22f, 0.18f), 0.04f, Frame);

        // Exhaust: both headers into one long chrome silencer low on the right.
        foreach (float side in new[] { -1f, 1f })
            b.Extrude(Profiles.Circle(Vector2.Zero, 0.024f, 8),
                [new(side * 0.25f, 0.4f, 0.3f), new(side * 0.2f, 0.26f, 0.34f), new(side * 0.08f, 0.2f, 0.1f), new(0.1f, 0.22f, -0.2f)], BikeKit.Chrome);
        // Begins where both headers end. Their last point is not multiplied by side, which brings
        // the left pipe across under the crankcase to join the right one.
        b.Rod(new Vector3(0.1f, 0.22f, -0.2f), new Vector3(0.22f, 0.3f, -0.44f), 0.03f, BikeKit.Chrome);
        b.Rod(new Vector3(0.22f, 0.3f, -0.44f), new Vector3(0.22f, 0.34f, -0.78f), 0.06f, BikeKit.Chrome, 12);

        // The siren's speaker ahead of the right crash bar.
        b.Frustum(new Vector3(0.3f, 0.6f, 0.42f), 0.03f, 0.06f, 0.09f, BikeKit.Chrome, 10, rotation: MeshBuilder.AlongZ);

        // Wide seat, backrest and rack with the beacon mast.
        b.BevelBox(new Vector3(0f, 0.88f, -0.24f), new Vector3(0.34f, 0.09f, 0.44f), 0.04f, SeatBlack);
        b.BevelBox(new Vector3(0f, 0.98f, -0.5f), new Vector3(0.28f, 0.14f, 0.06f), 0.03f, SeatBlack, Quat.Euler(-12f, 0f, 0f));
        b.BevelBox(new Vector3(0f, 0.97f, -0.68f), new Vector3(0.28f, 0.02f, 0.22f), 0.005f, Frame);
        // The foot is fixed on the rack and only the top follows the beacon point, so moving that
        // point forwards or sideways makes the mast lean.
        b.Rod(new Vector3(0f, 0.97f, -0.7f), Beacons, 0.014f, Frame);
        b.Box(Beacons + new Vector3(0f, -0.01f, 0f), new Vector3(0.3f, 0.03f, 0.05f), Frame);
        // The beacons' domes, dark until the siren lights them.
        b.Ellipsoid(Beacons + new Vector3(-BeaconSpread, 0.04f, 0f), new Vector3(0.05f, 0.055f, 0.05f), UnlitRed, 12, 6);
        b.Ellipsoid(Beacons + new Vector3(BeaconSpread, 0.04f, 0f), new Vector3(0.05f, 0.055f, 0.05f), UnlitBlue, 12, 6);

        // Instruments behind the screen and the radio on the tank.
        b.BevelBox(new Vector3(0f, 1.1f, 0.44f), new Vector3(0.26f, 0.09f, 0.08f), 0.02f, BikeKit.Rubber, Quat.Euler(-45f, 0f, 0f));
        b.BevelBox(new Vector3(0.09f, 1.12f, 0.28f), new Vector3(0.08f, 0.04f, 0.1f), 0.01f, BikeKit.Rubber);
        b.Rod(new Vector3(0.11f, 1.13f, 0.24f), new Vector3(0.12f, 1.3f, 0.2f), 0.004f, BikeKit.Rubber, 4);
    }

    /// <summary>Fairing, tank, side covers, rear mudguard and the two panniers, white for the paint.</summary>
    static void Paint(MeshBuilder b)
    {
        var white = Color.white;
        // Fairing: a broad nose round the lamps, flanks down past the cylinders' heads.
        b.BevelBox(new Vector3(0f, 0.96f, 0.58f), new Vector3(0.6f, 0.36f, 0.32f), 0.1f, white, Quat.Euler(-14f, 0f, 0f));
        b.BevelBox(new Vector3(0f, 0.86f, 0.72f), new Vector3(0.36f, 0.2f, 0.14f), 0.06f, white, Quat.Euler(-22f, 0f, 0f));
        // The yaw is multiplied by side too, so the flanks mirror each other instead of both
        // turning the same way.
        foreach (float side in new[] { -1f, 1f })
            b.BevelBox(new Vector3(side * 0.24f, 0.74f, 0.48f), new Vector3(0.08f, 0.3f, 0.3f), 0.03f, white, Quat.Euler(-8f, side * 14f, 0f));
        // Tank and side covers.
        b.BevelBox(new Vector3(0f, 1.0f, 0.14f), new Vector3(0.4f, 0.2f, 0.44f), 0.08f, white);
        foreach (float side in new[] { -1f, 1f })
            b.BevelBox(new Vector3(side * 0.15f, 0.7f, -0.3f), new Vector3(0.04f, 0.2f, 0.3f), 0.02f, white);
        // Rear mudguard and tail under the rack.
        b.BevelBox(new Vector3(0f, 0.86f, -0.7f), new Vector3(0.24f, 0.1f, 0.34f), 0.04f, white, Quat.Euler(-6f, 0f, 0f));
        // Panniers.
        foreach (float side in new[] { -1f, 1f })
            b.BevelBox(new Vector3(side * 0.29f, 0.64f, -0.52f), new Vector3(0.2f, 0.3f, 0.44f), 0.05f, white);
    }

    /// <summary>The police check band on the panniers and the blue stripe along the fairing.</summary>
    static void Markings(MeshBuilder b)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // The pannier's outer face is at 0.29 + 0.1 = 0.39. A square 0.004 thick centred at
            // 0.392 starts on that face and stands 4 mm proud, so the two surfaces do not fight
            // for the same depth.
            float x = side * 0.392f;
            const int squares = 6;
            for (int i = 0; i < squares; i++)
                for (int row = 0; row < 2; row++)
                {
                    // Neighbours differ in both directions: in the lower row square 0 is blue and
                    // square 1 yellow, and the upper row starts with yellow. The step of 0.07
                    // equals a square's length, so they meet without gaps.
                    var colour = (i + row) % 2 == 0 ? PoliceBlue : PoliceYellow;
                    b.Box(new Vector3(x, 0.6f + row * 0.06f, -0.7f + i * 0.07f + 0.0175f), new Vector3(0.004f, 0.06f, 0.07f), colour);
                }
            // Uses the same pitch and yaw as the fairing's flank, so the stripe runs parallel to
            // the panel; turn both together.
            b.Box(new Vector3(side * 0.292f, 0.8f, 0.48f), new Vector3(0.005f, 0.06f, 0.26f), PoliceBlue, Quat.Euler(-8f, side * 14f, 0f));
        }
        // The stripes' undersides are at 1.1005, half a millimetre above the tank's top at 1.1,
        // which keeps them from flickering against it. They pass on either side of the fuel cap at
        // x 0.
        foreach (float x in new[] { -0.11f, 0.11f })
            b.Box(new Vector3(x, 1.103f, 0.14f), new Vector3(0.04f, 0.005f, 0.38f), PoliceBlue);
    }
}
