/*
 * Lays out a straight riding course along +Z from constants and registers three scenes that share
 * one Build method. Build makes the ground and obstacles first, then the bike, skidmarks, camera
 * and pause display, and adds a launching or self-riding component only for the variant that needs
 * it. Things that must stop or carry the bike go through Solid, which makes a box collider, and
 * visible meshes are attached separately, so a collider and its mesh have to be kept in step by
 * hand. Positions derive from the constants at the top of the class.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The test track, to ride and tune the bike on: a long straight road through fields with a kicker ramp, a slalom
/// of cones and a striped braking zone with distance boards. "Test_Track" is ridden by the player;
/// "Test_Track_Demo" rides itself (throttle, slalom, a wheelie on the boost, the ramp, a hard stop) for screenshots
/// and timing.
/// </summary>
public static class TestTrackScene
{
    public const string Name = "Test_Track";
    public const string DemoName = "Test_Track_Demo";
    /// <summary>The bike launched into the tyre wall at the end of the road, to see the rider thrown off.</summary>
    public const string FallName = "Test_Track_Fall";

    /// <summary>
    /// Z is measured from the normal start at 0. The road itself begins 100 m behind that, so the
    /// bike does not start at an edge.
    /// </summary>
    public const float RoadWidth = 10f, RoadLength = 1500f;
    /// <summary>
    /// The ramp takes up z = 640 to 650. The last cone stands at 260 + 8 * 36 = 548, which leaves
    /// 92 m to straighten up before it.
    /// </summary>
    public const float RampStart = 640f, RampLength = 10f, RampHeight = 1.4f;
    public const float SlalomStart = 260f, SlalomGap = 36f, SlalomOffset = 1.6f;
    public const int Cones = 9;
    public const float BrakingStart = 800f, BrakingLength = 100f;
    /// <summary>
    /// The fall variant starts 60 m short of the middle of the tyre wall.
    /// </summary>
    public const float TyreWallZ = 1480f, FallStartZ = 1420f;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Name, () => Build(demo: false));
        runtime.Scenes.Register(DemoName, () => Build(demo: true));
        runtime.Scenes.Register(FallName, () => Build(demo: false, fall: true));
    }

    /// <summary>
    /// With fall set, the bike starts near the tyre wall and a launch component gets its
    /// BikeControl; with demo set, a ride component gets the camera. The registered scenes never
    /// combine the two.
    /// </summary>
    public static void Build(bool demo, bool fall = false)
    {
        var flow = new GameObject("GamePlay_Controller").AddComponent<GamePlay_Controller>();
        flow.freemode = true;
        HighwayLook.Apply(night: false);

        var track = new GameObject("Test_Track").transform;
        Ground(track);
        Road(track);
        Ramp(track);
        Slalom(track);
        BrakingZone(track);
        TyreWall(track);
        Roadside(track);

        var bike = PlayerBikePrefab.Create(new Vector3(0f, 0f, fall ? FallStartZ : 0f), Quaternion.Identity);
        if (fall) new GameObject("Launch").AddComponent<TestTrack_Launch>().bike = bike.GetComponent<BikeControl>();
        SkidmarksPrefab.Create();
        var camera = BikeCameraPrefab.Create();
        // This must stay after the bike and camera are created: Canvas_Bike has to exist by now,
        // because a failed Find would give null and the access to transform would throw.
        PlayHud.AddPauseAndHelp(GameObject.Find("Canvas_Bike")!.transform);
        if (demo) new GameObject("Demo_Ride").AddComponent<TestTrack_Ride>().bikeCamera = camera;
    }

    // ---- The ground ----

    static void Ground(Transform track)
    {
        // The box is 1 m thick and centred at -0.52, so its top lies at -0.02, just under the
        // road's top at 0; the bike therefore meets the road's collider wherever the two overlap.
        // It reaches from z = -300 to 1600, beyond both ends of the road.
        var grass = Solid(track, "Grass", new Vector3(0f, -0.52f, RoadLength / 2 - 100f), new Vector3(600f, 1f, RoadLength + 400f),
            PlayerBikePrefab.GrassTag, null);
        // One texture repeat covers 8 m both ways, so the grass keeps its proportions if the sizes
        // change.
        var tiles = new Vector2(600f / 8f, (RoadLength + 400f) / 8f);
        Drawn(grass, "Surface", new Vector3(0f, 0.5f, 0f), Cached("TestTrack_Grass", b => b.Plane(Vector3.Zero, new Vector2(600f, RoadLength + 400f), Color.white, tiles)),
            new Material("TestTrack_Grass") { mainTexture = ContentCache.Shared.Grass });
    }

    static void Road(Transform track)
    {
        var road = Solid(track, "Road", new Vector3(0f, -0.5f, RoadLength / 2 - 50f), new Vector3(RoadWidth, 1f, RoadLength + 100f),
            PlayerBikePrefab.StreetTag, null);
        // One repeat spans the road's width and an equal length: 1600 / 10 = 160 repeats along it.
        var tiles = new Vector2(1f, (RoadLength + 100f) / RoadWidth);
        // The visible surface is 5 mm above the collider's top. The start line (0.012) and braking
        // bars (0.011) are higher still, which keeps the flat layers from flickering through one
        // another.
        Drawn(road, "Surface", new Vector3(0f, 0.505f, 0f), Cached("TestTrack_Road", b => b.Plane(Vector3.Zero, new Vector2(RoadWidth, RoadLength + 100f), Color.white, tiles)),
            new Material("TestTrack_Asphalt") { mainTexture = ContentCache.Shared.Asphalt });
        var kerb = new Material("TestTrack_Kerb") { mainTexture = ContentCache.Shared.Kerb };
        // The kerb texture repeats every 2 m of length. The box is centred at height 0, so only
        // its upper 4 cm shows above the road.
        var kerbMesh = Cached("TestTrack_Kerb", b => { b.UvScale = new Vector2(1f, (RoadLength + 100f) / 2f); b.Box(Vector3.Zero, new Vector3(0.5f, 0.08f, RoadLength + 100f), Color.white); });
        foreach (float side in new[] { -1f, 1f })
            Drawn(track, side < 0 ? "Kerb_Left" : "Kerb_Right", new Vector3(side * (RoadWidth / 2 + 0.25f), 0.0f, RoadLength / 2 - 50f), kerbMesh, kerb);

        // The start line: a chequered strip across the road.
        Drawn(track, "Start_Line", new Vector3(0f, 0.012f, 4f), Cached("TestTrack_StartLine", b => b.Plane(Vector3.Zero, new Vector2(RoadWidth, 1f), Color.white, new Vector2(RoadWidth / 2f, 0.5f))),
            new Material("TestTrack_Checker") { mainTexture = ContentCache.Shared.Checker });
    }

    /// <summary>A kicker ramp across the road: a wedge of plank rising to <see cref="RampHeight"/> with chevrons on it.</summary>
    static void Ramp(Transform track)
    {
        // A rise of 1.4 over 10 m gives about 8 degrees, and the sloping face is about 10.1 m
        // long, slightly more than the ramp's length on the ground.
        float angle = MathF.Atan2(RampHeight, RampLength) * Mathx.Rad2Deg;
        float slope = MathF.Sqrt(RampLength * RampLength + RampHeight * RampHeight);
        const float thickness = 0.6f;
        var tilt = Quat.Euler(-angle, 0f, 0f);
        // The box's top face runs from the road at the ramp's start up to its lip.
        var middleOfTop = new Vector3(0f, RampHeight / 2, RampStart + RampLength / 2);
        // Steps half the thickness down along the tilted box's own up axis. Stepping straight down
        // instead would shift the top face off the line from the road at z = 640 to the lip at z =
        // 650.
        var centre = middleOfTop - Vector3.Transform(new Vector3(0f, thickness / 2, 0f), tilt);
        var ramp = Solid(track, "Ramp", centre, new Vector3(6f, thickness, slope), PlayerBikePrefab.StreetTag, tilt);
        Draw(ramp, Cached("TestTrack_Ramp", b =>
        {
            b.BevelBox(Vector3.Zero, new Vector3(6f, thickness, slope), 0.04f, Color.FromHex(0x9C7A52));
            for (int i = 0; i < 4; i++)
            {
                // Chevrons are placed in the ramp's own tilted space. The four start at about
                // -3.5, -1.2, 1.1 and 3.4 and reach 1.1 further, so the last ends near 4.5, inside
                // the half length of 5.05. Their two arms meet at the centre, pointing up the
                // ramp.
                float z = -slope / 2 + 1.5f + i * 2.3f;
                foreach (float side in new[] { -1f, 1f })
                    b.Beam(new Vector3(side * 1.4f, thickness / 2 + 0.006f, z), new Vector3(0f, thickness / 2 + 0.006f, z + 1.1f), new Vector2(0.45f, 0.01f), Color.FromHex(0xFFC83D), 0f);
            }
        }), new Material("TestTrack_Plain"));
        // The drop behind the lip.
        Solid(track, "Ramp_Back", new Vector3(0f, RampHeight / 2 - 0.3f, RampStart + RampLength + 0.3f), new Vector3(6f, RampHeight - 0.6f, 0.6f), PlayerBikePrefab.StreetTag, null);
    }

    /// <summary>Cones to weave through, one every <see cref="SlalomGap"/> metres, left and right of the centre in turn.</summary>
    static void Slalom(Transform track)
    {
        var material = new Material("TestTrack_Cone");
        var mesh = Cached("TestTrack_Cone", b =>
        {
            b.Box(new Vector3(0f, 0.02f, 0f), new Vector3(0.42f, 0.04f, 0.42f), Color.FromHex(0xE8541C));
            b.Frustum(new Vector3(0f, 0.37f, 0f), 0.17f, 0.03f, 0.66f, Color.FromHex(0xFF6A1F), 12);
            b.Frustum(new Vector3(0f, 0.42f, 0f), 0.118f, 0.09f, 0.12f, Color.white, 12, caps: false);
        });
        // Even indexes go left and odd ones right, so the first cone is at x = -1.6.
        for (int i = 0; i < Cones; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * SlalomOffset;
            var cone = new GameObject("Cone_" + (i + 1));
            cone.transform.SetParent(track, false);
            cone.transform.localPosition = new Vector3(x, 0.36f, SlalomStart + i * SlalomGap);
            // A body that is not kinematic lets a cone be knocked over, unlike the static boxes
            // made by Solid.
            var body = cone.AddComponent<Rigidbody>();
            body.mass = 4f;
            var box = cone.AddComponent<BoxCollider>();
            box.size = new Vector3(0.36f, 0.72f, 0.36f);
            // The object's origin is the middle of the 0.72 m collider, while the mesh is modelled
            // from its foot. Lowering the mesh by half that height puts both on the road.
            Drawn(cone.transform, "Cone", new Vector3(0f, -0.36f, 0f), mesh, material, castShadow: true);
        }
    }

    /// <summary>Red and white bars across the road every 10 m, and a board at each bar counting the metres.</summary>
    static void BrakingZone(Transform track)
    {
        var bar = Cached("TestTrack_BrakingBar", b => b.Plane(Vector3.Zero, new Vector2(RoadWidth - 1f, 0.8f), Color.white));
        var red = new Material("TestTrack_Red") { color = Color.FromHex(0xD8322A) };
        var white = new Material("TestTrack_White") { color = Color.FromHex(0xF2F2F2) };
        var post = Cached("TestTrack_BoardPost", b =>
        {
            b.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.08f, 1.2f, 0.08f), Color.FromHex(0x5C6878));
            b.BevelBox(new Vector3(0f, 1.45f, 0f), new Vector3(1.1f, 0.6f, 0.06f), 0.02f, Color.FromHex(0xF4F4F4));
        });
        var plain = new Material("TestTrack_Plain");
        // Both ends are included, giving 11 bars from z = 800 to 900. Multiples of 20 are red, so
        // the zone opens and closes with red.
        for (int m = 0; m <= (int)BrakingLength; m += 10)
        {
            float z = BrakingStart + m;
            Drawn(track, "Bar_" + m, new Vector3(0f, 0.011f, z), bar, m % 20 == 0 ? red : white);
            var board = Drawn(track, "Board_" + m, new Vector3(RoadWidth / 2 + 1.4f, 0f, z), post, plain).transform;
            // The text sits 1 cm in front of the board's face, on the side the rider comes from.
            // The language is read while the scene is built, so a later change does not alter this
            // board until the next build.
            Sign(board, new Vector3(0f, 1.45f, -0.04f), m == 0 ? (Controller_01.language == 0 ? "TRAVAR" : "BRAKE") : m + " m",
                m == 0 ? UiPalette.Red : UiPalette.TextDark, 0.3f);
        }
    }

    /// <summary>Stacks of tyres across the end of the road, five high and two deep.</summary>
    static void TyreWall(Transform track)
    {
        // The collider is one solid block from the ground to 1.8 m, so the tyres are only drawn
        // and do not move separately. It is left untagged, where the road, ramp and grass carry
        // ground tags.
        var wall = Solid(track, "Tyre_Wall", new Vector3(0f, 0.9f, TyreWallZ), new Vector3(RoadWidth + 2f, 1.8f, 1.5f), GameObject.Untagged, null);
        Draw(wall, Cached("TestTrack_TyreWall", b =>
        {
            for (int i = 0; i < 16; i++)
                for (int k = 0; k < 5; k++)
                    foreach (float z in new[] { -0.37f, 0.37f })
                    {
                        // Sixteen columns 0.76 m apart run from x = -5.6 to 5.8. Tyre heights are
                        // relative to the block's middle, hence the -0.9 that brings the lowest
                        // layer to the ground.
                        float x = -RoadWidth / 2 - 0.6f + i * 0.76f;
                        var tyre = (k + i) % 2 == 0 ? Color.FromHex(0x1E1F22) : Color.FromHex(0x2A2B2F);
                        b.Cylinder(new Vector3(x, -0.9f + 0.18f + k * 0.36f, z), 0.37f, 0.34f, tyre, 14);
                    }
            b.Box(new Vector3(0f, 0.92f, 0f), new Vector3(RoadWidth + 2f, 0.06f, 1.5f), Color.FromHex(0xD8322A));
        }), new Material("TestTrack_Plain"));
    }

    /// <summary>Marker posts every 25 m, a board every 100 m, and trees in the fields.</summary>
    static void Roadside(Transform track)
    {
        var postMesh = Cached("TestTrack_MarkerPost", b =>
        {
            b.Box(new Vector3(0f, 0.5f, 0f), new Vector3(0.12f, 1f, 0.12f), Color.FromHex(0xF2F2F2));
            b.Box(new Vector3(0f, 0.85f, -0.065f), new Vector3(0.09f, 0.12f, 0.01f), Color.FromHex(0xE8541C));
        });
        var treeMesh = Cached("TestTrack_Tree", b =>
        {
            b.Cylinder(new Vector3(0f, 0.9f, 0f), 0.16f, 1.8f, Color.FromHex(0x6B4A2E), 8);
            b.Cone(new Vector3(0f, 3.2f, 0f), 1.5f, 3.2f, Color.FromHex(0x2F8A3E), 10);
            b.Cone(new Vector3(0f, 4.4f, 0f), 1.1f, 2.4f, Color.FromHex(0x3AA04A), 10);
        });
        var plain = new Material("TestTrack_Plain");
        // Both ends count, so posts stand at z = 0 and at z = 1500, 61 to a side.
        for (float z = 0f; z <= RoadLength; z += 25f)
            foreach (float side in new[] { -1f, 1f })
                Drawn(track, "Post", new Vector3(side * (RoadWidth / 2 + 0.9f), 0f, z), postMesh, plain);
        for (int i = 0; i < 160; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Trees stand 14 to 84 m from the centre line, clear of the road and its boards.
            // Separate salts for place, distance and size keep the three values from moving
            // together.
            float x = side * (14f + KitHash(i, 1) * 70f);
            float z = -60f + KitHash(i, 2) * (RoadLength + 120f);
            float scale = 0.8f + KitHash(i, 3) * 0.6f;
            var tree = Drawn(track, "Tree", new Vector3(x, 0f, z), treeMesh, plain, castShadow: true).transform;
            tree.localScale = new Vector3(scale);
        }
        for (int m = 100; m <= (int)RoadLength; m += 100)
        {
            // The same cache key is passed on each pass, so the mesh must not depend on m; the
            // number that differs is added by Sign.
            var board = Drawn(track, "Distance_" + m, new Vector3(-(RoadWidth / 2 + 1.6f), 0f, m), Cached("TestTrack_DistanceBoard", b =>
            {
                b.Box(new Vector3(0f, 0.7f, 0f), new Vector3(0.1f, 1.4f, 0.1f), Color.FromHex(0x5C6878));
                b.BevelBox(new Vector3(0f, 1.7f, 0f), new Vector3(1.2f, 0.7f, 0.08f), 0.02f, Color.FromHex(0x2F8CFF));
            }), plain).transform;
            Sign(board, new Vector3(0f, 1.7f, -0.05f), m + " m", Color.white, 0.36f);
        }
    }

    /// <summary>A number in 0 … 1 from two whole numbers, the same on every run.</summary>
    static float KitHash(int i, int salt) => KitRandom.Hash(i, salt, 77);

    /// <summary>
    /// Puts flat text on a board. Billboarding is turned off so that the text stays fixed to the
    /// board's face instead of turning to the camera.
    /// </summary>
    static void Sign(Transform board, Vector3 at, string text, Color color, float size)
    {
        var sign = Node(board, "Text", at).gameObject.AddComponent<TextMesh>();
        sign.text = text;
        sign.color = color;
        sign.characterSize = size;
        sign.billboard = false;
    }

    /// <summary>A static box collider tagged as ground.</summary>
    static Transform Solid(Transform track, string name, Vector3 centre, Vector3 size, string tag, Quaternion? rotation)
    {
        // The caller picks the tag, and Untagged is allowed, as for the tyre wall. No mesh is
        // added here, so a caller that draws nothing, as with Ramp_Back, gets a collider alone.
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(track, false);
        go.transform.localPosition = centre;
        go.transform.localRotation = rotation ?? Quaternion.Identity;
        go.AddComponent<BoxCollider>().size = size;
        return go.transform;
    }
}
