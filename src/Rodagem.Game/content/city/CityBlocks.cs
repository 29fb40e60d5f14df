using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.CityPlan;

namespace Rodagem.Game.Content;

/// <summary>
/// The city's buildings: each block of houses is four lots round a cross of alleys, every lot one or two buildings
/// of its own height and front (towers by the square, low houses by the ring), with shopfront awnings and rooftop
/// plant. The fronts of each of the four styles are one mesh for the whole city; each building has its own solid
/// box. The car park's ramp leads to a rooftop; the low band by the ring has houses and trees.
/// </summary>
public static class CityBlocks
{
    public const float Alley = 6f;
    /// <summary>The car park's roof deck, over a floor of parking.</summary>
    public const float CarParkRoof = 6f;

    static readonly Color[] Awnings = [Color.FromHex(0xC8302B), Color.FromHex(0x2E7D4F), Color.FromHex(0x1F4E9A), Color.FromHex(0xE8742A), Color.FromHex(0xF2C230)];

    /// <summary>One building: centre of its footprint, size and style.</summary>
    public readonly record struct Building(Vector3 Centre, Vector3 Size, int Style);

    static List<Building>? plan;

    /// <summary>Every building of the city, the same on every run.</summary>
    public static List<Building> Plan() => plan ??= MakePlan();

    static List<Building> MakePlan()
    {
        var list = new List<Building>();
        var random = new KitRandom(1707);
        for (int i = 0; i < Blocks; i++)
            for (int j = 0; j < Blocks; j++)
            {
                if (KindOf(i, j) != BlockKind.Buildings) continue;
                var (x0, x1, z0, z1) = BlockEdges(i, j);
                x0 += Pavement; x1 -= Pavement; z0 += Pavement; z1 -= Pavement;
                float mx = (x0 + x1) / 2, mz = (z0 + z1) / 2;
                foreach (var (lx0, lx1) in (ReadOnlySpan<(float, float)>)[(x0, mx - Alley / 2), (mx + Alley / 2, x1)])
                    foreach (var (lz0, lz1) in (ReadOnlySpan<(float, float)>)[(z0, mz - Alley / 2), (mz + Alley / 2, z1)])
                        Lot(list, ref random, lx0, lx1, lz0, lz1);
            }
        // The band between the grid and the ring: low houses along each side, with gaps for trees.
        float from = Lines[^1] + StreetWidth / 2 + 3f, to = Ring - RingWidth / 2 - 6f;
        for (int side = 0; side < 4; side++)
            for (int k = 0; k + 1 < Lines.Length; k++)
            {
                if ((k + side) % 2 == 0) continue;
                float a = Lines[k] + StreetWidth / 2 + 4f, c = Lines[k + 1] - StreetWidth / 2 - 4f;
                float depth = to - from, along = (a + c) / 2, out_ = (from + to) / 2;
                var size = new Vector3(c - a, 3f * random.Range(3, 6), depth);
                var centre = side switch
                {
                    0 => new Vector3(along, 0, -out_),
                    1 => new Vector3(out_, 0, along),
                    2 => new Vector3(along, 0, out_),
                    _ => new Vector3(-out_, 0, along),
                };
                if (side % 2 == 1) size = new Vector3(size.Z, size.Y, size.X);
                if (side == 1 && MathF.Abs(along) > 100f) continue; // the avenues to the coast pass here
                list.Add(new Building(centre, size, random.Range(0, ContentCache.FacadeVariants)));
            }
        return list;
    }

    /// <summary>A lot of about 28 × 28: one building, or two side by side of different heights.</summary>
    static void Lot(List<Building> list, ref KitRandom random, float x0, float x1, float z0, float z1)
    {
        var middle = new Vector2((x0 + x1) / 2, (z0 + z1) / 2);
        if (random.Chance(0.45f))
        {
            bool alongX = random.Chance(0.5f);
            for (int half = 0; half < 2; half++)
            {
                float a0 = alongX ? x0 : z0, a1 = alongX ? x1 : z1, m = (a0 + a1) / 2;
                float from = half == 0 ? a0 : m + 0.5f, to = half == 0 ? m - 0.5f : a1;
                float h = HeightFor(middle, random.NextFloat());
                var centre = alongX ? new Vector3((from + to) / 2, 0, (z0 + z1) / 2) : new Vector3((x0 + x1) / 2, 0, (from + to) / 2);
                var size = alongX ? new Vector3(to - from, h, z1 - z0) : new Vector3(x1 - x0, h, to - from);
                list.Add(new Building(centre, size, random.Range(0, ContentCache.FacadeVariants)));
            }
        }
        else
            list.Add(new Building(new Vector3(middle.X, 0, middle.Y), new Vector3(x1 - x0, HeightFor(middle, random.NextFloat()), z1 - z0),
                random.Range(0, ContentCache.FacadeVariants)));
    }

