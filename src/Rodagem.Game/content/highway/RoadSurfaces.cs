using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The meshes every road piece of a layout shares, one piece long (z 0 … <see cref="RoadPieces.Length"/>): the
/// carriageway, the gravel strips, the ground of a theme, the guard rails with the lamp posts, the lamps' lenses
/// and the road studs.
/// </summary>
public static class RoadSurfaces
{
    const float L = RoadPieces.Length;
    /// <summary>How far the ground reaches to either side.</summary>
    public const float GroundReach = 260f;
    /// <summary>Spacing of the street lamps along each side.</summary>
    public const float LampSpacing = 37.5f;
    /// <summary>How far the lamps' arms reach out over the road from the rails.</summary>
    const float LampArm = 4f;
    const float LampHeight = 10f;

    static string Key(RoadLayout layout) => layout.IsTwoWay ? "TwoWay" : "OneWay";

    /// <summary>
    /// The asphalt from gravel to gravel. Its texture spans the carriageway and its lane marks are spaced for
    /// <see cref="RoadLayout.LaneWidth"/>, so the lines fall on the lanes' edges; it repeats a whole number of times
    /// along a piece so that the dashes run on from piece to piece.
    /// </summary>
    public static Mesh Road(RoadLayout layout) => ModelShelf.Get("Road_Asphalt_" + Key(layout), () =>
    {
        // The texture keeps 3 % of its width outside each edge line.
        float span = layout.Width / 0.94f, left = layout.Left - 0.03f * span;
        float tiles = MathF.Round(L / span);
        float u0 = (layout.GravelLeft - left) / span, u1 = (layout.GravelRight - left) / span;
        var b = new MeshBuilder { Shading = BakedShading.None };
        float x0 = layout.GravelLeft, x1 = layout.GravelRight;
        ModelShelf.Face(b, [new(x0, 0.02f, 0), new(x0, 0.02f, L), new(x1, 0.02f, L), new(x1, 0.02f, 0)],
            [new(u0, tiles), new(u0, 0), new(u1, 0), new(u1, tiles)], Vector3.UnitY, Color.white);
        return b.Build("Road");
    });

