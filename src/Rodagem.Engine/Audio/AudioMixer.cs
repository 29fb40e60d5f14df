using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// The engine's software mixer: every sound the sources play is a voice here, and <see cref="Mix"/> sums the voices
/// into a stereo float buffer that the backend hands to the sound device. Pitch resamples the clip with linear
/// interpolation; placed sources (spatial blend above 0) fade with distance from the listener and lean towards the
/// side they are on. Gain changes glide over one buffer, so moving volumes do not click.
/// <para>
/// While no sound device pulls the mix (headless runs, tests, a machine without sound) the voices still move on with
/// the real frame time at the start of each frame, in silence, so that a clip ends and <c>isPlaying</c> turns false
/// just as it would with sound.
/// </para>
/// </summary>
public sealed class AudioMixer : IFrameSystem, IRuntimeService<AudioMixer>
{
    /// <summary>Voices that can sound at once; past this the oldest one-shot gives way.</summary>
    public const int MaxVoices = 96;
    /// <summary>How far a placed sound leans to one side at most (0 centre, 1 one ear only).</summary>
    const float MaxPan = 0.7f;

    public float masterVolume = 1f;
    public bool muted;

    /// <summary>Set by the backend while a sound device pulls <see cref="Mix"/>; the frame clock then leaves the voices alone.</summary>
    public bool DeviceDriven { get; set; }

    readonly AudioVoice[] voices = new AudioVoice[MaxVoices];
    readonly List<AudioListener> listeners = new();
    readonly Runtime runtime;
    long serial;

    public int ActiveVoices
    {
        get
        {
            int n = 0;
            for (int i = 0; i < voices.Length; i++) if (voices[i].active) n++;
            return n;
        }
    }

    AudioMixer(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddFrameSystem(this);
    }

    static AudioMixer IRuntimeService<AudioMixer>.Create(Runtime runtime) => new(runtime);

    /// <summary>The mixer of that engine instance, started on first use.</summary>
    public static AudioMixer Of(Runtime runtime) => runtime.Service<AudioMixer>();

