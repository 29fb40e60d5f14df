using System.Text;
using System.Text.Json;

namespace Rodagem.Engine;

/// <summary>
/// The persistent store: integers under string keys, kept in one JSON file. Reads of absent keys give 0. Changes
/// are written at the end of the frame in which they happen, atomically (temporary file, flush, rename), so a crash
/// mid-write leaves the previous file whole. A damaged file is set aside and the game starts from an empty store;
/// a folder that cannot be written is reported once and the store keeps working in memory, retrying later.
/// </summary>
public sealed class Store
{
    public const string FileName = "progress.json";

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly string? directory;
    bool changed;
    bool writeFailureReported;

    /// <summary>Where the store lives, or null when it is kept in memory only.</summary>
    public string? FilePath => directory == null ? null : Path.Combine(directory, FileName);

    /// <summary>The file a damaged store was moved to at start-up, if that happened.</summary>
    public string? SetAsidePath { get; private set; }

    public bool HasUnsavedChanges => changed;

    public Store(string? directory)
    {
        this.directory = directory;
        if (directory != null) Load();
    }

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        changed = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) changed = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changed = true;
    }

    public IReadOnlyDictionary<string, int> Snapshot() => new Dictionary<string, int>(values);

    /// <summary>Writes the file if anything changed since the last successful write.</summary>
    public void FlushIfChanged()
    {
        if (!changed || directory == null) return;
        try
        {
            string path = FilePath!;
            AtomicFile.Write(path, stream =>
            {
                using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                json.WriteStartObject();
                foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                    json.WriteNumber(key, values[key]);
                json.WriteEndObject();
            });
            changed = false;
            if (writeFailureReported)
            {
                Log.Info($"progress saved again to {path}");
                writeFailureReported = false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailureReported)
            {
                Log.Warning($"cannot save progress in {directory} ({e.Message}); playing on, will retry");
                writeFailureReported = true;
            }
        }
    }

    void Load()
    {
        string path = FilePath!;
        if (!File.Exists(path)) return;
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!p.Value.TryGetInt32(out int v)) throw new FormatException($"the value of '{p.Name}' is not a whole number");
                values[p.Name] = v;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or DecoderFallbackException)
        {
            values.Clear();
            SetAsidePath = AtomicFile.SetAside(path, "saved progress", e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read saved progress {path} ({e.Message}); starting from an empty store");
        }
    }
}
