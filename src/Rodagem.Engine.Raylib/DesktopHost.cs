using System.Diagnostics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>Runs the engine in a desktop window. Returns the process exit code.</summary>
public static class DesktopHost
{
    public const string NoDisplayMessage = "rodagem: no display found; run with --headless to play without a window";
    /// <summary>The longest frame the game is stepped by; a longer stall (a debugger, a dragged window) is cut to this.</summary>
    public const float MaxFrameSeconds = 0.1f;
    const int MinWidth = 320, MinHeight = 200;

    public static int Run(Runtime runtime, string firstScene, HostSettings settings)
    {
        if (!OpenWindow(settings))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 2;
        }
        try
        {
            return RunInWindow(runtime, firstScene, settings);
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Draws the runtime's scene as it stands, without stepping it, <paramref name="frames"/> times in a window (the
    /// fixed-frame drawing benchmark); <see cref="HostSettings.FrameTimed"/> gets each frame's draw and swap time.
    /// Returns the exit code.
    /// </summary>
    public static int DrawStill(Runtime runtime, HostSettings settings, int frames)
    {
        if (!OpenWindow(settings))
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return 2;
        }
        try
        {
            using var gpu = new GpuCache();
            if (!OpenRenderers(gpu, out var world, out var ui)) return 1;
            using (world)
            using (ui)
            {
                var frame = new FrameDrawer(world, ui);
                var poses = new PoseBlend();
                for (int i = 0; i < frames && !Raylib_cs.Raylib.WindowShouldClose(); i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    runtime.Profile.Clear();
                    DrawFrame(runtime, frame, poses);
                    settings.FrameTimed?.Invoke((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
                }
                return settings.ScreenshotPath == null || SaveLastFrame(runtime, frame, poses, settings.ScreenshotPath) ? 0 : 1;
            }
        }
        finally
        {
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>Draws the world, bodies between their last two physics states, and the UI, and shows the frame before it.</summary>
    internal static void DrawFrame(Runtime runtime, FrameDrawer frame, PoseBlend poses) => DrawBlended(runtime, frame, poses, keep: false);

    static int RunInWindow(Runtime runtime, string firstScene, HostSettings settings)
    {
        using var gpu = new GpuCache();
        if (!OpenRenderers(gpu, out var world, out var ui)) return 1;
        using (world)
        using (ui)
        {
            var frame = new FrameDrawer(world, ui);
            var audio = new AudioOutput();
            audio.Open(runtime, settings.Mute);
            try
            {
                runtime.Service<RenderWorld>();
                runtime.LoadSceneNow(firstScene);
                var frames = new WindowFrames(frame, audio);
                FrameDriver.Run(runtime, frames, settings.Seconds, settings.FrameTimed);
                return settings.ScreenshotPath == null || SaveLastFrame(runtime, frame, frames.Poses, settings.ScreenshotPath) ? 0 : 1;
            }
            finally
            {
                audio.Close();
            }
        }
    }

    /// <summary>The 3D and UI renderers with their fonts; false (and one line naming the file) if a font is missing or damaged.</summary>
    static bool OpenRenderers(GpuCache gpu, out FrameRenderer world, out UiRenderer ui)
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        world = null!;
        ui = null!;
        try
        {
            ui = new UiRenderer(gpu, fonts);
            world = new FrameRenderer(gpu, fonts);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            ui?.Dispose();
            Console.Error.WriteLine($"rodagem: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The frame with the bodies at their blend, kept in the back buffer or overlapped with the driver (see
    /// <see cref="FrameDrawer.DrawOverlapped"/>); their simulated poses are back before anything else runs.
    /// </summary>
    static void DrawBlended(Runtime runtime, FrameDrawer frame, PoseBlend poses, bool keep)
    {
        poses.Apply(runtime);
        try
        {
            if (keep) frame.Draw(runtime);
            else frame.DrawOverlapped(runtime);
        }
        finally { poses.Restore(); }
    }

    /// <summary>Draws the last frame again, this time keeping it.</summary>
    static bool SaveLastFrame(Runtime runtime, FrameDrawer frame, PoseBlend poses, string path)
    {
        Raylib_cs.Raylib.BeginDrawing();
        DrawBlended(runtime, frame, poses, keep: true);
        bool saved = ScreenCapture.Save(path);
        Raylib_cs.Raylib.EndDrawing();
        return saved;
    }

    static bool OpenWindow(HostSettings settings)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return false;
        // Raylib reports a failed start as warnings of its own; the one line above says it better.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(Math.Max(settings.Width, MinWidth), Math.Max(settings.Height, MinHeight), "Rodagem");
        if (!Raylib_cs.Raylib.IsWindowReady()) return false;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape is the game's back key, not a way out.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        if (settings.Fullscreen) Raylib_cs.Raylib.ToggleBorderlessWindowed();
        QuickClicks.Install();
        return true;
    }
}
