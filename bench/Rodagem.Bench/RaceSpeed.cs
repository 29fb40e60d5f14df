using System.Text.Json;
using static Rodagem.Bench.GameRuns;

namespace Rodagem.Bench;

/// <summary>
/// The busiest race timed again and again: Level_30 ridden headless by the autopilot from seed 1 and a fresh data
/// folder, one run at a time, each in a process of its own, and its <c>race_timing</c> printed with each build's
/// median and quartiles. With <c>--against</c> a second build's runs take turns with the first's, so that both see
/// the same minutes of the machine.
/// </summary>
/// <remarks>
/// dotnet build -c Release src/Rodagem &amp;&amp; dotnet run -c Release --project bench/Rodagem.Bench -- race-speed
/// [--runs 10] [--game PATH] [--against PATH] [--level 30] [--seconds 60]
/// <para>
/// On a machine shared with others the same run can take half as long again from one minute to the next (the
/// processor's cache is shared), so one run says little: compare medians and quartiles over many runs, taken in
/// turns.
/// </para>
/// </remarks>
public static class RaceSpeed
{
    sealed record Timing(double TimesRealTime, double? CompilingMs, int Frames, double Score, int PeakMb);

    public static int Run(string[] args, TextWriter output)
    {
        int runs = int.Parse(Option(args, "--runs") ?? "10");
        string level = "Level_" + (Option(args, "--level") ?? "30");
        string seconds = Option(args, "--seconds") ?? "60";
        var builds = new List<string> { Option(args, "--game") ?? FindGame() };
        if (Option(args, "--against") is { } other) builds.Add(other);

        var timings = builds.Select(_ => new List<Timing>()).ToArray();
        var work = Directory.CreateTempSubdirectory("rodagem-race-speed-");
        output.WriteLine($"{level}, seed 1, {seconds} s, {runs} runs of each build in turns");
        for (int run = 1; run <= runs; run++)
            for (int b = 0; b < builds.Count; b++)
            {
                string folder = Path.Combine(work.FullName, $"run{run}_build{b + 1}");
                using var json = GameRuns.Run(builds[b], folder, ["--headless", "--mute", "--scene", level, "--autopilot", "--seed", "1", "--seconds", seconds]);
                var t = Read(json.RootElement);
                timings[b].Add(t);
                output.WriteLine($"run {run} build {b + 1}: {t.TimesRealTime:0.0}× real time, compiling {(t.CompilingMs is { } ms ? $"{ms:0.0} ms" : "not reported")}, {t.Frames} frames, score {t.Score:0.00}, peak {t.PeakMb} MB");
                Directory.Delete(folder, recursive: true);
            }
        work.Delete(recursive: true);

        output.WriteLine();
        output.WriteLine("| build | runs | median × | lower quartile | upper quartile | least | most | peak MB |");
        output.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        for (int b = 0; b < builds.Count; b++)
        {
            var x = timings[b].Select(t => t.TimesRealTime).ToList();
            output.WriteLine($"| {b + 1}: {builds[b]} | {x.Count} | {Median(x):0.0} | {Quantile(x, 0.25):0.0} | {Quantile(x, 0.75):0.0} | {x.Min():0.0} | {x.Max():0.0} | {timings[b].Max(t => t.PeakMb)} |");
        }
        if (builds.Count == 2)
        {
            var ratios = timings[1].Zip(timings[0], (second, first) => second.TimesRealTime / first.TimesRealTime).ToList();
            output.WriteLine();
            output.WriteLine($"build 2 / build 1, run by run: median {Median(ratios):0.00} (quartiles {Quantile(ratios, 0.25):0.00} – {Quantile(ratios, 0.75):0.00})");
        }
        return 0;
    }

    static Timing Read(JsonElement report)
    {
        var timing = report.GetProperty("race_timing");
        // Builds older than the compile-time count are compared too.
        double? compiling = timing.TryGetProperty("compiling_ms", out var ms) ? ms.GetDouble() : null;
        return new Timing(timing.GetProperty("times_real_time").GetDouble(), compiling,
            timing.GetProperty("frames").GetInt32(), report.GetProperty("race").GetProperty("score").GetDouble(),
            report.GetProperty("peak_memory_mb").GetInt32());
    }
}
