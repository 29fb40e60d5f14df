using Rodagem.Game.Tests.Window;

namespace Rodagem.Game.Tests.Shop;

/// <summary>The garage in a real window: the stored choice of bike and paint on the turntable.</summary>
public sealed class GarageWindowTests
{
    [WindowFact]
    public void The_garage_shows_the_chosen_bike_in_its_stored_paint_without_errors()
    {
        var folder = Directory.CreateTempSubdirectory("rodagem-garage-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "progress.json"), """{ "vehicle_selected": 4, "paint_vehicle_4": 3 }""");
            string shot = Path.Combine(folder, "garage.png"), report = Path.Combine(folder, "report.json");
            using var run = WindowRun.Plain(["--scene", "Shop", "--seconds", "5", "--autopilot", "--mute", "--data-dir", folder,
                "--screenshot", shot, "--report", report]);
            Assert.True(run.ExitCode == 0, run.Errors + run.Output);
            var result = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report)).RootElement;
            Assert.Equal("Shop", result.GetProperty("scene").GetString());
            Assert.Equal(0, result.GetProperty("errors").GetInt32());

            // The trail bike's own colour is amber; paint 3 is a navy blue, which it wears on the turntable.
            var image = PngImage.Load(shot);
            int blue = 0;
            for (int y = 160; y < 560; y += 2)
                for (int x = 400; x < 880; x += 2)
                {
                    var (r, g, b) = image.At(x, y);
                    if (b > 80 && b > r + 50 && b > g + 30) blue++;
                }
            Assert.True(blue > 1500, $"only {blue} blue pixels where the bike stands");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
