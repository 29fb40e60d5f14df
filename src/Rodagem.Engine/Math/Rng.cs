namespace Rodagem.Engine;

/// <summary>
/// The engine-wide random numbers, seedable for tests, soak runs and replays. A whole-number draw from a to b gives
/// a … b − 1; a fractional draw includes both ends.
/// </summary>
public static class Rng
{
    static System.Random generator = new(1);

    public static void Seed(int seed) => generator = new System.Random(seed);

    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : generator.Next(minInclusive, maxExclusive);

    public static float Range(float min, float max)
    {
        // NextDouble never returns 1, so scale a 24-bit integer draw over 0 … 2^24 inclusive instead.
        float t = generator.Next(0, (1 << 24) + 1) / (float)(1 << 24);
        return min + (max - min) * t;
    }

    /// <summary>A fraction in 0 … 1, both ends included.</summary>
    public static float value => Range(0f, 1f);
}
