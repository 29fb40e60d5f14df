using System.Numerics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// One face of the UI's font (assets/fonts), rasterised on demand at the pixel size text appears on screen (whole
/// pixels up to 24, then steps about 12 % apart, drawn a little scaled down: text that grows or shrinks as it
/// animates would otherwise leave an atlas behind at every size it passed), so that text is crisp at any window size.
/// Only the atlas picture and the glyph measures are kept; the glyphs' own pictures are freed once packed.
/// Covers Latin-1 (all the Portuguese letters) and the punctuation,
/// arrows and symbols the game's texts use.
/// </summary>
public sealed unsafe class UiFont : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>Up to this height every whole pixel size has its own atlas; above it, sizes about 12 % apart.</summary>
    const int ExactSizesUpTo = 24;
    /// <summary>The largest atlas (2048 × 1024 pixels); larger text is drawn scaled up from it.</summary>
    const int LargestSize = 111;
    static readonly int[] Codepoints = MakeCodepoints();
    static readonly Dictionary<int, int> GlyphOfCodepoint = MakeGlyphIndex();

    readonly string path;
    readonly byte[] data;
    readonly Dictionary<int, Font> atlases = new();
    readonly Dictionary<uint, Vector2> whiteTexels = new();
    readonly int fallbackGlyph = GlyphOfCodepoint['?'];

    /// <summary>Reads the face from the font folder; a missing or damaged file stops here with its name.</summary>
    public UiFont(string fontFolder, string fileName)
    {
        path = Path.Combine(fontFolder, fileName);
        if (!File.Exists(path)) throw new FileNotFoundException($"the UI font '{path}' is missing", path);
        data = File.ReadAllBytes(path);
        if (!LooksLikeTrueType(data)) throw new InvalidDataException($"the UI font '{path}' is damaged: it is not a TrueType or OpenType font");
        ForPixelSize(24, out _);
    }

    /// <summary>Where the executable finds its fonts: assets/fonts next to it.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The atlas to draw text of this pixel height from, and the factor its glyphs are scaled by.</summary>
    public Font ForPixelSize(float pixels, out float scale)
    {
        var font = Atlas(AtlasSize(pixels));
        scale = pixels / font.BaseSize;
        return font;
    }

    static int AtlasSize(float pixels)
    {
        int exact = Math.Max(6, (int)MathF.Round(pixels));
        if (exact <= ExactSizesUpTo) return exact;
        float size = ExactSizesUpTo;
        while (size < pixels - 0.01f && size < LargestSize) size *= 1.125f;
        return Math.Min(LargestSize, (int)MathF.Round(size));
    }

    /// <summary>The glyph slot of a character (the same in every atlas); '?' for one the font does not cover.</summary>
    public int Glyph(int codepoint) => GlyphOfCodepoint.TryGetValue(codepoint, out int g) ? g : fallbackGlyph;

    /// <summary>How far a glyph moves the pen, in atlas pixels.</summary>
    public static float Advance(in Font font, int glyph)
    {
        var info = font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : font.Recs[glyph].Width;
    }

    Font Atlas(int size)
    {
        if (atlases.TryGetValue(size, out var made)) return made;
        var font = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", data, size, Codepoints, Codepoints.Length);
        if (font.GlyphCount != Codepoints.Length || font.Texture.Id == 0 || font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"the UI font '{path}' is damaged: its letters could not be read");
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib_cs.Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        if (HasWhiteCorner(font.Texture))
            whiteTexels[font.Texture.Id] = new Vector2((font.Texture.Width - 1.5f) / font.Texture.Width, (font.Texture.Height - 1.5f) / font.Texture.Height);
        atlases[size] = font;
        return font;
    }

    /// <summary>Where the atlas is plain white, if it has such a spot (see <see cref="HasWhiteCorner"/>).</summary>
    public bool TryWhite(in Font font, out Vector2 uv) => whiteTexels.TryGetValue(font.Texture.Id, out uv);

    /// <summary>
    /// Raylib leaves a white 3×3 block in the bottom right corner of the atlases it makes, so that shapes can be drawn
    /// with the same texture as the text; read back once per atlas rather than taken on trust.
    /// </summary>
    static bool HasWhiteCorner(Texture2D texture)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Width != texture.Width || image.Height != texture.Height) return false;
            for (int y = texture.Height - 3; y < texture.Height; y++)
                for (int x = texture.Width - 3; x < texture.Width; x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    if ((c.R & c.G & c.B & c.A) != 255) return false;
                }
            return true;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    static bool LooksLikeTrueType(byte[] bytes)
    {
        if (bytes.Length < 12) return false;
        uint tag = (uint)(bytes[0] << 24 | bytes[1] << 16 | bytes[2] << 8 | bytes[3]);
        return tag is 0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */;
    }

    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x2713, 0x2715, 0x221E]);
        return list.ToArray();
    }

    static Dictionary<int, int> MakeGlyphIndex()
    {
        // Raylib keeps the glyphs in the order the codepoints were asked for.
        var map = new Dictionary<int, int>(Codepoints.Length);
        for (int i = 0; i < Codepoints.Length; i++) map[Codepoints[i]] = i;
        return map;
    }

    public void Dispose()
    {
        foreach (var font in atlases.Values) Raylib_cs.Raylib.UnloadFont(font);
        atlases.Clear();
    }
}
