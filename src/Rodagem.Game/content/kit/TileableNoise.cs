namespace Rodagem.Game.Content;

/// <summary>
/// Smooth value noise that repeats exactly once per texture (u and v in 0 … 1), summed over octaves that each
/// double the detail. Sampling just outside 0 … 1 wraps, so a texture made from it has no seam.
/// </summary>
public sealed class TileableNoise
{
    readonly float[][] lattices;
    readonly int basePeriod;
    readonly float persistence;

    /// <param name="period">Lattice cells across one tile at the coarsest octave.</param>
    public TileableNoise(int seed, int period, int octaves = 4, float persistence = 0.5f)
    {
        var random = new KitRandom(seed);
        basePeriod = Math.Max(1, period);
        this.persistence = persistence;
        lattices = new float[Math.Max(1, octaves)][];
        for (int o = 0; o < lattices.Length; o++)
        {
            int p = basePeriod << o;
            var lattice = lattices[o] = new float[p * p];
            for (int i = 0; i < lattice.Length; i++) lattice[i] = random.NextFloat();
        }
    }

    /// <summary>The noise at (u, v) of the tile, in 0 … 1.</summary>
    public float Sample(float u, float v)
    {
        float sum = 0, amplitude = 1, total = 0;
        for (int o = 0; o < lattices.Length; o++)
        {
            sum += amplitude * Octave(lattices[o], basePeriod << o, u, v);
            total += amplitude;
            amplitude *= persistence;
        }
        return sum / total;
    }

    static float Octave(float[] lattice, int period, float u, float v)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int xa = Wrap(x0, period), xb = Wrap(x0 + 1, period);
        int ya = Wrap(y0, period) * period, yb = Wrap(y0 + 1, period) * period;
        float top = lattice[ya + xa] + (lattice[ya + xb] - lattice[ya + xa]) * fx;
        float bottom = lattice[yb + xa] + (lattice[yb + xb] - lattice[yb + xa]) * fx;
        return top + (bottom - top) * fy;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    static int Wrap(int i, int period) => ((i % period) + period) % period;
}