    public static void Build(Transform city, bool night)
    {
        var m = CityMaterials.Shared.Highway;
        var buildings = new GameObject("Buildings") { layer = IgnoreCollision.SceneryLayer }.transform;
        buildings.SetParent(city, false);
        for (int style = 0; style < ContentCache.FacadeVariants; style++)
        {
            int kind = style;
            CityGround.PutCoarse(buildings, "Fronts_" + (style + 1), "City_Fronts_" + style, DetailTiles, FrontShading, b => Fronts(b, kind), m.Facade(night, style));
        }
        CityGround.PutCoarse(buildings, "Roofs_And_Awnings", "City_Building_Details", DetailTiles, BakedShading.Soft, Details, m.Paint);
        if (night) CityGround.PutCoarse(buildings, "Shop_Windows", "City_Shop_Glow", DetailTiles, BakedShading.None, ShopGlow, m.Lamps);
        foreach (var building in Plan())
        {
            var solid = CityGround.Solid(buildings, "Building", building.Centre + new Vector3(0, building.Size.Y / 2, 0), building.Size, PlayerBikePrefab.StreetTag);
            solid.layer = IgnoreCollision.SceneryLayer;
        }
        CarPark(city);
    }

    /// <summary>
    /// The fronts and the roofs' details are cut into tiles of 50 m for culling rather than the renderer's finer
    /// cut, which split every parapet, awning and wall a few times over.
    /// </summary>
    const float DetailTiles = 50f;
    static readonly BakedShading FrontShading = new(0.25f, 6f, 0.2f);

    static void Fronts(MeshBuilder b, int style)
    {
        foreach (var building in Plan())
        {
            if (building.Style != style) continue;
            RoadsideModels.Block(b, building.Centre, building.Size, Color.white);
            // Towers step back near the top.
            if (building.Size.Y > 40f)
                RoadsideModels.Block(b, building.Centre + new Vector3(0, building.Size.Y, 0), new Vector3(building.Size.X * 0.6f, 9f, building.Size.Z * 0.6f), Color.white);
        }
    }

