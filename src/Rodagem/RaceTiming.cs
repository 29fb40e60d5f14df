using Rodagem.Game;

namespace Rodagem;

/// <summary>
/// The frames of a run spent racing, so that the report can say how much faster than real time a race itself ran,
/// apart from the boot, menus and loading around it.
/// </summary>
internal sealed class RaceTiming
{
    public int Frames { get; private set; }
    public double GameSeconds { get; private set; }
    public double WallSeconds { get; private set; }

    public void Add(double frameMs, double frameSeconds)
    {
        if (!GameSetup.RaceUnderWay) return;
        Frames++;
        GameSeconds += frameSeconds;
        WallSeconds += frameMs / 1000.0;
    }

    public double TimesRealTime => WallSeconds > 0 ? GameSeconds / WallSeconds : 0;
}
