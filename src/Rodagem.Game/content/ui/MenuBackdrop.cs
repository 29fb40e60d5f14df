/*
 * Paints the menu background pixel by pixel on the CPU, once per look and only when Get first asks
 * for it. Paint takes its colours from For, makes two rows of building heights, then colours each
 * pixel: sky, glow, stars and buildings above the horizon, ground and road below it. Positions are
 * worked out as fractions of the picture, while stars and windows go by whole pixels.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The values index the looks array, so they must run from 0 without gaps. A look without its own
/// case in For gets the night colours.
/// </summary>
public enum BackdropLook { Day, Dusk, Night }

/// <summary>
/// The picture behind the menus: a sky over a city skyline and a highway running into the distance, drawn once per
/// look. Everything is painted from a fixed seed, so each look is the same every time.
/// </summary>
public static class MenuBackdrop
{
    public const int Width = 640, Height = 360;
    const float Horizon = 0.58f; // fraction of the height from the top

    /// <summary>
    /// One lazy entry per look, in the order of the enum's values; a look nobody asks for costs no
    /// painting.
    /// </summary>
    static readonly Lazy<Texture>[] looks = Enum.GetValues<BackdropLook>()
        .Select(look => new Lazy<Texture>(() => Paint(look))).ToArray();

    public static Texture Get(BackdropLook look) => looks[(int)look].Value;

    readonly record struct Palette(Color SkyTop, Color SkyLow, Color Glow, Color FarCity, Color NearCity, Color Window,
        float WindowsLit, Color Ground, Color Road, Color Line, bool Stars);

    static Palette For(BackdropLook look) => look switch
    {
        BackdropLook.Day => new(Color.FromHex(0x2E7BE0), Color.FromHex(0xA9D8F5), Color.FromHex(0xFFF2C2), Color.FromHex(0x7FA6C9),
            Color.FromHex(0x4F6F93), Color.FromHex(0xCFE6F7), 0.25f, Color.FromHex(0x4E8C46), Color.FromHex(0x3A3F47), Color.FromHex(0xF2F2F2), false),
        BackdropLook.Dusk => new(Color.FromHex(0x3B2C6B), Color.FromHex(0xFF9A55), Color.FromHex(0xFFD27A), Color.FromHex(0x7A4E7E),
            Color.FromHex(0x3C2A4F), Color.FromHex(0xFFD9A0), 0.45f, Color.FromHex(0x3A3A48), Color.FromHex(0x2B2B35), Color.FromHex(0xFFE2A8), false),
        _ => new(Color.FromHex(0x070B1E), Color.FromHex(0x1D2A5A), Color.FromHex(0x3A4C8C), Color.FromHex(0x1A2244),
            Color.FromHex(0x0E1430), Color.FromHex(0xFFD36B), 0.6f, Color.FromHex(0x121626), Color.FromHex(0x1C1F2A), Color.FromHex(0xFFE07A), true),
    };

    static Texture Paint(BackdropLook look)
    {
        var p = For(look);
        var t = new Texture("Backdrop_" + look, Width, Height) { Repeat = false };
        int horizon = (int)(Height * Horizon);
        var far = Skyline(7, 18, 0.16f, 0.34f);
        var near = Skyline(11, 11, 0.1f, 0.26f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float u = (float)x / Width, v = (float)y / Height;
                Color c;
                if (y < horizon)
                {
                    // The exponent keeps the top colour longer: halfway down the sky the blend is
                    // about 0.38, not 0.5.
                    c = Color.Lerp(p.SkyTop, p.SkyLow, MathF.Pow(v / Horizon, 1.4f));
                    // A soft oval of light centred at 0.72 of the width and about 0.42 of the
                    // height; it reaches zero some 0.56 widths to the side or 0.42 heights up or
                    // down.
                    float glow = MathF.Max(0, 1 - new System.Numerics.Vector2((u - 0.72f) * 1.8f, (v - Horizon * 0.72f) * 2.4f).Length());
                    c = Color.Lerp(c, p.Glow, glow * glow * 0.9f);
                    if (p.Stars && KitRandom.Hash(x, y, 3) > 0.997f) c = Color.Lerp(c, Color.white, 0.8f);
                    float rise = (horizon - y) / (float)Height;
                    // Order matters here: the far city covers sky and stars, and the near city
                    // then covers the far one. Far windows are lit half as often and use smaller
                    // cells.
                    if (rise < Height2(far, u)) c = Building(p.FarCity, p.Window, p.WindowsLit * 0.5f, x, y, 4);
                    if (rise < Height2(near, u)) c = Building(p.NearCity, p.Window, p.WindowsLit, x, y, 6);
                }
                else c = Ground(p, u, (y - horizon) / (float)(Height - horizon));
                t.SetPixel(x, y, c);
            }
        t.MarkChanged();
        return t;
    }

    /// <summary>Building tops: per column block, a height as a fraction of the picture.</summary>
    static float[] Skyline(int seed, int blocks, float low, float high)
    {
        // Four heights per block, so the far row has 72 columns of about 9 pixels and the near row
        // 44 of about 15.
        var heights = new float[blocks * 4];
        for (int i = 0; i < heights.Length; i++) heights[i] = low + (high - low) * KitRandom.Hash(i, seed, 17);
        return heights;
    }

    /// <summary>
    /// Picks the column under u; with 44 heights, u = 0.5 gives index 22. The clamp keeps a u of 1
    /// inside the array.
    /// </summary>
    static float Height2(float[] heights, float u) => heights[Math.Clamp((int)(u * heights.Length), 0, heights.Length - 1)];

    static Color Building(Color wall, Color window, float lit, int x, int y, int cell)
    {
        bool inWindow = x % cell < cell / 2 && y % cell < cell / 2;
        // Hashes the cell and not the pixel, so a window is lit or dark as a whole. With cells of
        // 6, a window is the first 3 by 3 pixels.
        if (inWindow && KitRandom.Hash(x / cell, y / cell, 5) < lit) return Color.Lerp(wall, window, 0.75f);
        return wall;
    }

    /// <summary>
    /// Depth runs from 0 at the horizon to nearly 1 at the bottom row. The road's half width grows
    /// with it from 0.02 to about 0.57, so near the bottom the road fills the whole width.
    /// </summary>
    static Color Ground(Palette p, float u, float depth)
    {
        // The road: a band that narrows towards the vanishing point at the horizon's middle.
        float half = 0.02f + depth * 0.55f;
        float d = MathF.Abs(u - 0.5f);
        if (d > half) return Color.Lerp(p.Ground, p.Ground * 0.7f, depth);
        var c = Color.Lerp(p.Road * 0.85f, p.Road, depth);
        float edge = half - d;
        if (edge < half * 0.04f) return p.Line;
        // The reciprocal of depth stands for distance, so the dashes shorten towards the horizon:
        // depth 0.5 gives 2, remainder 0, a dash; depth 0.35 gives about 2.86, a gap. The lower
        // bound avoids dividing by zero at the horizon.
        float stripe = (1f / MathF.Max(depth, 0.02f)) % 1f;
        bool dash = stripe < 0.5f;
        if (MathF.Abs(u - 0.5f - 0) < half * 0.015f && dash) return p.Line;
        // Since d is the distance from the middle, this one test draws a lane line on both halves
        // of the road.
        if (MathF.Abs(d - half * 0.5f) < half * 0.012f && dash) return Color.Lerp(c, p.Line, 0.7f);
        return c;
    }
}
