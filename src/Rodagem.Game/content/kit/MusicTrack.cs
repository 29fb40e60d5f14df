using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The game's music: a bright synth track at 128 beats per minute, 32 bars in C major (exactly 60 s), in four
/// sections of eight bars — groove, tune, lifted tune, tune again with the arpeggio — over drums, an off-beat
/// bass and chord stabs that duck under the kick. Every note, tail and echo is written round the buffer, so the
/// end runs straight into the start. The seed picks the melody.
/// </summary>
static class MusicTrack
{
    const int Rate = Signal.Rate;
    const double Bpm = 128;
    const int Bars = 32;
    const double BeatSamples = Rate * 60 / Bpm;
    const double Eighth = BeatSamples / 2;

    static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];
    /// <summary>Chord roots as scale degrees, one per bar: I–V–vi–IV, and vi–IV–I–V in the third section.</summary>
    static readonly int[] MainChords = [0, 4, 5, 3];
    static readonly int[] LiftChords = [5, 3, 0, 4];

    /// <summary>Rhythms of one bar for the tune: (start, length) in eighths.</summary>
    static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 1), (3, 1), (4, 2), (6, 2)],
        [(0, 1), (1, 1), (2, 2), (4, 1), (5, 1), (6, 2)],
        [(0, 3), (3, 1), (4, 1), (5, 3)],
        [(0, 1), (1, 1), (2, 1), (3, 1), (4, 4)],
    ];
    static readonly (int Start, int Length)[] Cadence = [(0, 2), (2, 2), (4, 4)];

    const int HighestTuneNote = 88;                            // E6
    const int BarsPerPart = 2;
    const int TailBars = 2;
    const float EchoFirst = 0.3f, EchoSecond = 0.12f;
    static readonly int EchoDelay = (int)(Eighth * 3);

    /// <summary>The track, rendered when it is first played (a run with no sound never renders it).</summary>
    public static AudioClip Render(int seed) => new("Music", At(Bars, 0), () => Mix(seed));

    static float[] Mix(int seed)
    {
        int length = At(Bars, 0);
        var random = new KitRandom(seed);
        var tuneA = Motif(ref random, 0);
        var tuneB = Motif(ref random, 2);

        // Parts of a few bars render side by side, each onto its own canvas with room for the tails; then they
        // are summed round the loop in a fixed order, so the result does not depend on the threads.
        var parts = new SoundCanvas[Bars / BarsPerPart];
        Parallel.For(0, parts.Length, p =>
        {
            int first = p * BarsPerPart;
            var canvas = new SoundCanvas(new float[At(BarsPerPart + TailBars, 0)], At(first, 0));
            for (int bar = first; bar < first + BarsPerPart; bar++)
                RenderBar(canvas, bar, seed, bar / 8 == 2 ? tuneB : tuneA);
            parts[p] = canvas;
        });
        var mix = new float[length];
        foreach (var part in parts)
            for (int j = 0; j < part.Data.Length; j++)
                mix[(part.Offset + j) % length] += part.Data[j];
        for (int i = 0; i < length; i++) mix[i] = MathF.Tanh(1.3f * mix[i]);
        return Signal.Loop(mix);
    }

    static void RenderBar(SoundCanvas canvas, int bar, int seed, (int Start, int Length, int Step)[][] tune)
    {
        int section = bar / 8;
        int chord = (section == 2 ? LiftChords : MainChords)[bar % 4];
        var random = new KitRandom(seed * 7919 + bar);
        Drums(canvas, bar, section, ref random);
        Bass(canvas, bar, chord);
        Stabs(canvas, bar, chord);
        if (section == 0 || section == 3) Arpeggio(canvas, bar, chord);
        if (section > 0) Tune(canvas, bar, chord, tune);
    }

    /// <summary>A bar-long figure as scale steps above the chord's root, drawn once and reused so the tune hangs together.</summary>
    static (int Start, int Length, int Step)[][] Motif(ref KitRandom random, int lift)
    {
        var bars = new (int, int, int)[4][];
        for (int b = 0; b < 4; b++)
        {
            var rhythm = b == 3 ? Cadence : Rhythms[random.Range(0, Rhythms.Length)];
            var notes = new (int, int, int)[rhythm.Length];
            int step = lift + 2 * random.Range(0, 3);     // start on the root, third or fifth
            for (int n = 0; n < rhythm.Length; n++)
            {
                notes[n] = (rhythm[n].Start, rhythm[n].Length, step);
                bool last = n == rhythm.Length - 2 && b == 3;
                step = last ? lift : Math.Clamp(step + random.Range(-2, 3), -1, 8);
            }
            bars[b] = notes;
        }
        bars[2] = bars[0];                                     // the figure comes back before the cadence
        return bars;
    }

    static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>The MIDI note of scale degree <paramref name="degree"/> (any integer) above C of <paramref name="octave"/>.</summary>
    static int Degree(int degree, int octave)
    {
        int o = (int)Math.Floor(degree / 7.0);
        return 12 * (octave + 1 + o) + Scale[degree - 7 * o];
    }

    /// <summary>The side-chain dip: down under each kick, back up within a fraction of a beat.</summary>
    static float Duck(int sample) => 1 - 0.55f * MathF.Exp(-(float)(sample % BeatSamples) / (Rate * 0.09f));

    static int At(int bar, double eighths) => (int)Math.Round((bar * 8 + eighths) * Eighth);

    static void Drums(SoundCanvas s, int bar, int section, ref KitRandom random)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            int start = At(bar, beat * 2);
            Voices.Thump(s, start, 170, 48, 0.03f, 0.1f, 0.9f);
            Voices.Burst(s, start, ref random, FilterMode.High, 3000, 0.002f, 0.25f);
            if (beat % 2 == 1)
            {
                for (int k = 0; k < 3; k++)
                    Voices.Burst(s, start + Signal.Samples(0.008f * k), ref random, FilterMode.Band, 1300, 0.01f, 0.35f, 1.2f);
                Voices.Burst(s, start, ref random, FilterMode.Band, 1100, 0.09f, 0.4f, 0.9f);
            }
            bool open = beat == 3 && bar % 2 == 1;
            Voices.Burst(s, At(bar, beat * 2 + 1), ref random, FilterMode.High, 8000, open ? 0.08f : 0.015f, 0.3f);
            if (section > 0)
                for (int k = 0; k < 2; k++)
                    Voices.Burst(s, At(bar, beat * 2 + k + 0.5), ref random, FilterMode.High, 9000, 0.01f, 0.1f);
        }
        if (bar % 8 == 7)                                      // a snare roll into the next section
            for (int k = 0; k < 8; k++)
                Voices.Burst(s, At(bar, 4 + k * 0.5), ref random, FilterMode.Band, 1500, 0.04f, 0.15f + 0.05f * k, 0.8f);
    }

    static void Bass(SoundCanvas s, int bar, int chord)
    {
        int root = Degree(chord, 2);
        for (int e = 0; e < 8; e++)
        {
            if (e % 2 == 0 && e != 0) continue;               // the downbeat, then every off-beat
            int note = e == 7 ? root + 12 : root;
            Synth(s, At(bar, e), Midi(note), 0.16f, 0.45f, BassVoice);
        }
    }

    static void Stabs(SoundCanvas s, int bar, int chord)
    {
        ReadOnlySpan<double> hits = [0, 3, 6];
        foreach (var hit in hits)
            for (int n = 0; n < 3; n++)
                Synth(s, At(bar, hit), Midi(Degree(chord + 2 * n, 4)), 0.22f, 0.09f, StabVoice);
    }

    static void Arpeggio(SoundCanvas s, int bar, int chord)
    {
        for (int k = 0; k < 16; k++)
        {
            int step = chord + 2 * (k % 4 == 3 ? 1 : k % 4);
            Synth(s, At(bar, k * 0.5), Midi(Degree(step, 5)), 0.08f, 0.07f, PluckVoice);
        }
    }

    static void Tune(SoundCanvas s, int bar, int chord, (int Start, int Length, int Step)[][] motif)
    {
        foreach (var (start, length, step) in motif[bar % 4])
        {
            int note = Degree(chord + step, 5);
            while (note > HighestTuneNote) note -= 12;          // keep the tune in a singing range over every chord
            Synth(s, At(bar, start), Midi(note), (float)(length * Eighth / Rate) * 0.9f, 0.2f, LeadVoice);
        }
    }

    /// <summary>One oscillator of an instrument: its pitch as a multiple of the note's, its level and wave.</summary>
    readonly record struct Partial(double Ratio, float Level, Waveform Wave);

    /// <summary>
    /// A synth patch: oscillators summed, through a low-pass that closes from one cutoff to another (none when 0).
    /// A ducked one dips under every kick; one with echo repeats three and six eighths later.
    /// </summary>
    sealed record Instrument(Envelope Envelope, Partial[] Partials, float CutoffFrom = 0, float CutoffTo = 0, bool Vibrato = false,
        bool Ducked = true, bool Echo = false);

    static readonly Instrument BassVoice = new(new(0.004f, 0.12f, 0.6f, 0.05f),
        [new(1, 1, Waveform.Saw), new(0.5, 0.8f, Waveform.Sine)], 1600, 300);
    static readonly Instrument StabVoice = new(new(0.004f, 0.15f, 0.35f, 0.12f),
        [new(1, 1, Waveform.Saw), new(1.005, 1, Waveform.Saw), new(0.995, 1, Waveform.Saw)], 4200, 1600);
    static readonly Instrument PluckVoice = new(new(0.002f, 0.1f, 0.2f, 0.1f),
        [new(1, 1, Waveform.Triangle), new(2, 0.3f, Waveform.Sine)]);
    static readonly Instrument LeadVoice = new(new(0.01f, 0.1f, 0.75f, 0.12f),
        [new(1, 1, Waveform.Pulse), new(2, 0.4f, Waveform.Saw)], 5000, 3000, Vibrato: true, Ducked: false, Echo: true);

    /// <summary>Plays one note into the buffer (round its end), with the instrument's envelope and filter sweep.</summary>
    static void Synth(SoundCanvas s, int start, double frequency, float held, float level, Instrument instrument)
    {
        var partials = instrument.Partials;
        Span<Phasor> phasors = stackalloc Phasor[partials.Length];
        bool filtered = instrument.CutoffFrom > 0;
        var filter = new StateVariableFilter(instrument.CutoffFrom, 0.8f, Rate);
        int length = Signal.Samples(instrument.Envelope.Length(held));
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / Rate;
            if (filtered && i % 32 == 0)
                filter.Tune(instrument.CutoffTo + (instrument.CutoffFrom - instrument.CutoffTo) * Envelope.Fall(t, 0.08f), 0.8f, Rate);
            double f = instrument.Vibrato && t > 0.15f ? frequency * (1 + 0.006 * Math.Sin(2 * Math.PI * 5.5 * t)) : frequency;
            float wave = 0;
            for (int p = 0; p < partials.Length; p++)
            {
                double phase = phasors[p].Next(f * partials[p].Ratio, Rate);
                wave += partials[p].Level * Oscillator.Wave(partials[p].Wave, phase, phasors[p].Increment);
            }
            if (filtered) wave = filter.Low(wave);
            float value = level * instrument.Envelope.At(t, held) * wave;
            int at = start + i;
            if (instrument.Ducked) value *= Duck(at);
            s.Add(at, value);
            if (!instrument.Echo) continue;
            s.Add(at + EchoDelay, EchoFirst * value);
            s.Add(at + 2 * EchoDelay, EchoSecond * value);
        }
    }
}
