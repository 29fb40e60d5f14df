/*
 * Checks the generated sound clips for level, clean loop joins, quiet edges, repeatability and
 * pitch. Names listed in Loops go to the join test and the rest of Cache.SoundNames to the
 * silent-edge test, so a new sound counts as a one-shot until it is added to Loops. Clips come
 * through one shared ContentCache, except where a test needs its own seed or a cut copy and calls
 * SoundKit directly. The pitch test sweeps Power over a stretch of the clip and compares the
 * strongest frequency with the SoundKit constant.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Content;

public class SoundKitTests
{
    /// <summary>
    /// Static because OneShotNames is static and is read before a test instance exists; the cases
    /// also share its clips this way.
    /// </summary>
    static readonly ContentCache Cache = new();

    static readonly string[] Loops = ["EngineIdle", "EngineLow", "EngineHigh", "BoostHiss", "TyreSqueal", "GravelRumble", "Siren", "Music"];

    public static TheoryData<string> LoopNames => new(Loops);
    public static TheoryData<string> OneShotNames => new(Cache.SoundNames.Except(Loops));

    [Fact]
    public void Every_sound_peaks_near_but_below_full_scale_without_dc()
    {
        foreach (var name in Cache.SoundNames)
        {
            var clip = Cache.Sound(name);
            Assert.Equal(name, clip.Name);
            Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
            Assert.NotEmpty(clip.Samples);
            float peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.85f, 0.95f);
            Assert.True(MathF.Abs(clip.Samples.Average()) < 0.005f, $"{name} is off centre");
            // Max ranks NaN below other numbers, so a stray NaN would not show in the peak.
            Assert.DoesNotContain(clip.Samples, float.IsNaN);
        }
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void Loops_run_from_their_end_into_their_start_without_a_jump(string name)
    {
        var s = Cache.Sound(name).Samples;
        // The step across the join and its change in slope are no larger than anywhere inside the loop.
        float maxStep = 0, maxBend = 0;
        for (int i = 1; i + 1 < s.Length; i++)
        {
            maxStep = MathF.Max(maxStep, MathF.Abs(s[i] - s[i - 1]));
            // The second difference is zero on a straight line: 0.1, 0.2, 0.1 gives 0.1 - 0.4 +
            // 0.1 = -0.2.
            maxBend = MathF.Max(maxBend, MathF.Abs(s[i + 1] - 2 * s[i] + s[i - 1]));
        }
        Assert.True(MathF.Abs(s[0] - s[^1]) <= maxStep, $"{name} jumps at the join");
        // Two runs of three samples straddle the join, one centred on the last sample and one on
        // the first, so both are checked.
        Assert.True(MathF.Abs(s[0] - 2 * s[^1] + s[^2]) <= maxBend, $"{name} kinks at the join");
        Assert.True(MathF.Abs(s[1] - 2 * s[0] + s[^1]) <= maxBend, $"{name} kinks after the join");
    }

    [Fact]
    public void A_loop_cut_mid_wave_is_caught_by_the_join_check()
    {
        var clip = SoundKit.Siren();
        var cut = clip.Samples[..(clip.Samples.Length - 37)];
        float maxStep = 0;
        for (int i = 1; i < cut.Length; i++) maxStep = MathF.Max(maxStep, MathF.Abs(cut[i] - cut[i - 1]));
        Assert.True(MathF.Abs(cut[0] - cut[^1]) > maxStep * 0.5f);
    }

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void One_shots_start_and_end_in_silence(string name)
    {
        var s = Cache.Sound(name).Samples;
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} clicks at an edge: {s[0]}, {s[^1]}");
    }

    [Fact]
    public void The_music_lasts_at_least_a_minute()
    {
        Assert.True(Cache.Music.length >= 60f, $"music is {Cache.Music.length} s");
    }

    [Fact]
    public void Sounds_are_the_same_for_a_seed_and_differ_between_seeds()
    {
        Func<int, AudioClip>[] makers = [s => SoundKit.EngineLow(s), s => SoundKit.GravelRumble(s), s => SoundKit.Impact(true, s), SoundKit.Music];
        foreach (var make in makers)
        {
            var a = make(3).Samples;
            // Arrays are compared sample by sample with no tolerance, so a maker that carried
            // random state from one call to the next would fail here.
            Assert.Equal(a, make(3).Samples);
            Assert.NotEqual(a, make(4).Samples);
        }
    }

    public static TheoryData<string, float> Pitched => new()
    {
        { "CarHorn", SoundKit.CarHornHz },
        { "TruckHorn", SoundKit.TruckHornHz },
        { "Beep", SoundKit.BeepHz },
        { "BeepGo", SoundKit.GoBeepHz },
    };

    [Theory]
    [MemberData(nameof(Pitched))]
    public void Horns_and_beeps_sound_at_their_intended_pitch(string name, float hz)
    {
        var clip = Cache.Sound(name);
        // Starts a quarter of the way in, past the attack, and ends by three quarters: 12000
        // samples give 3000 up to 9000.
        var window = clip.Samples.AsSpan(clip.Samples.Length / 4, Math.Min(8192, clip.Samples.Length / 2));
        float strongest = 0, best = 0;
        for (float f = 60; f < 4000; f += 1)
        {
            float power = Power(window, f, clip.SampleRate);
            // An overtone louder than the fundamental would win here and fail the test.
            if (power > best) (best, strongest) = (power, f);
        }
        Assert.InRange(strongest, hz * 0.98f, hz * 1.02f);
    }

    /// <summary>The signal's power at one frequency (Goertzel).</summary>
    static float Power(ReadOnlySpan<float> x, float frequency, int rate)
    {
        // Each output feeds back into the next, so double keeps rounding small over thousands of
        // samples.
        double coefficient = 2 * Math.Cos(2 * Math.PI * frequency / rate), s1 = 0, s2 = 0;
        foreach (var v in x)
        {
            double s0 = v + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        // Not divided by the length, so results compare only between frequencies on the same
        // window.
        return (float)(s1 * s1 + s2 * s2 - coefficient * s1 * s2);
    }
}
