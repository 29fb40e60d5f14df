/*
 * Writes one indented JSON object that sums up a finished run, from figures the runtime,
 * FrameStats and RaceTiming gathered. The writer goes strictly forward, so each object must be
 * closed before its parent continues. IO errors are left to the caller, which reports them and
 * sets the exit code.
 */
using System.Diagnostics;
using System.Text.Json;
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem;

/// <summary>The JSON summary written by --report at exit.</summary>
internal static class RunReport
{
    public static void Write(string path, Runtime runtime, FrameStats stats, RaceTiming race)
    {
        var full = Path.GetFullPath(path);
        // Does nothing if the folder is there; it matters when the folder vanished during the run.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var stream = File.Create(full);
        // Declared after the stream, so it is disposed first and flushes its buffer into a stream
        // that is still open.
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", runtime.ActiveScene);
        w.WriteNumber("frames", stats.Frames);
        w.WriteNumber("game_seconds", Math.Round(runtime.Time.unscaledTime, 3));
        w.WriteNumber("wall_seconds", Math.Round(stats.WallSeconds, 3));
        w.WriteNumber("alloc_bytes_per_frame", stats.AllocPerFrame);
        w.WriteNumber("alloc_bytes_per_frame_median", stats.AllocPerFrameMedian);
        // Integer division, so the figure is rounded down to whole units of 1024 × 1024 bytes.
        w.WriteNumber("peak_memory_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024));
        // The frame time median and 95th percentile cover every frame, warm-up included, unlike
        // the allocation and processor figures.
        w.WriteNumber("frame_ms_median", Math.Round(stats.MedianMs, 4));
        w.WriteNumber("frame_ms_p95", Math.Round(stats.P95Ms, 4));
        w.WriteNumber("cpu_ms_per_frame", Math.Round(stats.CpuMsPerFrame, 3));
        w.WriteNumber("objects", runtime.ObjectCount);
        w.WriteNumber("routines", runtime.RoutineCount);
        w.WriteNumber("errors", runtime.ErrorCount);
        // Called with the root object open, so it must leave the writer at that same level.
        GameSetup.WriteReport(w);
        w.WriteStartObject("race_timing");
        w.WriteNumber("frames", race.Frames);
        w.WriteNumber("game_seconds", Math.Round(race.GameSeconds, 3));
        w.WriteNumber("wall_seconds", Math.Round(race.WallSeconds, 3));
        // 60 game seconds raced in 3 wall seconds give 20; without race frames it is 0.
        w.WriteNumber("times_real_time", Math.Round(race.TimesRealTime, 1));
        w.WriteNumber("alloc_bytes_per_frame", race.AllocatedPerFrame);
        w.WriteNumber("compiling_ms", Math.Round(race.CompilingMs, 1));
        w.WriteEndObject();
        WritePhases(w, stats);
        w.WriteEndObject();
    }

    /// <summary>Where the frame goes, phase by phase (median and mean ms after the warm-up), and what was drawn.</summary>
    static void WritePhases(Utf8JsonWriter w, FrameStats stats)
    {
        w.WriteStartObject("frame_phases_ms");
        // Keys are the lower-cased enum names, so renaming a FramePhase changes the report's
        // format.
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            var (median, mean) = stats.Phase(phase);
            w.WriteStartObject(phase.ToString().ToLowerInvariant());
            w.WriteNumber("median", Math.Round(median, 3));
            w.WriteNumber("mean", Math.Round(mean, 3));
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteStartObject("frame_draws");
        // Medians after the warm-up, 0 when the run had no more than 120 frames.
        w.WriteNumber("draws", stats.DrawsMedian);
        w.WriteNumber("triangles", stats.TrianglesMedian);
        w.WriteNumber("instances", stats.InstancesMedian);
        w.WriteEndObject();
    }
}
