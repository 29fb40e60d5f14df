/*
 * Forwards each read, and the one setter, to the clock of whichever runtime is current, so no time
 * is stored here.
 */
namespace Rodagem.Engine;

/// <summary>The running engine's clock.</summary>
public static class Time
{
    static TimeState S => Runtime.Current.Time;

    /// <summary>Scaled seconds of this frame; the fixed step inside FixedUpdate.</summary>
    public static float deltaTime => S.inFixedStep ? TimeState.FixedStep : S.deltaTime;
    public static float fixedDeltaTime => TimeState.FixedStep;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    /// <summary>
    /// Switches to the fixed clock inside a fixed step, whereas timeSinceLevelLoad subtracts from
    /// the frame clock even there.
    /// </summary>
    public static float time => (float)(S.inFixedStep ? S.fixedTime : S.time);
    public static float unscaledTime => (float)S.unscaledTime;
    public static float realtimeSinceStartup => (float)S.unscaledTime;
    public static float timeSinceLevelLoad => (float)(S.time - S.levelLoadTime);
    public static int frameCount => S.frameCount;

    public static float timeScale
    {
        get => S.timeScale;
        set
        {
            // The negated comparison also rejects NaN, which a plain value < 0 test would let
            // through; 0 is accepted.
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(timeScale), $"time scale must be 0 or more, got {value}");
            S.timeScale = value;
        }
    }
}
