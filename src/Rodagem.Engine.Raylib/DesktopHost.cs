using Rodagem.Engine;

namespace Rodagem.Engine.Raylib;

/// <summary>Runs the engine in a desktop window. Returns the process exit code.</summary>
public static class DesktopHost
{
    public static int Run(Runtime runtime, string firstScene, HostSettings settings)
    {
        Console.Error.WriteLine("rodagem: the window is not available in this build yet; run with --headless");
        return 2;
    }
}
