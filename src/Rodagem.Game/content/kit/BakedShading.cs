namespace Rodagem.Game.Content;

/// <summary>
/// Shading baked into vertex colours so that flat colours read as solid shapes: a fake ambient occlusion that
/// darkens toward the bottom of the mesh (over at most <see cref="Reach"/> metres above its lowest point) and
/// faces that look downward.
/// </summary>
/// <param name="Bottom">How much darker the very bottom is (0 … 1).</param>
/// <param name="Reach">Height in metres over which the bottom darkening fades out.</param>
/// <param name="Downward">How much darker a face pointing straight down is (0 … 1).</param>
public readonly record struct BakedShading(float Bottom, float Reach, float Downward)
{
    public static readonly BakedShading None = new(0, 1, 0);
    public static readonly BakedShading Soft = new(0.35f, 1.2f, 0.25f);

    /// <summary>The factor for a vertex at <paramref name="heightAboveBottom"/> whose normal has the given y.</summary>
    public float Factor(float heightAboveBottom, float reach, float normalY)
    {
        float t = reach > 0 ? Math.Clamp(heightAboveBottom / reach, 0, 1) : 1;
        float occlusion = 1 - Bottom * (1 - t) * (1 - t);
        return occlusion * (1 - Downward * MathF.Max(0, -normalY));
    }
}
