using Rodagem.Game;

namespace Rodagem;

/// <summary>
/// The frames of a run spent racing, so that the report can say how much faster than real time a race itself ran,
/// apart from the boot, menus and loading around it — and what those frames allocated and spent compiling code run
/// for the first time (which is part of their wall time).
/// </summary>
internal sealed class RaceTiming
{
    long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    TimeSpan compilingBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);

    public int Frames { get; private set; }
    public double GameSeconds { get; private set; }
    public double WallSeconds { get; private set; }
    public long AllocatedBytes { get; private set; }
    public double CompilingMs { get; private set; }

    /// <summary>Called after every frame: counts it when a race is under way.</summary>
    public void Add(double frameMs, double frameSeconds)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        long allocatedNow = allocated - allocatedBefore;
        var compiledNow = compiling - compilingBefore;
        allocatedBefore = allocated;
        compilingBefore = compiling;
        if (!GameSetup.RaceUnderWay) return;
        Frames++;
        GameSeconds += frameSeconds;
        WallSeconds += frameMs / 1000.0;
        AllocatedBytes += allocatedNow;
        CompilingMs += compiledNow.TotalMilliseconds;
    }

    public double TimesRealTime => WallSeconds > 0 ? GameSeconds / WallSeconds : 0;
    public long AllocatedPerFrame => Frames > 0 ? AllocatedBytes / Frames : 0;
}