    internal void AddListener(AudioListener l)
    {
        if (!listeners.Contains(l)) listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    // ---- Voices ----

    internal void Start(AudioSource owner, AudioClip clip, float volumeScale, bool main)
    {
        int slot = FreeSlot();
        ref var v = ref voices[slot];
        v = new AudioVoice { owner = owner, clip = clip, volumeScale = volumeScale, main = main, serial = ++serial, fresh = true };
        owner.voiceCount++;
    }

    /// <summary>Stops the source's voices: only its clip, or its one-shots too.</summary>
    internal void Stop(AudioSource owner, bool mainOnly)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.owner == owner && (v.main || !mainOnly)) End(ref v);
        }
    }

    /// <summary>The read position of the source's clip in seconds, or 0 when it is not playing.</summary>
    internal float MainTime(AudioSource owner)
    {
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].owner == owner && voices[i].main) return (float)(voices[i].position / voices[i].clip.SampleRate);
        return 0f;
    }

    internal void SeekMain(AudioSource owner, float seconds)
    {
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.owner != owner || !v.main) continue;
            v.position = Math.Clamp(seconds * (double)v.clip.SampleRate, 0, Math.Max(0, v.clip.SampleCount - 1));
        }
    }

    int FreeSlot()
    {
        int oldest = -1, oldestOneShot = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (!v.active) return i;
            if (oldest < 0 || v.serial < voices[oldest].serial) oldest = i;
            if (!v.main && (oldestOneShot < 0 || v.serial < voices[oldestOneShot].serial)) oldestOneShot = i;
        }
        int taken = oldestOneShot >= 0 ? oldestOneShot : oldest;
        End(ref voices[taken]);
        return taken;
    }

    static void End(ref AudioVoice v)
    {
        if (v.owner == null) return;
        v.owner.voiceCount--;
        v = default;
    }

    // ---- Mixing ----

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, right …) with the next <paramref name="frames"/>
    /// frames of every playing voice at <paramref name="sampleRate"/>, clipped to −1 … 1. Allocates nothing.
    /// </summary>
    public void Mix(float[] interleavedStereo, int frames, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the output needs a positive sample rate");
        if (frames < 0 || interleavedStereo.Length < frames * 2)
            throw new ArgumentException($"a buffer of {interleavedStereo.Length} floats cannot hold {frames} stereo frames", nameof(interleavedStereo));
        Array.Clear(interleavedStereo, 0, frames * 2);
        if (frames == 0) return;
        var listener = Listener;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (!v.active || v.owner!.paused) continue;
            Gains(v.owner, v.volumeScale, listener, out float left, out float right);
            if (v.fresh)
            {
                v.lastLeft = left;
                v.lastRight = right;
                v.fresh = false;
            }
            if (left == 0f && right == 0f && v.lastLeft == 0f && v.lastRight == 0f)
                Advance(ref v, frames / (double)sampleRate);
            else
                MixVoice(ref v, interleavedStereo, frames, sampleRate, left, right);
        }
        for (int i = 0; i < frames * 2; i++) interleavedStereo[i] = Math.Clamp(interleavedStereo[i], -1f, 1f);
    }

    static void MixVoice(ref AudioVoice v, float[] output, int frames, int sampleRate, float left, float right)
    {
        var samples = v.clip.Samples;
        int n = samples.Length;
        if (n == 0) { End(ref v); return; }
        var owner = v.owner!;
        double step = MathF.Max(0f, owner.pitch) * (double)v.clip.SampleRate / sampleRate;
        bool loop = v.main && owner.loop;
        float l = v.lastLeft, r = v.lastRight;
        float dl = (left - l) / frames, dr = (right - r) / frames;
        double pos = v.position;
        for (int f = 0; f < frames; f++)
        {
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            float a = samples[i0];
            float b = i0 + 1 < n ? samples[i0 + 1] : loop ? samples[0] : 0f;
            float x = a + (b - a) * frac;
            l += dl;
            r += dr;
            output[2 * f] += x * l;
            output[2 * f + 1] += x * r;
            pos += step;
            if (pos >= n)
            {
                if (!loop) { End(ref v); return; }
                pos %= n;
            }
        }
        v.position = pos;
        v.lastLeft = left;
        v.lastRight = right;
    }

    /// <summary>Moves a voice on by that much real time without producing sound; a clip that runs out ends.</summary>
    static void Advance(ref AudioVoice v, double seconds)
    {
        // Counted without the samples, which a run with no sound device never renders.
        int n = v.clip.SampleCount;
        var owner = v.owner!;
        v.position += MathF.Max(0f, owner.pitch) * v.clip.SampleRate * seconds;
        if (v.position < n) return;
        if (v.main && owner.loop && n > 0) v.position %= n;
        else End(ref v);
    }

    void Gains(AudioSource source, float volumeScale, AudioListener? listener, out float left, out float right)
    {
        float gain = muted || source.mute ? 0f : MathF.Max(0f, masterVolume) * MathF.Max(0f, source.volume) * volumeScale;
        float pan = 0f;
        float blend = Math.Clamp(source.spatialBlend, 0f, 1f);
        if (blend > 0f && listener != null && gain > 0f)
        {
            var toSource = source.transform.position - listener.transform.position;
            float distance = toSource.Length();
            gain *= 1f + (Falloff(distance, source.minDistance, source.maxDistance) - 1f) * blend;
            if (distance > 1e-4f) pan = Vector3.Dot(toSource / distance, listener.transform.right) * MaxPan * blend;
        }
        left = gain * MathF.Min(1f, 1f - pan);
        right = gain * MathF.Min(1f, 1f + pan);
    }

    /// <summary>Full volume up to the near distance, then falling as near / distance and fading out to nothing at the far distance.</summary>
    internal static float Falloff(float distance, float near, float far)
    {
        near = MathF.Max(near, 0.01f);
        far = MathF.Max(far, near + 0.01f);
        if (distance <= near) return 1f;
        if (distance >= far) return 0f;
        return near / distance * (far - distance) / (far - near);
    }

    // ---- The frame ----

    public void BeginFrame()
    {
        if (DeviceDriven) return;
        double seconds = runtime.Time.unscaledDeltaTime;
        for (int i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (v.active && !v.owner!.paused) Advance(ref v, seconds);
        }
    }
}
