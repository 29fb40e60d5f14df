using System.Diagnostics;

namespace Rodagem.Engine;

/// <summary>
/// The frame loop every host runs: read input, step, show, until the game asks to quit, the host closes or the run's
/// unscaled game time is up; then <see cref="Runtime.Shutdown"/> runs the quit hooks and flushes the store, also when
/// the loop ends by an exception.
/// </summary>
public static class FrameDriver
{
    /// <summary>Runs <paramref name="runtime"/>'s frames on <paramref name="host"/>; <paramref name="frameTimed"/> gets each frame's milliseconds.</summary>
    public static void Run(Runtime runtime, IFrameHost host, double seconds, Action<double>? frameTimed)
    {
        long frequency = Stopwatch.Frequency;
        try
        {
            while (!Ends(runtime, host, seconds))
            {
                long start = Stopwatch.GetTimestamp();
                runtime.Profile.Clear();
                runtime.Step(host.BeginFrame(runtime, start));
                host.Present(runtime);
                frameTimed?.Invoke((Stopwatch.GetTimestamp() - start) * 1000.0 / frequency);
                host.EndFrame(runtime, start);
            }
        }
        finally
        {
            runtime.Shutdown();
        }
    }

    /// <summary>Whether the run is over: quit asked for, the host closing, or <paramref name="seconds"/> of unscaled game time passed.</summary>
    static bool Ends(Runtime runtime, IFrameHost host, double seconds) =>
        runtime.QuitRequested || runtime.Time.unscaledTime >= seconds - 1e-9 || host.CloseRequested;
}
