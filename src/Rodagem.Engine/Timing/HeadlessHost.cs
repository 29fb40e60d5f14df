namespace Rodagem.Engine;

/// <summary>Runs the frame loop with a fixed frame time as fast as the machine allows (tests, benchmarks, --headless).</summary>
public sealed class HeadlessHost : IFrameHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public float FrameSeconds = DefaultFrameSeconds;

    /// <summary>Called after every frame with its wall-clock duration in milliseconds.</summary>
    public Action<double>? FrameTimed;

    /// <summary>Runs until quit is requested or <paramref name="seconds"/> of unscaled game time have passed, then shuts the runtime down.</summary>
    public void Run(Runtime runtime, double seconds) => FrameDriver.Run(runtime, this, seconds, FrameTimed);

    bool IFrameHost.CloseRequested => false;
    float IFrameHost.BeginFrame(Runtime runtime, long start) => FrameSeconds;
    void IFrameHost.Present(Runtime runtime) { }
    void IFrameHost.EndFrame(Runtime runtime, long start) { }
}
