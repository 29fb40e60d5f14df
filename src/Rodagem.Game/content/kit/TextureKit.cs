using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Procedural pictures, each the same for the same seed. Road, kerb and sky textures repeat along v (sky also
/// across u); facades, grass, sand, water and noise repeat both ways. Sizes stay at 512 or below so that the
/// whole set builds in a blink.
/// </summary>
public static partial class TextureKit
{
    public static Texture Solid(Color color, int size = 4, string name = "Solid")
    {
        var t = Fill(name, size, size, (_, _) => color);
        t.Smooth = false;
        return t;
    }

    public static Texture Checker(Color a, Color b, int cells = 8, int size = 256, string name = "Checker")
    {
        var t = Fill(name, size, size, (x, y) => ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b);
        t.Smooth = false;
        return t;
    }

    /// <summary>Soft cloudy noise between two colours; <paramref name="period"/> sets the size of the blotches.</summary>
    public static Texture Noise(int seed, Color low, Color high, int size = 256, int period = 8, int octaves = 4, string name = "Noise")
    {
        var noise = new TileableNoise(seed, period, octaves);
        return FillTile(name, size, (_, _, u, v) => Color.Lerp(low, high, noise.Sample(u, v)));
    }

    /// <summary>Makes a texture from a colour per pixel (x right, y down from the top row).</summary>
    /// <summary>A texture painted from a colour per pixel when it is first drawn (a headless run never paints it).</summary>
    static Texture Fill(string name, int width, int height, Func<int, int, Color> pixel) =>
        new(name, width, height, t =>
        {
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    t.SetPixel(x, y, pixel(x, y));
        });

    /// <summary>Makes a square texture from a colour per pixel, given also as u, v in 0 … 1 for the noises.</summary>
    static Texture FillTile(string name, int size, Func<int, int, float, float, Color> pixel) =>
        Fill(name, size, size, (x, y) => pixel(x, y, (float)x / size, (float)y / size));

    /// <summary>Brightness wobble of ±<paramref name="amount"/> for grain that needs no seam handling.</summary>
    static float Grain(int x, int y, int seed, float amount) => 1 + (KitRandom.Hash(x, y, seed) * 2 - 1) * amount;

    /// <summary>How much of a pixel a stripe centred at <paramref name="center"/> covers, with a one-pixel soft edge.</summary>
    static float Stripe(float position, float center, float halfWidth) =>
        Math.Clamp(halfWidth + 0.5f - MathF.Abs(position - center), 0, 1);
}
