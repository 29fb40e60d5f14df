namespace Rodagem.Game.Content;

/// <summary>
/// Waveforms by phase (in cycles, 0 … 1). Saw and square are band-limited with PolyBLEP so that high notes
/// do not alias into whistles; <c>increment</c> is the phase step per sample (frequency / sample rate).
/// </summary>
public static class Oscillator
{
    public static float Sine(double phase) => MathF.Sin((float)(2 * Math.PI * (phase - Math.Floor(phase))));

    public static float Triangle(double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return p < 0.5f ? 4 * p - 1 : 3 - 4 * p;
    }

    public static float Saw(double phase, double increment)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - PolyBlep(p, increment));
    }

    /// <summary>A pulse wave, high for the first <paramref name="width"/> of each cycle.</summary>
    public static float Square(double phase, double increment, float width = 0.5f)
    {
        double p = phase - Math.Floor(phase);
        double value = p < width ? 1 : -1;
        value += PolyBlep(p, increment);
        double q = p - width;
        value -= PolyBlep(q - Math.Floor(q), increment);
        return (float)value;
    }

    /// <summary>Any of the waveforms by name; the pulse is a 30 % one, thinner and brighter than a square.</summary>
    public static float Wave(Waveform wave, double phase, double increment) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Saw => Saw(phase, increment),
        _ => Square(phase, increment, 0.3f),
    };

    /// <summary>The correction that rounds off a jump at phase 0 over one sample on either side.</summary>
    static double PolyBlep(double p, double dt)
    {
        if (p < dt)
        {
            double t = p / dt;
            return t + t - t * t - 1;
        }
        if (p > 1 - dt)
        {
            double t = (p - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
