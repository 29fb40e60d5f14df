using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.CityPlan;

namespace Rodagem.Game.Content;

/// <summary>
/// The ground the city stands on: the land and its colliders (street, grass, sand), the grid streets, junctions and
/// zebra crossings, the pavements and kerbs of the blocks, the ring road, the coastal road and the edges its lane
/// traffic steers by.
/// </summary>
public static class CityGround
{
    const float StreetY = 0.04f, PavementY = 0.03f, GrassY = 0f;
    static readonly Color White = Color.white;

    public static void Build(Transform city)
    {
        var m = CityMaterials.Shared;
        Colliders(city);
        PutCoarse(city, "Land", "City_Land", 100f, BakedShading.None, Land, m.Highway.Grass);
        PutCoarse(city, "Beach", "City_Beach", 50f, BakedShading.None, b => ModelShelf.Ground(b, BeachStart, ShoreX + 6f, LandSouth, LandNorth, 0.02f, 6f, White), m.Highway.Sand);
        // The streets and pavements under the lamps keep tiles of 25 m, so that a lamp lights a few of them only.
        PutCoarse(city, "Streets", "City_Streets", 25f, BakedShading.None, Streets, m.Street);
        PutCoarse(city, "Junctions", "City_Junctions", 25f, BakedShading.None, Junctions, m.Junction);
        PutCoarse(city, "Pavements", "City_Pavements", 25f, BakedShading.None, Pavements, m.Highway.Pavement);
        Put(city, "Square_Paving", Mesh("City_Square_Paving", b =>
        {
            var (x0, x1, z0, z1) = BlockEdges(2, 2);
            ModelShelf.Ground(b, x0 + Pavement, x1 - Pavement, z0 + Pavement, z1 - Pavement, PavementY + 0.005f, 6f, White);
        }), m.Square);
        PutCoarse(city, "Kerbs", "City_Kerbs", 50f, BakedShading.None, Kerbs, m.Highway.Paint);
        PutCoarse(city, "Crossings", "City_Crossings", 50f, BakedShading.None, Crossings, m.Highway.Paint);
        PutCoarse(city, "Ring", "City_Ring", 25f, BakedShading.None, b => Ribbon(b, RingCentre(), RingWidth, StreetY, RingWidth), m.Ring);
        Put(city, "Coast_Road", Mesh("City_Coast_Road", b =>
            Ribbon(b, [new(CoastRoadX, 0f, CoastSouth), new(CoastRoadX, 0f, CoastNorth)], CoastWidth, StreetY, CoastWidth / 2f)), m.Coast);
        PutCoarse(city, "Coast_Median", "City_Coast_Median", 100f, BakedShading.None, b =>
        {
            // The barrier stands on the road; its yellow cap sits on it.
            ModelShelf.Box(b, new Vector3(CoastRoadX, 0.35f, 0f), new Vector3(0.6f, 0.7f, CoastNorth - CoastSouth), RoadsideModels.ConcreteColor, BoxFaces.All & ~BoxFaces.Bottom);
            ModelShelf.Box(b, new Vector3(CoastRoadX, 0.74f, 0f), new Vector3(0.3f, 0.08f, CoastNorth - CoastSouth), new Color(0.95f, 0.75f, 0.2f), BoxFaces.All & ~BoxFaces.Bottom);
        }, m.Highway.Paint);
    }

    /// <summary>Width of the coastal road: the median and three lanes each way.</summary>
    public const float CoastWidth = CoastMedian + 6 * CoastLane;

    /// <summary>
    /// The grass of the land, round the grid: inside the grid every spot is street, pavement, square or a park's own
    /// lawn, so grass there would only be drawn over.
    /// </summary>
    static void Land(MeshBuilder b)
    {
        var tint = new Color(0.82f, 0.9f, 0.78f);
        float g = Lines[^1] + StreetWidth / 2;
        ModelShelf.Ground(b, LandWest, BeachStart, LandSouth, -g, GrassY, 8f, tint);
        ModelShelf.Ground(b, LandWest, BeachStart, g, LandNorth, GrassY, 8f, tint);
        ModelShelf.Ground(b, LandWest, -g, -g, g, GrassY, 8f, tint);
        ModelShelf.Ground(b, g, BeachStart, -g, g, GrassY, 8f, tint);
    }

