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
                    ModelShelf.Ground(b, x0, x1, z + 1f, z + length - 1f, 0.03f, 3f, crop);
                    // Furrows: darker rows along the field.
                    for (float fx = x0 + 2f; fx < x1 - 1f; fx += 4f)
                        ModelShelf.Ground(b, fx, fx + 0.8f, z + 1.5f, z + length - 1.5f, 0.05f, 3f, crop * 0.82f);
                    x += side * (width + 2f);
                }
                z += length;
            }
            float fence = near - side * 1f;
            for (float fz = 1f; fz < L; fz += 3f) b.Box(new Vector3(fence, 0.55f, fz), new Vector3(0.12f, 1.1f, 0.12f), post);
            b.Box(new Vector3(fence, 0.85f, L / 2), new Vector3(0.06f, 0.1f, L), post);
            b.Box(new Vector3(fence, 0.45f, L / 2), new Vector3(0.06f, 0.1f, L), post);
        }
        return b.Build("Crops");
    });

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
