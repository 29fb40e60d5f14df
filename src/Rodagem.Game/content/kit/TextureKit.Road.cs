/*
 * Paints the road and kerb textures from a colour function per pixel. Both methods prepare their
 * seeded noise and sizes first, then hand the function to FillTile or Fill, which run it when the
 * texture is first drawn. Asphalt builds the surface shade before it blends paint on top, so tyre
 * tracks and patches never darken the lines.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Content;

public static partial class TextureKit
{
    static readonly Color LineWhite = new(0.93f, 0.93f, 0.9f);
    static readonly Color LineYellow = new(0.98f, 0.78f, 0.15f);

    /// <summary>
    /// Asphalt for a whole carriageway: grainy, with darker tyre paths in every lane, a few repaired patches and
    /// worn paint. Repeats along v (two dashes per tile); u 0 … 1 runs across the road from the left edge.
    /// </summary>
    public static Texture Asphalt(int seed, AsphaltMarkings markings, int size = 512, string name = "Asphalt")
    {
        var random = new KitRandom(seed);
        var noise = new TileableNoise(seed, 6, 5);
        var wear = new TileableNoise(seed + 1, 16, 3);
        int lanes = Math.Max(1, markings.Lanes);
        float margin = size * 0.03f;
        float laneWidth = (size - 2 * margin) / lanes;
        float lineHalf = Math.Max(1.5f, size * 0.006f);
        // The yellow pair replaces the line at this index: 4 lanes give 2, 3 lanes give 1. The
        // value -1 matches no k, so every divider stays white.
        int middle = markings.TwoWay && lanes > 1 ? lanes / 2 : -1;

        var patches = new (int X, int Y, int W, int H, float Shade)[4];
        for (int i = 0; i < patches.Length; i++)
            patches[i] = (random.Range(0, size), random.Range(0, size), random.Range(size / 16, size / 5), random.Range(size / 12, size / 4),
                random.Range(0.85f, 1.12f));

        return FillTile(name, size, (x, y, u, v) =>
        {
            float shade = 0.82f + 0.3f * noise.Sample(u, v);
            // Adding laneWidth keeps the left margin positive: at size 512 with 4 lanes, x = 0
            // gives -15.36, then 104.96 of 120.32, about 0.87.
            float inLane = ((x - margin) % laneWidth + laneWidth) % laneWidth / laneWidth;
            float track = MathF.Exp(-Square((inLane - 0.27f) / 0.07f)) + MathF.Exp(-Square((inLane - 0.73f) / 0.07f));
            shade *= 1 - 0.12f * track;
            foreach (var p in patches)
                if (Wrapped(x - p.X, size) < p.W && Wrapped(y - p.Y, size) < p.H) shade *= p.Shade;
            var color = new Color(0.23f, 0.23f, 0.25f) * (shade * Grain(x, y, seed, 0.08f));

            // Worn paint keeps at least 0.55 of its coverage, so lines fade but never vanish.
            float paintWear = 0.55f + 0.45f * Math.Clamp(wear.Sample(u, v) * 1.6f - 0.2f, 0, 1);
            if (markings.EdgeLines)
            {
                float edge = MathF.Max(Stripe(x, margin + lineHalf, lineHalf), Stripe(x, size - margin - lineHalf, lineHalf));
                color = Color.Lerp(color, LineWhite, edge * paintWear);
            }
            for (int k = 1; k < lanes; k++)
            {
                float at = margin + k * laneWidth;
                if (k == middle)
                {
                    float gap = lineHalf * 1.5f;
                    float yellow = MathF.Max(Stripe(x, at - gap, lineHalf), Stripe(x, at + gap, lineHalf));
                    color = Color.Lerp(color, LineYellow, yellow * paintWear);
                    continue;
                }
                float coverage = Stripe(x, at, lineHalf);
                // At size 512 each 256-row half is painted from about row 10 to 113; the dash
                // stays clear of the tile's ends, so no seam cuts it.
                if (markings.Dashed) coverage *= Stripe(y % (size / 2), size * 0.12f, size * 0.1f);
                color = Color.Lerp(color, LineWhite, coverage * paintWear);
            }
            return color;
        });
    }

    /// <summary>Red and white kerb blocks: two of each per tile along v, with dark joints.</summary>
    public static Texture Kerb(int seed, int width = 64, int height = 256, string name = "Kerb")
    {
        var red = new Color(0.8f, 0.1f, 0.08f);
        var white = new Color(0.93f, 0.93f, 0.9f);
        var noise = new TileableNoise(seed, 4, 3);
        int block = height / 4;
        return Fill(name, width, height, (x, y) =>
        {
            var color = (y / block) % 2 == 0 ? red : white;
            float shade = (0.9f + 0.15f * noise.Sample((float)x / width, (float)y / height)) * Grain(x, y, seed, 0.05f);
            // The first two rows of each block form the joint.
            if (y % block < 2) shade *= 0.45f;
            return color * shade;
        });
    }

    static float Square(float v) => v * v;

    /// <summary>
    /// The remainder of a negative number is negative in C#, so size is added: -10 in 512 becomes
    /// 502. Patches crossing an edge thus continue on the opposite side.
    /// </summary>
    static int Wrapped(int d, int size) => ((d % size) + size) % size;
}