    // ---- Colliders ----

    static void Colliders(Transform city)
    {
        Solid(city, "Ground", new Vector3((LandWest + ShoreX) / 2, -0.5f, 0f), new Vector3(ShoreX - LandWest, 1f, LandNorth - LandSouth), PlayerBikePrefab.StreetTag);
        Solid(city, "Beach", new Vector3((BeachStart + ShoreX) / 2, -0.48f, 0f), new Vector3(ShoreX - BeachStart, 1f, LandNorth - LandSouth), PlayerBikePrefab.SandTag);
        for (int i = 0; i < Blocks; i++)
            for (int j = 0; j < Blocks; j++)
                if (KindOf(i, j) == BlockKind.Park)
                {
                    var (x0, x1, z0, z1) = BlockEdges(i, j);
                    Solid(city, "Park_Grass", new Vector3((x0 + x1) / 2, -0.48f, (z0 + z1) / 2), new Vector3(x1 - x0 - 2 * Pavement, 1f, z1 - z0 - 2 * Pavement), PlayerBikePrefab.GrassTag);
                }
        // The sea floor, well below the surface, so that what falls in comes to rest.
        Solid(city, "Sea_Floor", new Vector3(ShoreX + 600f, -9f, 0f), new Vector3(1200f, 1f, 2400f), PlayerBikePrefab.SandTag);
        // The median barrier is solid; the road's edges are where the lane traffic turns away.
        var median = Solid(city, "Median", new Vector3(CoastRoadX, 0.35f, 0f), new Vector3(0.6f, 0.7f, CoastNorth - CoastSouth), PlayerBikePrefab.StreetTag);
        median.layer = IgnoreCollision.SceneryLayer;
        float half = CoastWidth / 2;
        foreach (float x in (ReadOnlySpan<float>)[CoastRoadX - half, CoastRoadX - CoastMedian / 2, CoastRoadX + CoastMedian / 2, CoastRoadX + half])
        {
            var edge = new GameObject("Level") { layer = IgnoreCollision.TrafficLayer };
            edge.transform.SetParent(city, false);
            edge.transform.localPosition = new Vector3(x, 1f, 0f);
            var box = edge.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(0.4f, 2f, CoastNorth - CoastSouth);
        }
    }

