using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// A dome around the camera with the scene's sky: the gradient from <see cref="RenderSettings.skyHorizon"/> to
/// <see cref="RenderSettings.skyTop"/>, or the sky texture (zenith in its top row, horizon in its bottom row).
/// With fog on, the lower sky melts into the fog colour and everything below the horizon is fog, so the far
/// road disappears into the sky instead of ending at an edge.
/// </summary>
public sealed class SkyDome
{
    const int Segments = 32;
    /// <summary>Ring elevations in degrees, from straight down to the zenith.</summary>
    static readonly float[] Rings = [-90f, -8f, 0f, 4f, 10f, 20f, 35f, 55f, 75f, 90f];
    /// <summary>Above this elevation the fog no longer shows in the sky.</summary>
    const float FogTopDegrees = 14f;

    public readonly Mesh Mesh;
    RenderSettings last = new();
    bool lastTextured;
    bool built;

    public SkyDome()
    {
        int rings = Rings.Length;
        Mesh = new Mesh("SkyDome", rings * (Segments + 1), (rings - 1) * Segments * 6)
        {
            VertexCount = rings * (Segments + 1),
            IndexCount = (rings - 1) * Segments * 6,
        };
        for (int r = 0; r < rings; r++)
        {
            float elevation = Rings[r] * MathF.PI / 180f;
            for (int s = 0; s <= Segments; s++)
            {
                float azimuth = s * MathF.Tau / Segments;
                int i = r * (Segments + 1) + s;
                var direction = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
                Mesh.Vertices[i] = direction;
                Mesh.Normals[i] = -direction;
                // Two repeats around; v from the zenith (0) to just short of the horizon row, so it never wraps.
                Mesh.UVs[i] = new Vector2(2f * s / Segments, Math.Clamp(1f - Rings[r] / 90f, 0.002f, 0.99f));
            }
        }
        int k = 0;
        for (int r = 0; r + 1 < rings; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = r * (Segments + 1) + s, b = a + Segments + 1;
                Mesh.Indices[k++] = a; Mesh.Indices[k++] = b; Mesh.Indices[k++] = b + 1;
                Mesh.Indices[k++] = a; Mesh.Indices[k++] = b + 1; Mesh.Indices[k++] = a + 1;
            }
    }

    /// <summary>Recolours the dome when the scene's sky or fog has changed.</summary>
    public void Update(RenderSettings s)
    {
        bool textured = s.skyTexture != null;
        if (built && textured == lastTextured && s.skyTop == last.skyTop && s.skyHorizon == last.skyHorizon
            && s.fog == last.fog && s.fogColor == last.fogColor) return;
        built = true;
        lastTextured = textured;
        last.skyTop = s.skyTop;
        last.skyHorizon = s.skyHorizon;
        last.fog = s.fog;
        last.fogColor = s.fogColor;
        for (int r = 0; r < Rings.Length; r++)
        {
            float elevation = Rings[r];
            float up = Math.Clamp(elevation / 90f, 0f, 1f);
            var color = textured ? Color.white : Color.Lerp(s.skyHorizon, s.skyTop, MathF.Pow(up, 0.55f));
            // Alpha is how much of the sky shows through the fog.
            float fog = !s.fog ? 0f : elevation <= 0f ? 1f : 1f - SmoothStep(elevation / FogTopDegrees);
            color.a = 1f - fog;
            for (int seg = 0; seg <= Segments; seg++) Mesh.Colors[r * (Segments + 1) + seg] = color;
        }
        Mesh.MarkChanged();
    }

    static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
