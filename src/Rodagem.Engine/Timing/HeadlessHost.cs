namespace Rodagem.Engine;

/// <summary>Runs the frame loop with a fixed frame time as fast as the machine allows (tests, benchmarks, --headless).</summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public float FrameSeconds = DefaultFrameSeconds;

    /// <summary>Called after every frame with its wall-clock duration in milliseconds.</summary>
    public Action<double>? FrameTimed;

    /// <summary>Runs until quit is requested or <paramref name="seconds"/> of unscaled game time have passed.</summary>
    public void Run(Runtime runtime, double seconds)
    {
        long frequency = System.Diagnostics.Stopwatch.Frequency;
        while (!runtime.QuitRequested && runtime.Time.unscaledTime < seconds - 1e-9)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            runtime.Profile.Clear();
            runtime.Step(FrameSeconds);
            FrameTimed?.Invoke((System.Diagnostics.Stopwatch.GetTimestamp() - start) * 1000.0 / frequency);
        }
        runtime.Shutdown();
    }
}
