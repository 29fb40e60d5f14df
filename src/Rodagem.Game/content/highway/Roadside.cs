/*
 * Fills a newly built road piece with land and scenery. Dress picks the ground and the scatter
 * method for the theme, then adds the furniture common to all themes. The scatter methods choose
 * spots along z between 0 and L, turn a distance from the rail into an x with Beyond, and pass
 * mesh, material and spot to Put, which hangs the object on its parent. Positions are local to the
 * piece, so nothing here depends on where the piece stands. Draws from Rng come in sequence, so
 * adding or removing one shifts those made after it.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Dresses a road piece in its theme: the land, and what stands on it. Every piece draws its own layout from the
/// engine's random numbers, and the roadside components thin and vary it further as it appears: trees
/// (<see cref="Levels_Trees_Random"/>), clutter kept four times in nine (<see cref="Endless_Random_Objects"/>) and
/// signs shown at random (<see cref="Levels_Objects_Random"/>).
/// </summary>
public static class Roadside
{
    const float L = RoadPieces.Length;

    /// <summary>
    /// A tint is built into the land's meshes and is part of their cache names, so a new colour
    /// gets meshes of its own. Meadow, Lawn and Forest share the grass material and differ only
    /// here.
    /// </summary>
    static readonly Color Meadow = Color.FromHex(0x9CCB6A), Lawn = Color.FromHex(0xB4D27E), Beach = Color.FromHex(0xF1DDAE),
        Plaza = Color.FromHex(0xD9D6CE), Forest = Color.FromHex(0x86B45E);

    public static void Dress(GameObject piece, HighwaySettings settings, RoadLayout layout)
    {
        var m = HighwayMaterials.Shared;
        // The gravel strips end 1.5 outside the rails, so the land starts there and leaves no gap
        // between them.
        float left = layout.RailLeft - 1.5f, right = layout.RailRight + 1.5f;
        switch (settings.Theme)
        {
            case SceneryTheme.City:
                Land(piece, layout, left, right, m.Pavement, Plaza, 5f);
                City(piece, layout, settings.Night);
                break;
            case SceneryTheme.Forest:
                Land(piece, layout, left, right, m.Grass, Forest, 8f);
                Woods(piece, layout);
                break;
            case SceneryTheme.Coast:
                // The coast needs two materials, so each call passes 0 for the side it leaves
                // bare. The shore's x limits the sand on the left: no patch starts at or beyond
                // it.
                Land(piece, layout, left, 0, m.Sand, Beach, 6f, Farmland.ShoreX(layout));
                Land(piece, layout, 0, right, m.Grass, Meadow, 8f);
                Coast(piece, layout, settings.Night);
                break;
            // Any theme not named above gets farmland.
            default:
                Land(piece, layout, left, right, m.Grass, Lawn, 8f);
                Fields(piece, layout);
                break;
        }
        RoadFurniture(piece, layout, settings);
    }

    /// <summary>
    /// Lays one strip mesh near the road and the coarse patches beyond it. Both calls must get the
    /// same start and tile, since each works out the seam from them: a start of 20 with tile 8 puts
    /// it at ceil(65 / 8) × 8 = 72. Patches 96 wide then begin at 72 and 168, two columns in four
    /// rows, so eight objects on that side.
    /// </summary>
    static void Land(GameObject piece, RoadLayout layout, float fromLeft, float fromRight, Material material, Color tint, float tile,
        float leftEnd = -RoadSurfaces.GroundReach)
    {
        Put(piece, "Land", RoadSurfaces.Land(layout, fromLeft, fromRight, tint, tile, leftEnd), material, Vector3.Zero);
        foreach (var (at, patch) in RoadSurfaces.LandPatches(layout, fromLeft, fromRight, tint, tile, leftEnd))
            Put(piece, "Land_Patch", patch, material, at);
    }

    /// <summary>The x of a spot <paramref name="d"/> metres beyond the guard rail on one side (−1 left, +1 right).</summary>
    static float Beyond(RoadLayout layout, int side, float d) => side < 0 ? layout.RailLeft - 2f - d : layout.RailRight + 2f + d;

    static void City(GameObject piece, RoadLayout layout, bool night)
    {
        var m = HighwayMaterials.Shared;
        foreach (int side in Sides)
        {
            // The step is drawn anew after each building, which gives between 9 and 13 of them a
            // side.
            for (float z = Rng.Range(0f, 10f); z < L; z += Rng.Range(24f, 34f))
            {
                var mesh = RoadsideModels.Building(Rng.Range(0, RoadsideModels.BuildingKinds));
                float reach = Radius(mesh);
                // Adding the half-width keeps the front at least 8 beyond Beyond's line at either
                // quarter turn, for a mesh centred on its origin. A 12 by 20 building has a reach
                // of 10, so its centre stands 18 to 24 out.
                var at = new Vector3(Beyond(layout, side, 8f + reach + Rng.Range(0f, 6f)), 0, z);
                Put(piece, "Building", mesh, m.Facade(night, Rng.Range(0, ContentCache.FacadeVariants)), at, 90f * Rng.Range(0, 2));
            }
            for (float z = Rng.Range(0f, 20f); z < L; z += Rng.Range(30f, 45f))
            {
                var mesh = RoadsideModels.Building(Rng.Range(0, RoadsideModels.BuildingKinds));
                var at = new Vector3(Beyond(layout, side, 50f + Rng.Range(0f, 30f)), 0, z);
                var back = Put(piece, "Building", mesh, m.Facade(night, Rng.Range(0, ContentCache.FacadeVariants)), at, 90f * Rng.Range(0, 2));
                // Only the height is stretched, so the back row rises above its models' own height
                // while its footprint stays the same.
                back.transform.localScale = new Vector3(1f, Rng.Range(1.2f, 2.2f), 1f);
            }
            // Trees start at 12 and the last at 292, so a shift of up to 4 either way keeps them
            // all within the piece.
            for (float z = 12f; z < L; z += 40f) Tree(piece, new Vector3(Beyond(layout, side, 2.5f), 0, z + Rng.Range(-4f, 4f)), RoadsideModels.Tree(2));
            // The opposite quarter turns on the two sides bring the same side of the model towards
            // the road on both.
            Thinned(Put(piece, "Billboard", RoadsideModels.Billboard(Rng.Range(0, 4)), night ? m.Lamps : m.Paint,
                new Vector3(Beyond(layout, side, 4f), 0, Rng.Range(20f, L - 20f)), side < 0 ? 90f : -90f));
            Thinned(Put(piece, "Shelter", RoadsideModels.Shelter(), m.Paint, new Vector3(Beyond(layout, side, 3f), 0, Rng.Range(20f, L - 20f)), side < 0 ? 90f : -90f));
        }
    }

    static void Woods(GameObject piece, RoadLayout layout)
    {
        var m = HighwayMaterials.Shared;
        foreach (int side in Sides)
        {
            // Clusters stand in two belts, 14 to 26 and 34 to 60 out, whose ranges don't overlap;
            // the single trees and rocks below fill the strip in front of them.
            for (float z = Rng.Range(0f, 10f); z < L; z += Rng.Range(14f, 22f))
                Put(piece, "Woods", RoadsideModels.TreeCluster(Rng.Range(0, RoadsideModels.ClusterKinds)), m.Paint,
                    new Vector3(Beyond(layout, side, Rng.Range(14f, 26f)), 0, z), Rng.Range(-8f, 8f));
            for (float z = Rng.Range(0f, 20f); z < L; z += Rng.Range(28f, 40f))
                Put(piece, "Woods", RoadsideModels.TreeCluster(Rng.Range(0, RoadsideModels.ClusterKinds)), m.Paint,
                    new Vector3(Beyond(layout, side, Rng.Range(34f, 60f)), 0, z), Rng.Range(0f, 180f));
            // One tree every 6 makes 50 a side, each with its own holder and component, so this
            // step weighs heavily on the piece's object count.
            for (float z = 3f; z < L; z += 6f)
                Tree(piece, new Vector3(Beyond(layout, side, Rng.Range(1.5f, 9f)), 0, z), RoadsideModels.Tree(Rng.Range(0, RoadsideModels.TreeKinds)));
            for (int i = 0; i < 4; i++)
                Thinned(Put(piece, "Rock", RoadsideModels.Rock(Rng.Range(0, 3)), m.Paint, new Vector3(Beyond(layout, side, Rng.Range(0.5f, 6f)), 0, Rng.Range(0f, L)), Rng.Range(0f, 360f)));
            Hills(piece, layout, side, 120f);
        }
    }

    static void Fields(GameObject piece, RoadLayout layout)
    {
        var m = HighwayMaterials.Shared;
        Put(piece, "Crops", Farmland.Crops(layout, Rng.Range(0, Farmland.Variants)), m.Field, Vector3.Zero);
        foreach (int side in Sides)
        {
            for (int i = 0; i < 2; i++)
            {
                float z = Rng.Range(20f, L - 20f);
                var house = Rng.Range(0, 2) == 0 ? RoadsideModels.Farmhouse() : RoadsideModels.Barn();
                // The turn of up to 20 degrees either way is added to the quarter turn that sets
                // the house square to the road.
                Thinned(Put(piece, "Farm", house, m.Paint, new Vector3(Beyond(layout, side, Rng.Range(30f, 70f)), 0, z), Rng.Range(-20f, 20f) + (side < 0 ? 90f : -90f)));
            }
            for (int i = 0; i < 5; i++)
                Thinned(Put(piece, "HayBale", RoadsideModels.HayBale(), m.Paint, new Vector3(Beyond(layout, side, Rng.Range(12f, 40f)), 0, Rng.Range(0f, L)), Rng.Range(0f, 180f)));
            for (float z = 4f; z < L; z += 10f)
                Tree(piece, new Vector3(Beyond(layout, side, Farmland.HedgeLine + Rng.Range(-1f, 1f)), 0, z), RoadsideModels.Tree(Rng.Range(0, RoadsideModels.TreeKinds)));
            Put(piece, "Woods", RoadsideModels.TreeCluster(Rng.Range(0, RoadsideModels.ClusterKinds)), m.Paint,
                new Vector3(Beyond(layout, side, Rng.Range(90f, 130f)), 0, Rng.Range(0f, L)), Rng.Range(0f, 180f));
            Put(piece, "WindTurbine", RoadsideModels.WindTurbine(), m.Paint, new Vector3(Beyond(layout, side, Rng.Range(150f, 210f)), 0, Rng.Range(0f, L)), side < 0 ? 90f : -90f);
            Hills(piece, layout, side, 200f);
        }
    }

    static void Coast(GameObject piece, RoadLayout layout, bool night)
    {
        var m = HighwayMaterials.Shared;
        // The sea takes the left side, so what stands on the shore uses side −1 and the inland
        // scenery, hills included, side 1.
        Put(piece, "Sea", Farmland.Sea(layout), m.Water, Vector3.Zero);
        for (float z = 5f; z < L; z += 9f)
            Tree(piece, new Vector3(Beyond(layout, -1, Rng.Range(2f, 14f)), 0, z), RoadsideModels.Palm());
        for (int i = 0; i < 5; i++)
            Thinned(Put(piece, "BeachHut", RoadsideModels.BeachHut(Rng.Range(0, 4)), m.Paint, new Vector3(Beyond(layout, -1, Rng.Range(16f, 26f)), 0, Rng.Range(0f, L)), 90f));
        // The lighthouse is sunk 1 below the level of the land.
        if (Rng.Range(0, 4) == 0)
            Put(piece, "Lighthouse", RoadsideModels.Lighthouse(), night ? m.Lamps : m.Paint, new Vector3(Beyond(layout, -1, Rng.Range(90f, 130f)), -1f, Rng.Range(0f, L)), 0f);
        for (float z = 8f; z < L; z += 16f)
            Tree(piece, new Vector3(Beyond(layout, 1, Rng.Range(1.5f, 10f)), 0, z), Rng.Range(0, 2) == 0 ? RoadsideModels.Palm() : RoadsideModels.Tree(2));
        for (int i = 0; i < 2; i++)
            Thinned(Put(piece, "Farm", RoadsideModels.Farmhouse(), m.Paint, new Vector3(Beyond(layout, 1, Rng.Range(25f, 60f)), 0, Rng.Range(0f, L)), -90f));
        Hills(piece, layout, 1, 90f);
    }

    /// <summary>
    /// Places at most one hill, up to 60 further out than the given distance. The early return
    /// skips the later draws too, so the number of draws a piece makes varies.
    /// </summary>
    static void Hills(GameObject piece, RoadLayout layout, int side, float from)
    {
        if (Rng.Range(0, 2) == 0) return;
        Put(piece, "Hill", RoadsideModels.Hill(Rng.Range(0, 3)), HighwayMaterials.Shared.Paint,
            new Vector3(Beyond(layout, side, from + Rng.Range(0f, 60f)), 0, Rng.Range(0f, L)), Rng.Range(0f, 360f));
    }

    /// <summary>What every theme has: bridges now and then, sign gantries, speed signs and marker posts.</summary>
    static void RoadFurniture(GameObject piece, RoadLayout layout, HighwaySettings settings)
    {
        var m = HighwayMaterials.Shared;
        // The smaller range makes overpasses more frequent in the city than in the other themes.
        if (Rng.Range(0, settings.Theme == SceneryTheme.City ? 2 : 4) == 0)
            CourseProps.Overpass(piece, layout, Rng.Range(40f, L - 60f), settings.Night);
        if (Rng.Range(0, 3) == 0)
            CourseProps.SignGantry(piece, layout, Rng.Range(30f, L - 30f), settings.Night);
        foreach (int side in Sides)
        {
            var sign = Put(piece, "Sign", RoadsideModels.SpeedSign(), m.Paint, new Vector3(side < 0 ? layout.RailLeft - 1.2f : layout.RailRight + 1.2f, 0, Rng.Range(0f, L)), 0f);
            var box = sign.AddComponent<BoxCollider>();
            // Centred at half its height, the box stands on the ground and reaches up to 3.2.
            box.center = new Vector3(0, 1.6f, 0);
            box.size = new Vector3(1f, 3.2f, 0.3f);
            sign.AddComponent<Levels_Objects_Random>();
            // Posts at 50, 150 and 250 keep the spacing of 100 across a join, as the next piece's
            // first stands at 350 from this one's start.
            for (float z = 0f; z < L; z += 100f)
                Put(piece, "Marker", RoadsideModels.MarkerPost(), m.Paint, new Vector3(side < 0 ? layout.RailLeft - 0.7f : layout.RailRight + 0.7f, 0, z + 50f), 0f);
        }
    }

    static readonly int[] Sides = [-1, 1];

    /// <summary>A tree that shows itself, and picks its size and heading, at random (its model is 100 times the holder's scale).</summary>
    static void Tree(GameObject piece, Vector3 at, Mesh mesh)
    {
        // The holder carries the spot and the component, the child only the mesh and its scale.
        // Drawn size is mesh × 100 × holder scale, so a holder at 0.01 shows the mesh at its own
        // size.
        var holder = new GameObject("Tree_Holder") { layer = HighwayLayers.Ground };
        holder.transform.SetParent(piece.transform, worldPositionStays: false);
        holder.transform.localPosition = at;
        var tree = Put(holder, "Tree", mesh, HighwayMaterials.Shared.Paint, Vector3.Zero);
        tree.transform.localScale = new Vector3(100f);
        // The tree is assigned only after AddComponent returns, so code that runs while the
        // component is being added can't rely on it.
        holder.AddComponent<Levels_Trees_Random>().tree = tree;
    }

    /// <summary>
    /// Removes nothing itself: it adds the component that decides, once Put has placed the object,
    /// and returns the same object so that it can wrap the call.
    /// </summary>
    static GameObject Thinned(GameObject clutter)
    {
        clutter.AddComponent<Endless_Random_Objects>();
        return clutter;
    }

    /// <summary>
    /// Half the longer horizontal side of the bounds, which holds for quarter turns but not for a
    /// diagonal one, where a corner reaches further.
    /// </summary>
    static float Radius(Mesh mesh) => MathF.Max(mesh.BoundsMax.X - mesh.BoundsMin.X, mesh.BoundsMax.Z - mesh.BoundsMin.Z) / 2f;

    /// <summary>
    /// Meshes such as the land's are shared between pieces, so whatever varies from one object to
    /// the next belongs on the transform set here and never in the mesh. A heading of 0 leaves the
    /// rotation as SceneParts.Renderer made it.
    /// </summary>
    internal static GameObject Put(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, float heading = 0f)
    {
        var go = SceneParts.Renderer(parent, name, mesh, material);
        go.layer = HighwayLayers.Ground;
        go.transform.localPosition = at;
        if (heading != 0f) go.transform.localRotation = Quat.Euler(0, heading, 0);
        return go;
    }
}
