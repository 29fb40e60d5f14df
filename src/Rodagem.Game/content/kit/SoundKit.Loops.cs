using Rodagem.Engine;

namespace Rodagem.Game.Content;

public static partial class SoundKit
{
    /// <summary>How an engine layer sounds: its firing rate (as a whole number of samples per firing) and colour.</summary>
    readonly record struct EngineVoice(string Name, int SamplesPerFiring, int Firings, float Rolloff, float Formant,
        float Lumpiness, float Roughness, float Hiss, float HissCutoff, float TopHz);

    static readonly EngineVoice Idle = new("EngineIdle", 1470, 40, 1.1f, 260, 0.55f, 0.25f, 0.15f, 900, 2500);
    static readonly EngineVoice Low = new("EngineLow", 882, 60, 0.9f, 420, 0.35f, 0.15f, 0.2f, 1400, 3500);
    static readonly EngineVoice High = new("EngineHigh", 588, 90, 0.7f, 900, 0.2f, 0.08f, 0.3f, 2500, 5000);

    /// <summary>The engine ticking over: a lumpy thump at 30 firings per second.</summary>
    public static AudioClip EngineIdle(int seed = 1) => Engine(Idle, seed);

    /// <summary>The engine pulling at low revs (50 firings per second before pitching).</summary>
    public static AudioClip EngineLow(int seed = 1) => Engine(Low, seed);

    /// <summary>The engine screaming at high revs (75 firings per second, brighter and smoother).</summary>
    public static AudioClip EngineHigh(int seed = 1) => Engine(High, seed);

