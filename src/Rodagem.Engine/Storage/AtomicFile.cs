namespace Rodagem.Engine;

/// <summary>
/// Files the game keeps between runs, written so that a crash mid-write leaves the previous file whole (temporary
/// file, flush to disk, rename), and set aside under a new name when they turn out to be damaged.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="path"/> whole or not at all; the folder is made when missing. Throws what the file system throws.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Moves a damaged file out of the way as <c>path.damaged-&lt;time&gt;</c> (never over an earlier one) and reports it
    /// once; returns where it went, or null when it could not be moved. <paramref name="what"/> names it for the player.
    /// </summary>
    public static string? SetAside(string path, string what, string reason)
    {
        string aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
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
}
