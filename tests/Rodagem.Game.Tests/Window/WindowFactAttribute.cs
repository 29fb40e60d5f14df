namespace Rodagem.Game.Tests.Window;

/// <summary>A test that opens a real window: skipped, saying why, where there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!WindowRun.HasDisplay)
            Skip = "no display: DISPLAY is not set (run the tests under xvfb-run, as .ci/run does, to include the window tests)";
    }
}
