/*
 * Sets up a complete garage scene in code: render settings, camera, walls, props, lamps and a
 * turntable. The shorter Build supplies a default view to the longer one, which resets the global
 * render settings, places the camera and then hangs every piece under one "Showroom" node. Walls,
 * Strips and Props each fill one mesh, requested through a cache name, and pieces are split where
 * they need another material or must move on their own. The returned turntable is separate from
 * its base and ring, so a caller can turn it without turning those.
 */
using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The garage's show room, seen from the front of the turntable: a tiled floor, a back wall with light strips and
/// the game's name, a red tool chest, a stack of tyres and a workbench, lamps overhead. The turntable stands at the
/// origin; the camera looks at it along +z.
/// </summary>
public static class GarageRoom
{
    /// <summary>
    /// Height of the highest surface in the turntable's mesh, the marks: centre 0.109 plus half
    /// their 0.004 thickness. It must follow any change to the stacked discs below, or what stands
    /// there will float or sink.
    /// </summary>
    public const float TurntableTop = 0.111f;

    static readonly Color Wall = Color.FromHex(0xC9C4BA);
    static readonly Color Wainscot = Color.FromHex(0x2A3342);
    static readonly Color Accent = Color.FromHex(0xFF7A1A);
    static readonly Color ToolRed = Color.FromHex(0xC8321E);
    static readonly Color Steel = Color.FromHex(0xB9C2CC);
    static readonly Color Wood = Color.FromHex(0x8A6440);

    static readonly Material Plain = new("Garage_Plain");
    static readonly Material Glow = new("Garage_Glow") { color = Color.white, emission = new Color(1f, 0.97f, 0.9f) };
    /// <summary>
    /// Static fields are initialised in the order they are written, so Accent has to stay above
    /// this line; otherwise the ring would get an unset colour.
    /// </summary>
    static readonly Material Ring = new("Garage_Ring") { color = Accent, emission = Accent * 0.8f };

    /// <summary>Dark floor tiles with light grout, four to the texture.</summary>
    static readonly Lazy<Texture> Tiles = new(() =>
    {
        // The texture is made on first use and then shared. Its 64 pixels hold two 32-pixel tiles
        // each way.
        const int size = 64;
        var t = new Texture("Garage_Tiles", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // True on the first pixel row and column of each tile, 0 and 32, which gives grout
                // lines one pixel wide.
                bool grout = x % 32 < 1 || y % 32 < 1;
                // Varies the tile's brightness per pixel: a hash of 0 gives a factor of 0.97, a
                // hash of 1 gives 1.02.
                float speckle = KitRandom.Hash(x, y, 9) * 0.05f;
                var tile = (x / 32 + y / 32) % 2 == 0 ? Color.FromHex(0x3A414C) : Color.FromHex(0x333A44);
                t.SetPixel(x, y, grout ? Color.FromHex(0x5A626E) : tile * (0.97f + speckle));
            }
        // Marked once, after all pixels are written.
        t.MarkChanged();
        return t;
    });

    /// <summary>Builds the room, its lights and the camera; returns the turntable, on which the bikes stand.</summary>
    public static Transform Build() => Build(new Vector3(0f, 1.45f, -3.9f), new Vector3(0f, 0.62f, 0.2f), 36f);

