namespace Rodagem.Game.Content;

/// <summary>
/// A small seeded generator (SplitMix64) for making content. Each asset owns one, so an asset looks and sounds
/// the same on every run no matter in which order the cache builds things; it never touches the game's random numbers.
/// </summary>
public struct KitRandom
{
    ulong state;

    public KitRandom(int seed) => state = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xD1B54A32D192ED03UL;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A value in 0 … 1 (1 excluded).</summary>
    public float NextFloat() => (NextULong() >> 40) * (1f / (1UL << 24));

    /// <summary>A value in min … max.</summary>
    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A whole number in min … max − 1.</summary>
    public int Range(int min, int max) => min + (int)((NextULong() >> 33) % (ulong)(max - min));

    /// <summary>A value in −1 … 1, for noise.</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public bool Chance(float probability) => NextFloat() < probability;

    /// <summary>A value in 0 … 1 that depends only on its arguments: grain for every pixel without keeping state.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h >> 8) * (1f / (1 << 24));
    }
}
