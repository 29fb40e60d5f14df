/*
 * Checks generated textures for repeatability, seamless tiling, painted road lines and lit windows
 * at night. For tiling, Make builds the texture for a name, Line flattens one row or column into
 * floats, and AssertSeamless compares the step from the last line to the first with the largest
 * step between neighbours inside. A deliberately non-tiling picture shows that this check can
 * fail. The asphalt and facade tests read pixels directly and judge them by colour thresholds.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Content;

public class TextureKitTests
{
    static readonly Color Wall = Color.FromHex(0xC9A27E);

    /// <summary>
    /// A false leaves that axis unchecked; it does not assert that a seam is there.
    /// </summary>
    public static TheoryData<string, bool, bool> Tiling => new()
    {
        // name, repeats across u, repeats along v
        { "asphalt", false, true },
        { "kerb", false, true },
        { "facade day", true, true },
        { "facade night", true, true },
        { "grass", true, true },
        { "sand", true, true },
        { "water", true, true },
        { "sky night", true, false },
        { "noise", true, true },
    };

    /// <summary>
    /// An unlisted name falls through to the noise texture, so a new row in Tiling needs its own
    /// arm here or it would test noise under another name.
    /// </summary>
    static Texture Make(string name, int seed) => name switch
    {
        "asphalt" => TextureKit.Asphalt(seed, new AsphaltMarkings(3), 256),
        "kerb" => TextureKit.Kerb(seed),
        "facade day" => TextureKit.Facade(seed, Wall, night: false, 256),
        "facade night" => TextureKit.Facade(seed, Wall, night: true, 256),
        "grass" => TextureKit.Grass(seed),
        "sand" => TextureKit.Sand(seed),
        "water" => TextureKit.Water(seed),
        "sky night" => TextureKit.Sky(seed, SkyLook.Night),
        _ => TextureKit.Noise(seed, Color.black, Color.white, 128),
    };

    [Theory]
    [MemberData(nameof(Tiling))]
    public void Textures_are_the_same_for_a_seed_and_seamless_where_they_repeat(string name, bool acrossU, bool alongV)
    {
        var t = Make(name, 7);
        Assert.Equal(t.Pixels, Make(name, 7).Pixels);
        Assert.NotEqual(t.Pixels, Make(name, 8).Pixels);

        // Across the seam the picture must change no more than it does between any two neighbouring lines inside.
        if (acrossU) AssertSeamless(t.Width, i => Line(t, column: i));
        if (alongV) AssertSeamless(t.Height, i => Line(t, row: i));
    }

    [Fact]
    public void A_texture_that_does_not_tile_is_caught_by_the_seam_check()
    {
        var noise = new TileableNoise(3, 6);
        // Dividing by 256 over 128 pixels covers coordinates 0 to about 0.5, so the first and last
        // columns are far apart in the noise instead of adjacent.
        var t = new Texture("half", 128, 128);
        for (int y = 0; y < 128; y++)
            for (int x = 0; x < 128; x++)
                t.SetPixel(x, y, Color.Lerp(Color.black, Color.white, noise.Sample(x / 256f, y / 256f)));
        // ThrowsAny also accepts derived types, which is needed because a failed Assert.True
        // throws xUnit's own exception.
        Assert.ThrowsAny<Exception>(() => AssertSeamless(128, i => Line(t, column: i)));
    }

    /// <summary>
    /// Four lanes have three dividers; with two-way traffic the middle one becomes a yellow pair,
    /// leaving two dashed white lines. Without dashes, three lanes give two edges plus two
    /// dividers, four solid lines.
    /// </summary>
    public static TheoryData<AsphaltMarkings, int, int, int> Markings => new()
    {
        // markings, solid white lines, dashed white lines, yellow lines
        { AsphaltMarkings.Plain, 0, 0, 0 },
        { new AsphaltMarkings(2), 2, 1, 0 },
        { new AsphaltMarkings(3, Dashed: false), 4, 0, 0 },
        { new AsphaltMarkings(2, TwoWay: true), 2, 0, 2 },
        { new AsphaltMarkings(4, EdgeLines: false, TwoWay: true), 0, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Markings))]
    public void Asphalt_paints_the_lines_it_is_asked_for(AsphaltMarkings markings, int solid, int dashed, int yellow)
    {
        var t = TextureKit.Asphalt(5, markings, 512);
        var whiteRuns = new List<float>();
        int yellowRuns = 0;
        bool inWhite = false, inYellow = false;
        float best = 0;
        for (int x = 0; x < t.Width; x++)
        {
            float white = 0, yel = 0;
            for (int y = 0; y < t.Height; y++)
            {
                var c = t.GetPixel(x, y);
                if (c.r > 0.5f && c.b > 0.5f) white++;
                if (c.r > 0.5f && c.b < 0.3f) yel++;
            }
            white /= t.Height;
            // The white limit is low so that dashed lines, with paint in only part of the rows,
            // still count as lines.
            bool isWhite = white > 0.2f, isYellow = yel / t.Height > 0.5f;
            if (isWhite) best = MathF.Max(best, white);
            // A run is recorded at the first column after it, so best must be read before the next
            // line clears it. Coverages 0, 0.9, 0.95, 0 add a single 0.95.
            if (inWhite && !isWhite) whiteRuns.Add(best);
            if (!isWhite) best = 0;
            if (isYellow && !inYellow) yellowRuns++;
            inWhite = isWhite;
            inYellow = isYellow;
        }
        // Peak coverage tells the kinds apart: above 0.8 is solid, between 0.2 and 0.8 is dashed.
        Assert.Equal(solid, whiteRuns.Count(f => f > 0.8f));
        Assert.Equal(dashed, whiteRuns.Count(f => f <= 0.8f));
        Assert.Equal(yellow, yellowRuns);
    }

    [Fact]
    public void Night_facades_light_some_windows_and_dim_the_wall()
    {
        var day = TextureKit.Facade(3, Wall, night: false, 256);
        var night = TextureKit.Facade(3, Wall, night: true, 256);
        // The top-left corner of each cell is wall.
        Assert.True(night.GetPixel(2, 2).r < day.GetPixel(2, 2).r * 0.4f);
        int lit = 0;
        for (int cell = 0; cell < 16; cell++)
        {
            // Cells are 64 pixels wide, four to a row: cell 5 is column 1, row 1, read at (84,
            // 104).
            var c = night.GetPixel(cell % 4 * 64 + 20, cell / 4 * 64 + 40);
            if (c.r + c.g > 1) lit++;
        }
        Assert.InRange(lit, 2, 14);
    }

    /// <summary>
    /// Pass exactly one of column and row; a column of zero or more takes precedence. Alpha is left
    /// out.
    /// </summary>
    static float[] Line(Texture t, int column = -1, int row = -1)
    {
        int n = column >= 0 ? t.Height : t.Width;
        var line = new float[n * 3];
        for (int i = 0; i < n; i++)
        {
            var c = column >= 0 ? t.GetPixel(column, i) : t.GetPixel(i, row);
            line[3 * i] = c.r;
            line[3 * i + 1] = c.g;
            line[3 * i + 2] = c.b;
        }
        return line;
    }

    /// <summary>
    /// Needs a count of at least 2, since Max throws on an empty sequence.
    /// </summary>
    static void AssertSeamless(int count, Func<int, float[]> line)
    {
        static float Difference(float[] a, float[] b) => a.Zip(b, (x, y) => MathF.Abs(x - y)).Average();
        float inside = Enumerable.Range(0, count - 1).Max(i => Difference(line(i), line(i + 1)));
        float seam = Difference(line(count - 1), line(0));
        // The fixed 0.001 matters for nearly flat pictures, where 5% of almost nothing leaves no
        // slack. With 0.02 inside, the seam may reach 0.022.
        Assert.True(seam <= inside * 1.05f + 1e-3f, $"seam differs by {seam:0.0000}, neighbouring lines inside by at most {inside:0.0000}");
    }
}
