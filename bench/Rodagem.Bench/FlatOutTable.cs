using Rodagem.Game.Content;

namespace Rodagem.Bench;

/// <summary>Each level's race bike ridden flat out (<see cref="FlatOutRide"/>), as a table in Markdown.</summary>
/// <remarks>dotnet run -c Release --project bench/Rodagem.Bench -- flat-out</remarks>
public static class FlatOutTable
{
    public static void Print(TextWriter output)
    {
        output.WriteLine("| level | limit | top speed | s to the limit | s with the boost | steepest pitch |");
        output.WriteLine("|---:|---:|---:|---:|---:|---:|");
        foreach (var level in LevelTable.All)
        {
            var plain = FlatOutRide.Ride(level, boost: false, seconds: 60f);
            var boosted = FlatOutRide.Ride(level, boost: true, seconds: 60f);
            output.WriteLine($"| {level.Number} | {level.Bike.LimitForwardSpeed:0} | {plain.TopSpeed:0.0} | {Shown(plain.SecondsToLimit)} | {Shown(boosted.SecondsToLimit)} | {MathF.Max(plain.SteepestPitch, boosted.SteepestPitch):0}° |");
        }
    }

    static string Shown(float? seconds) => seconds is { } s ? s.ToString("0.0") : "never";
}
