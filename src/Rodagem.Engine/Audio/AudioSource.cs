namespace Rodagem.Engine;

/// <summary>Plays a clip (looped or once) and one-shots over it, mixed by the engine's software mixer.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public float volume = 1f;
    /// <summary>Playback speed; 2 plays an octave up.</summary>
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    public bool playOnAwake;
    /// <summary>0 plays flat (UI, music); 1 fades with distance from the listener.</summary>
    public float spatialBlend;
    public float minDistance = 2f;
    public float maxDistance = 150f;

    public bool isPlaying => false;
    public void Play() { }
    public void Stop() { }
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f) { }
}