    /// <summary>
    /// Roof parapets and plant, and an awning over every street-facing shopfront: only their faces that show (a
    /// parapet's ends meet its neighbours, plant stands on the roof, an awning's back is against the wall).
    /// </summary>
    static void Details(MeshBuilder b)
    {
        var random = new KitRandom(99);
        var parapet = new Color(0.78f, 0.77f, 0.74f);
        var plant = new Color(0.62f, 0.64f, 0.66f);
        foreach (var building in Plan())
        {
            var c = building.Centre;
            var s = building.Size;
            float top = s.Y + (s.Y > 40f ? 9f : 0f);
            var roof = s.Y > 40f ? new Vector2(s.X * 0.6f, s.Z * 0.6f) : new Vector2(s.X, s.Z);
            // The parapet round the roof: its outer walls, its inner walls and the top of each side.
            var wall = new Vector3(c.X, top + 0.4f, c.Z);
            ModelShelf.Box(b, wall, new Vector3(roof.X, 0.8f, roof.Y), parapet, BoxFaces.Sides);
            ModelShelf.Box(b, wall, new Vector3(roof.X - 0.6f, 0.8f, roof.Y - 0.6f), parapet, BoxFaces.Sides, inward: true);
            ModelShelf.Box(b, new Vector3(c.X, top + 0.4f, c.Z - roof.Y / 2 + 0.15f), new Vector3(roof.X, 0.8f, 0.3f), parapet, BoxFaces.Top);
            ModelShelf.Box(b, new Vector3(c.X, top + 0.4f, c.Z + roof.Y / 2 - 0.15f), new Vector3(roof.X, 0.8f, 0.3f), parapet, BoxFaces.Top);
            ModelShelf.Box(b, new Vector3(c.X - roof.X / 2 + 0.15f, top + 0.4f, c.Z), new Vector3(0.3f, 0.8f, roof.Y - 0.6f), parapet, BoxFaces.Top);
            ModelShelf.Box(b, new Vector3(c.X + roof.X / 2 - 0.15f, top + 0.4f, c.Z), new Vector3(0.3f, 0.8f, roof.Y - 0.6f), parapet, BoxFaces.Top);
            for (int k = 0; k < 2; k++)
                ModelShelf.Box(b, new Vector3(c.X + random.Range(-roof.X / 3, roof.X / 3), top + 0.9f, c.Z + random.Range(-roof.Y / 3, roof.Y / 3)), new Vector3(2.4f, 1.8f, 1.8f), plant,
                    BoxFaces.Top | BoxFaces.Sides);
            if (s.Y > 20f && random.Chance(0.5f))
                b.Cylinder(new Vector3(c.X + roof.X / 4, top + 2.2f, c.Z - roof.Y / 4), 1.3f, 2.6f, Color.FromHex(0x8A6A4A), 8); // water tank
            if (s.Y < 20f) continue;
            var awning = Awnings[random.Range(0, Awnings.Length)];
            // An awning on the two longer sides at shop height.
            ModelShelf.Box(b, new Vector3(c.X, 3.6f, c.Z - s.Z / 2 - 0.7f), new Vector3(s.X * 0.8f, 0.15f, 1.4f), awning, BoxFaces.All & ~BoxFaces.Front);
            ModelShelf.Box(b, new Vector3(c.X, 3.6f, c.Z + s.Z / 2 + 0.7f), new Vector3(s.X * 0.8f, 0.15f, 1.4f), awning, BoxFaces.All & ~BoxFaces.Back);
        }
    }

    /// <summary>By night the shop windows under the awnings glow.</summary>
    static void ShopGlow(MeshBuilder b)
    {
        var glow = new Color(0.95f, 0.78f, 0.5f);
        foreach (var building in Plan())
        {
            if (building.Size.Y < 20f) continue;
            var c = building.Centre;
            var s = building.Size;
            // Four panes a front, with the shop's door frames between them.
            float pane = s.X * 0.16f;
            for (int k = 0; k < 4; k++)
            {
                float x = c.X + (k - 1.5f) * s.X * 0.2f;
                ModelShelf.Box(b, new Vector3(x, 1.6f, c.Z - s.Z / 2 - 0.03f), new Vector3(pane, 1.9f, 0.04f), glow, BoxFaces.Back);
                ModelShelf.Box(b, new Vector3(x, 1.6f, c.Z + s.Z / 2 + 0.03f), new Vector3(pane, 1.9f, 0.04f), glow, BoxFaces.Front);
            }
        }
    }