    public static Mesh Gravel(RoadLayout layout) => ModelShelf.Get("Road_Gravel_" + Key(layout), () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        ModelShelf.Ground(b, layout.RailLeft - 1.5f, layout.GravelLeft, 0, L, 0.01f, 6f, Color.white);
        ModelShelf.Ground(b, layout.GravelRight, layout.RailRight + 1.5f, 0, L, 0.01f, 6f, Color.white);
        return b.Build("Gravel");
    });

    /// <summary>How far out from the gravel the land is laid in fine tiles, which the street lamps light one by one.</summary>
    const float NearLand = 45f;
    /// <summary>The width of the patches the land is laid in beyond <see cref="NearLand"/>, near this many metres.</summary>
    const float FarPatch = 96f;
    /// <summary>How many rows of patches run along a piece.</summary>
    const int PatchRows = 4;

    /// <summary>
    /// The land beside the road near it, from <paramref name="fromLeft"/> out to <see cref="LandPatches"/>'s first
    /// patch on the left (or to <paramref name="leftEnd"/> when that is nearer) and from <paramref name="fromRight"/>
    /// out to the first patch on the right, in a theme's colour; a side given as 0 is left bare.
    /// </summary>
    public static Mesh Land(RoadLayout layout, float fromLeft, float fromRight, Color tint, float tile, float leftEnd = -GroundReach) =>
        ModelShelf.Get($"Road_Land_{Key(layout)}_{fromLeft}_{fromRight}_{leftEnd}_{tile}_{tint}", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            if (fromLeft < 0) ModelShelf.Ground(b, MathF.Max(leftEnd, -PatchesFrom(fromLeft, tile)), fromLeft, 0, L, 0f, tile, tint);
            if (fromRight > 0) ModelShelf.Ground(b, fromRight, PatchesFrom(fromRight, tile), 0, L, 0f, tile, tint);
            return b.Build("Land");
        });

    /// <summary>Where the land's patches begin on the side of <paramref name="from"/>, as a distance out from the middle.</summary>
    static float PatchesFrom(float from, float tile) => MathF.Ceiling((MathF.Abs(from) + NearLand) / tile) * tile;

    /// <summary>
    /// The land further out than <see cref="Land"/>'s, out to <see cref="GroundReach"/> (or to <paramref name="leftEnd"/>):
    /// where no street lamp reaches it needs no fine tiles, and a patch is two triangles. Each patch is a copy of a
    /// mesh kept whole (never cut into tiles), one mesh per row, whose texture coordinates go on from the row before
    /// and from the patch beside, so that the texture has no seams.
    /// </summary>
    public static IEnumerable<(Vector3 At, Mesh Patch)> LandPatches(RoadLayout layout, float fromLeft, float fromRight, Color tint, float tile,
        float leftEnd = -GroundReach)
    {
        float width = MathF.Round(FarPatch / tile) * tile, length = L / PatchRows;
        for (int row = 0; row < PatchRows; row++)
        {
            float z = row * length;
            var patch = ModelShelf.Get($"Road_LandPatch_{width}_{tile}_{row}_{tint}", () =>
            {
                var b = new MeshBuilder { Shading = BakedShading.None };
                float u = width / tile, v0 = -z / tile, v1 = -(z + length) / tile;
                ModelShelf.Face(b, [new(0, 0, 0), new(0, 0, length), new(width, 0, length), new(width, 0, 0)],
                    [new(0, v0), new(0, v1), new(u, v1), new(u, v0)], Vector3.UnitY, tint);
                return Whole(b.Build("Land"));
            });
            if (fromLeft < 0)
                for (float x = -PatchesFrom(fromLeft, tile); x > leftEnd; x -= width) yield return (new Vector3(x - width, 0, z), patch);
            if (fromRight > 0)
                for (float x = PatchesFrom(fromRight, tile); x < GroundReach; x += width) yield return (new Vector3(x, 0, z), patch);
        }
    }

    /// <summary>
    /// Guard rails on their posts, and the street lamps' poles and arms. Only the faces a rider on the road can see
    /// are built: none behind the rails or under the ground, no rail ends (the next piece's rail goes on), and of
    /// what hangs above the road none of its tops.
    /// </summary>
    public static Mesh Fixtures(RoadLayout layout) => ModelShelf.Get("Road_Fixtures_" + Key(layout), () =>
    {
        var b = new MeshBuilder();
        var rail = RoadsideModels.SteelColor;
        foreach (float x in (ReadOnlySpan<float>)[layout.RailLeft, layout.RailRight])
        {
            float outward = MathF.Sign(x - layout.Middle);
            var inward = outward < 0 ? BoxFaces.Right : BoxFaces.Left;
            var outwardFace = outward < 0 ? BoxFaces.Left : BoxFaces.Right;
            ModelShelf.Box(b, new Vector3(x, 0.72f, L / 2), new Vector3(0.08f, 0.34f, L), rail, inward | BoxFaces.Top);
            ModelShelf.Box(b, new Vector3(x - outward * 0.02f, 0.72f, L / 2), new Vector3(0.05f, 0.1f, L), Color.FromHex(0x6E757D), inward);
            for (float z = 2f; z < L; z += 4f)
                ModelShelf.Box(b, new Vector3(x + outward * 0.12f, 0.45f, z), new Vector3(0.12f, 0.9f, 0.12f), RoadsideModels.DarkSteelColor,
                    BoxFaces.All & ~BoxFaces.Bottom & ~outwardFace);
            for (float z = LampSpacing / 2; z < L; z += LampSpacing)
            {
                var foot = new Vector3(x + outward * 0.9f, 0, z);
                ModelShelf.Box(b, foot + new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.6f), RoadsideModels.ConcreteColor,
                    BoxFaces.All & ~BoxFaces.Bottom & ~outwardFace);
                b.Frustum(foot + new Vector3(0, LampHeight / 2, 0), 0.16f, 0.09f, LampHeight, RoadsideModels.SteelColor, 8, caps: false);
                var arm = foot + new Vector3(-outward * (LampArm / 2 + 0.45f), LampHeight - 0.1f, 0);
                ModelShelf.Box(b, arm, new Vector3(LampArm + 0.9f, 0.12f, 0.14f), RoadsideModels.SteelColor, BoxFaces.All & ~BoxFaces.Top & ~outwardFace);
                ModelShelf.Box(b, LampHead(foot, outward) + new Vector3(0, 0.12f, 0), new Vector3(1.1f, 0.22f, 0.45f), RoadsideModels.DarkSteelColor,
                    BoxFaces.All & ~BoxFaces.Top);
            }
        }
        return b.Build("Fixtures");
    });

    /// <summary>Where the lens of a lamp standing at <paramref name="foot"/> hangs.</summary>
    static Vector3 LampHead(Vector3 foot, float outward) => foot + new Vector3(-outward * (LampArm + 0.5f), LampHeight - 0.25f, 0);

    /// <summary>The lamps' lenses, at night glowing warm.</summary>
    public static Mesh LampLenses(RoadLayout layout, bool night) => ModelShelf.Get($"Road_Lenses_{Key(layout)}_{night}", () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        var lens = night ? new Color(1f, 0.86f, 0.55f) : new Color(0.78f, 0.8f, 0.82f);
        foreach (var head in LampHeads(layout)) ModelShelf.Box(b, head, new Vector3(0.9f, 0.06f, 0.32f), lens, BoxFaces.All & ~BoxFaces.Top);
        return b.Build("Lenses");
    });

    /// <summary>
    /// The pools of lamplight on the road and the verges below every lamp, for the night. A see-through mesh is drawn
    /// whole, so cutting it into the road's lighting tiles would only multiply its triangles: it is kept whole.
    /// </summary>
    public static Mesh LightPools(RoadLayout layout) => ModelShelf.Get("Road_Pools_" + Key(layout), () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        const float r = 12f;
        foreach (var head in LampHeads(layout))
        {
            float x0 = head.X - r, x1 = head.X + r, z0 = head.Z - r, z1 = head.Z + r;
            ModelShelf.Face(b, [new(x0, 0.05f, z0), new(x0, 0.05f, z1), new(x1, 0.05f, z1), new(x1, 0.05f, z0)],
                [new(0, 1), new(0, 0), new(1, 0), new(1, 1)], Vector3.UnitY, Color.white);
        }
        return Whole(b.Build("Pools"));
    });

    /// <summary>A mesh the renderer never cuts into lighting tiles.</summary>
    static Mesh Whole(Mesh mesh)
    {
        mesh.TileSize = float.PositiveInfinity;
        return mesh;
    }

    /// <summary>Every lamp's lens on a piece.</summary>
    public static IEnumerable<Vector3> LampHeads(RoadLayout layout)
    {
        foreach (float x in new[] { layout.RailLeft, layout.RailRight })
        {
            float outward = MathF.Sign(x - layout.Middle);
            for (float z = LampSpacing / 2; z < L; z += LampSpacing)
                yield return LampHead(new Vector3(x + outward * 0.9f, 0, z), outward);
        }
    }

    /// <summary>
    /// Reflecting studs along the edge lines and, on a two-way road, amber ones along the centre line: each its top
    /// and the face that catches the riders' lights coming up the road.
    /// </summary>
    public static Mesh Studs(RoadLayout layout) => ModelShelf.Get("Road_Studs_" + Key(layout), () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        var white = new Color(0.95f, 0.95f, 0.9f);
        var amber = new Color(1f, 0.7f, 0.15f);
        const BoxFaces seen = BoxFaces.Top | BoxFaces.Back;
        for (float z = 6f; z < L; z += 12f)
        {
            ModelShelf.Box(b, new Vector3(layout.Left + 0.35f, 0.04f, z), new Vector3(0.12f, 0.04f, 0.18f), white, seen);
            ModelShelf.Box(b, new Vector3(layout.Right - 0.35f, 0.04f, z), new Vector3(0.12f, 0.04f, 0.18f), white, seen);
            if (layout.IsTwoWay) ModelShelf.Box(b, new Vector3(RoadLayout.CentreLine, 0.04f, z), new Vector3(0.14f, 0.04f, 0.2f), amber, seen);
        }
        return b.Build("Studs");
    });
}
