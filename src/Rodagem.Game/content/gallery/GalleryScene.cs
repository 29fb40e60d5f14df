/*
 * Builds a showroom scene in code, with nothing loaded from a scene file. Register hands Build to
 * the runtime's scene registry, and Build then sets the light and camera before it lays out the
 * floor, the bike, six vehicles, the plinths, the picture wall, the lamps and the trees and
 * buildings outside. The camera stands at negative z and looks towards positive z, so signs and
 * pictures sit on the −z side of what they belong to. Table returns the transform that turning
 * things must be parented to through Model, while Solid places free-standing pieces in world
 * space. The static materials are shared by many renderers, so changing one changes all that use
 * it.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Gallery;

/// <summary>
/// "Gallery": the content kit on show. The sport bike and its rider on the middle turntable, the traffic on turntables
/// around it, the kit's shapes on plinths in front and its textures framed on the back wall, every piece labelled,
/// under showroom lamps at dusk.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    static readonly Color LabelInk = Color.FromHex(0xF4EEE2);
    static readonly Material PlateMaterial = new("Gallery_Plate") { color = Color.FromHex(0x22262E) };
    static readonly Material Stone = new("Gallery_Stone") { color = Color.FromHex(0xD9D2C5) };
    static readonly Material Brass = new("Gallery_Brass") { color = Color.FromHex(0xC9A24A) };
    /// <summary>
    /// Sets no colour or texture, which leaves the look of a piece to the colours built into its
    /// mesh.
    /// </summary>
    static readonly Material Plain = new("Gallery_Plain");
    /// <summary>
    /// Both the bike's turntable and its sign are placed from this point, so moving it moves the
    /// pair together.
    /// </summary>
    static readonly Vector3 HeroAt = new(0, 0, -1.2f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        var cache = ContentCache.Shared;
        DuskLight.Apply(45f, 170f);

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().fieldOfView = 52f;
        camera.AddComponent<GalleryCamera>();
        // Same point as GalleryCamera's default centre. Its sway starts from sin(0) = 0, so the
        // first LateUpdate finds the camera already in place; a different value here would show as
        // a jump.
        camera.transform.position = new Vector3(0f, 3.4f, -13f);

        Floor(cache);
        Hero();
        // Rows alternate left (negative x) and right (positive x), in mirrored pairs. The loop
        // relies on that order, because it takes the turning direction from the index. The radius
        // has to suit the vehicle's length, and it also decides how the sign is hung.
        var kinds = new (VehicleKind kind, int paint, Words label, Vector3 at, float yaw, float radius)[]
        {
            (VehicleKind.Hatchback, 1, new("Hatchback", "Hatch"), new(-6f, 0, 3f), 35f, 2.9f),
            (VehicleKind.Sedan, 2, new("Sedan", "Sedã"), new(6f, 0, 3f), -35f, 3.2f),
            (VehicleKind.Suv, 3, new("SUV", "SUV"), new(-12f, 0, 10f), 60f, 3.3f),
            (VehicleKind.Van, 0, new("Van", "Van"), new(12f, 0, 10f), -60f, 3.5f),
            (VehicleKind.Bus, 0, new("Bus", "Ônibus"), new(-18.5f, 0, 21f), 55f, 6.6f),
            (VehicleKind.Truck, 0, new("Truck", "Caminhão"), new(18.5f, 0, 21f), -55f, 5.8f),
        };
        for (int i = 0; i < kinds.Length; i++)
        {
            var (kind, paint, label, at, yaw, radius) = kinds[i];
            // Even rows, on the left, turn at +9 degrees a second and odd rows, on the right, at
            // −9, so the two sides mirror each other.
            var table = Table($"Table_{kind}", at, radius, i % 2 == 0 ? 9f : -9f, yaw);
            Model(table, $"{kind}", VehicleModels.Body(kind, paint), Plain, castShadow: true);
            // The lamps are a mesh of their own because they need an unlit material, which keeps
            // their colour whatever the dusk light does to the body.
            Model(table, $"{kind}_Lamps", VehicleModels.Lamps(kind), new Material("Gallery_Lamps") { unlit = true });
            // The big turntables at the back hang their signs high over the front edge: above the cars before them,
            // and inside the view, where a sign on the outer edge would be cut off.
            bool big = radius > 5f;
            // The sign is placed in the world and not under the table, so it stays still while the
            // vehicle turns. The hatchback's stands at z = 3 − (2.9 + 0.45) = −0.35, which is 0.3
            // clear of the disc's wider foot. Only the bus (6.6) and the truck (5.8) exceed the
            // limit of 5.
            Label(label, at - Vector3.UnitZ * (radius + 0.45f) + new Vector3(0, big ? 2.6f : 0.05f, 0), big ? 0.5f : 0.32f);
        }
        Shapes();
        TextureWall(cache);
        Lamps();
        Surroundings();
    }

    static void Floor(ContentCache cache)
    {
        // Six by five tiles of 12 make a floor 72 wide and 60 deep, from z = −20 to 40. The
        // texture holds two stones a side, so 1.5 repeats give three whole stones of 4 per tile
        // and the joints fall on the tile edges.
        FloorTiles.Lay("Floor", new Material("Gallery_Floor") { mainTexture = Tiles() }, new Vector3(0, 0, 10), (6, 5), 12f, 1.5f);
        // Lies 2 cm below the stone floor, since the two overlap and would flicker against each
        // other at the same height.
        FloorTiles.Lay("Lawn", new Material("Gallery_Lawn") { mainTexture = cache.Grass }, new Vector3(0, -0.02f, 0), (5, 5), 80f, 16f);
    }

    /// <summary>Polished stone tiles, two by two, with thin grout between them.</summary>
    static Texture Tiles()
    {
        const int size = 256, tile = size / 2;
        var stone = TextureKit.Noise(61, Color.FromHex(0x9A9286), Color.FromHex(0xB5AEA2), size, 6, 4, "Gallery_Tiles");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int gx = x % tile, gy = y % tile;
                // Only the first two pixels of a stone are grout. Its far edge is closed by the
                // next stone, or by the start of the picture where it repeats, so drawing both
                // edges would double the joint.
                bool grout = gx < 2 || gy < 2;
                // Each tile a shade of its own, so the floor does not look printed.
                float shade = 0.94f + 0.06f * KitRandom.Hash(x / tile, y / tile, 3);
                var c = stone.GetPixel(x, y);
                stone.SetPixel(x, y, grout ? Color.FromHex(0x5E5850) : new Color(c.r * shade, c.g * shade, c.b * shade));
            }
        // Comes after the last SetPixel, so the finished pixels are flagged once instead of 65,536
        // times.
        stone.MarkChanged();
        return stone;
    }

    static void Hero()
    {
        var table = Table("Table_Bike", HeroAt, 2.1f, 14f, -30f);
        var bike = new GameObject("Bike");
        bike.transform.SetParent(table, false);
        // The rider needs the parts returned here, so the bike must be built first; the headlight
        // is reached through them too.
        var parts = SportBikeModel.Build(bike.transform, 1, 1);
        RiderModel.Build(bike.transform, parts, Color.FromHex(0xD8322A), Color.FromHex(0xF4F4F4));
        parts.HeadLight.enabled = false;
        Label(new("Sport bike", "Esportiva"), HeroAt + new Vector3(0, 0.05f, -2.55f), 0.34f);
    }

    /// <summary>A turning disc with a brass rim; what stands on it goes under the returned transform.</summary>
    static Transform Table(string name, Vector3 at, float radius, float speed, float yaw)
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0, 0, 0), radius + 0.15f, radius, 0.18f, Color.FromHex(0x2C3038), 40);
        b.Torus(new Vector3(0, 0.18f, 0), radius - 0.02f, 0.05f, Color.FromHex(0xC9A24A), 40, 6);
        // The disc turns and the top object below hangs from it, so whatever is parented to the
        // top turns as well. The top sits at 0.18, the height of the disc, which lets models be
        // built with their feet at y = 0.
        var disc = Solid(name, b.Build($"Gallery_{name}"), Plain, at);
        disc.transform.rotation = Quat.Euler(0, yaw, 0);
        disc.gameObject.AddComponent<Turntable>().degreesPerSecond = speed;
        var top = new GameObject(name + "_Top");
        top.transform.SetParent(disc.transform, false);
        top.transform.localPosition = new Vector3(0, 0.18f, 0);
        return top.transform;
    }

    /// <summary>The kit's shapes, each on its own plinth.</summary>
    static void Shapes()
    {
        // Each maker builds its shape standing on y = 0: the box is 0.7 high and centred at 0.35,
        // the sphere has its radius of 0.38 as its height. The delegates run later, in the loop,
        // each on a fresh builder.
        var pieces = new (Words label, Action<MeshBuilder> make)[]
        {
            (new("Box", "Caixa"), b => b.BevelBox(new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.7f, 0.7f), 0.08f, Color.FromHex(0xE8412C))),
            (new("Cylinder", "Cilindro"), b => b.Cylinder(new Vector3(0, 0.35f, 0), 0.33f, 0.7f, Color.FromHex(0xF2B134), 16)),
            (new("Cone", "Cone"), b => b.Cone(new Vector3(0, 0, 0), 0.38f, 0.8f, Color.FromHex(0x3A9AD9), 16)),
            (new("Sphere", "Esfera"), b => b.Sphere(new Vector3(0, 0.38f, 0), 0.38f, Color.FromHex(0x5BBF5A), 16, 10)),
            (new("Capsule", "Cápsula"), b => b.Capsule(new Vector3(0, 0.4f, 0), 0.22f, 0.8f, Color.FromHex(0x8E5AC8), 14, 5)),
            (new("Torus", "Toro"), b => b.Torus(new Vector3(0, 0.3f, 0), 0.3f, 0.1f, Color.FromHex(0xE86FA8), 24, 10, MeshBuilder.AlongZ)),
        };
        // Three pieces go on each side, placed outwards from 1.8 in steps of 1.55. The x positions
        // come out as −4.9, −3.35, −1.8, 1.8, 3.35 and 4.9.
        for (int i = 0; i < pieces.Length; i++)
        {
            // A low row across the front, open in the middle towards the bike.
            var at = new Vector3((i < 3 ? -1 : 1) * (1.8f + (i < 3 ? 2 - i : i - 3) * 1.55f), 0, -5.2f);
            var plinth = new MeshBuilder();
            plinth.BevelBox(new Vector3(0, 0.2f, 0), new Vector3(1.1f, 0.4f, 1.1f), 0.04f, Color.white);
            Solid("Plinth", plinth.Build("Gallery_Plinth"), Stone, at);
            var shape = new MeshBuilder();
            pieces[i].make(shape);
            // The plinth's top is at 0.4, so the shape hovers 2 cm above it and can turn without
            // its underside touching the stone.
            var r = Solid(pieces[i].label.English, shape.Build("Gallery_" + pieces[i].label.English), Plain, at + new Vector3(0, 0.42f, 0));
            r.castShadow = true;
            r.gameObject.AddComponent<Turntable>().degreesPerSecond = 25f;
            // The plinth's front face is at −0.55, which puts the lettering 3 cm before it. The
            // pale stone serves as background, so no plate is made and Label picks the dark ink.
            Label(pieces[i].label, at + new Vector3(0, 0.02f, -0.58f), 0.11f, plate: false);
        }
    }

    /// <summary>The kit's textures framed along the back wall.</summary>
    static void TextureWall(ContentCache cache)
    {
        var pictures = new (Words label, Texture texture)[]
        {
            (new("Asphalt", "Asfalto"), cache.Asphalt), (new("Two-way road", "Mão dupla"), cache.AsphaltTwoWay),
            (new("Highway", "Rodovia"), cache.AsphaltHighway), (new("Kerb", "Meio-fio"), cache.Kerb),
            (new("Facade", "Fachada"), cache.Facade(false, 0)), (new("Facade at night", "Fachada à noite"), cache.Facade(true, 2)),
            (new("Grass", "Grama"), cache.Grass), (new("Sand", "Areia"), cache.Sand), (new("Water", "Água"), cache.Water),
        };
        // The depths are stacked around z. The wall's face is at 30.05, the frame runs from 29.96
        // into the wall, the picture hangs at 29.94 and the lettering at 29.9. Changing one offset
        // alone can bury a layer behind another.
        const float size = 3.4f, gap = 0.8f, z = 30f, middle = 5.2f;
        var wall = new MeshBuilder();
        // Nine pictures give 9 × 4.2 + 2 = 39.8, so the wall grows with the list.
        wall.BevelBox(new Vector3(0, 5f, 0), new Vector3(pictures.Length * (size + gap) + 2f, 10f, 0.6f), 0.05f, Color.white);
        Solid("Wall", wall.Build("Gallery_Wall"), new Material("Gallery_Wall") { color = Color.FromHex(0xEDE3D3) }, new Vector3(0, 0, z + 0.35f));
        var frame = new MeshBuilder();
        frame.BevelBox(Vector3.Zero, new Vector3(size + 0.24f, size + 0.24f, 0.12f), 0.03f, Color.white);
        var frameMesh = frame.Build("Gallery_Frame");
        var canvas = new MeshBuilder { Shading = BakedShading.None };
        // The corners run round the picture in one direction, and that direction decides which
        // side is the visible face; reversing them would turn the picture towards the wall.
        canvas.Quad(new Vector3(-size / 2, -size / 2, 0), new Vector3(-size / 2, size / 2, 0), new Vector3(size / 2, size / 2, 0), new Vector3(size / 2, -size / 2, 0), Color.white);
        var canvasMesh = canvas.Build("Gallery_Canvas");
        for (int i = 0; i < pictures.Length; i++)
        {
            // Centres the row on x = 0: with nine pictures the first is at −16.8, the fifth at 0
            // and the last at 16.8.
            float x = (i - (pictures.Length - 1) / 2f) * (size + gap);
            var at = new Vector3(x, middle, z);
            Solid("Frame", frameMesh, Brass, at + new Vector3(0, 0, 0.02f));
            Solid(pictures[i].label.English, canvasMesh, new Material("Gallery_Picture") { mainTexture = pictures[i].texture }, at - new Vector3(0, 0, 0.06f));
            Label(pictures[i].label, new Vector3(x, middle - size / 2 - 0.8f, z - 0.1f), 0.26f);
        }
        var title = new GameObject("Title");
        title.transform.position = new Vector3(0, middle + size / 2 + 1.75f, z - 0.1f);
        var text = title.AddComponent<TextMesh>();
        text.text = "RODAGEM · GALLERY";
        var translate = title.AddComponent<Translate>();
        translate.text_portuguese = "RODAGEM · GALERIA";
        translate._text_mesh = true;
        text.characterSize = 0.6f;
        text.color = Color.FromHex(0x2C3038);
        text.billboard = false;
    }

    /// <summary>Warm showroom spots over the turntables.</summary>
    static void Lamps()
    {
        // The first seven hang slightly nearer the camera than the bike and the six vehicles. The
        // last has no turntable and lights the floor before the picture wall.
        var spots = new[] { new Vector3(0, 7, -2.5f), new Vector3(-6, 7, 2.5f), new Vector3(6, 7, 2.5f), new Vector3(-12, 7, 9.5f),
            new Vector3(12, 7, 9.5f), new Vector3(-18.5f, 10, 19), new Vector3(18.5f, 10, 19), new Vector3(0, 10, 25) };
        foreach (var p in spots)
        {
            var go = new GameObject("Lamp");
            go.transform.position = p;
            // Aiming 1.5 further along z keeps the beam off the vertical, where a look-at
            // direction leaves the roll undefined.
            go.transform.LookAt(new Vector3(p.X, 0, p.Z + 1.5f));
            var light = go.AddComponent<Light>();
            light.type = LightType.Spot;
            light.color = Color.FromHex(0xFFE3B8);
            light.intensity = 1.1f;
            light.range = 16f;
            light.spotAngle = 62f;
        }
    }

    static void Surroundings()
    {
        // A fixed seed gives the same grounds on each build. Values are drawn in sequence, so an
        // extra draw in the tree loop would also shift the buildings.
        var random = new KitRandom(5);
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            // Starting at 26 keeps the trunks outside the bus and truck turntables, whose feet
            // reach about 25.3 and 24.5.
            var at = new Vector3(side * random.Range(26f, 40f), 0, random.Range(-8f, 40f));
            var tree = Solid("Tree", RoadsideModels.Tree(i % RoadsideModels.TreeKinds), Plain, at);
            tree.transform.rotation = Quat.Euler(0, random.Range(0f, 360f), 0);
            tree.castShadow = true;
        }
        var cache = ContentCache.Shared;
        for (int i = 0; i < 8; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            // The integer division puts buildings in pairs, one on each side: the first pair at z
            // = 20 and 48 to 52 out, the fourth at z = 86 and 66 to 70 out.
            var at = new Vector3(side * (48f + (i / 2) * 6f + random.Range(0f, 4f)), 0, 20f + (i / 2) * 22f);
            var material = new Material("Gallery_Facade") { mainTexture = cache.Facade(false, i % ContentCache.FacadeVariants) };
            Solid("Building", RoadsideModels.Building(i % RoadsideModels.BuildingKinds), material, at).transform.rotation = Quat.Euler(0, side * 90f, 0);
        }
    }

    /// <summary>
    /// Leaves castShadow untouched; a caller that wants a shadow sets it on the returned renderer,
    /// as the shapes and trees do.
    /// </summary>
    static MeshRenderer Solid(string name, Mesh mesh, Material material, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }

    /// <summary>
    /// Sets no position, so the mesh stands at the parent's origin and follows it.
    /// </summary>
    static void Model(Transform parent, string name, Mesh mesh, Material material, bool castShadow = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.castShadow = castShadow;
    }

    /// <summary>A label's words in English and in Portuguese (the menus' Brazilian Portuguese).</summary>
    readonly record struct Words(string English, string Portuguese);

    /// <summary>
    /// A label facing the camera side (−z), in the player's language (and following a change of it), on a dark plate
    /// wide enough for the longer of its two texts unless told otherwise.
    /// </summary>
    static void Label(Words words, Vector3 at, float size, bool plate = true)
    {
        var go = new GameObject("Label_" + words.English);
        // Treats the given point as the foot of the sign. The plate is 2.1 sizes high, so raising
        // its middle by 1.2 leaves its lower edge 0.15 sizes above that point.
        go.transform.position = at + new Vector3(0, size * 1.2f, 0);
        var t = go.AddComponent<TextMesh>();
        t.text = words.English;
        t.characterSize = size;
        t.color = plate ? LabelInk : Color.FromHex(0x2C3038);
        t.billboard = false;
        var translate = go.AddComponent<Translate>();
        translate.text_portuguese = words.Portuguese;
        translate._text_mesh = true;
        if (!plate) return;
        var b = new MeshBuilder { Shading = BakedShading.None };
        // The longer text counts, because the plate is not rebuilt when the language changes.
        // Hatchback has 9 letters against 5, so at size 0.32 the width is 0.32 × (9 × 0.72 + 1.4),
        // about 2.52.
        float width = size * (Math.Max(words.English.Length, words.Portuguese.Length) * 0.72f + 1.4f);
        b.BevelBox(Vector3.Zero, new Vector3(width, size * 2.1f, 0.06f), 0.02f, Color.white);
        // Half the plate's thickness is 0.03, so its front lies 2 cm behind the lettering. The
        // plate is not a child of the label, so moving the label later would leave it behind.
        Solid("Plate", b.Build("Gallery_Plate"), PlateMaterial, go.transform.position + new Vector3(0, 0, 0.05f));
    }
}