    /// <summary>The room seen by a camera at <paramref name="cameraAt"/> looking at <paramref name="lookAt"/>.</summary>
    public static Transform Build(Vector3 cameraAt, Vector3 lookAt, float fieldOfView)
    {
        var s = RenderWorld.Settings;
        // Must come first: these settings are global, and a reset after the assignments would
        // discard them.
        s.Reset();
        s.fog = false;
        s.skyTop = Color.FromHex(0x1B2A44);
        s.skyHorizon = Color.FromHex(0x46608A);
        s.ambientLight = new Color(0.5f, 0.5f, 0.56f);
        s.sunColor = Color.FromHex(0xFFF1DC);
        s.sunIntensity = 0.7f;
        s.sunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.45f));

        var camera = new GameObject("Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = fieldOfView;
        camera.transform.position = cameraAt;
        // The rotation is worked out from the camera's current position, so the position is set
        // beforehand. The default view looks down by about 11 degrees (0.83 over a distance of
        // 4.1).
        camera.transform.LookAt(lookAt);

        var room = new GameObject("Showroom").transform;
        var floor = Drawn(room, "Floor", Vector3.Zero, Cached("Garage_Floor", b => b.Plane(Vector3.Zero, new Vector2(20f, 20f), Color.white, new Vector2(14f, 14f))),
            new Material("Garage_Floor") { mainTexture = Tiles.Value });
        floor.castShadow = false;
        Draw(room, Cached("Garage_Walls", Walls), Plain);
        // The strips need the glowing material, hence a node and mesh apart from the walls.
        Draw(Node(room, "Strips", Vector3.Zero), Cached("Garage_Strips", Strips), Glow);
        Draw(Node(room, "Props", Vector3.Zero), Cached("Garage_Props", Props), Plain, castShadow: true);
        Sign(room);

        // Tilted 80 degrees down from +z, the beam drifts about 0.63 forward over its 3.6 drop, so
        // from z -0.6 it lands near the turntable's centre. The two point lamps shine all round
        // and need no rotation.
        Lamp(room, "Lamp_Key", new Vector3(0f, 3.6f, -0.6f), LightType.Spot, 1.6f, 9f, Quat.Euler(80f, 0f, 0f));
        Lamp(room, "Lamp_Left", new Vector3(-3.2f, 2.8f, 0.8f), LightType.Point, 1.4f, 9f, Quaternion.Identity);
        Lamp(room, "Lamp_Right", new Vector3(3.2f, 2.8f, 0.8f), LightType.Point, 1.4f, 9f, Quaternion.Identity);

        var stand = Drawn(room, "Turntable_Base", Vector3.Zero, Cached("Garage_Turntable_Base", b =>
        {
            b.Cylinder(new Vector3(0f, 0.03f, 0f), 1.75f, 0.06f, Color.FromHex(0x2A3038), 48);
        }), Plain);
        // The glowing ring lies at radius 1.72, on the rim left free between the turntable's 1.6
        // and the base's 1.75.
        Drawn(stand.transform, "Turntable_Ring", Vector3.Zero, Cached("Garage_Turntable_Ring", b =>
            b.Torus(new Vector3(0f, 0.065f, 0f), 1.72f, 0.018f, Color.white, 64, 6)), Ring);
        // The discs stack without gaps: the base ends at 0.06, this one spans 0.06 to 0.10 and the
        // darker plate 0.10 to 0.108. The node's own origin stays at floor level.
        var turntable = Drawn(room, "Turntable", Vector3.Zero, Cached("Garage_Turntable", b =>
        {
            b.Cylinder(new Vector3(0f, 0.08f, 0f), 1.6f, 0.04f, Color.FromHex(0x7C8796), 48);
            b.Cylinder(new Vector3(0f, 0.104f, 0f), 1.5f, 0.008f, Color.FromHex(0x3E4652), 48);
            for (int i = 0; i < 12; i++)
            {
                // Twelve marks, 30 degrees apart. Turning each by -a points its long side
                // outwards: at i = 3 it sits at (0, 1.3) in x and z and lies along z.
                float a = i * MathF.Tau / 12;
                b.Box(new Vector3(MathF.Cos(a) * 1.3f, 0.109f, MathF.Sin(a) * 1.3f), new Vector3(0.3f, 0.004f, 0.04f), Color.FromHex(0x7C8796),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a));
            }
        }), Plain);
        // Children placed here turn with the table; to stand on it they need a local height of
        // TurntableTop.
        return turntable.transform;
    }

    static void Lamp(Transform room, string name, Vector3 at, LightType type, float intensity, float range, Quaternion rotation)
    {
        var light = Node(room, name, at, rotation).gameObject.AddComponent<Light>();
        light.type = type;
        light.color = Color.FromHex(0xFFE6C0);
        light.intensity = intensity;
        light.range = range;
        // Set on every lamp, though a cone angle matters only to the spot.
        light.spotAngle = 65f;
    }

    static void Walls(MeshBuilder b)
    {
        // The back wall's inner face is at 5.2 - 0.1 = 5.1. Panels, rail and skirting are offset
        // from back by growing amounts so that each stands in front of the last.
        const float back = 5.2f, side = 7f, height = 6f;
        b.Box(new Vector3(0f, height / 2, back), new Vector3(side * 2, height, 0.2f), Wall);
        b.Box(new Vector3(0f, 0.6f, back - 0.12f), new Vector3(side * 2, 1.2f, 0.05f), Wainscot);
        b.Box(new Vector3(0f, 1.23f, back - 0.14f), new Vector3(side * 2, 0.06f, 0.06f), Accent);
        foreach (float x in new[] { -side, side })
        {
            // Runs from z -5.4 to 5.4, past the back wall's rear face at 5.3, which closes the
            // corners. The front stays open.
            b.Box(new Vector3(x, height / 2, 0f), new Vector3(0.2f, height, back * 2 + 0.4f), Wall * 0.9f);
            // Subtracting the sign moves the panel inwards on both sides: 7 becomes 6.88 and -7
            // becomes -6.88.
            b.Box(new Vector3(x - Math.Sign(x) * 0.12f, 0.6f, 0f), new Vector3(0.05f, 1.2f, back * 2), Wainscot);
            b.Box(new Vector3(x - Math.Sign(x) * 0.14f, 1.23f, 0f), new Vector3(0.06f, 0.06f, back * 2), Accent);
        }
        // Skirting between floor and walls.
        b.Box(new Vector3(0f, 0.04f, back - 0.16f), new Vector3(side * 2, 0.08f, 0.04f), Color.FromHex(0x1A1F28));
    }

    static void Strips(MeshBuilder b)
    {
        foreach (float x in new[] { -5.2f, -2.6f, 2.6f, 5.2f })
            b.Box(new Vector3(x, 3.1f, 5.07f), new Vector3(0.08f, 2.6f, 0.04f), Color.white);
        // As wide as the distance between the outer strips, from -5.2 to 5.2, and 0.2 above their
        // tops at 4.4.
        b.Box(new Vector3(0f, 4.6f, 5.07f), new Vector3(10.4f, 0.06f, 0.04f), Color.white);
    }

    static void Props(MeshBuilder b)
    {
        // A red tool chest with its drawers, on the left.
        var chest = new Vector3(-4.4f, 0f, 4.5f);
        b.BevelBox(chest + new Vector3(0f, 0.55f, 0f), new Vector3(1.4f, 1.1f, 0.6f), 0.03f, ToolRed);
        for (int i = 0; i < 5; i++)
        {
            // Drawer lines run from 0.2 to 0.96 in steps of 0.19, with a handle 0.09 above each.
            // The chest's front is at local z -0.3, so both lie just outside it.
            float y = 0.2f + i * 0.19f;
            b.Box(chest + new Vector3(0f, y, -0.305f), new Vector3(1.3f, 0.008f, 0.01f), ToolRed * 0.6f);
            b.Box(chest + new Vector3(0f, y + 0.09f, -0.31f), new Vector3(0.5f, 0.025f, 0.02f), Steel);
        }
        b.BevelBox(chest + new Vector3(0f, 1.12f, 0f), new Vector3(1.44f, 0.04f, 0.64f), 0.01f, Color.FromHex(0x2A2C31));

        // A workbench with a vice, beside it.
        var bench = new Vector3(-2.4f, 0f, 4.6f);
        b.Box(bench + new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 0.08f, 0.6f), Wood);
        foreach (float x in new[] { -0.82f, 0.82f })
            b.Box(bench + new Vector3(x, 0.45f, 0f), new Vector3(0.08f, 0.9f, 0.5f), Color.FromHex(0x3A3F47));
        // Half the vice's height is 0.08, so its base rests on the bench top at 0.94.
        b.BevelBox(bench + new Vector3(0.6f, 1.02f, -0.1f), new Vector3(0.18f, 0.16f, 0.2f), 0.02f, Color.FromHex(0x2F6FD8));
        b.Box(bench + new Vector3(0f, 1.5f, 0.26f), new Vector3(1.6f, 0.9f, 0.03f), Color.FromHex(0x6D747E));
        // Seven tools hang 0.2 apart, centred on the bench, slightly in front of the board behind
        // them.
        for (int i = 0; i < 7; i++)
            b.Box(bench + new Vector3(-0.6f + i * 0.2f, 1.55f, 0.22f), new Vector3(0.03f, 0.34f, 0.02f), Steel);

        // A stack of tyres and an oil drum on the right.
        var tyres = new Vector3(4.3f, 0f, 4.4f);
        // The step of 0.2 equals a tyre's thickness, so each rests on the one below; the top one
        // is pushed 0.05 aside to look loosely stacked.
        for (int i = 0; i < 4; i++)
            b.Torus(tyres + new Vector3(i == 3 ? 0.05f : 0f, 0.11f + i * 0.2f, 0f), 0.3f, 0.1f, Color.FromHex(0x1E1F22), 20, 8);
        var drum = new Vector3(5.4f, 0f, 4.5f);
        b.Cylinder(drum + new Vector3(0f, 0.45f, 0f), 0.3f, 0.9f, Color.FromHex(0x2F8CFF), 16);
        // Hoops slightly wider than the drum's 0.3 radius, partly sunk into it.
        foreach (float y in new[] { 0.3f, 0.6f })
            b.Torus(drum + new Vector3(0f, y, 0f), 0.305f, 0.015f, Color.FromHex(0x1B5FB8), 16, 4);
    }

    /// <summary>The game's name over the back wall.</summary>
    static void Sign(Transform room)
    {
        var sign = Node(room, "Sign", new Vector3(0f, 3.7f, 5.0f));
        Drawn(sign, "Board", Vector3.Zero, Cached("Garage_Board", b =>
            b.BevelBox(Vector3.Zero, new Vector3(3.6f, 0.9f, 0.08f), 0.04f, Wainscot)), Plain);
        // The board's front face is 0.04 ahead of the sign's origin; at 0.06 the letters clear it
        // by 0.02 on the camera's side.
        var text = Node(sign, "Name", new Vector3(0f, 0f, -0.06f)).gameObject.AddComponent<TextMesh>();
        text.text = "RODAGEM";
        text.color = Color.FromHex(0xFFC83D);
        text.characterSize = 0.6f;
        // Keeps the letters flat against the board instead of turning them to the camera.
        text.billboard = false;
    }
}
