using Rodagem.Engine;

namespace Rodagem.Game.Content;

public static partial class TextureKit
{
    /// <summary>
    /// A building front: 4 × 4 windows per tile over a slab line at every floor, repeating both ways. By day the
    /// glass is dark with a sky reflection; by night the wall is dim and about half of the windows glow warm or
    /// television-blue. The same seed lights the same windows.
    /// </summary>
    public static Texture Facade(int seed, Color wall, bool night, int size = 512, string name = "Facade")
    {
        const int cells = 4;
        var random = new KitRandom(seed);
        var noise = new TileableNoise(seed, 8, 4);
        var windows = new (float Light, Color Glow, float Blind)[cells * cells];
        for (int i = 0; i < windows.Length; i++)
        {
            float light = random.Chance(0.45f) ? random.Range(0.6f, 1.1f) : 0;
            var glow = random.Chance(0.2f) ? new Color(0.65f, 0.8f, 1f) : new Color(1f, 0.82f, 0.5f);
            windows[i] = (light, glow, random.Chance(0.35f) ? random.Range(0.15f, 0.6f) : 0);
        }
        var frame = new Color(0.82f, 0.82f, 0.8f);
        float cell = (float)size / cells;
        float wallDim = night ? 0.22f : 1f;

        return FillTile(name, size, (x, y, u, v) =>
        {
            float cx = x % cell / cell, cy = y % cell / cell;
            var w = windows[(int)(y / cell) * cells + (int)(x / cell)];
            float shade = (0.88f + 0.2f * noise.Sample(u, v)) * Grain(x, y, seed, 0.04f);
            var wallColor = wall * (shade * wallDim);
            if (cy > 0.9f) return wallColor * 0.8f;                  // floor slab
            if (cx < 0.2f || cx > 0.8f || cy < 0.22f || cy > 0.8f)
                return cy > 0.8f && cy < 0.84f && cx > 0.17f && cx < 0.83f ? frame * wallDim : wallColor; // sill
            if (cx < 0.23f || cx > 0.77f || cy < 0.25f || cy > 0.77f || MathF.Abs(cx - 0.5f) < 0.012f)
                return frame * (wallDim * 0.9f);
            float glassY = (cy - 0.25f) / 0.52f;
            bool blind = glassY < w.Blind;
            if (night)
            {
                if (w.Light == 0) return new Color(0.03f, 0.04f, 0.07f);
                return w.Glow * (w.Light * (blind ? 0.7f : 1f) * (0.9f + 0.1f * shade));
            }
            if (blind) return new Color(0.78f, 0.76f, 0.7f) * shade;
            float streak = Stripe((cx - 0.23f) / 0.54f * 100 + glassY * 60, 40, 9) * 0.18f;
            var glass = Color.Lerp(new Color(0.42f, 0.55f, 0.68f), new Color(0.12f, 0.17f, 0.25f), glassY);
            return Color.Lerp(glass, Color.white, streak);
        });
    }
}
