using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The font 3D text is set in: the bundled DejaVu Sans Bold (assets/fonts) rasterised large, with mipmaps so that
/// distant signs stay smooth, and the Latin letters Portuguese needs. A missing or damaged file stops the start
/// with its name, as the UI's fonts do.
/// </summary>
public sealed unsafe class WorldFont : IDisposable
{
    public const string FileName = "DejaVuSans-Bold.ttf";
    const int PixelSize = 64;

    Font font;
    readonly Dictionary<int, int> glyphIndex = new();
    readonly int fallbackGlyph;

    public Texture2D Atlas => font.Texture;
    public int BaseSize => font.BaseSize;
    public int Padding => font.GlyphPadding;
    /// <summary>Height of a capital letter in atlas pixels.</summary>
    public float CapitalHeight { get; }

    public WorldFont(string fontFolder)
    {
        string path = Path.Combine(fontFolder, FileName);
        if (!File.Exists(path)) throw new FileNotFoundException($"the 3D text font '{path}' is missing", path);
        var data = File.ReadAllBytes(path);
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 256; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        font = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", data, PixelSize, codepoints.ToArray(), codepoints.Count);
        if (font.GlyphCount != codepoints.Count || font.Texture.Id == 0 || font.Texture.Id == Raylib_cs.Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"the 3D text font '{path}' is damaged: its letters could not be read");
        Raylib_cs.Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
        fallbackGlyph = glyphIndex.TryGetValue('?', out int q) ? q : 0;
        CapitalHeight = MathF.Max(1f, font.Recs[Glyph('H')].Height);
    }

    public int Glyph(int codepoint) => glyphIndex.TryGetValue(codepoint, out int i) ? i : fallbackGlyph;
    public Rectangle Rect(int glyph) => font.Recs[glyph];
    public GlyphInfo Info(int glyph) => font.Glyphs[glyph];

    public void Dispose() => Raylib_cs.Raylib.UnloadFont(font);
}
