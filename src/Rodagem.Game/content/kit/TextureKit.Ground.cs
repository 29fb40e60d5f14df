using Rodagem.Engine;

namespace Rodagem.Game.Content;

public static partial class TextureKit
{
    /// <summary>Meadow grass: patches of lush and dry green with blade-sized grain. Repeats both ways.</summary>
    public static Texture Grass(int seed, int size = 256, string name = "Grass")
    {
        var patches = new TileableNoise(seed, 4, 3);
        var blades = new TileableNoise(seed + 1, 32, 2);
        var lush = new Color(0.22f, 0.5f, 0.16f);
        var dry = new Color(0.45f, 0.55f, 0.2f);
        return FillTile(name, size, (x, y, u, v) =>
        {
            var color = Color.Lerp(lush, dry, patches.Sample(u, v) * 1.4f - 0.3f);
            return color * ((0.75f + 0.45f * blades.Sample(u, v)) * Grain(x, y, seed, 0.12f));
        });
    }

    /// <summary>Beach sand with wind ripples running across u. Repeats both ways.</summary>
    public static Texture Sand(int seed, int size = 256, string name = "Sand")
    {
        var noise = new TileableNoise(seed, 4, 4);
        var sand = new Color(0.87f, 0.77f, 0.56f);
        return FillTile(name, size, (x, y, u, v) =>
        {
            float n = noise.Sample(u, v);
            float ripple = MathF.Sin(2 * MathF.PI * (12 * v + 0.8f * n));
            return sand * ((0.88f + 0.08f * ripple + 0.12f * n) * Grain(x, y, seed, 0.07f));
        });
    }

    /// <summary>Open sea: deep blue-green swells with sparkles on their crests. Repeats both ways, for scrolling.</summary>
    public static Texture Water(int seed, int size = 256, string name = "Water")
    {
        var swell = new TileableNoise(seed, 3, 4);
        var ripples = new TileableNoise(seed + 1, 12, 3);
        var deep = new Color(0.06f, 0.28f, 0.48f);
        var shallow = new Color(0.16f, 0.52f, 0.68f);
        return FillTile(name, size, (x, y, u, v) =>
        {
            float s = swell.Sample(u, v), r = ripples.Sample(u, v);
            var color = Color.Lerp(deep, shallow, s * 0.8f + r * 0.4f - 0.1f);
            float crest = Math.Clamp((r + s * 0.5f - 0.95f) * 6, 0, 1);
            return Color.Lerp(color, new Color(0.85f, 0.93f, 0.97f), crest * 0.8f);
        });
    }
}
