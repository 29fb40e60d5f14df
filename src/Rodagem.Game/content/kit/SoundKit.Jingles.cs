using Rodagem.Engine;

namespace Rodagem.Game.Content;

public static partial class SoundKit
{
    /// <summary>A short cheerful jingle for trying a part on in the garage: a rising major arpeggio that rings out.</summary>
    public static AudioClip Tune()
    {
        var s = new float[Signal.Samples(1.3f)];
        var pluck = new Envelope(0.004f, 0.15f, 0.35f, 0.25f);
        ReadOnlySpan<float> notes = [523.25f, 659.26f, 783.99f, 1046.5f];
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            int start = Signal.Samples(0.09f * n);
            Voices.Tone(s, start, notes[n], last ? 0.6f : 0.12f, pluck, last ? 1 : 0.8f, harmonics: 5, rolloff: 1.5f);
            Voices.Tone(s, start, notes[n] * 2, last ? 0.4f : 0.08f, pluck, 0.2f);
        }
        Voices.Ring(s, Signal.Samples(0.27f), 2093, CoinRatios, 0.3f, 0.15f);
        return Signal.FinishOneShot("Tune", s);
    }

    /// <summary>Coins dropping and a bright "ching".</summary>
    public static AudioClip Cash(int seed = 1)
    {
        var random = new KitRandom(seed);
        var s = new float[Signal.Samples(1)];
        for (int n = 0; n < 6; n++)
            Voices.Ring(s, random.Range(0, Signal.Samples(0.32f)), random.Range(2400, 3600), CoinRatios, random.Range(0.08f, 0.16f),
                random.Range(0.4f, 0.8f));
        Voices.Ring(s, Signal.Samples(0.36f), 2093, CoinRatios, 0.4f, 1);
        Voices.Ring(s, Signal.Samples(0.36f), 2637, CoinRatios, 0.35f, 0.7f);
        return Signal.FinishOneShot("Cash", s);
    }

    /// <summary>A checkpoint gate passed: two bright bell notes a fourth apart.</summary>
    public static AudioClip Chime()
    {
        var s = new float[Signal.Samples(1.1f)];
        Voices.Ring(s, 0, 1318.5f, MetalRatios, 0.35f, 0.8f);
        Voices.Ring(s, Signal.Samples(0.12f), 1760f, MetalRatios, 0.5f, 1);
        return Signal.FinishOneShot("Chime", s);
    }

    /// <summary>The finish line crossed: a rising brass-like fanfare over a held chord and a bell.</summary>
    public static AudioClip Fanfare()
    {
        var s = new float[Signal.Samples(2.2f)];
        var blare = new Envelope(0.02f, 0.1f, 0.7f, 0.3f);
        ReadOnlySpan<float> notes = [392f, 523.25f, 659.26f, 783.99f];
        for (int n = 0; n < notes.Length; n++)
        {
            bool last = n == notes.Length - 1;
            Voices.Tone(s, Signal.Samples(0.14f * n), notes[n], last ? 1.2f : 0.12f, blare, last ? 0.9f : 0.7f, harmonics: 8, rolloff: 1.1f);
        }
        Voices.Tone(s, Signal.Samples(0.42f), 523.25f, 1.2f, blare, 0.35f, harmonics: 6, rolloff: 1.3f);
        Voices.Ring(s, Signal.Samples(0.42f), 2093, CoinRatios, 0.6f, 0.3f);
        return Signal.FinishOneShot("Fanfare", s);
    }
}
