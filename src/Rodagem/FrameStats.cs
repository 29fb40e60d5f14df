using System.Diagnostics;

namespace Rodagem;

/// <summary>Frame times and allocations of a run, gathered without allocating per frame.</summary>
internal sealed class FrameStats
{
    /// <summary>Frames at the start (boot, first scene) left out of the steady-state figures.</summary>
    public const int WarmupFrames = 120;

    readonly List<double> frameMs;
    readonly List<long> frameAlloc;
    long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    readonly Stopwatch wall = Stopwatch.StartNew();

    public FrameStats(int expectedFrames)
    {
        int capacity = Math.Clamp(expectedFrames, 1024, 4_000_000);
        frameMs = new List<double>(capacity);
        frameAlloc = new List<long>(capacity);
    }

    public int Frames => frameMs.Count;
    public double WallSeconds => wall.Elapsed.TotalSeconds;

    public void Add(double ms)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        frameMs.Add(ms);
        frameAlloc.Add(now - lastAllocated);
        lastAllocated = now;
    }

    public double MedianMs => Percentile(frameMs, 0.5);
    public double P95Ms => Percentile(frameMs, 0.95);

    /// <summary>Mean bytes allocated per frame after the warm-up.</summary>
    public long AllocPerFrame
    {
        get
        {
            int from = Math.Min(WarmupFrames, frameAlloc.Count);
            int n = frameAlloc.Count - from;
            if (n <= 0) return 0;
            long sum = 0;
            for (int i = from; i < frameAlloc.Count; i++) sum += frameAlloc[i];
            return sum / n;
        }
    }

    public long AllocPerFrameMedian
    {
        get
        {
            int from = Math.Min(WarmupFrames, frameAlloc.Count);
            var steady = frameAlloc.Skip(from).Select(v => (double)v).ToList();
            return (long)Percentile(steady, 0.5);
        }
    }

    static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int i = (int)Math.Clamp(Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[i];
    }
}
