namespace Rodagem.Engine;

/// <summary>A mono sound in memory as float samples in −1 … 1.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public readonly string Name;
    public readonly float[] Samples;
    public readonly int SampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}' needs a positive sample rate");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float length => Samples.Length / (float)SampleRate;
}
