using System.ComponentModel;
using System.Diagnostics;

namespace Rodagem.Engine;

/// <summary>
/// Hands a web address to the desktop's own opener — <c>xdg-open</c> on Linux and the BSDs, <c>open</c> on macOS,
/// <c>explorer.exe</c> on Windows — started directly with the address as its one argument, never through a shell,
/// so nothing in an address can become a command. Only http and https addresses are handed over. Where there is no
/// opener the failure is reported once and the game goes on.
/// </summary>
public sealed class DesktopOpener
{
    /// <summary>The opener program, found on the PATH.</summary>
    public readonly string Program;
    bool missingReported;

    public DesktopOpener(string? program = null) => Program = program ?? SystemOpener;

    public static string SystemOpener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Starts the opener on <paramref name="url"/>; returns false when the address is refused or nothing could open it.</summary>
    public bool Open(string url)
    {
        if (Application.WebAddress(url) is not { } uri) return false;
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            if (!missingReported) Log.Warning($"cannot open {uri.AbsoluteUri}: no program to open addresses ({Program}: {e.Message})");
            missingReported = true;
            return false;
        }
    }
}
