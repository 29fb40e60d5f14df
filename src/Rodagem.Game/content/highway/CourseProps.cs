/*
 * Builds the large structures that stand over or across the highway, as meshes made in code.
 * Meshes are modelled around z = 0 but with x already in road coordinates, so placing one means
 * setting only its z. Each is requested from ModelShelf under a key that tells just one-way from
 * two-way roads. Parts that must glow are separate meshes, or take another material, so that night
 * changes the materials and lights but not the geometry. The finish and the checkpoints also get a
 * trigger volume, while the overpass and the sign gantry are scenery hung under a road piece.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The course's structures: bridges over the road, sign gantries, the finish gantry, checkpoint gates and the
/// barrier behind the start. Their feet always stand beyond the guard rails.
/// </summary>
public static class CourseProps
{
    /// <summary>
    /// Height of the middle of the deck slab, not the clearance. The slab is 1.3 thick and has a
    /// 0.2 layer beneath it, so the lowest point over the road is at 5.95.
    /// </summary>
    const float DeckHeight = 6.8f;

    static Color Hex(uint rgb) => Color.FromHex(rgb);

    /// <summary>
    /// Layouts of the same kind share a key even if their rails differ. A layout whose widths vary
    /// within its kind would need more in the key.
    /// </summary>
    static string Key(RoadLayout layout) => layout.IsTwoWay ? "TwoWay" : "OneWay";

    /// <summary>A road bridge crossing over the highway at <paramref name="z"/>, with its lamps lit at night.</summary>
    public static void Overpass(GameObject piece, RoadLayout layout, float z, bool night)
    {
        var bridge = Roadside.Put(piece, "Overpass", OverpassMesh(layout), HighwayMaterials.Shared.Paint, new Vector3(0, 0, z));
        // Relies on Put placing the renderer on the very object it returns.
        bridge.GetComponent<MeshRenderer>()!.castShadow = false;
        // Hung under the bridge at zero offset, since the lamp mesh is modelled in the bridge's
        // own coordinates.
        if (night) Roadside.Put(bridge, "Lamps", OverpassLamps(layout), HighwayMaterials.Shared.Lamps, Vector3.Zero);
    }

    static Mesh OverpassMesh(RoadLayout layout) => ModelShelf.Get("Course_Overpass_" + Key(layout), () =>
    {
        var b = new MeshBuilder { Shading = new BakedShading(0.3f, 4f, 0.35f) };
        var concrete = Hex(0xC4C0B6);
        // The deck runs 14 past each rail, and the embankments begin at those ends.
        float x0 = layout.RailLeft - 14f, x1 = layout.RailRight + 14f, mid = (x0 + x1) / 2, span = x1 - x0;
        b.Box(new Vector3(mid, DeckHeight, 0), new Vector3(span, 1.3f, 12f), concrete);
        b.Box(new Vector3(mid, DeckHeight - 0.75f, 0), new Vector3(span, 0.2f, 11f), Hex(0x9A968D));
        foreach (float side in (ReadOnlySpan<float>)[-5.7f, 5.7f])
        {
            b.Box(new Vector3(mid, DeckHeight + 1.05f, side), new Vector3(span, 0.8f, 0.35f), Hex(0xDAD6CC));
            // The factor pushes the stripe outwards on both sides, to ±5.928. The parapet's outer
            // face is at ±5.875, so the stripe stands proud of it and is not hidden inside.
            b.Box(new Vector3(mid, DeckHeight + 0.75f, side * 1.04f), new Vector3(span, 0.15f, 0.08f), Hex(0x2F7FD1));
        }
        foreach (float x in (ReadOnlySpan<float>)[layout.RailLeft - 2.5f, layout.RailRight + 2.5f])
        {
            // The columns' near faces stand 1.8 outside the rail. Their tops end in the middle of
            // the slab, so no gap shows under the deck.
            b.Box(new Vector3(x, DeckHeight / 2, -3.5f), new Vector3(1.4f, DeckHeight, 1.4f), concrete);
            b.Box(new Vector3(x, DeckHeight / 2, 3.5f), new Vector3(1.4f, DeckHeight, 1.4f), concrete);
            b.Box(new Vector3(x, DeckHeight - 1.1f, 0), new Vector3(1.8f, 0.9f, 10f), concrete);
        }
        // Embankments carrying the crossing road up to the deck.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float foot = side < 0 ? x0 : x1;
            // The bank's top is at 7.4, 5 cm under the deck's surface, and it is 14 wide against
            // the deck's 12, which leaves a shoulder of 1 on both sides.
            var profile = new Vector2[] { new(-7f, 0), new(7f, 0), new(7f, DeckHeight + 0.6f), new(-7f, DeckHeight + 0.6f) };
            // Multiplying by side makes both banks run 30 outwards, away from the road.
            b.Extrude(profile, [new Vector3(foot, 0, 0), new Vector3(foot + side * 30f, 0, 0)], Hex(0x8FAE66));
            b.Box(new Vector3(foot - side * 0.6f, DeckHeight / 2, 0), new Vector3(1.2f, DeckHeight + 1f, 12.5f), concrete);
        }
        // OverpassLamps repeats this start, step and limit; change them together or the lamps will
        // hang beside their posts.
        for (float x = x0 + 6f; x < x1; x += 12f) b.Box(new Vector3(x, DeckHeight + 3f, 5.4f), new Vector3(0.15f, 5f, 0.15f), Hex(0x8C939B));
        return b.Build("Overpass");
    });

    static Mesh OverpassLamps(RoadLayout layout) => ModelShelf.Get("Course_OverpassLamps_" + Key(layout), () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        float x0 = layout.RailLeft - 14f, x1 = layout.RailRight + 14f;
        // The posts are 5 high around DeckHeight + 3, so their tops are at DeckHeight + 5.5, the
        // height used here.
        for (float x = x0 + 6f; x < x1; x += 12f) b.Box(new Vector3(x, DeckHeight + 5.5f, 5.4f), new Vector3(0.5f, 0.2f, 0.3f), new Color(1f, 0.86f, 0.55f));
        return b.Build("OverpassLamps");
    });

    static readonly string[] Places = ["Serra Azul", "Porto Velho", "Vila Serena", "Campo Alto", "Rio Claro", "Monte Verde", "Ponte Nova", "Lagoa Funda"];

    /// <summary>A steel gantry over the road at <paramref name="z"/> with direction boards facing the riders; lit at night.</summary>
    public static void SignGantry(GameObject piece, RoadLayout layout, float z, bool night)
    {
        var gantry = Roadside.Put(piece, "Sign_Gantry", GantryMesh(layout), HighwayMaterials.Shared.Paint, new Vector3(0, 0, z));
        // Day and night use the same board mesh; only the material changes.
        var boards = Roadside.Put(gantry, "Boards", BoardsMesh(layout), night ? HighwayMaterials.Shared.Lamps : HighwayMaterials.Shared.Paint, Vector3.Zero);
        var lanes = layout.OwnLanes;
        // One board stands between the first two own lanes and the other over the last lane. The
        // layout must have at least two own lanes, and BoardsMesh works out the same two
        // positions, so both places must change together.
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? (lanes[0] + lanes[1]) / 2 : lanes[^1];
            // The place and the distance are drawn separately for each board and each gantry, so
            // one gantry may name the same place twice, with different distances.
            string place = Places[Rng.Range(0, Places.Length)];
            // The lettering lies in front of the board's layers, whose foremost flat part, the
            // arrow's shaft, ends at −0.21.
            Label(boards, new Vector3(x, 7.7f, -0.22f), place, 0.42f);
            Label(boards, new Vector3(x, 6.9f, -0.22f), ShownNumbers.Plain(Rng.Range(4, 90)) + " km", 0.36f);
        }
    }

    /// <summary>Lettering on a board; a word with a Portuguese form shows it when the game is in Portuguese.</summary>
    static void Label(GameObject parent, Vector3 at, string text, float size, string? portuguese = null)
    {
        var go = SceneParts.Child(parent, "Label", at);
        var label = go.AddComponent<TextMesh>();
        label.text = text;
        label.characterSize = size;
        label.billboard = false;
        label.color = Color.white;
        // Place names and distances pass no Portuguese form and read the same in both languages.
        if (portuguese == null) return;
        var words = go.AddComponent<Translate>();
        words.text_portuguese = portuguese;
        words._text_mesh = true;
    }

    static Mesh GantryMesh(RoadLayout layout) => ModelShelf.Get("Course_Gantry_" + Key(layout), () =>
    {
        var b = new MeshBuilder();
        var steel = RoadsideModels.SteelColor;
        // The posts stand 1 outside the rails, and their 1.2 wide footings still leave 0.4 between
        // concrete and rail.
        float x0 = layout.RailLeft - 1f, x1 = layout.RailRight + 1f;
        foreach (float x in (ReadOnlySpan<float>)[x0, x1])
        {
            b.Box(new Vector3(x, 0.4f, 0), new Vector3(1.2f, 0.8f, 1.2f), RoadsideModels.ConcreteColor);
            b.Box(new Vector3(x, 4.6f, 0), new Vector3(0.45f, 9.2f, 0.45f), steel);
        }
        b.Box(new Vector3((x0 + x1) / 2, 8.8f, 0), new Vector3(x1 - x0, 0.3f, 0.3f), steel);
        b.Box(new Vector3((x0 + x1) / 2, 6.1f, 0), new Vector3(x1 - x0, 0.25f, 0.25f), steel);
        // The braces take their length from the beams: 8.8 − 6.1 = 2.7, with the middle at 7.45.
        // Moving a beam means changing both numbers.
        for (float x = x0 + 1.5f; x < x1; x += 3f)
            b.Box(new Vector3(x, 7.45f, 0), new Vector3(0.1f, 2.7f, 0.1f), steel, Quat.Euler(0, 0, 35f));
        return b.Build("Gantry");
    });

    static Mesh BoardsMesh(RoadLayout layout) => ModelShelf.Get("Course_Boards_" + Key(layout), () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        var lanes = layout.OwnLanes;
        foreach (float x in (ReadOnlySpan<float>)[(lanes[0] + lanes[1]) / 2, lanes[^1]])
        {
            // The white backing is 0.2 larger than the coloured panel both ways, which leaves a
            // border of 0.1. Each layer is set a little further towards −z so that it shows over
            // the one behind.
            b.Box(new Vector3(x, 7.3f, -0.12f), new Vector3(6.4f, 2.4f, 0.1f), Hex(0xF4F4F0));
            b.Box(new Vector3(x, 7.3f, -0.17f), new Vector3(6.2f, 2.2f, 0.02f), RoadsideModels.SignColor);
            b.Box(new Vector3(x + 2.5f, 7.3f, -0.2f), new Vector3(0.18f, 1.2f, 0.02f), Color.white);
            // Three segments reduce the cone to a flat-sided point, which serves as the head of
            // the arrow.
            b.Cone(new Vector3(x + 2.5f, 7.9f, -0.2f), 0.35f, 0.4f, Color.white, 3);
        }
        return b.Build("Boards");
    });

    /// <summary>
    /// The finish: a gantry with a chequered banner across the whole road, and a road-wide trigger volume on the
    /// course layer. The object is named "FinishLine"; the race adds its finish component.
    /// </summary>
    public static GameObject FinishGantry(RoadLayout layout, float z, bool night)
    {
        var finish = AcrossRoad("FinishLine", z, HighwayLayers.Course, "Gantry", FinishMesh(layout));
        // The bulbs are added by day as well; only the floodlight waits for night.
        SceneParts.Renderer(finish, "Lights", FinishLights(layout), HighwayMaterials.Shared.Lamps);
        // The beam is 1 deep, so its face is at −0.5 and the lettering stands 6 cm before it.
        Label(finish, new Vector3(layout.Middle, 9.6f, -0.56f), "FINISH", 0.75f, "CHEGADA");
        CourseVolume(finish, layout, 8f);
        if (night) Floodlight(finish, new Vector3(layout.Middle, 9f, -6f));
        return finish;
    }

    /// <summary>
    /// The banner fills the space between the pillars, but the painted line covers only the road,
    /// from layout.Left across layout.Width, with twice as many squares.
    /// </summary>
    static Mesh FinishMesh(RoadLayout layout) => ModelShelf.Get("Course_Finish_" + Key(layout), () =>
    {
        var b = new MeshBuilder();
        float x0 = layout.RailLeft - 1f, x1 = layout.RailRight + 1f, mid = (x0 + x1) / 2;
        var red = Hex(0xD8342C);
        foreach (float x in (ReadOnlySpan<float>)[x0, x1])
        {
            b.Box(new Vector3(x, 0.5f, 0), new Vector3(1.6f, 1f, 1.6f), RoadsideModels.ConcreteColor);
            b.BevelBox(new Vector3(x, 5f, 0), new Vector3(1f, 10f, 1f), 0.1f, red);
        }
        b.BevelBox(new Vector3(mid, 9.6f, 0), new Vector3(x1 - x0 + 1f, 1.2f, 1f), 0.1f, red);
        // The chequered banner under the beam, two rows of squares.
        int columns = (int)((x1 - x0) / 1.2f);
        // The squares are resized so that a whole number fits between the pillars' inner faces,
        // half a pillar in from either end. With the pillars 24 apart there are 20 columns of 23 /
        // 20 = 1.15, and the upper row reaches 9.125, just into the beam, whose underside is at 9.
        float cell = (x1 - x0 - 1f) / columns;
        for (int row = 0; row < 2; row++)
            for (int c = 0; c < columns; c++)
                b.Box(new Vector3(x0 + 0.5f + (c + 0.5f) * cell, 8.55f - row * cell, -0.05f), new Vector3(cell, cell, 0.08f),
                    (c + row) % 2 == 0 ? Hex(0x18191B) : Hex(0xF4F4F0));
        // The line painted across the road.
        for (int c = 0; c < columns * 2; c++)
            for (int row = 0; row < 2; row++)
                b.Box(new Vector3(layout.Left + (c + 0.5f) * layout.Width / (columns * 2), 0.03f, (row - 0.5f) * 0.6f),
                    new Vector3(layout.Width / (columns * 2), 0.02f, 0.6f), (c + row) % 2 == 0 ? Hex(0x18191B) : Hex(0xF4F4F0));
        return b.Build("Finish");
    });

    static Mesh FinishLights(RoadLayout layout) => ModelShelf.Get("Course_FinishLights_" + Key(layout), () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        float x0 = layout.RailLeft - 1f, x1 = layout.RailRight + 1f;
        // The beam's top is at 10.2, so the bulbs sit along its front upper edge. The limits keep
        // them short of the beam's ends.
        for (float x = x0 + 1.5f; x < x1 - 1f; x += 2.5f)
            b.Sphere(new Vector3(x, 10.25f, -0.5f), 0.22f, new Color(1f, 0.85f, 0.3f), 6, 4);
        return b.Build("FinishLights");
    });

    /// <summary>An arch of inflatable-looking pillars and a band, over the road at a checkpoint.</summary>
    public static GameObject CheckpointGate(RoadLayout layout, string name, float z, bool night)
    {
        var gate = AcrossRoad(name, z, HighwayLayers.Course, "Gate", GateMesh(layout));
        // The band has a radius of 0.9, which puts the lettering 10 cm in front of its curve.
        Label(gate, new Vector3(layout.Middle, 7.35f, -1.0f), "CHECKPOINT", 0.6f, "POSTO DE CONTROLE");
        CourseVolume(gate, layout, 6f);
        if (night) Floodlight(gate, new Vector3(layout.Middle, 8f, -5f));
        return gate;
    }

    static Mesh GateMesh(RoadLayout layout) => ModelShelf.Get("Course_Gate_" + Key(layout), () =>
    {
        var b = new MeshBuilder();
        var blue = Hex(0x2A6FD6);
        float x0 = layout.RailLeft - 0.8f, x1 = layout.RailRight + 0.8f;
        // The globes of a pillar are centred from 0.8 to 6.6 in steps of 1.45. The even ones are
        // blue, so the lowest and the highest match the band.
        foreach (float x in (ReadOnlySpan<float>)[x0, x1])
            for (int i = 0; i < 5; i++)
                ModelShelf.Globe(b, new Vector3(x, 0.8f + i * 1.45f, 0), new Vector3(0.85f), i % 2 == 0 ? blue : Hex(0xF2C230), 10, 6);
        // The extra 1.8 is the band's radius at both ends, which carries its rounded caps past the
        // pillars' centres.
        ModelShelf.Pod(b, new Vector3((x0 + x1) / 2, 7.4f, 0), Profiles.Capsule(0.9f, x1 - x0 + 1.8f, 4), blue, 10, MeshBuilder.AlongX);
        return b.Build("Gate");
    });

    /// <summary>
    /// The barrier across the road behind the start: a row of red and white concrete blocks from rail to rail,
    /// carrying the back wall component that never lets the player further back than 2 in front of it.
    /// </summary>
    public static GameObject BackWall(RoadLayout layout, float z)
    {
        // Goes on the ground layer, unlike the finish and the gates. Only the look is built here;
        // holding the player back is left to Block.
        var wall = AcrossRoad("Back_Wall", z, HighwayLayers.Ground, "Barrier", BarrierMesh(layout));
        wall.AddComponent<Block>();
        return wall;
    }

    static Mesh BarrierMesh(RoadLayout layout) => ModelShelf.Get("Course_Barrier_" + Key(layout), () =>
    {
        var b = new MeshBuilder();
        float x0 = layout.RailLeft, x1 = layout.RailRight;
        int blocks = (int)((x1 - x0) / 2f);
        // Stretches the blocks to fill the width exactly: between rails 25 apart there are 12
        // blocks, each about 2.083 wide instead of 2.
        float w = (x1 - x0) / blocks;
        var profile = new Vector2[] { new(-0.35f, 0), new(0.35f, 0), new(0.12f, 0.9f), new(-0.12f, 0.9f) };
        for (int i = 0; i < blocks; i++)
        {
            // Takes 4 cm off both ends of a block, so neighbours show a gap of 8 cm.
            float a = x0 + i * w + 0.04f, c = a + w - 0.08f;
            b.Extrude(profile, [new Vector3(c, 0, 0), new Vector3(a, 0, 0)], i % 2 == 0 ? Hex(0xD8342C) : Hex(0xF2F2EE));
        }
        for (int i = 0; i < blocks; i += 3)
        {
            // Every third block, beginning with the first, carries a post and a yellow board; the
            // half step puts them over the block's middle, and 0.9 is the block's top.
            var at = new Vector3(x0 + (i + 0.5f) * w, 0.9f, 0);
            b.Box(at + new Vector3(0, 0.7f, 0), new Vector3(0.08f, 1.4f, 0.08f), RoadsideModels.DarkSteelColor);
            b.Box(at + new Vector3(0, 1.45f, -0.05f), new Vector3(1.1f, 0.5f, 0.05f), Hex(0xF2C230));
        }
        return b.Build("Barrier");
    });

    /// <summary>
    /// An object standing across the road at <paramref name="z"/> on <paramref name="layer"/>, drawing
    /// <paramref name="mesh"/> in the course paint on its child <paramref name="part"/> (same layer).
    /// </summary>
    static GameObject AcrossRoad(string name, float z, int layer, string part, Mesh mesh)
    {
        var go = new GameObject(name) { layer = layer };
        // X stays 0 because the meshes already hold the rails' positions; centring the object on
        // the road would shift them twice.
        go.transform.position = new Vector3(0, 0, z);
        SceneParts.Renderer(go, part, mesh, HighwayMaterials.Shared.Paint);
        return go;
    }

    static void CourseVolume(GameObject parent, RoadLayout layout, float height)
    {
        // The collider goes on the structure itself and not on a child, so it takes that object's
        // layer. As a trigger it lets riders through.
        var box = parent.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // Half the height puts the volume's floor on the road. It is 2 deep around the line, so it
        // begins 1 before the structure's z.
        box.center = new Vector3(layout.Middle, height / 2, 0);
        box.size = new Vector3(layout.RailRight - layout.RailLeft, height, 2f);
    }

    static void Floodlight(GameObject parent, Vector3 at)
    {
        // The position is relative to the parent. Callers pass a negative z, which lights the side
        // the riders approach.
        var light = SceneParts.Child(parent, "Floodlight", at).AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.92f, 0.75f);
        light.intensity = 2.5f;
        light.range = 30f;
    }
}
