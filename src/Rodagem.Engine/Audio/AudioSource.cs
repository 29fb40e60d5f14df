namespace Rodagem.Engine;

/// <summary>
/// Plays a clip (looped or once) and one-shots over it, mixed by the engine's software mixer. Volume, pitch, mute,
/// loop and the placement settings may change while it plays and take effect with the next mixed buffer. Disabling
/// the source (or its object) stops everything it plays; with <see cref="playOnAwake"/> it starts its clip whenever
/// it is enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    /// <summary>Playback speed; 2 plays an octave up.</summary>
    public float pitch = 1f;
    public bool loop;
    /// <summary>Silences the source; its sounds go on playing unheard.</summary>
    public bool mute;
    public bool playOnAwake;
    /// <summary>0 plays flat (UI, music); 1 fades with distance from the listener.</summary>
    public float spatialBlend;
    public float minDistance = 2f;
    public float maxDistance = 150f;

    /// <summary>Voices of this source in the mixer (its clip and its one-shots).</summary>
    internal int voiceCount;
    internal bool paused;

    /// <summary>True while its clip or any one-shot is sounding (and it is not paused).</summary>
    public bool isPlaying => voiceCount > 0 && !paused;

    /// <summary>Position in the clip in seconds.</summary>
    public float time
    {
        get => Mixer.MainTime(this);
        set => Mixer.SeekMain(this, value);
    }

    AudioMixer Mixer => AudioMixer.Of(gameObject.runtime);

    /// <summary>Plays the clip from its start (again, if it was playing).</summary>
    public void Play()
    {
        paused = false;
        Mixer.Stop(this, mainOnly: true);
        if (clip != null && isActiveAndEnabled) Mixer.Start(this, clip, 1f, main: true);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        if (voiceCount > 0) Mixer.Stop(this, mainOnly: false);
    }

    public void Pause() => paused = true;
    public void UnPause() => paused = false;

    /// <summary>Plays another clip once over whatever this source is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        Mixer.Start(this, oneShot, volumeScale, main: false);
    }

    public override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    public override void OnDisable() => Stop();
}
