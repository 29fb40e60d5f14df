namespace Rodagem.Engine;

/// <summary>One sound being played by a source: its clip, where it has got to, and the gains it last played at.</summary>
internal struct AudioVoice
{
    public AudioSource? owner;
    public AudioClip clip;
    /// <summary>Read position in the clip's samples (fractional: pitch resamples).</summary>
    public double position;
    public float volumeScale;
    /// <summary>The source's clip (which may loop), not a one-shot over it.</summary>
    public bool main;
    /// <summary>Start order, to pick the oldest voice when every one is taken.</summary>
    public long serial;
    public float lastLeft, lastRight;
    public bool fresh;

    public readonly bool active => owner != null;
}