    /// <summary>
    /// The car park: a roof deck on pillars over a floor of parking, and a ramp along its southern side up to a
    /// landing at the roof's corner, rideable and walkable; its roof is the city's lookout.
    /// </summary>
    static void CarPark(Transform city)
    {
        var (x0, x1, z0, z1) = BlockEdges(3, 3);
        x0 += Pavement; x1 -= Pavement; z0 += Pavement; z1 -= Pavement;
        var root = new GameObject("Car_Park") { layer = IgnoreCollision.SceneryLayer }.transform;
        root.SetParent(city, false);
        const float RampWidth = 7f;
        float deckZ0 = z0 + RampWidth + 1f;
        var concrete = RoadsideModels.ConcreteColor;
        var mesh = ModelShelf.Get("City_Car_Park", () =>
        {
            var b = new MeshBuilder();
            {
                const float y = CarParkRoof;
                b.Box(new Vector3((x0 + x1) / 2, y - 0.25f, (deckZ0 + z1) / 2), new Vector3(x1 - x0, 0.5f, z1 - deckZ0), concrete);
                // Parapets with a yellow band, open to the ramp's side.
                b.Box(new Vector3((x0 + x1) / 2, y + 0.5f, z1 - 0.15f), new Vector3(x1 - x0, 1f, 0.3f), concrete * 0.9f);
                b.Box(new Vector3(x0 + 0.15f, y + 0.5f, (deckZ0 + z1) / 2), new Vector3(0.3f, 1f, z1 - deckZ0), concrete * 0.9f);
                b.Box(new Vector3(x1 - 0.15f, y + 0.95f, (deckZ0 + z1) / 2), new Vector3(0.32f, 0.12f, z1 - deckZ0), Color.FromHex(0xF2C230));
                b.Box(new Vector3(x1 - 0.15f, y + 0.5f, (deckZ0 + z1) / 2), new Vector3(0.3f, 1f, z1 - deckZ0), concrete * 0.9f);
            }
            // Pillars from the floor to the deck: only their sides show.
            for (float x = x0 + 2f; x < x1; x += 12f)
                for (float z = deckZ0 + 2f; z < z1; z += 12f)
                    ModelShelf.Box(b, new Vector3(x, CarParkRoof / 2, z), new Vector3(0.7f, CarParkRoof, 0.7f), concrete * 0.85f, BoxFaces.Sides);
            b.Box(new Vector3(x1 - 3f, CarParkRoof - 0.25f, (z0 + deckZ0) / 2), new Vector3(6f, 0.5f, deckZ0 - z0), concrete);
            ModelShelf.Box(b, new Vector3(x1 - 3f, CarParkRoof / 2, z0 + 0.5f), new Vector3(0.7f, CarParkRoof, 0.7f), concrete * 0.85f, BoxFaces.Sides);
            // Parking bay lines painted on each floor.
            foreach (float y in (ReadOnlySpan<float>)[0.05f, CarParkRoof + 0.01f])
                for (float x = x0 + 3f; x < x1 - 2f; x += 2.8f)
                    b.Plane(new Vector3(x, y, z1 - 4f), new Vector2(0.12f, 5f), Color.white);
            return b.Build("City_Car_Park");
        });
        CityGround.Put(root, "Decks", mesh, CityMaterials.Shared.Highway.Paint);
        CityGround.Solid(root, "Roof", new Vector3((x0 + x1) / 2, CarParkRoof - 0.25f, (deckZ0 + z1) / 2), new Vector3(x1 - x0, 0.5f, z1 - deckZ0), PlayerBikePrefab.StreetTag);
        CityGround.Solid(root, "Landing", new Vector3(x1 - 3f, CarParkRoof - 0.25f, (z0 + deckZ0) / 2), new Vector3(6f, 0.5f, deckZ0 - z0), PlayerBikePrefab.StreetTag);
        CityGround.Solid(root, "Wall_North", new Vector3((x0 + x1) / 2, CarParkRoof / 2 + 0.5f, z1 - 0.15f), new Vector3(x1 - x0, CarParkRoof + 1f, 0.3f), PlayerBikePrefab.StreetTag);
        Ramp(root, new Vector3(x0 + 2f, 0f, z0 + RampWidth / 2 + 0.5f), new Vector3(x1 - 6f, CarParkRoof, z0 + RampWidth / 2 + 0.5f), RampWidth);
    }

    /// <summary>
    /// A straight ramp from <paramref name="from"/> to <paramref name="to"/> (the middles of its ends, on its surface).
    /// </summary>
    static void Ramp(Transform parent, Vector3 from, Vector3 to, float width)
    {
        var along = to - from;
        float length = along.Length();
        var rotation = Quat.LookRotation(along);
        const float thickness = 0.4f;
        var middle = (from + to) / 2 - Vector3.Transform(new Vector3(0, thickness / 2, 0), rotation);
        var ramp = CityGround.Solid(parent, "Ramp", Vector3.Zero, new Vector3(width, thickness, length), PlayerBikePrefab.StreetTag);
        ramp.transform.localPosition = middle;
        ramp.transform.localRotation = rotation;
        var r = ramp.AddComponent<MeshRenderer>();
        r.mesh = ModelShelf.Get($"City_Ramp_{width}_{length:F1}", () =>
        {
            var b = new MeshBuilder();
            b.Box(Vector3.Zero, new Vector3(width, thickness, length), RoadsideModels.ConcreteColor * 0.95f);
            b.Box(new Vector3(0, thickness / 2 + 0.005f, 0), new Vector3(0.15f, 0.01f, length), Color.FromHex(0xF2C230));
            return b.Build("City_Ramp");
        });
        r.material = CityMaterials.Shared.Highway.Paint;
    }
}
