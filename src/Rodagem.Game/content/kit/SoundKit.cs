using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Every sound of the game, synthesised: the same seed always gives the same samples. Loops (engine layers,
/// boost, squeal, gravel, siren, music) repeat whole cycles of everything in them, so their end runs into their
/// start without a click. All clips are mono at <see cref="AudioClip.DefaultSampleRate"/>, centred on zero and
/// normalised to a peak of <see cref="Signal.Peak"/>.
/// </summary>
public static partial class SoundKit
{
    public const float CarHornHz = 415;
    public const float TruckHornHz = 185;
    public const float BeepHz = 880;
    public const float GoBeepHz = 1760;

    const int Rate = Signal.Rate;

    /// <summary>A short soft tick for buttons.</summary>
    public static AudioClip UiClick(int seed = 1)
    {
        var random = new KitRandom(seed);
        var s = new float[Signal.Samples(0.06f)];
        Voices.Thump(s, 0, 2400, 1700, 0.004f, 0.008f, 1);
        Voices.Burst(s, 0, ref random, FilterMode.High, 4000, 0.0015f, 0.5f);
        return Signal.FinishOneShot("UiClick", s);
    }

    /// <summary>A low two-step buzz for a refused press.</summary>
    public static AudioClip UiRefused(int seed = 1)
    {
        var s = new float[Signal.Samples(0.34f)];
        var buzz = new Envelope(0.005f, 0.03f, 0.8f, 0.03f);
        Voices.Tone(s, 0, 311, 0.11f, buzz, 1, harmonics: 9, rolloff: 1, oddOnly: true);
        Voices.Tone(s, Signal.Samples(0.15f), 233, 0.14f, buzz, 1, harmonics: 9, rolloff: 1, oddOnly: true);
        Signal.Filter(s, FilterMode.Low, 1800);
        return Signal.FinishOneShot("UiRefused", s);
    }

    /// <summary>A countdown beep (<paramref name="go"/>: the long, higher "go" beep).</summary>
    public static AudioClip Beep(bool go)
    {
        float seconds = go ? 0.8f : 0.18f;
        var s = new float[Signal.Samples(seconds + 0.05f)];
        Voices.Tone(s, 0, go ? GoBeepHz : BeepHz, seconds, new Envelope(0.005f, 0.05f, 0.8f, 0.04f), 1, harmonics: 3, rolloff: 2);
        return Signal.FinishOneShot(go ? "BeepGo" : "Beep", s);
    }

    /// <summary>A car horn: two notes together, the lower one (<see cref="CarHornHz"/>) leading.</summary>
    public static AudioClip CarHorn()
    {
        var s = new float[Signal.Samples(0.7f)];
        var press = new Envelope(0.01f, 0.05f, 0.9f, 0.06f);
        Voices.Tone(s, 0, CarHornHz, 0.6f, press, 1, harmonics: 9, rolloff: 1, oddOnly: true);
        Voices.Tone(s, 0, CarHornHz * 1.26f, 0.6f, press, 0.7f, harmonics: 9, rolloff: 1, oddOnly: true);
        Signal.Filter(s, FilterMode.Low, 2600);
        return Signal.FinishOneShot("CarHorn", s);
    }

    /// <summary>A truck's air horn: a low chord led by <see cref="TruckHornHz"/>, slow to speak.</summary>
    public static AudioClip TruckHorn()
    {
        var s = new float[Signal.Samples(1.35f)];
        var blast = new Envelope(0.05f, 0.1f, 0.85f, 0.15f);
        Voices.Tone(s, 0, TruckHornHz, 1.15f, blast, 1, harmonics: 16);
        Voices.Tone(s, 0, TruckHornHz * 1.26f, 1.15f, blast, 0.75f, harmonics: 16);
        Voices.Tone(s, 0, TruckHornHz * 1.5f, 1.15f, blast, 0.6f, harmonics: 16);
        Signal.Filter(s, FilterMode.Low, 1800);
        return Signal.FinishOneShot("TruckHorn", s);
    }

    /// <summary>The music: a bright, upbeat synth loop of 60 s (see <see cref="MusicTrack"/>); the seed picks the tune.</summary>
    public static AudioClip Music(int seed = 1) => MusicTrack.Render(seed);
}
