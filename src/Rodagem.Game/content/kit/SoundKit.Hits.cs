using Rodagem.Engine;

namespace Rodagem.Game.Content;

public static partial class SoundKit
{
    static readonly float[] MetalRatios = [1, 2.37f, 3.61f, 5.02f];
    static readonly float[] CoinRatios = [1, 2.76f, 5.4f, 8.93f];

    /// <summary>The gearbox clicking into the next gear.</summary>
    public static AudioClip GearClick(int seed = 1)
    {
        var random = new KitRandom(seed);
        var s = new float[Signal.Samples(0.1f)];
        Voices.Burst(s, 0, ref random, FilterMode.High, 2500, 0.003f, 0.8f);
        Voices.Thump(s, 0, 2100, 1900, 0.01f, 0.01f, 0.5f);
        Voices.Thump(s, Signal.Samples(0.004f), 160, 110, 0.02f, 0.02f, 0.6f);
        return Signal.FinishOneShot("GearClick", s);
    }

    /// <summary>
    /// The bike hitting something: a thud, a crunch and a ring of metal; <paramref name="heavy"/> for a hard crash
    /// with debris. The seed varies the metal and the debris, for a few different contact sounds.
    /// </summary>
    public static AudioClip Impact(bool heavy, int seed = 1)
    {
        var random = new KitRandom(seed);
        var s = new float[Signal.Samples(heavy ? 1.2f : 0.45f)];
        float weight = heavy ? 1.6f : 1;
        Voices.Thump(s, 0, 110 / weight, 55 / weight, 0.05f, 0.06f * weight * weight, 1);
        Voices.Burst(s, 0, ref random, FilterMode.Low, heavy ? 1800 : 2600, 0.03f * weight, 0.9f);
        Voices.Ring(s, Signal.Samples(0.003f), random.Range(480, 700), MetalRatios, heavy ? 0.35f : 0.12f, heavy ? 0.3f : 0.18f);
        if (heavy)
            for (int n = 0; n < 12; n++)
                Voices.Burst(s, random.Range(Signal.Samples(0.05f), Signal.Samples(0.6f)), ref random, FilterMode.Band,
                    random.Range(900, 3500), random.Range(0.005f, 0.02f), random.Range(0.2f, 0.5f), 1.2f);
        return Signal.FinishOneShot(heavy ? "ImpactHeavy" : "ImpactLight", s);
    }

    /// <summary>A gunshot: a crack, a body and a short room tail; <paramref name="rifle"/> is sharper and shorter (fit for rapid fire).</summary>
    public static AudioClip Shot(bool rifle, int seed = 1)
    {
        var random = new KitRandom(seed);
        var s = new float[Signal.Samples(rifle ? 0.35f : 0.5f)];
        Voices.Burst(s, 0, ref random, FilterMode.High, rifle ? 2000 : 1000, rifle ? 0.008f : 0.012f, 1);
        Voices.Thump(s, 0, rifle ? 240 : 180, rifle ? 90 : 70, 0.02f, rifle ? 0.03f : 0.05f, rifle ? 0.6f : 0.8f);
        Voices.Burst(s, Signal.Samples(0.005f), ref random, FilterMode.Low, rifle ? 1500 : 900, rifle ? 0.08f : 0.15f, 0.35f);
        if (rifle) Voices.Burst(s, Signal.Samples(0.025f), ref random, FilterMode.High, 3500, 0.002f, 0.3f);
        return Signal.FinishOneShot(rifle ? "ShotRifle" : "ShotPistol", s);
    }

    /// <summary>An explosion: a boom whose roar darkens as it dies away, with crackling debris.</summary>
    public static AudioClip Explosion(int seed = 1)
    {
        var random = new KitRandom(seed);
        var s = new float[Signal.Samples(2.8f)];
        var roar = new StateVariableFilter(4000, 0.7f, Rate);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            roar.Tune(150 + 3800 * Envelope.Fall(t, 0.4f), 0.7f, Rate);
            float level = MathF.Min(1, t / 0.004f) * Envelope.Fall(t, 0.7f);
            s[i] = level * roar.Low(random.NextSigned());
        }
        Voices.Thump(s, 0, 60, 28, 0.3f, 0.45f, 1.2f);
        Voices.Burst(s, 0, ref random, FilterMode.Low, 120, 1.2f, 1.5f);
        for (int n = 0; n < 40; n++)
            Voices.Burst(s, random.Range(Signal.Samples(0.05f), Signal.Samples(1.2f)), ref random, FilterMode.Band,
                random.Range(1500, 5000), random.Range(0.002f, 0.01f), random.Range(0.1f, 0.4f), 1.5f);
        return Signal.FinishOneShot("Explosion", s);
    }
}
