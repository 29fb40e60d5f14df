namespace Rodagem.Engine;

/// <summary>What the executable asks of a host (headless or windowed).</summary>
public sealed class HostSettings
{
    public int Width = 1280;
    public int Height = 720;
    public bool Fullscreen;
    public bool Mute;
    /// <summary>Quit after this many seconds of unscaled game time; infinity runs until the player quits.</summary>
    public double Seconds = double.PositiveInfinity;
    /// <summary>With a window: save the last frame here as PNG.</summary>
    public string? ScreenshotPath;
    /// <summary>Called after every frame with its duration in milliseconds (the report's frame times).</summary>
    public Action<double>? FrameTimed;
}
