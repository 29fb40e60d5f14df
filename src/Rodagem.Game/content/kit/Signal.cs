using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Buffer work shared by all synthesised sounds: seamless loops, finishing, normalising.</summary>
public static class Signal
{
    public const float Peak = 0.9f;
    public const int Rate = AudioClip.DefaultSampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>
    /// White noise through a filter that runs twice round the buffer, so that the end flows into the start:
    /// noise for seamless loops.
    /// </summary>
    public static float[] LoopNoise(int length, ref KitRandom random, FilterMode mode, float cutoff, float q = 0.7f)
    {
        var noise = new float[length];
        for (int i = 0; i < length; i++) noise[i] = random.NextSigned();
        FilterLoop(noise, mode, cutoff, q);
        return noise;
    }

    /// <summary>Filters a looping buffer in place, warming the filter up on one lap first.</summary>
    public static void FilterLoop(float[] buffer, FilterMode mode, float cutoff, float q = 0.7f)
    {
        var filter = new StateVariableFilter(cutoff, q, Rate);
        foreach (var x in buffer) Apply(ref filter, mode, x);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Apply(ref filter, mode, buffer[i]);
    }

    /// <summary>Filters a one-shot buffer in place from silence.</summary>
    public static void Filter(float[] buffer, FilterMode mode, float cutoff, float q = 0.7f)
    {
        var filter = new StateVariableFilter(cutoff, q, Rate);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Apply(ref filter, mode, buffer[i]);
    }

    public static float Apply(ref StateVariableFilter filter, FilterMode mode, float x) => mode switch
    {
        FilterMode.Low => filter.Low(x),
        FilterMode.Band => filter.Band(x),
        _ => filter.High(x),
    };

    /// <summary>A loop: centred on zero and normalised. Everything in it must already repeat with the buffer's length.</summary>
    public static AudioClip FinishLoop(string name, float[] samples) => new(name, Loop(samples));

    /// <summary>The samples of a loop, centred on zero and normalised.</summary>
    public static float[] Loop(float[] samples)
    {
        float mean = 0;
        foreach (var s in samples) mean += s;
        mean /= samples.Length;
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
        Normalise(samples);
        return samples;
    }

    /// <summary>A one-shot: sub-audio rumble and DC filtered out, edges faded so that it starts and stops without a click, normalised.</summary>
    public static AudioClip FinishOneShot(string name, float[] samples)
    {
        Filter(samples, FilterMode.High, 20, 0.6f);
        int fadeIn = Math.Min(samples.Length / 4, Samples(0.001f));
        int fadeOut = Math.Min(samples.Length / 4, Samples(0.008f));
        for (int i = 0; i < fadeIn; i++) samples[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) samples[^(i + 1)] *= (float)i / fadeOut;
        Normalise(samples);
        return new AudioClip(name, samples);
    }

    public static void Normalise(float[] samples, float peak = Peak)
    {
        float max = 0;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
