using System.Globalization;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Window;

/// <summary>The rating prompt as a player meets it in a real window: back at the race list for the second time.</summary>
public sealed class ServicesWindowTests
{
    const int Width = 1280, Height = 720, Tolerance = 14;

    /// <summary>A point of the prompt, in reference units from the screen's centre, as window pixels (top-left origin).</summary>
    static (int X, int Y) OnScreen(float x, float y)
    {
        float k = Canvas.ScaleFactor(new System.Numerics.Vector2(Width, Height));
        return ((int)MathF.Round(Width / 2f + x * k), (int)MathF.Round(Height / 2f - y * k));
    }

    static bool Near((int R, int G, int B) p, Color c) =>
        Math.Abs(p.R - c.r * 255) <= Tolerance && Math.Abs(p.G - c.g * 255) <= Tolerance && Math.Abs(p.B - c.b * 255) <= Tolerance;

    [WindowFact]
    public void At_the_second_visit_to_the_race_list_the_prompt_is_up_with_its_rate_button()
    {
        string data = Directory.CreateTempSubdirectory("rodagem-prompt-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(data, Store.FileName), "{ \"open_times\": 1 }");
            string shot = Path.Combine(data, "frame.png");
            using var run = WindowRun.Plain(["--scene", "Levels_Racing", "--seconds", (WindowRun.BootSeconds + 1.5).ToString(CultureInfo.InvariantCulture),
                "--screenshot", shot, "--data-dir", data, "--mute", "--size", $"{Width}x{Height}"]).Succeeded();

            var image = PngImage.Load(shot);
            // The lower half of "Rate" (clear of its gloss and label) at (110, -78) in the dialog, itself 23 units below the centre.
            var like = OnScreen(110 + 80, -23 - 78 - 18);
            Assert.True(Near(image.At(like.X, like.Y), UiPalette.Green), $"no rate button at {like}: {image.At(like.X, like.Y)}");
            Assert.Equal(2, new Store(data).GetInt("open_times"));
            Assert.Equal(0, new Store(data).GetInt("player_already_liked"));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
