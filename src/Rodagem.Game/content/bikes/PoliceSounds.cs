using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The police lights' two warning tones, loops that close on themselves: a fast yelp sweeping up and down eight
/// times a second, and a two-tone alternating between 650 and 900 Hz.
/// </summary>
public static class PoliceSounds
{
    static readonly Lazy<AudioClip[]> clips = new(() => [Yelp(), TwoTone()]);

    public static AudioClip[] Clips => clips.Value;

    static AudioClip Yelp()
    {
        // Sixteen sweeps in 2 s; each sweep's phase closes because its frequency wobble integrates to zero.
        const float seconds = 2f, sweeps = 16, centre = 1100, depth = 450;
        int length = Signal.Samples(seconds);
        var s = new float[length];
        for (int i = 0; i < length; i++)
        {
            float x = (float)i / length;
            float phase = 2 * MathF.PI * (centre * seconds * x - depth * seconds / (2 * MathF.PI * sweeps) * MathF.Cos(2 * MathF.PI * sweeps * x));
            s[i] = Tone(phase);
        }
        return Signal.FinishLoop("Police_Yelp", s);
    }

    static AudioClip TwoTone()
    {
        // Whole cycles of each tone: 0.5 s at 650 Hz, 0.5 s at 900 Hz.
        int half = Signal.Samples(0.5f);
        var s = new float[half * 2];
        for (int i = 0; i < s.Length; i++)
        {
            float f = i < half ? 650 : 900;
            float t = (float)(i % half) / Signal.Rate;
            s[i] = Tone(2 * MathF.PI * f * t) * Edge(i % half, half);
        }
        return Signal.FinishLoop("Police_TwoTone", s);
    }

    static float Tone(float phase) => MathF.Sin(phase) + 0.3f * MathF.Sin(3 * phase) + 0.12f * MathF.Sin(5 * phase);

    /// <summary>Softens each tone's first and last few milliseconds so the change of pitch does not click.</summary>
    static float Edge(int i, int length)
    {
        int fade = Signal.Samples(0.004f);
        return Math.Min(1f, Math.Min(i, length - 1 - i) / (float)fade);
    }
}
