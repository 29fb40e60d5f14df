namespace Rodagem.Engine;

/// <summary>
/// A mono sound in memory as float samples in −1 … 1. A clip made with a renderer renders its samples the first time
/// they are wanted, so a run with no sound output never renders it.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public readonly string Name;
    public readonly int SampleRate;
    readonly int sampleCount;
    float[]? samples;
    Func<float[]>? render;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate) : this(name, samples.Length, sampleRate) =>
        this.samples = samples;

    /// <summary>A clip of <paramref name="sampleCount"/> samples that <paramref name="render"/> makes when they are first wanted.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int sampleRate = DefaultSampleRate) : this(name, sampleCount, sampleRate) =>
        this.render = render;

    AudioClip(string name, int sampleCount, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a positive sample rate");
        Name = name;
        SampleRate = sampleRate;
        this.sampleCount = sampleCount;
    }

    public float[] Samples
    {
        get
        {
            if (samples != null) return samples;
            var made = render!();
            if (made.Length != sampleCount)
                throw new InvalidOperationException($"clip '{Name}' was to have {sampleCount} samples, its renderer made {made.Length}");
            render = null;
            return samples = made;
        }
    }

    /// <summary>How many samples the clip has, rendered or not.</summary>
    public int SampleCount => sampleCount;

    public float length => sampleCount / (float)SampleRate;
}
