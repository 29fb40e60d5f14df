namespace Rodagem.Engine;

/// <summary>
/// Files the game keeps between runs, written so that a crash mid-write leaves the previous file whole (temporary
/// file, flush to disk, rename), and set aside under a new name when they turn out to be damaged.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes <paramref name="path"/> whole or not at all; the folder is made when missing. The temporary file has a
    /// name of its own and is made new (never an older leftover, never through a link someone put there), and is
    /// removed again when the write fails. Throws what the file system throws.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temp = Path.Combine(directory, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) TryDelete(temp);
        }
    }

    /// <summary>Removes leftover temporary files of <paramref name="path"/> from a run that was killed mid-write.</summary>
    public static void RemoveLeftovers(string path)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(directory)) return;
        foreach (var leftover in Directory.EnumerateFiles(directory, Path.GetFileName(path) + "*.tmp")) TryDelete(leftover);
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Moves a damaged file out of the way as <c>path.damaged-&lt;time&gt;</c> (never over an earlier one) and reports it
    /// once; returns where it went, or null when it could not be moved. <paramref name="what"/> names it for the player.
    /// </summary>
    public static string? SetAside(string path, string what, string reason)
    {
        string aside = AsideName(path, "damaged");
        try
        {
            File.Move(path, aside);
            Log.Warning($"{what} {path} is damaged ({reason}); kept it as {aside} and started afresh");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{what} {path} is damaged ({reason}) and could not be moved aside ({e.Message}); starting afresh");
            return null;
        }
    }

    /// <summary>A free name beside <paramref name="path"/> to keep it under: <c>path.kind-&lt;time&gt;</c>, numbered when taken.</summary>
    public static string AsideName(string path, string kind)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        string aside = $"{path}.{kind}-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget != null; n++) aside = $"{path}.{kind}-{stamp}-{n}";
        return aside;
    }
}
