/*
 * Plays the part of the sound device and checks the samples the mixer hands back. The constructor
 * takes the running engine's mixer and marks it device driven, so voices move on only when a test
 * pulls buffers through Record or Mix. Tests of the silent path turn that flag off and step the
 * engine with Frames instead. A source carries its position from one pull to the next, so the
 * order of Play, property changes and Record calls decides what each recording holds. Peak, Mean
 * and Frequency then reduce a channel to one number that can be compared.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Audio;

/// <summary>The software mixer, pulled the way the backend pulls it: buffers of stereo frames.</summary>
public class MixerTests : EngineFixture
{
    const int Rate = 44100;
    readonly AudioMixer mixer;

    public MixerTests()
    {
        mixer = AudioMixer.Of(Engine);
        mixer.DeviceDriven = true; // these tests are the device: frames do not move the voices
    }

    static AudioClip Sine(float hz, float seconds, float amplitude = 0.5f, int rate = Rate)
    {
        var s = new float[(int)(seconds * rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / rate);
        return new AudioClip($"sine {hz}", s, rate);
    }

    /// <summary>
    /// Every sample has the same value, so the output divided by that value is the gain at that
    /// moment, which a sine would show only at its crests.
    /// </summary>
    static AudioClip Constant(float value, float seconds) => new($"dc {value}", Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray());

    static AudioSource Source(AudioClip? clip = null, Vector3 position = default)
    {
        var go = new GameObject("source");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    /// <summary>Mixes <paramref name="seconds"/> of output in 1024-frame buffers; returns the left and right channels.</summary>
    (float[] left, float[] right) Record(float seconds, int rate = Rate)
    {
        int frames = (int)(seconds * rate);
        var left = new float[frames];
        var right = new float[frames];
        var buffer = new float[2048];
        for (int at = 0; at < frames; at += 1024)
        {
            // The last buffer is cut to what is left: 0.05 s at 44100 Hz is 2205 frames, pulled as
            // 1024, 1024 and 157.
            int n = System.Math.Min(1024, frames - at);
            mixer.Mix(buffer, n, rate);
            for (int i = 0; i < n; i++)
            {
                // Frames are interleaved, left sample first, so frame i sits at 2i and 2i + 1.
                left[at + i] = buffer[2 * i];
                right[at + i] = buffer[2 * i + 1];
            }
        }
        return (left, right);
    }

    /// <summary>
    /// The end is exclusive, and a negative one means the whole array. Troughs count as much as
    /// crests, and an empty range gives 0.
    /// </summary>
    static float Peak(float[] s, int from = 0, int to = -1)
    {
        float p = 0;
        for (int i = from; i < (to < 0 ? s.Length : to); i++) p = MathF.Max(p, MathF.Abs(s[i]));
        return p;
    }

    static float Mean(float[] s, int from, int to)
    {
        // Summed in double so that thousands of small floats do not add up a rounding error. The
        // range must not be empty, or the division gives NaN.
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i];
        return (float)(sum / (to - from));
    }

    /// <summary>Frequency from the rising zero crossings, placed between samples by interpolation.</summary>
    static double Frequency(float[] s, int rate)
    {
        double first = -1, last = -1;
        int crossings = 0;
        for (int i = 1; i < s.Length; i++)
        {
            if (!(s[i - 1] < 0 && s[i] >= 0)) continue;
            // The straight line between the two samples tells where zero lies: from -0.1 to 0.3 it
            // is a quarter of the way, at i - 1 + 0.25.
            double t = i - 1 + s[i - 1] / (double)(s[i - 1] - s[i]);
            if (first < 0) first = t;
            last = t;
            crossings++;
        }
        // N crossings enclose N - 1 whole periods. The signal needs at least two of them, since a
        // single one gives 0 / 0.
        return (crossings - 1) / ((last - first) / rate);
    }

    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(1f, 0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f, 0.125f)]
    [InlineData(0f, 1f, 0f)]
    public void Volume_and_master_volume_scale_the_signal(float volume, float master, float expectedPeak)
    {
        // Both gains are set before the first buffer is pulled. The peak covers that buffer too,
        // so a fade down from full volume would fail the quieter cases.
        var source = Source(Sine(440, 1f));
        source.volume = volume;
        mixer.masterVolume = master;
        source.Play();
        var (left, right) = Record(0.2f);
        Assert.Equal(expectedPeak, Peak(left), 3);
        Assert.Equal(left, right);
    }

    /// <summary>A clip made with a renderer plays without a device untouched, and is rendered once when it is first mixed.</summary>
    [Fact]
    public void A_rendered_clip_loops_unrendered_without_a_device_and_renders_once_when_first_mixed()
    {
        int renders = 0;
        // The length is declared as 4410 samples, a tenth of a second, so the clip knows its
        // duration without calling the renderer.
        var clip = new AudioClip("later", Rate / 10, () =>
        {
            renders++;
            return Enumerable.Repeat(0.25f, Rate / 10).ToArray();
        });
        Assert.Equal(0.1f, clip.length, 4);
        var source = Source(clip);
        source.loop = true;
        mixer.DeviceDriven = false;
        source.Play();
        // Half a second of frames is five times the clip's length, so the voice has to wrap to be
        // still playing.
        Frames(30);
        Assert.True(source.isPlaying, "the loop wraps on its length alone");
        Assert.Equal(0, renders);
        mixer.DeviceDriven = true;
        var (left, _) = Record(0.2f);
        Assert.Equal(1, renders);
        Assert.True(Peak(left) > 0.1f);
        // A renderer must return exactly the declared number of samples; nine for a declared ten
        // throws when the samples are asked for.
        Assert.Throws<InvalidOperationException>(() => new AudioClip("short", 10, () => new float[9]).Samples);
    }

    [Fact]
    public void A_volume_change_glides_over_one_buffer()
    {
        var source = Source(Constant(0.5f, 1f));
        source.Play();
        // Lets the voice settle at full gain, so the next buffer starts its glide from 1.
        Record(0.05f);
        source.volume = 0f;
        var buffer = new float[2048];
        mixer.Mix(buffer, 1024, Rate);
        Assert.InRange(buffer[0], 0.49f, 0.5f);
        // The gain falls in a straight line over the 1024 frames: half way, at frame 512, 0.5 has
        // become 0.25, and the last frame is left with about 0.0005.
        Assert.InRange(buffer[2 * 512], 0.24f, 0.26f);
        Assert.InRange(buffer[2 * 1023], 0f, 0.001f);
    }

    [Theory]
    [InlineData(1f, 44100, 440.0)]
    [InlineData(2f, 44100, 880.0)]
    [InlineData(0.5f, 48000, 220.0)]
    [InlineData(2f, 48000, 880.0)]
    [InlineData(1.5f, 22050, 660.0)]
    public void Pitch_resamples_the_clip(float pitch, int outputRate, double expectedHz)
    {
        // Four seconds of clip outlast the fastest case, which uses up two seconds of it in the
        // one second recorded. The expected pitch is 440 times the factor whatever the output
        // rate, so the mixer must also convert between the clip's rate and the device's.
        var source = Source(Sine(440, 4f));
        source.pitch = pitch;
        source.Play();
        var (left, _) = Record(1f, outputRate);
        Assert.Equal(expectedHz, Frequency(left, outputRate), 0); // within half a hertz
    }

    [Fact]
    public void A_looping_clip_plays_on_and_a_plain_one_ends_with_its_samples()
    {
        var looped = Source(Sine(400, 0.1f)); // exactly 40 cycles: a seamless loop
        looped.loop = true;
        looped.Play();
        var once = Source(Constant(0.25f, 0.1f));
        once.Play();

        var (left, _) = Record(0.5f);
        Assert.True(looped.isPlaying);
        Assert.False(once.isPlaying);
        int tenth = Rate / 10;
        // Averaged over some 38 cycles the sine all but cancels, leaving the constant 0.25. The
        // margins of 100 samples keep the measurement away from the moment the constant ends.
        Assert.InRange(Mean(left, 100, tenth - 100), 0.24f, 0.26f);    // the constant over the sine
        Assert.InRange(Mean(left, tenth + 100, 5 * tenth - 100), -0.01f, 0.01f); // the sine alone
        Assert.InRange(Peak(left, 4 * tenth, 5 * tenth), 0.49f, 0.5f);  // still sounding at the end
        // Starts after the constant has ended, because its offset moves the zero crossings to
        // another point of the cycle.
        Assert.Equal(400.0, Frequency(left[(tenth + 10)..], Rate), 0);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_without_restarting_it_and_Stop_ends_both()
    {
        var source = Source(Sine(440, 2f, amplitude: 0.3f));
        source.loop = true;
        source.Play();
        Record(0.25f);
        float before = source.time;

        source.PlayOneShot(Constant(0.2f, 0.1f), volumeScale: 0.5f);
        var (left, _) = Record(0.2f);
        Assert.Equal(before + 0.2f, source.time, 2);
        int tenth = Rate / 10;
        // The one-shot adds 0.2 · 0.5 = 0.1 on top of the sine, whose own mean is close to zero.
        Assert.InRange(Mean(left, 0, tenth - 10), 0.09f, 0.11f);
        Assert.InRange(Mean(left, tenth + 10, 2 * tenth), -0.01f, 0.01f);
        Assert.True(source.isPlaying);

        source.PlayOneShot(Constant(0.2f, 1f));
        source.Play(); // restarting the clip leaves the one-shot alone
        // The first one-shot ran out during the last recording. The two voices are the long
        // one-shot and the clip, whose restart replaced its old voice; an added voice would make
        // three.
        Assert.Equal(2, mixer.ActiveVoices);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, mixer.ActiveVoices);
        // Exactly zero from the first frame: no tail of the stopped voices reaches the mix.
        Assert.Equal(0f, Peak(Record(0.05f).left));
    }

    [Fact]
    public void A_one_shot_alone_counts_as_playing_until_it_ends()
    {
        // The source has no clip, so only the one-shot's voice can make it count as playing.
        var source = Source();
        source.PlayOneShot(Constant(0.1f, 0.05f));
        Assert.True(source.isPlaying);
        Record(0.1f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Mute_silences_without_stopping_and_master_mute_silences_everything()
    {
        var source = Source(Constant(0.5f, 0.3f));
        source.mute = true;
        source.Play();
        // Muted playback still uses up the clip: 0.2 s of its 0.3 s pass in silence, which leaves
        // 4410 frames for the next recording.
        var (muted, _) = Record(0.2f);
        Assert.Equal(0f, Peak(muted));
        Assert.True(source.isPlaying);

        source.mute = false; // it fades back in over one buffer
        var (rest, _) = Record(0.2f);
        Assert.InRange(Mean(rest, 1024, Rate / 10 - 10), 0.49f, 0.5f); // the last tenth of the clip …
        Assert.Equal(0f, Peak(rest, Rate / 10 + 10));                // … then it has ended
        Assert.False(source.isPlaying);

        var other = Source(Constant(0.5f, 1f));
        other.Play();
        mixer.muted = true;
        Assert.Equal(0f, Peak(Record(0.1f).left));
        mixer.muted = false;
        Assert.InRange(Peak(Record(0.1f).left), 0.49f, 0.5f);
    }

    [Fact]
    public void Pause_holds_the_place_and_unpause_goes_on_from_it()
    {
        var source = Source(Constant(0.5f, 1f));
        source.Play();
        Record(0.1f);
        source.Pause();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, Peak(Record(0.2f).left));
        source.UnPause();
        Assert.True(source.isPlaying);
        Record(0.1f);
        // The 0.2 s recorded during the pause do not count: 0.1 s before it and 0.1 s after it
        // make 0.2.
        Assert.Equal(0.2f, source.time, 2);
    }

    /// <summary>
    /// The gain is near / distance times the share of the way still left to the far distance, with
    /// near 2 and far 150. At 75 that is 2/75 · 75/148 = 0.0135.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]       // inside the near distance: full volume
    [InlineData(4f, 0.4932f)]  // near / distance, fading out towards the far distance: 2/4 · 146/148
    [InlineData(75f, 0.0135f)]
    [InlineData(200f, 0f)]     // beyond the far distance: silent
    public void Placed_sources_fall_off_with_distance_from_the_listener(float distance, float expectedGain)
    {
        // The listener stands at the origin and the source straight ahead on z, so both ears must
        // get the same level.
        new GameObject("ears").AddComponent<AudioListener>();
        var source = Source(Constant(0.5f, 1f), new Vector3(0, 0, distance));
        source.spatialBlend = 1f;
        source.Play();
        var (left, right) = Record(0.05f);
        Assert.Equal(0.5f * expectedGain, Peak(left), 3);
        Assert.Equal(Peak(left), Peak(right), 4);

        source.spatialBlend = 0f; // flat again: the distance no longer counts
        Record(0.05f);
        Assert.Equal(0.5f, Peak(Record(0.05f).left), 3);
    }

    [Fact]
    public void A_placed_source_to_the_right_is_louder_on_the_right()
    {
        new GameObject("ears").AddComponent<AudioListener>();
        // At 1.5 the source is inside the near distance of 2, so nothing is lost to distance and
        // the difference between the channels comes from direction alone. The far ear keeps 0.3 of
        // the signal.
        var source = Source(Constant(0.5f, 1f), new Vector3(1.5f, 0, 0));
        source.spatialBlend = 1f;
        source.Play();
        var (left, right) = Record(0.05f);
        Assert.Equal(0.5f, Peak(right), 3);
        Assert.Equal(0.5f * 0.3f, Peak(left), 3);
    }

    [Fact]
    public void Without_a_device_the_frame_clock_moves_the_voices_on_in_silence()
    {
        mixer.DeviceDriven = false;
        var source = Source(Constant(0.5f, 0.5f));
        source.Play();
        Frames(20); // a third of a second
        Assert.True(source.isPlaying);
        Assert.Equal(20 / 60f, source.time, 3);
        Frames(20);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_play_on_awake_starts_it_when_enabled()
    {
        var go = new GameObject("music");
        // Switched off before the source is added, so that the clip and playOnAwake are in place
        // when it is enabled for the first time.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Constant(0.1f, 1f);
        source.playOnAwake = true;
        Assert.False(source.isPlaying);
        go.SetActive(true);
        Assert.True(source.isPlaying);
        go.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void When_every_voice_is_taken_the_oldest_one_shot_gives_way()
    {
        var music = Source(Sine(220, 10f));
        music.loop = true;
        music.Play();
        var shots = Source();
        var clip = Constant(0.001f, 5f);
        // With the music that makes MaxVoices + 11 requests, so eleven one-shots have to give way.
        // The music was started before them all and must still keep its voice. Nothing is mixed
        // here, so no voice ends by itself.
        for (int i = 0; i < AudioMixer.MaxVoices + 10; i++) shots.PlayOneShot(clip);
        Assert.Equal(AudioMixer.MaxVoices, mixer.ActiveVoices);
        Assert.True(music.isPlaying);
        shots.Stop();
        Assert.Equal(1, mixer.ActiveVoices);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        for (int i = 0; i < 12; i++)
        {
            // The sources differ in pitch and alternate between flat and placed, so the
            // measurement covers resampling, falloff and panning together.
            var s = Source(Sine(200 + 50 * i, 1f, 0.05f), new Vector3(i, 0, 3));
            s.loop = true;
            s.pitch = 0.8f + 0.05f * i;
            s.spatialBlend = i % 2;
            s.Play();
        }
        new GameObject("ears").AddComponent<AudioListener>();
        var buffer = new float[4096];
        // One buffer is mixed before counting, so that anything set up on first use stays out of
        // the measurement.
        mixer.Mix(buffer, 2048, Rate);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 200 buffers of 2048 frames are over nine seconds, so the one-second clips also wrap many
        // times while allocations are counted.
        for (int i = 0; i < 200; i++) mixer.Mix(buffer, 2048, Rate);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_buffer_too_small_for_the_frames_is_refused()
    {
        // 100 stereo frames need 200 floats, twice what this buffer holds.
        var e = Assert.Throws<ArgumentException>(() => mixer.Mix(new float[100], 100, Rate));
        Assert.Contains("100", e.Message);
    }
}
