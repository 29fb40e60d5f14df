namespace Rodagem.Game.Content;

/// <summary>Attack, decay, sustain, release: the loudness of a note over time, in seconds.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level <paramref name="t"/> seconds after the note starts when it is held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0) return 0;
        if (t >= held) return Math.Max(0, Held(held) * (1 - (t - held) / Math.Max(Release, 1e-4f)));
        return Held(t);
    }

    public float Length(float held) => held + Release;

    float Held(float t)
    {
        if (t < Attack) return t / Attack;
        float d = t - Attack;
        return d < Decay ? 1 + (Sustain - 1) * d / Decay : Sustain;
    }

    /// <summary>An exponential fade from 1 with time constant <paramref name="tau"/>, for hits and plucks.</summary>
    public static float Fall(float t, float tau) => t < 0 ? 0 : MathF.Exp(-t / tau);
}
