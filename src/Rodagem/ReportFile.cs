namespace Rodagem;

/// <summary>
/// Where --report writes, checked before the run starts so that a long run never ends with a report that cannot be
/// written, or with a report written over the saved progress.
/// </summary>
internal static class ReportFile
{
    /// <summary>Null when the report can be written at <paramref name="path"/>; else why not, in words for the player.</summary>
    public static string? Problem(string path, string? storeFile)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"'{path}' is not a usable file name ({e.Message})"; }
        if (storeFile != null && SameFile(full, storeFile)) return $"{full} is where the progress is saved";
        if (Directory.Exists(full)) return $"{full} is a folder";
        string folder = Path.GetDirectoryName(full) ?? full;
        if (!Directory.Exists(folder)) return $"the folder {folder} does not exist";
        try
        {
            // Opened as it will be at exit, but an existing file is left as it is and a new one removed again.
            if (File.Exists(full))
            {
                using (new FileStream(full, FileMode.Open, FileAccess.Write)) { }
            }
            else
            {
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write)) { }
                File.Delete(full);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{full} cannot be written ({e.Message})";
        }
        return null;
    }

    static bool SameFile(string a, string b) =>
        string.Equals(Resolved(a), Resolved(b), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    static string Resolved(string path)
    {
        string full = Path.GetFullPath(path);
        try { return File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full; }
        catch (IOException) { return full; }
    }
}