    public static GameObject Solid(Transform parent, string name, Vector3 centre, Vector3 size, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = centre;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    // ---- Streets ----

    /// <summary>The grid's street pieces between junctions, and on from the outer lines to the ring.</summary>
    static void Streets(MeshBuilder b)
    {
        float inner = Ring - RingWidth / 2;
        var stops = new List<float> { -inner };
        foreach (float line in Lines)
        {
            stops.Add(line - StreetWidth / 2);
            stops.Add(line + StreetWidth / 2);
        }
        stops.Add(inner);
        foreach (float line in Lines)
            for (int k = 0; k + 1 < stops.Count; k += 2)
            {
                float from = stops[k], to = stops[k + 1];
                Ribbon(b, [new(line, 0, from), new(line, 0, to)], StreetWidth, StreetY, StreetWidth);
                Ribbon(b, [new(from, 0, line), new(to, 0, line)], StreetWidth, StreetY, StreetWidth);
            }
    }

    static void Junctions(MeshBuilder b)
    {
        float h = StreetWidth / 2;
        foreach (float x in Lines)
            foreach (float z in Lines)
                ModelShelf.Ground(b, x - h, x + h, z - h, z + h, StreetY, StreetWidth, White);
    }

    /// <summary>The pavement round every block but the parks (the square is paved over it).</summary>
    static void Pavements(MeshBuilder b)
    {
        for (int i = 0; i < Blocks; i++)
            for (int j = 0; j < Blocks; j++)
            {
                var (x0, x1, z0, z1) = BlockEdges(i, j);
                if (KindOf(i, j) == BlockKind.Park)
                {
                    // A band of pavement round the lawn.
                    ModelShelf.Ground(b, x0, x1, z0, z0 + Pavement, PavementY, 4f, White);
                    ModelShelf.Ground(b, x0, x1, z1 - Pavement, z1, PavementY, 4f, White);
                    ModelShelf.Ground(b, x0, x0 + Pavement, z0 + Pavement, z1 - Pavement, PavementY, 4f, White);
                    ModelShelf.Ground(b, x1 - Pavement, x1, z0 + Pavement, z1 - Pavement, PavementY, 4f, White);
                }
                else ModelShelf.Ground(b, x0, x1, z0, z1, PavementY, 4f, White);
            }
        // The pavements along the ring and the promenade by the beach.
        float outer = Ring + RingWidth / 2, inner = Ring - RingWidth / 2;
        ModelShelf.Ground(b, CoastRoadX + CoastWidth / 2, BeachStart, LandSouth, LandNorth, PavementY, 4f, White);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            ModelShelf.Ground(b, -RingStraight, RingStraight, side < 0 ? -outer - 4f : outer, side < 0 ? -outer : outer + 4f, PavementY, 4f, White);
            ModelShelf.Ground(b, side < 0 ? -outer - 4f : outer, side < 0 ? -outer : outer + 4f, -RingStraight, RingStraight, PavementY, 4f, White);
            ModelShelf.Ground(b, -RingStraight, RingStraight, side < 0 ? -inner : inner - 4f, side < 0 ? -inner + 4f : inner, PavementY, 4f, White);
            ModelShelf.Ground(b, side < 0 ? -inner : inner - 4f, side < 0 ? -inner + 4f : inner, -RingStraight, RingStraight, PavementY, 4f, White);
        }
        // The avenues out to the coastal road.
        foreach (float z in CoastAvenues)
            Ribbon(b, [new(outer, 0, z), new(CoastRoadX - CoastWidth / 2, 0, z)], StreetWidth + 2 * Pavement, PavementY, 4f);
    }

    static void Kerbs(MeshBuilder b)
    {
        var kerb = new Color(0.72f, 0.72f, 0.7f);
        for (int i = 0; i < Blocks; i++)
            for (int j = 0; j < Blocks; j++)
            {
                var (x0, x1, z0, z1) = BlockEdges(i, j);
                // Round each block: the kerbs along x run the block's width, those along z between them, so only
                // the former's ends show (at the block's corners); no underside shows.
                const BoxFaces AlongX = BoxFaces.Top | BoxFaces.Sides, AlongZ = BoxFaces.Top | BoxFaces.Right | BoxFaces.Left;
                ModelShelf.Box(b, new Vector3((x0 + x1) / 2, 0.07f, z0 + 0.15f), new Vector3(x1 - x0, 0.14f, 0.3f), kerb, AlongX);
                ModelShelf.Box(b, new Vector3((x0 + x1) / 2, 0.07f, z1 - 0.15f), new Vector3(x1 - x0, 0.14f, 0.3f), kerb, AlongX);
                ModelShelf.Box(b, new Vector3(x0 + 0.15f, 0.07f, (z0 + z1) / 2), new Vector3(0.3f, 0.14f, z1 - z0 - 0.6f), kerb, AlongZ);
                ModelShelf.Box(b, new Vector3(x1 - 0.15f, 0.07f, (z0 + z1) / 2), new Vector3(0.3f, 0.14f, z1 - z0 - 0.6f), kerb, AlongZ);
            }
    }

