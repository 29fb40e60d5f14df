using System.Diagnostics;

namespace Rodagem.Engine;

/// <summary>The parts of a frame the profile times, in the order a window frame runs them.</summary>
public enum FramePhase
{
    /// <summary>Reading keys, mouse and gamepad.</summary>
    Input,
    /// <summary>Game code: updates, routines, late updates, fixed updates, destruction and scene loads.</summary>
    Game,
    /// <summary>The physics world's steps (bodies, wheels, triggers, contacts).</summary>
    Physics,
    /// <summary>Culling, batching and uploading what the cameras see.</summary>
    Cull,
    /// <summary>Handing the 3D draws to the driver.</summary>
    Draw,
    /// <summary>Laying out and drawing the UI.</summary>
    Ui,
    /// <summary>The buffer swap: waiting for the driver to finish drawing the frame, then showing it.</summary>
    Present,
}

/// <summary>
/// Where the current frame's time goes, phase by phase, and what the 3D drawing handed to the driver. The host
/// clears it when a frame starts; the runtime and the backend add to it; the report reads it when the frame ends.
/// </summary>
public sealed class FrameProfile
{
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;
    static readonly double MsPerTick = 1000.0 / Stopwatch.Frequency;

    readonly long[] ticks = new long[PhaseCount];

    /// <summary>Draw calls, triangles and placed copies of meshes handed to the driver this frame.</summary>
    public int Draws, Triangles, Instances;

    public void Clear()
    {
        Array.Clear(ticks);
        Draws = Triangles = Instances = 0;
    }

    /// <summary>Adds the time since <paramref name="since"/> (a <see cref="Stopwatch"/> timestamp) to a phase and returns now.</summary>
    public long Add(FramePhase phase, long since)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - since;
        return now;
    }

    public void AddTicks(FramePhase phase, long elapsed) => ticks[(int)phase] += elapsed;

    public double Ms(FramePhase phase) => ticks[(int)phase] * MsPerTick;
}
