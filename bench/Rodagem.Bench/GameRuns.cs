using System.Diagnostics;
using System.Text.Json;

namespace Rodagem.Bench;

/// <summary>
/// Runs of the built game, each a headless process with a data folder of its own that reports to a file in it, and
/// the small helpers the tables built from such runs share.
/// </summary>
public static class GameRuns
{
    /// <summary>
    /// Runs <paramref name="game"/> with <paramref name="arguments"/>, its data and its report in
    /// <paramref name="folder"/>, and gives the report read back; its output is read and dropped.
    /// </summary>
    public static JsonDocument Run(string game, string folder, IEnumerable<string> arguments)
    {
        Directory.CreateDirectory(folder);
        string report = Path.Combine(folder, "report.json");
        var start = new ProcessStartInfo(game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        foreach (var a in new[] { "--data-dir", folder, "--report", report }) start.ArgumentList.Add(a);
        using (var process = Process.Start(start)!)
        {
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.WaitForExit();
            if (!File.Exists(report)) throw new InvalidOperationException($"{game} ended with code {process.ExitCode} and wrote no report");
        }
        return JsonDocument.Parse(File.ReadAllText(report));
    }

    public static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>The value a <paramref name="fraction"/> of the way up the sorted values, between neighbours (0.5: the median).</summary>
    public static double Quantile(IEnumerable<double> values, double fraction)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return 0;
        double at = fraction * (sorted.Length - 1);
        int below = (int)Math.Floor(at);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (at - below);
    }

    public static double Median(IEnumerable<double> values) => Quantile(values, 0.5);

    /// <summary>The built game next to the benchmark's own repository: src/Rodagem/bin/Release/net10.0/rodagem.</summary>
    public static string FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Rodagem.slnx"))) continue;
            string game = Path.Combine(dir.FullName, "src", "Rodagem", "bin", "Release", "net10.0", OperatingSystem.IsWindows() ? "rodagem.exe" : "rodagem");
            if (File.Exists(game)) return game;
            throw new FileNotFoundException($"build the game first (dotnet build -c Release src/Rodagem): {game} is missing");
        }
        throw new DirectoryNotFoundException("the repository (Rodagem.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
