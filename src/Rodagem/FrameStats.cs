using System.Diagnostics;
using Rodagem.Engine;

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
    readonly List<double>[] phaseMs = new List<double>[FrameProfile.PhaseCount];
    readonly List<double> draws, triangles, instances;

    public FrameStats(int expectedFrames)
    {
        int capacity = Math.Clamp(expectedFrames, 1024, 4_000_000);
        frameMs = new List<double>(capacity);
        frameAlloc = new List<long>(capacity);
        for (int i = 0; i < phaseMs.Length; i++) phaseMs[i] = new List<double>(capacity);
        draws = new List<double>(capacity);
        triangles = new List<double>(capacity);
        instances = new List<double>(capacity);
    }

    public int Frames => frameMs.Count;
    public double WallSeconds => wall.Elapsed.TotalSeconds;

    public void Add(double ms)
    {
        if (frameMs.Count == WarmupFrames) cpuAtWarmup = Environment.CpuUsage.TotalTime;
        long now = GC.GetAllocatedBytesForCurrentThread();
        frameMs.Add(ms);
        frameAlloc.Add(now - lastAllocated);
        lastAllocated = now;
    }

    /// <summary>Keeps the frame's phases and draw counts (call after <see cref="Add"/>, before the profile is cleared).</summary>
    public void AddProfile(FrameProfile profile)
    {
        for (int i = 0; i < phaseMs.Length; i++) phaseMs[i].Add(profile.Ms((FramePhase)i));
        draws.Add(profile.Draws);
        triangles.Add(profile.Triangles);
        instances.Add(profile.Instances);
    }

    /// <summary>Median and mean of a phase after the warm-up (medians of the parts need not add up to the frame's).</summary>
    public (double Median, double Mean) Phase(FramePhase phase) => Steady(phaseMs[(int)phase]);

    public double DrawsMedian => Steady(draws).Median;
    public double TrianglesMedian => Steady(triangles).Median;
    public double InstancesMedian => Steady(instances).Median;

    static (double Median, double Mean) Steady(List<double> values)
    {
        int from = Math.Min(WarmupFrames, values.Count);
        var steady = values.GetRange(from, values.Count - from);
        return (Percentile(steady, 0.5), steady.Count == 0 ? 0 : steady.Average());
    }

    TimeSpan cpuAtWarmup;

    /// <summary>
    /// Processor time of every thread of the process (the driver's drawing threads too) per frame after the warm-up:
    /// the work a frame takes, which a busy machine changes far less than the frame's wall-clock time.
    /// </summary>
    public double CpuMsPerFrame =>
        frameMs.Count <= WarmupFrames ? 0 : (Environment.CpuUsage.TotalTime - cpuAtWarmup).TotalMilliseconds / (frameMs.Count - WarmupFrames);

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
