using System.Globalization;
using System.Text;
using System.Text.Json;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The local leaderboard: the best scores of each race level, with the date and the bike, kept in
/// <see cref="FileName"/> beside the saved progress. Higher scores rank first; a score that ties an earlier one ranks
/// below it (the first to get there keeps the place). Every new score is written at once, atomically; a damaged file
/// is set aside and the board starts empty; a folder that cannot be written is reported once and the board keeps
/// working in memory, retrying with the next score. With no folder (tests, a store in memory) it lives in memory only.
/// </summary>
public sealed class Leaderboard
{
    public const string FileName = "leaderboard.json";
    /// <summary>Scores kept per level.</summary>
    public const int PerLevel = 10;

    readonly Dictionary<int, List<LeaderboardEntry>> levels = new();
    readonly string? path;
    bool writeFailureReported;

    /// <summary>Where the board is kept, or null in memory.</summary>
    public string? FilePath => path;

    /// <summary>Where a damaged file was moved when the board was opened, if that happened.</summary>
    public string? SetAsidePath { get; private set; }

    public Leaderboard(string? folder)
    {
        if (folder == null) return;
        path = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The board of the folder the running engine saves its progress in.</summary>
    public static Leaderboard OfStore(Store store) => new(store.FilePath is { } p ? Path.GetDirectoryName(p) : null);

    /// <summary>The level's scores, best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Scores(int level) => levels.TryGetValue(level, out var list) ? list : [];

    /// <summary>Levels that have at least one score, lowest first.</summary>
    public IEnumerable<int> Levels => levels.Keys.Order();

    /// <summary>Adds a score; returns its place (1 = best), or 0 when it did not make the level's top <see cref="PerLevel"/>.</summary>
    public int Record(LeaderboardEntry entry)
    {
        if (entry.Level < 1) throw new ArgumentOutOfRangeException(nameof(entry), "race levels start at 1");
        if (!levels.TryGetValue(entry.Level, out var list)) levels[entry.Level] = list = new List<LeaderboardEntry>();
        int at = 0;
        while (at < list.Count && list[at].Score >= entry.Score) at++;
        if (at >= PerLevel) return 0;
        list.Insert(at, entry);
        if (list.Count > PerLevel) list.RemoveAt(PerLevel);
        Save();
        return at + 1;
    }

    void Save()
    {
        if (path == null) return;
        try
        {
            AtomicFile.Write(path, stream =>
            {
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                json.WriteStartArray("scores");
                foreach (int level in Levels)
                    foreach (var e in levels[level])
                    {
                        json.WriteStartObject();
                        json.WriteNumber("level", e.Level);
                        json.WriteNumber("score", e.Score);
                        json.WriteString("date", e.When.ToString("O"));
                        json.WriteNumber("bike", e.Bike);
                        json.WriteEndObject();
                    }
                json.WriteEndArray();
                json.WriteEndObject();
            });
            if (writeFailureReported) Log.Info($"leaderboard saved again to {path}");
            writeFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (writeFailureReported) return;
            Log.Warning($"cannot save the leaderboard in {path} ({e.Message}); keeping it in memory, will retry");
            writeFailureReported = true;
        }
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path!));
            if (!doc.RootElement.TryGetProperty("scores", out var scores) || scores.ValueKind != JsonValueKind.Array)
                throw new FormatException("there is no list of scores");
            var read = new List<LeaderboardEntry>();
            foreach (var s in scores.EnumerateArray()) read.Add(Entry(s));
            // Stable: entries of equal score keep the order they were written in.
            foreach (var e in read.OrderByDescending(e => e.Score))
            {
                if (!levels.TryGetValue(e.Level, out var list)) levels[e.Level] = list = new List<LeaderboardEntry>();
                if (list.Count < PerLevel) list.Add(e);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or DecoderFallbackException)
        {
            levels.Clear();
            SetAsidePath = AtomicFile.SetAside(path!, "leaderboard", e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read the leaderboard {path} ({e.Message}); starting from an empty board");
        }
    }

    static LeaderboardEntry Entry(JsonElement s)
    {
        int level = s.GetProperty("level").GetInt32(), score = s.GetProperty("score").GetInt32(), bike = s.GetProperty("bike").GetInt32();
        var when = DateTime.Parse(s.GetProperty("date").GetString() ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime();
        if (level < 1 || score < 0) throw new FormatException($"a score of {score} on level {level}");
        return new LeaderboardEntry(level, score, when, bike);
    }
}
