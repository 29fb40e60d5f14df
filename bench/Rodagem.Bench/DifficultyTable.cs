using static Rodagem.Bench.GameRuns;

namespace Rodagem.Bench;

/// <summary>
/// The difficulty curve: every race level ridden by the autopilot with seeds 1 … 10, each race a headless run of
/// the built game in a process and a data folder of its own, several at once. By default each level is ridden as
/// a player who has just reached it (the stored "level" is that level); <c>--stored N</c> rides every level with
/// N stored instead (1: a first play; 31: a player who has finished them all). Prints a Markdown table.
/// </summary>
/// <remarks>
/// dotnet build -c Release src/Rodagem &amp;&amp; dotnet run -c Release --project bench/Rodagem.Bench -- difficulty
/// [--levels 1-30] [--seeds 10] [--stored N] [--parallel 6]
/// </remarks>
public static class DifficultyTable
{
    sealed record Race(int Level, int Seed, bool Finished, int Place, bool Crashed, double Seconds, double ClockLeft, double Score);

    public static int Run(string[] args, TextWriter output)
    {
        var (first, last) = Range(Option(args, "--levels") ?? "1-30");
        int seeds = int.Parse(Option(args, "--seeds") ?? "10");
        int? stored = Option(args, "--stored") is { } s ? int.Parse(s) : null;
        int parallel = int.Parse(Option(args, "--parallel") ?? "6");
        string game = Option(args, "--game") ?? FindGame();

        var jobs = (from level in Enumerable.Range(first, last - first + 1) from seed in Enumerable.Range(1, seeds) select (level, seed)).ToList();
        var races = new Race[jobs.Count];
        var work = Directory.CreateTempSubdirectory("rodagem-difficulty-");
        int done = 0;
        Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
        {
            var (level, seed) = jobs[i];
            races[i] = Ride(game, work.FullName, level, seed, stored ?? level);
            int n = Interlocked.Increment(ref done);
            if (n % 10 == 0) Console.Error.WriteLine($"{n} / {jobs.Count} races");
        });
        work.Delete(recursive: true);

        output.WriteLine(stored is { } st ? $"Stored level {st} for every race." : "Each level ridden as a player who has just reached it.");
        output.WriteLine();
        output.WriteLine("| level | won | finished | crashed | timed out | median s to finish | least clock left s | median score |");
        output.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var group in races.GroupBy(r => r.Level).OrderBy(g => g.Key))
        {
            var finished = group.Where(r => r.Finished).ToList();
            int won = finished.Count(r => r.Place == 1), crashed = group.Count(r => !r.Finished && r.Crashed);
            int timedOut = group.Count(r => !r.Finished && !r.Crashed);
            string clock = finished.Count > 0 && finished.Any(r => r.ClockLeft > 0) ? finished.Min(r => r.ClockLeft).ToString("0") : "–";
            output.WriteLine($"| {group.Key} | {won} | {finished.Count} | {crashed} | {timedOut} | " +
                $"{(finished.Count > 0 ? Median(finished.Select(r => r.Seconds)).ToString("0.0") : "–")} | {clock} | {Median(group.Select(r => r.Score)):0} |");
        }
        return 0;
    }

    static Race Ride(string game, string work, int level, int seed, int stored)
    {
        string folder = Path.Combine(work, $"L{level}_s{seed}");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "progress.json"), $$"""{ "level": {{stored}}, "money": 100, "mode": 1 }""");
        using var json = GameRuns.Run(game, folder, ["--headless", "--mute", "--scene", "Level_" + level, "--autopilot", "--seed", seed.ToString(), "--seconds", "420"]);
        var race = json.RootElement.GetProperty("race");
        var record = json.RootElement.GetProperty("record");
        bool finished = race.GetProperty("finished").GetBoolean();
        return new Race(level, seed, finished, race.GetProperty("position").GetInt32(), record.GetProperty("crashed").GetBoolean() || !finished && race.GetProperty("clock_left").GetDouble() > 0,
            json.RootElement.GetProperty("race_timing").GetProperty("game_seconds").GetDouble(), race.GetProperty("clock_left").GetDouble(),
            race.GetProperty("score").GetDouble());
    }

    static (int, int) Range(string text)
    {
        var parts = text.Split('-');
        return (int.Parse(parts[0]), int.Parse(parts[^1]));
    }
}