    /// <summary>Zebra crossings across every street at every grid junction.</summary>
    static void Crossings(MeshBuilder b)
    {
        const float Stripe = 0.5f, Gap = 0.5f, Length = 3f;
        // Flat stripes a hair above the asphalt: paint shows only its top, and the crossings' sides and undersides
        // were five in six of their triangles.
        float h = StreetWidth / 2, y = StreetY + 0.013f;
        foreach (float x in Lines)
            foreach (float z in Lines)
                for (float across = -h + 0.6f; across < h - 0.5f; across += Stripe + Gap)
                    foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        float along = side * (h + 0.4f + Length / 2);
                        b.Plane(new Vector3(x + across + Stripe / 2, y, z + along), new Vector2(Stripe, Length), White);
                        b.Plane(new Vector3(x + along, y, z + across + Stripe / 2), new Vector2(Length, Stripe), White);
                    }
    }

    /// <summary>
    /// The ring's centre line, closed: every five metres round the bends, and only the ends of each straight (the
    /// renderer cuts it into tiles anyway, and more pieces along a straight were only more triangles).
    /// </summary>
    static Vector3[] RingCentre()
    {
        const int n = 400;
        var points = new List<Vector3> { RingAt(0f).Point };
        for (int i = 1; i < n; i++)
        {
            var (point, _) = RingAt(i / (float)n);
            if (Vector3.Dot(RingAt((i - 1) / (float)n).Forward, RingAt((i + 1) / (float)n).Forward) < 0.99999f) points.Add(point);
        }
        points.Add(RingAt(1f).Point);
        return points.ToArray();
    }

    /// <summary>
    /// A strip of road along <paramref name="centre"/>, its texture spanning the width and repeating every
    /// <paramref name="tile"/> metres along.
    /// </summary>
    static void Ribbon(MeshBuilder b, Vector3[] centre, float width, float y, float tile)
    {
        float v = 0f;
        for (int i = 0; i + 1 < centre.Length; i++)
        {
            Vector3 a = centre[i], c = centre[i + 1];
            var sideA = Side(centre, i) * (width / 2);
            var sideC = Side(centre, i + 1) * (width / 2);
            float v2 = v + Vector3.Distance(a, c) / tile;
            var lift = new Vector3(0, y, 0);
            ModelShelf.Face(b, [a - sideA + lift, c - sideC + lift, c + sideC + lift, a + sideA + lift],
                [new(0, -v), new(0, -v2), new(1, -v2), new(1, -v)], Vector3.UnitY, White);
            v = v2;
        }
    }

    /// <summary>The right-hand direction at point i, averaged over the pieces either side.</summary>
    static Vector3 Side(Vector3[] line, int i)
    {
        var before = i > 0 ? line[i] - line[i - 1] : line[1] - line[0];
        var after = i + 1 < line.Length ? line[i + 1] - line[i] : before;
        var f = Vector3.Normalize(Vector3.Normalize(before) + Vector3.Normalize(after));
        return RightOf(f);
    }

    /// <summary>
    /// Puts a big merged mesh that the renderer cuts into tiles <paramref name="tileSize"/> metres square rather than
    /// its fine ones: each tile is culled and lit on its own, and every triangle across a tile's edge becomes
    /// several, so grass round the grid, or the roofs' plant, need no tiles as fine as the streets under the lamps.
    /// </summary>
    public static GameObject PutCoarse(Transform parent, string name, string meshName, float tileSize, BakedShading shading,
        Action<MeshBuilder> build, Material material)
    {
        var mesh = ModelShelf.Get(meshName, () =>
        {
            var b = new MeshBuilder { Shading = shading };
            build(b);
            var built = b.Build(meshName);
            built.TileSize = tileSize;
            return built;
        });
        return Put(parent, name, mesh, material);
    }

    static Mesh Mesh(string name, Action<MeshBuilder> build) => ModelShelf.Get(name, () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        build(b);
        return b.Build(name);
    });

    public static GameObject Put(Transform parent, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name) { layer = IgnoreCollision.SceneryLayer };
        go.transform.SetParent(parent, false);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return go;
    }
}
