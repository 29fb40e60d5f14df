/*
 * Runs the game in a real window on small test scenes, takes a screenshot and compares single
 * pixels with colours worked out from the scenes' own constants. A typical test projects a world
 * point to a pixel through ScreenPoint, which does its own camera arithmetic, and then reads that
 * pixel from the decoded PNG. Other tests count pixels over an area, read the run's report, or
 * start the game under bad conditions and check its exit code and error text. Each run is disposed
 * when its test or loop pass ends.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.TestScenes;

namespace Rodagem.Game.Tests.Window;

/// <summary>The 3D drawing as it reaches a real window: colours, the left-handed mirror, lights, render textures, sizes.</summary>
public sealed class RenderingWindowTests
{
    const int Width = 1280, Height = 720;
    const int Tolerance = 10;

    /// <summary>
    /// The target is one unit along +z from the camera, so the view is level and unrotated. Width
    /// and height matter because the aspect ratio decides where a point falls sideways.
    /// </summary>
    static (int X, int Y) LitPoint(Vector3 world, int width = Width, int height = Height) =>
        ScreenPoint.Of(world, TestLitScene.CameraPosition, TestLitScene.CameraPosition + Vector3.UnitZ, TestLitScene.FieldOfView, width, height);

    /// <summary>The middle of a cube's face towards the camera (the cubes stand at z = 0).</summary>
    static Vector3 FrontOf(Vector3 center, float size) => center - new Vector3(0, 0, size / 2);

    /// <summary>
    /// Compares each channel on its own and ignores alpha. An expected 0.5 becomes 128, so 118 to
    /// 138 pass.
    /// </summary>
    static void AssertColor(PngImage image, (int X, int Y) at, Color expected, string what)
    {
        var (r, g, b) = image.At(at.X, at.Y);
        int er = Byte(expected.r), eg = Byte(expected.g), eb = Byte(expected.b);
        Assert.True(Math.Abs(r - er) <= Tolerance && Math.Abs(g - eg) <= Tolerance && Math.Abs(b - eb) <= Tolerance,
            $"{what} at {at}: expected about ({er}, {eg}, {eb}), got ({r}, {g}, {b})");
    }

    /// <summary>
    /// Clamping matters when tint times light exceeds 1: 1.2 would be 306, but a screen channel
    /// stops at 255.
    /// </summary>
    static int Byte(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Mean x of the pixels that are clearly this one primary colour (0 red, 1 green).</summary>
    static double MeanX(PngImage image, int channel, out int count)
    {
        double sum = 0;
        count = 0;
        // Every second pixel in both directions is enough for an average, so the count is about a
        // quarter of the pixels really covered.
        for (int y = 0; y < image.Height; y += 2)
            for (int x = 0; x < image.Width; x += 2)
            {
                var p = image.At(x, y);
                int main = channel == 0 ? p.R : p.G, other = channel == 0 ? p.G : p.R;
                if (main > 150 && other < 40 && p.B < 40) { sum += x; count++; }
            }
        // NaN makes any later < or > comparison false, so a missing colour cannot pass as a
        // position.
        return count == 0 ? double.NaN : sum / count;
    }

    [WindowFact]
    public void Lit_scene_shows_tint_texture_vertex_colour_light_emission_and_unlit_colours()
    {
        using var run = WindowRun.Scene(TestLitScene.Name).Succeeded();
        var image = run.Screenshot();
        Assert.Equal((Width, Height), (image.Width, image.Height));
        // Lit faces are expected at tint times this sum. The unlit and the emissive cube below are
        // compared without it, which shows that the light leaves them alone.
        float light = TestLitScene.Ambient + TestLitScene.Sun;
        AssertColor(image, LitPoint(FrontOf(TestLitScene.Red, 2)), Color.red * light, "red cube");
        AssertColor(image, LitPoint(FrontOf(TestLitScene.Green, 2)), Color.green * light, "green cube");
        AssertColor(image, LitPoint(FrontOf(TestLitScene.Mixed, 2)),
            TestLitScene.MixedVertex * TestLitScene.MixedTexture * TestLitScene.MixedTint * light, "vertex colour × texture × tint");
        AssertColor(image, LitPoint(FrontOf(TestLitScene.Unlit, 1.5f)), Color.yellow, "unlit cube");
        AssertColor(image, LitPoint(FrontOf(TestLitScene.Glowing, 1.5f)), TestLitScene.GlowColor, "emissive cube");
        // Squares lie side by side along +x, one size apart. Checking each one catches a mesh that
        // was only partly updated.
        for (int q = 0; q < TestGrowingStrip.Squares; q++)
            AssertColor(image, LitPoint(TestLitScene.Strip + new Vector3(q * TestGrowingStrip.Size, 0, 0)), TestGrowingStrip.Grown,
                $"square {q + 1} of the mesh rebuilt while running");
    }

    [WindowFact]
    public void Each_3d_text_shows_in_its_colour_where_it_stands()
    {
        using var run = WindowRun.Scene(TestLitScene.Name).Succeeded();
        var image = run.Screenshot();
        foreach (var (text, color, at) in TestLitScene.Texts)
        {
            var (cx, cy) = LitPoint(at);
            // The search box is 241 × 61 pixels, 14,701 in all. More than 300 must be near the
            // text's colour, about 2 percent, since thin letters fill little of the box and their
            // exact shape does not matter.
            int inked = 0;
            for (int y = cy - 30; y <= cy + 30; y++)
                for (int x = cx - 120; x <= cx + 120; x++)
                {
                    var p = image.At(x, y);
                    if (Math.Abs(p.R - Byte(color.r)) < 30 && Math.Abs(p.G - Byte(color.g)) < 30 && Math.Abs(p.B - Byte(color.b)) < 30) inked++;
                }
            Assert.True(inked > 300, $"'{text}' should be written around {(cx, cy)}: {inked} pixels of its colour");
        }
    }

    [WindowFact]
    public void An_object_at_plus_x_of_the_camera_lands_in_the_right_half()
    {
        using var run = WindowRun.Scene(TestLitScene.Name).Succeeded();
        var image = run.Screenshot();
        // Red stands at +x and green at −x. This test avoids the projection helper on purpose of
        // independence: a mirrored picture swaps the two averages whatever that helper computes.
        // At 1280 wide the limits are x = 704 and x = 576.
        double red = MeanX(image, 0, out int reds), green = MeanX(image, 1, out int greens);
        Assert.True(reds > 1000 && greens > 1000, $"the cubes should show: {reds} red and {greens} green pixels sampled");
        Assert.True(red > Width * 0.55, $"the cube at +x should be on the right, its pixels average x = {red:0}");
        Assert.True(green < Width * 0.45, $"the cube at −x should be on the left, its pixels average x = {green:0}");
    }

    [WindowFact]
    public void Night_scene_is_bright_inside_the_spot_light_cone_and_dark_outside()
    {
        using var run = WindowRun.Scene(TestNightScene.Name).Succeeded();
        var image = run.Screenshot();
        (int, int) At(Vector3 p) => ScreenPoint.Of(p, TestNightScene.CameraPosition, Vector3.Zero, 60f, Width, Height);
        // Radius of the lit circle on the ground: lamp height times the tangent of half the cone
        // angle. A lamp 10 up with a 60° cone would light 5.77 around its foot. The dark probes
        // below sit at 1.6 and 1.8 times this radius, well past the edge.
        float coneRadius = TestNightScene.LampHeight * MathF.Tan(TestNightScene.ConeAngle * 0.5f * MathF.PI / 180f);

        var inside = image.At(At(Vector3.Zero).Item1, At(Vector3.Zero).Item2);
        Assert.True(inside.R > 200 && inside.G > 200 && inside.B > 200, $"the middle of the cone should be bright, got {inside}");
        foreach (var p in new[] { new Vector3(coneRadius * 1.6f, 0, 0), new Vector3(-coneRadius * 1.6f, 0, 0), new Vector3(0, 0, coneRadius * 1.8f), new Vector3(0, 0, -coneRadius * 1.8f) })
        {
            var (x, y) = At(p);
            var outside = image.At(x, y);
            Assert.True(outside.R < 12 && outside.G < 12 && outside.B < 12, $"ground outside the cone at {p} should be dark, got {outside}");
        }
        var corner = image.At(8, Height - 8);
        Assert.True(corner.R < 12 && corner.G < 12 && corner.B < 12, $"the near ground should be dark, got {corner}");
    }

    [WindowFact]
    public void A_blob_shadow_darkens_the_floor_below_its_caster_and_nowhere_else()
    {
        using var run = WindowRun.Scene(TestShadowScene.Name).Succeeded();
        var image = run.Screenshot();
        (int, int) At(Vector3 p) => ScreenPoint.Of(p, TestShadowScene.CameraPosition, Vector3.Zero, 60f, Width, Height);
        // Open floor shows its grey times the full light, and that is the reference the shaded
        // spot is measured against.
        float lit = TestShadowScene.Floor * (TestShadowScene.Ambient + TestShadowScene.Sun);
        var floor = new Color(lit, lit, lit);
        AssertColor(image, At(new Vector3(-5, 0, -2)), floor, "open floor");
        AssertColor(image, At(new Vector3(5, 0, 3)), floor, "open floor");
        // The soft rim the blob spreads past the plate's front edge, where the camera sees the floor.
        var (x, y) = At(new Vector3(0, 0, -TestShadowScene.PlateSize / 2 - 0.1f));
        var shaded = image.At(x, y);
        // At least a tenth darker than the open floor: if that is 200, red must be below 180. Red
        // and blue must stay close, so a coloured patch does not count as a shadow.
        Assert.True(shaded.R < Byte(lit) * 0.9f && Math.Abs(shaded.R - shaded.B) < 8,
            $"the floor under the plate should be shaded grey, got {shaded} where the open floor is {Byte(lit)}");
    }

    [WindowFact]
    public void A_render_texture_camera_shows_inside_a_ui_raw_image_the_right_way_up()
    {
        using var run = WindowRun.Scene(TestRenderTextureScene.Name).Succeeded();
        var image = run.Screenshot();
        float k = Canvas.ScaleFactor(new Vector2(Width, Height));
        // The image position is in canvas units from the window's centre with y up, while pixels
        // count down from the top, hence the minus for y.
        float cx = Width / 2f + TestRenderTextureScene.ImagePosition.X * k, cy = Height / 2f - TestRenderTextureScene.ImagePosition.Y * k;
        float half = TestRenderTextureScene.ImageSize.X * k / 2f;
        // In the picture camera's view the red cube stands 2 m up at 8.75 m: that far above the middle of the picture.
        float up = 2f / 8.75f / MathF.Tan(MathF.PI / 6f) * half;
        (int, int) P(float dx, float dy) => ((int)(cx + dx), (int)(cy + dy));

        // Negative dy is higher on the screen. The offset comes to about 0.4 of half the picture,
        // so a flipped render texture would swap red and blue and fail both checks.
        AssertColor(image, P(0, -up), TestRenderTextureScene.Top, "red cube in the upper half of the picture");
        AssertColor(image, P(0, up), TestRenderTextureScene.Bottom, "blue cube in the lower half of the picture");
        AssertColor(image, P(-half * 0.85f, -half * 0.85f), TestRenderTextureScene.Background, "picture background");
        AssertColor(image, P(half * 0.85f, half * 0.85f), TestRenderTextureScene.Background, "picture background");
        AssertColor(image, P(half * 1.2f, 0), TestRenderTextureScene.ScreenBackground, "window background beside the picture");
        // The point is 9 units in front of the camera, where half the view is 9.24 wide, so x = −4
        // lands at pixel (363, 360).
        var screenCube = ScreenPoint.Of(new Vector3(-4, 0, -1), new Vector3(0, 0, -10), Vector3.Zero, 60f, Width, Height);
        AssertColor(image, screenCube, Color.white, "the main camera's own cube");
    }

    [WindowFact]
    public void Tiny_and_huge_windows_keep_drawing_the_same_picture()
    {
        // The two sizes also differ in shape, 16:10 and 16:9, so the expected pixel is projected
        // again for each.
        foreach (var (w, h) in new[] { (320, 200), (3840, 2160) })
        {
            using var run = WindowRun.Scene(TestLitScene.Name, 1, "--size", $"{w}x{h}").Succeeded();
            var image = run.Screenshot();
            Assert.Equal((w, h), (image.Width, image.Height));
            AssertColor(image, LitPoint(FrontOf(TestLitScene.Red, 2), w, h), Color.red * (TestLitScene.Ambient + TestLitScene.Sun), $"red cube at {w}x{h}");
        }
    }

    [WindowFact]
    public void The_crowd_scene_runs_its_lights_fog_and_particles_without_errors_or_steady_allocation()
    {
        using var run = WindowRun.Scene(TestCrowdScene.Name, 2).Succeeded();
        var report = run.Report();
        Assert.Equal(TestCrowdScene.Name, report.GetProperty("scene").GetString());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        Assert.True(report.GetProperty("frames").GetInt32() > 30);
        // A median of zero means that at least half of the frames allocate nothing; a rare frame
        // may still do so.
        Assert.Equal(0, report.GetProperty("alloc_bytes_per_frame_median").GetInt64());
        // Where the frame went: the drawing and the swap take time in a window, and something was drawn.
        var phases = report.GetProperty("frame_phases_ms");
        // GetProperty throws when a name is missing, so this loop mainly proves that every phase
        // is reported. Only drawing and presenting must take measurable time.
        foreach (var phase in new[] { "input", "game", "physics", "cull", "draw", "ui", "present" })
            Assert.True(phases.GetProperty(phase).GetProperty("mean").GetDouble() >= 0, phase);
        Assert.True(phases.GetProperty("draw").GetProperty("mean").GetDouble() > 0);
        Assert.True(phases.GetProperty("present").GetProperty("mean").GetDouble() > 0);
        Assert.True(report.GetProperty("frame_draws").GetProperty("draws").GetDouble() > 0);
        Assert.True(report.GetProperty("frame_draws").GetProperty("triangles").GetDouble() > 0);
    }

    [WindowFact]
    public void The_gallery_shows_its_pieces_without_errors()
    {
        using var run = WindowRun.Scene(Gallery.GalleryScene.Name, 1.5).Succeeded();
        Assert.Equal(0, run.Report().GetProperty("errors").GetInt32());
        var image = run.Screenshot();
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 7)
            for (int x = 0; x < image.Width; x += 7)
            {
                var (r, g, b) = image.At(x, y);
                // Keeps the top 4 bits of each channel, so near-identical shades count once: (200,
                // 100, 50) becomes 12, 6, 3, packed as 0xC63. At most 4096 values are possible.
                colours.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4);
            }
        Assert.True(colours.Count > 300, $"a showroom full of models should show many colours, this frame shows {colours.Count}");
    }

    /// <summary>
    /// A plain Fact, because this case needs no display and can run on any machine.
    /// </summary>
    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_with_2()
    {
        // A data folder of its own: the default one may be in use by a game someone else is running on this machine.
        var data = Directory.CreateTempSubdirectory("rodagem-nodisplay-");
        try
        {
            using var run = WindowRun.Plain(["--seconds", "1", "--data-dir", data.FullName], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
            Assert.Equal(2, run.ExitCode);
            // The whole error output is compared, so a second line or a stack trace fails the test
            // too.
            Assert.Equal("rodagem: no display found; run with --headless to play without a window", run.Errors.Trim());
        }
        finally { data.Delete(recursive: true); }
    }

    [WindowFact]
    public void A_missing_or_damaged_font_file_is_named_and_the_game_stops()
    {
        string built = Path.GetDirectoryName(WindowRun.Executable)!;
        // Each case gets its own full copy of the build, since the font is changed on disk and the
        // other tests run from the shared folder.
        foreach (bool damaged in new[] { false, true })
        {
            var copy = Directory.CreateTempSubdirectory("rodagem-copy-");
            try
            {
                foreach (var file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
                {
                    var target = Path.Combine(copy.FullName, Path.GetRelativePath(built, file));
                    Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                    File.Copy(file, target);
                }
                var font = Path.Combine(copy.FullName, "assets", "fonts", "DejaVuSans-Bold.ttf");
                // The damaged case leaves a file that exists and can be read but holds no font,
                // which takes a different path from a missing one.
                if (damaged) File.WriteAllBytes(font, new byte[4096]);
                else File.Delete(font);

                using var run = WindowRun.Plain(["--seconds", "1", "--data-dir", Path.Combine(copy.FullName, "data")],
                    executable: Path.Combine(copy.FullName, "rodagem.dll"));
                Assert.NotEqual(0, run.ExitCode);
                Assert.Contains("DejaVuSans-Bold.ttf", run.Errors);
                // .NET stack trace lines start with this text, so the player must get a message
                // and not a trace.
                Assert.DoesNotContain("   at ", run.Errors);
            }
            finally
            {
                copy.Delete(recursive: true);
            }
        }
    }
}
