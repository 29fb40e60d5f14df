namespace Rodagem.Engine;

/// <summary>What a host does around each frame <see cref="FrameDriver"/> steps: its clock and input, its drawing, its pacing.</summary>
public interface IFrameHost
{
    /// <summary>Whether the host itself wants the run to end (its window was closed).</summary>
    bool CloseRequested { get; }

    /// <summary>Reads the frame's input and says how many real seconds the frame lasts; <paramref name="start"/> is its timestamp.</summary>
    float BeginFrame(Runtime runtime, long start);

    /// <summary>Shows the stepped frame (draws and presents it); counted in the frame's time.</summary>
    void Present(Runtime runtime);

    /// <summary>After the frame is timed: feeds the sound device, waits for the next frame's turn.</summary>
    void EndFrame(Runtime runtime, long start);
}
