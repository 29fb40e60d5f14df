namespace Rodagem.Game.Content;

/// <summary>
/// Small sound events that the effects and the drums are mixed from: noise bursts, falling thumps, metal rings
/// and held tones, each added onto a <see cref="SoundCanvas"/> from a start sample. Decays are exponential with a
/// time constant tau and are cut off once they have fallen below −50 dB.
/// </summary>
static class Voices
{
    const int Rate = Signal.Rate;
    const float Audible = 6;                           // time constants until a decay is inaudible

    /// <summary>Filtered noise that falls away with time constant <paramref name="tau"/>.</summary>
    public static void Burst(SoundCanvas canvas, int start, ref KitRandom random, FilterMode mode, float cutoff, float tau, float amplitude,
        float q = 0.7f)
    {
        var filter = new StateVariableFilter(cutoff, q, Rate);
        float level = amplitude, fall = Fall(tau);
        for (int i = 0, n = DecayLength(tau); i < n; i++, level *= fall)
            canvas.Add(start + i, Signal.Apply(ref filter, mode, level * random.NextSigned()));
    }

    /// <summary>A sine whose pitch glides from <paramref name="from"/> down to <paramref name="to"/>: kicks, bodies of hits and shots.</summary>
    public static void Thump(SoundCanvas canvas, int start, float from, float to, float glide, float tau, float amplitude)
    {
        var phasor = new Phasor();
        float level = amplitude, fall = Fall(tau), sweep = 1, glideFall = Fall(glide);
        for (int i = 0, n = DecayLength(tau); i < n; i++, level *= fall, sweep *= glideFall)
            canvas.Add(start + i, level * Oscillator.Sine(phasor.Next(to + (from - to) * sweep, Rate)));
    }

    /// <summary>Inharmonic partials that ring out, the higher ones faster: metal, coins, bells.</summary>
    public static void Ring(SoundCanvas canvas, int start, float frequency, ReadOnlySpan<float> ratios, float tau, float amplitude)
    {
        for (int p = 0; p < ratios.Length; p++)
        {
            float partialTau = tau / (1 + p * 0.5f);
            float level = amplitude / (1 + p * 0.6f), fall = Fall(partialTau);
            float step = 2 * MathF.PI * frequency * ratios[p] / Rate;
            for (int i = 0, n = DecayLength(partialTau); i < n; i++, level *= fall)
                canvas.Add(start + i, level * MathF.Sin(step * i));
        }
    }

    /// <summary>A held tone with harmonics of falling strength 1/h^<paramref name="rolloff"/> (odd ones only if asked).</summary>
    public static void Tone(SoundCanvas canvas, int start, float frequency, float seconds, Envelope envelope, float amplitude,
        int harmonics = 1, float rolloff = 1, bool oddOnly = false)
    {
        Span<float> weights = stackalloc float[harmonics];
        for (int h = 1; h <= harmonics; h++)
            weights[h - 1] = (oddOnly && h % 2 == 0) || h * frequency > Rate * 0.45f ? 0 : 1 / MathF.Pow(h, rolloff);
        float step = 2 * MathF.PI * frequency / Rate;
        for (int i = 0, n = Signal.Samples(envelope.Length(seconds)); i < n; i++)
        {
            float wave = 0;
            for (int h = 0; h < harmonics; h++)
                if (weights[h] != 0) wave += weights[h] * MathF.Sin(step * (h + 1) * i);
            canvas.Add(start + i, amplitude * envelope.At((float)i / Rate, seconds) * wave);
        }
    }

    static float Fall(float tau) => MathF.Exp(-1f / (tau * Rate));

    static int DecayLength(float tau) => (int)(tau * Audible * Rate);
}
