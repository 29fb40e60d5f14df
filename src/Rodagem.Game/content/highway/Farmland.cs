using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The patchwork of crop fields behind their fences, and the beach and the sea of the coast, one piece long.</summary>
public static class Farmland
{
    public const int Variants = 4;
    /// <summary>Where the fields' fence runs, beyond the guard rail.</summary>
    public const float HedgeLine = 7f;
    /// <summary>Where the beach meets the water, beyond the left guard rail.</summary>
    public const float Shore = 34f;

    const float L = RoadPieces.Length;

    static readonly Color[] Crops_ =
    [
        Color.FromHex(0xE3C66A), Color.FromHex(0x8DBF55), Color.FromHex(0x8A6A48), Color.FromHex(0xEAC53A),
        Color.FromHex(0x9C8BC9), Color.FromHex(0x6FA84E), Color.FromHex(0xC9B27A),
    ];

    public static Mesh Crops(RoadLayout layout, int variant) => ModelShelf.Get($"Farmland_{(layout.IsTwoWay ? 2 : 1)}_{variant}", () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        var random = new KitRandom(700 + variant);
        var post = Color.FromHex(0x8B6A45);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            float near = (side < 0 ? layout.RailLeft - 2f : layout.RailRight + 2f) + side * (HedgeLine + 1.5f);
            float z = 0;
            while (z < L)
            {
                float length = MathF.Min(random.Range(50f, 110f), L - z);
                float x = near;
                for (int band = 0; band < 3; band++)
                {
                    float width = random.Range(35f, 70f);
                    var crop = Crops_[random.Range(0, Crops_.Length)];
                    float x0 = MathF.Min(x, x + side * width), x1 = MathF.Max(x, x + side * width);
                    Field(b, x0, x1, z + 1f, z + length - 1f, crop);
                    x += side * (width + 2f);
                }
                z += length;
            }
            // The fence as the road sees it: no feet in the ground, no backs towards the fields, no rail ends (the
            // next piece's rails go on). Its faces take the texture's plain grain, clear of the furrow.
            b.UvScale = Vector2.One * 0.0001f;
            float fence = near - side * 1f;
            var away = side < 0 ? BoxFaces.Left : BoxFaces.Right;
            for (float fz = 1f; fz < L; fz += 3f)
                ModelShelf.Box(b, new Vector3(fence, 0.55f, fz), new Vector3(0.12f, 1.1f, 0.12f), post, BoxFaces.All & ~BoxFaces.Bottom & ~away);
            foreach (float y in (ReadOnlySpan<float>)[0.85f, 0.45f])
                ModelShelf.Box(b, new Vector3(fence, y, L / 2), new Vector3(0.06f, 0.1f, L), post, (BoxFaces.Left | BoxFaces.Right | BoxFaces.Top) & ~away);
            b.UvScale = Vector2.One;
        }
        return b.Build("Crops");
    });

    /// <summary>
    /// A field from x0 to x1: the field texture (<see cref="HighwayMaterials.Field"/>) spans one furrow's width, so
    /// its darker rows run along the field every <see cref="HighwayMaterials.FurrowSpacing"/> from its x0 edge.
    /// </summary>
    static void Field(MeshBuilder b, float x0, float x1, float z0, float z1, Color crop)
    {
        const float tile = HighwayMaterials.FurrowSpacing;
        float u = (x1 - x0) / tile;
        ModelShelf.Face(b, [new(x0, 0.03f, z0), new(x0, 0.03f, z1), new(x1, 0.03f, z1), new(x1, 0.03f, z0)],
            [new(0, -z0 / tile), new(0, -z1 / tile), new(u, -z1 / tile), new(u, -z0 / tile)], Vector3.UnitY, crop);
    }

    /// <summary>The water beyond the shore, out to the edge of the land, with a line of surf.</summary>
    public static Mesh Sea(RoadLayout layout) => ModelShelf.Get("Farmland_Sea_" + (layout.IsTwoWay ? 2 : 1), () =>
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        float shore = ShoreX(layout);
        ModelShelf.Ground(b, -RoadSurfaces.GroundReach - 200f, shore, 0, L, -0.25f, 12f, new Color(0.55f, 0.78f, 0.92f));
        ModelShelf.Ground(b, shore - 2.5f, shore + 1.5f, 0, L, -0.2f, 4f, new Color(0.95f, 0.98f, 1f));
        return b.Build("Sea");
    });

    public static float ShoreX(RoadLayout layout) => layout.RailLeft - 2f - Shore;
}
