using System.Diagnostics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The window's side of the frame loop: the real frame time (cut to <see cref="DesktopHost.MaxFrameSeconds"/>), input
/// from the window, the frame drawn (bodies between their last two physics states) and the one before it shown (see
/// <see cref="FrameDrawer.DrawOverlapped"/>), the sound device fed,
/// and a cap at the monitor's refresh rate where vsync does not pace the frames.
/// </summary>
sealed class WindowFrames : IFrameHost
{
    readonly FrameDrawer frame;
    readonly AudioOutput audio;
    readonly long frequency = Stopwatch.Frequency;
    readonly long minFrameTicks;
    long previous;

    /// <summary>Where the bodies are drawn between their last two physics states.</summary>
    public readonly PoseBlend Poses = new();

    public WindowFrames(FrameDrawer frame, AudioOutput audio)
    {
        this.frame = frame;
        this.audio = audio;
        int refresh = Raylib_cs.Raylib.GetMonitorRefreshRate(Raylib_cs.Raylib.GetCurrentMonitor());
        // Vsync paces the frames where the driver offers it; this cap keeps the rest from spinning.
        minFrameTicks = frequency / Math.Clamp(refresh, 60, 240);
        previous = Stopwatch.GetTimestamp() - frequency / 60;
    }

    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();

    public float BeginFrame(Runtime runtime, long start)
    {
        float dt = MathF.Min((start - previous) / (float)frequency, DesktopHost.MaxFrameSeconds);
        previous = start;
        frame.ReadInput(runtime);
        runtime.Profile.Add(FramePhase.Input, start);
        return dt;
    }

    public void Present(Runtime runtime) => DesktopHost.DrawFrame(runtime, frame, Poses);

    public void EndFrame(Runtime runtime, long start)
    {
        audio.Pump(runtime);
        long wait = start + minFrameTicks - Stopwatch.GetTimestamp();
        if (wait > frequency / 1000) Thread.Sleep((int)(wait * 1000 / frequency));
    }
}