    /// <summary>
    /// A blip of the throttle at a standstill: the engine's firing rate sweeps up to twice and a half its start
    /// and sinks back, its harmonics brightening with the revs. <paramref name="idleHz"/> sets the engine's voice.
    /// </summary>
    public static AudioClip Rev(float idleHz, int seed = 1)
    {
        var random = new KitRandom(seed);
        var s = new float[Signal.Samples(1.1f)];
        float phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float rise = t < 0.3f ? t / 0.3f : MathF.Exp(-(t - 0.3f) * 3.5f);
            float hz = idleHz * (1 + 1.5f * rise * (2 - rise));
            phase += 2 * MathF.PI * hz / Rate;
            float wave = 0;
            for (int h = 1; h <= 10; h++)
                if (h * hz < Rate * 0.45f) wave += MathF.Pow(h, -(1.3f - 0.5f * rise)) * MathF.Sin(h * phase + h * 0.7f);
            float gain = MathF.Min(1, t / 0.02f) * (t < 0.9f ? 1 : (1.1f - t) / 0.2f);
            s[i] = gain * (0.55f * wave + 0.12f * rise * random.NextSigned());
        }
        return Signal.FinishOneShot("Rev_" + (int)idleHz, s);
    }

    /// <summary>
    /// A motorbike engine: the harmonic series of the firing rate (with half-order harmonics for a four-stroke's
    /// unevenness) shaped by a resonance, every firing a little louder or softer than the last, and exhaust hiss
    /// puffing in time with the firings. The loop holds a whole number of firings.
    /// </summary>
    static AudioClip Engine(EngineVoice voice, int seed)
    {
        var random = new KitRandom(seed * 31 + voice.SamplesPerFiring);
        int period = voice.SamplesPerFiring * 2;           // two firings: the half-order harmonics repeat too
        float baseHz = (float)Rate / period;
        var table = new float[period];
        for (int k = 1; k * baseHz < voice.TopHz; k++)
        {
            float order = k / 2f;
            float f = k * baseHz;
            float resonance = 1 + 2.5f * MathF.Exp(-Square(MathF.Log(f / voice.Formant)) / 0.25f);
            float amplitude = MathF.Pow(order, -voice.Rolloff) * resonance * (k % 2 == 1 ? voice.Lumpiness : 1);
            float phase = random.NextFloat() * 2 * MathF.PI;
            for (int i = 0; i < period; i++)
                table[i] += amplitude * MathF.Sin(2 * MathF.PI * k * i / period + phase);
        }
        Signal.Normalise(table, 1);

        int firings = voice.Firings;
        var gains = new float[firings];
        for (int c = 0; c < firings; c++) gains[c] = 1 + voice.Roughness * random.NextSigned();
        int length = voice.SamplesPerFiring * firings;
        var hiss = Signal.LoopNoise(length, ref random, FilterMode.Band, voice.HissCutoff, 0.8f);
        Signal.Normalise(hiss, 1);
        var s = new float[length];
        for (int i = 0; i < length; i++)
        {
            int cycle = i / voice.SamplesPerFiring;
            float within = (float)(i % voice.SamplesPerFiring) / voice.SamplesPerFiring;
            float blend = 0.5f - 0.5f * MathF.Cos(MathF.PI * within);
            float gain = gains[cycle] + (gains[(cycle + 1) % firings] - gains[cycle]) * blend;
            float puff = MathF.Exp(-within * 5);
            s[i] = gain * table[i % period] + voice.Hiss * puff * hiss[i];
        }
        return Signal.FinishLoop(voice.Name, s);
    }

    /// <summary>The boost: a rushing hiss with a faint whistle and a slow swell (loop, 2 s).</summary>
    public static AudioClip BoostHiss(int seed = 1)
    {
        var random = new KitRandom(seed);
        int length = Signal.Samples(2);
        var rush = Signal.LoopNoise(length, ref random, FilterMode.Band, 3200, 0.6f);
        var air = Signal.LoopNoise(length, ref random, FilterMode.High, 6000);
        var s = new float[length];
        for (int i = 0; i < length; i++)
        {
            float cycle = (float)i / length;
            float swell = 1 + 0.15f * MathF.Sin(2 * MathF.PI * 2 * cycle);
            float whistle = 0.05f * MathF.Sin(2 * MathF.PI * 2200 * 2 * cycle);
            s[i] = swell * (rush[i] + 0.5f * air[i]) + whistle;
        }
        return Signal.FinishLoop("BoostHiss", s);
    }

    /// <summary>A tyre squealing: a wavering rubbery tone over scrubbing noise (loop, 1.5 s).</summary>
    public static AudioClip TyreSqueal(int seed = 1)
    {
        var random = new KitRandom(seed);
        int length = Signal.Samples(1.5f);
        const float cycles = 960 * 1.5f;                 // the tone closes on itself at the loop's end
        var scrub = Signal.LoopNoise(length, ref random, FilterMode.Band, 2500, 1.2f);
        var wobble = new[] { random.Range(0f, 6.3f), random.Range(0f, 6.3f) };
        var s = new float[length];
        for (int i = 0; i < length; i++)
        {
            float x = (float)i / length;
            // Phase = the steady tone plus sine wobbles of whole cycles per loop, which integrate back to zero.
            float phase = 2 * MathF.PI * cycles * x + 20 * MathF.Sin(2 * MathF.PI * 3 * x + wobble[0]) + 3 * MathF.Sin(2 * MathF.PI * 11 * x + wobble[1]);
            float tone = MathF.Sin(phase) + 0.3f * MathF.Sin(2 * phase) + 0.12f * MathF.Sin(3 * phase);
            float level = 0.8f + 0.2f * MathF.Sin(2 * MathF.PI * 5 * x);
            s[i] = level * tone + 2.5f * scrub[i];
        }
        return Signal.FinishLoop("TyreSqueal", s);
    }

    /// <summary>Riding over gravel: a low rumble sprinkled with stones (loop, 2 s).</summary>
    public static AudioClip GravelRumble(int seed = 1)
    {
        var random = new KitRandom(seed);
        int length = Signal.Samples(2);
        var rumble = Signal.LoopNoise(length, ref random, FilterMode.Low, 320, 0.9f);
        var crunch = Signal.LoopNoise(length, ref random, FilterMode.Band, 900, 0.7f);
        Signal.Normalise(rumble, 1);
        Signal.Normalise(crunch, 1);
        var stones = new float[length];
        for (int n = 0; n < 140; n++)
            Voices.Burst(SoundCanvas.Loop(stones), random.Range(0, length), ref random, FilterMode.Band, random.Range(1800, 4200), random.Range(0.002f, 0.008f),
                random.Range(0.3f, 1f), 1.5f);
        var s = new float[length];
        for (int i = 0; i < length; i++) s[i] = rumble[i] + 0.45f * crunch[i] + 0.8f * stones[i];
        return Signal.FinishLoop("GravelRumble", s);
    }

    /// <summary>A police siren wailing up and down once per loop (2 s) around 1 kHz.</summary>
    public static AudioClip Siren()
    {
        int length = Signal.Samples(2);
        var s = new float[length];
        for (int i = 0; i < length; i++)
        {
            float x = (float)i / length;
            // Frequency 1000 ± 380 Hz over the loop; its phase closes because the sweep integrates to zero.
            float phase = 2 * MathF.PI * 1000 * 2 * x - 380 * 2 * MathF.Cos(2 * MathF.PI * x) + 380 * 2;
            s[i] = MathF.Sin(phase) + 0.25f * MathF.Sin(3 * phase) + 0.1f * MathF.Sin(5 * phase);
        }
        return Signal.FinishLoop("Siren", s);
    }

    static float Square(float v) => v * v;
}
