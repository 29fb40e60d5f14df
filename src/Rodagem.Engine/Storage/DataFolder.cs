/*
 * Picks the save folder from the first usable source in a fixed order, without creating it or
 * checking that it exists.
 */
namespace Rodagem.Engine;

/// <summary>Where progress is saved: an explicit folder, RODAGEM_DATA_DIR, $XDG_DATA_HOME/rodagem, or ~/.local/share/rodagem.</summary>
public static class DataFolder
{
    public static string Resolve(string? explicitFolder)
    {
        // Blank counts as not given; a relative path is resolved against the current directory.
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnv = Environment.GetEnvironmentVariable("RODAGEM_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is skipped rather than resolved, falling through to the home folder.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "rodagem");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "rodagem");
    }
}
