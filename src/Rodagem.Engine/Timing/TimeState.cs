namespace Rodagem.Engine;

/// <summary>The clock of one engine instance; <see cref="Time"/> reads the running one.</summary>
public sealed class TimeState
{
    public const float FixedStep = 0.02f;
    /// <summary>The most scaled time a single frame may add, so that a long stall cannot snowball into physics steps.</summary>
    public const float MaximumDelta = 0.333f;

    public float timeScale = 1f;
    public float deltaTime;
    public float unscaledDeltaTime;
    public double time;
    public double unscaledTime;
    public double fixedTime;
    public double levelLoadTime;
    public int frameCount;
    public bool inFixedStep;
    internal double accumulator;
}
