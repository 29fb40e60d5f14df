using System.Text;
using System.Text.Json;

namespace Rodagem.Engine;

/// <summary>
/// The persistent store: integers under string keys, kept in one JSON file. Reads of absent keys give 0. Changes
/// are written at the end of the frame in which they happen, atomically (a temporary file of its own, flush, rename),
/// so a crash mid-write leaves the previous file whole.
/// <para>
/// One store at a time owns a data folder: it holds the folder's lock file open for as long as it lives. A second
/// store on a folder that is in use reads the saved values but never writes (<see cref="FolderInUse"/>).
/// </para>
/// <para>
/// A saved file that cannot be used — damaged, unreadable, not a regular file, or larger than
/// <see cref="MaxFileBytes"/> — is set aside under a new name, reported once, and the store starts empty. If it can
/// be neither used nor moved, it is left as it is and nothing is written in its place for the whole run
/// (<see cref="NotSavingReason"/>). A folder that cannot be written is reported once and the store keeps working in
/// memory, retrying later.
/// </para>
/// </summary>
public sealed class Store : IDisposable
{
    public const string FileName = "progress.json";
    public const string LockFileName = "rodagem.lock";
    /// <summary>A real record is a few hundred bytes; a saved file above this size is set aside unread.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    readonly string? directory;
    readonly StoreFiles files;
    FileStream? folderLock;
    bool changed;
    string? writeProblem;

    /// <summary>Where the store lives, or null when it is kept in memory only.</summary>
    public string? FilePath => directory == null ? null : Path.Combine(directory, FileName);

    /// <summary>The file an unusable saved file was moved to at start-up, if that happened.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Another store (another copy of the game) holds the data folder: this one never writes.</summary>
    public bool FolderInUse { get; private set; }

    /// <summary>Why nothing is written in this run at all, or null while saving works or is being retried.</summary>
    public string? NotSavingReason { get; private set; }

    public bool HasUnsavedChanges => changed;

    /// <summary>Why the changes made so far are not in the file, or null when they are (or there is no file).</summary>
    public string? UnsavedReason => !changed || directory == null ? null : NotSavingReason ?? writeProblem ?? "they were not written yet";

    public Store(string? directory) : this(directory, StoreFiles.Real) { }

    internal Store(string? directory, StoreFiles files, bool readOnly = false)
    {
        this.directory = directory;
        this.files = files;
        if (directory == null) return;
        if (readOnly) NotSavingReason = "the store was opened only to read";
        else TakeFolder();
        Load();
    }

    /// <summary>The values saved in <paramref name="directory"/>, read without taking the folder (tools, tests); it never writes.</summary>
    public static Store ReadOnly(string directory) => new(directory, StoreFiles.Real, readOnly: true);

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
        if (!changed || directory == null || NotSavingReason != null) return;
        try
        {
            Directory.CreateDirectory(directory);
            if (folderLock == null)
            {
                var problem = TakeFolder();
                if (NotSavingReason != null) return;
                if (problem != null)
                {
                    WriteFailed(problem.Message);
                    return;
                }
            }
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
            if (writeProblem != null)
            {
                Log.Info($"progress saved again to {path}");
                writeProblem = null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteFailed(e.Message);
        }
    }

    void WriteFailed(string message)
    {
        if (writeProblem == null) Log.Warning($"cannot save progress in {directory} ({message}); playing on, will retry");
        writeProblem = message;
    }

    /// <summary>Writes what is pending and lets the data folder go for another copy of the game; nothing is written after.</summary>
    public void Dispose()
    {
        FlushIfChanged();
        folderLock?.Dispose();
        folderLock = null;
        if (directory != null && NotSavingReason == null) NotSavingReason = "the store was closed";
    }

    /// <summary>
    /// Takes the folder's lock. Another store holding it sets <see cref="FolderInUse"/> and nothing is ever written;
    /// a folder that cannot be written yet gives back the failure, for the write that wanted the lock to report.
    /// </summary>
    Exception? TakeFolder()
    {
        string lockPath = Path.Combine(directory!, LockFileName);
        try
        {
            Directory.CreateDirectory(directory!);
            folderLock = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            RemoveLeftoverTemporaries();
            return null;
        }
        catch (IOException e) when (e.GetType() == typeof(IOException) && File.Exists(lockPath))
        {
            // A plain I/O failure on a lock file that is there: its lock is held. Said by this store's owner (the
            // executable refuses to start; a tool may read on).
            FolderInUse = true;
            NotSavingReason = $"the data folder {directory} is in use by another copy of the game";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    /// <summary>Temporary files a killed run left behind; only the folder's owner may remove them.</summary>
    void RemoveLeftoverTemporaries() => AtomicFile.RemoveLeftovers(FilePath!);

    void Load()
    {
        string path = FilePath!;
        var entry = new FileInfo(path);
        bool isLink = entry.LinkTarget != null;
        if (!entry.Exists && !isLink && !Directory.Exists(path)) return;

        // Only a regular file is opened: a pipe would wait for a writer for ever and a device never ends. Those,
        // links to nowhere and folders all report a length of 0 or no file at all.
        var target = isLink ? LinkedFile(path) : entry;
        if (target is not { Exists: true } || target.Length == 0)
        {
            SetAside(path, "it is empty or not a regular file", "damaged");
            return;
        }
        if (target.Length > MaxFileBytes)
        {
            SetAside(path, $"it is larger than {MaxFileBytes / (1 << 20)} MB", "damaged");
            return;
        }

        byte[] bytes;
        try
        {
            bytes = ReadCapped(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"it cannot be read: {e.Message}", "unreadable");
            return;
        }
        catch (FormatException e)
        {
            SetAside(path, e.Message, "damaged");
            return;
        }

        try
        {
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
            SetAside(path, e.Message, "damaged");
        }
    }

    static FileInfo? LinkedFile(string path)
    {
        try { return File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo; }
        catch (IOException) { return null; } // a loop of links
    }

    byte[] ReadCapped(string path)
    {
        using var stream = files.OpenRead(path);
        var read = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            read.Write(chunk, 0, n);
            if (read.Length > MaxFileBytes) throw new FormatException($"it is larger than {MaxFileBytes / (1 << 20)} MB");
        }
        return read.ToArray();
    }

    /// <summary>
    /// Moves an unusable saved file out of the way, so that the next write cannot destroy it. One that cannot be
    /// moved is left as it is and this run saves nothing. Only the folder's owner moves anything.
    /// </summary>
    void SetAside(string path, string reason, string kind)
    {
        if (NotSavingReason != null)
        {
            Log.Warning($"saved progress {path} cannot be used ({reason}); left as it is");
            return;
        }
        string aside = AtomicFile.AsideName(path, kind);
        try
        {
            files.Move(path, aside);
            SetAsidePath = aside;
            Log.Warning($"saved progress {path} cannot be used ({reason}); kept it as {aside} and started afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NotSavingReason = $"the saved progress {path} cannot be used ({reason}) nor moved aside ({e.Message})";
            Log.Warning($"{NotSavingReason}; playing without saving so that it is not written over");
        }
    }
}
