using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>
/// Ready-made 2D profiles for <see cref="MeshBuilder.Lathe"/> and <see cref="MeshBuilder.Extrude"/>. Lathe profiles
/// are (radius, y) from the bottom up; every profile runs counter-clockwise (x right, y up), the outside on the right.
/// </summary>
public static class Profiles
{
    /// <summary>A solid of revolution with flat ends: bottom centre, bottom rim, top rim, top centre (a cone when the top radius is 0).</summary>
    public static Vector2[] Frustum(float bottomRadius, float topRadius, float height, bool caps = true)
    {
        float h = height / 2;
        var rim = new[] { new Vector2(bottomRadius, -h), new Vector2(topRadius, h) };
        if (!caps) return rim;
        var points = new List<Vector2>(4);
        if (bottomRadius > 0) points.Add(new Vector2(0, -h));
        points.AddRange(rim);
        if (topRadius > 0) points.Add(new Vector2(0, h));
        return points.ToArray();
    }

    /// <summary>A half circle from the south pole to the north pole, for a sphere of the given radius.</summary>
    public static Vector2[] Sphere(float radius, int rings) => Capsule(radius, 2 * radius, rings);

    /// <summary>A capsule of total <paramref name="height"/> (at least 2 × radius), centred on y = 0.</summary>
    public static Vector2[] Capsule(float radius, float height, int rings)
    {
        int half = Math.Max(1, rings / 2);
        float straight = Math.Max(0, height / 2 - radius);
        var points = new List<Vector2>(2 * half + 2);
        for (int i = 0; i <= half; i++)
        {
            float a = MathF.PI / 2 * i / half;
            points.Add(new Vector2(radius * MathF.Sin(a), -straight - radius * MathF.Cos(a)));
        }
        for (int i = straight > 0 ? 0 : 1; i <= half; i++)
        {
            float a = MathF.PI / 2 * i / half;
            points.Add(new Vector2(radius * MathF.Cos(a), straight + radius * MathF.Sin(a)));
        }
        return points.ToArray();
    }

    /// <summary>A closed circle around <paramref name="center"/>; revolved off the axis it makes a torus.</summary>
    public static Vector2[] Circle(Vector2 center, float radius, int segments)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = 2 * MathF.PI * i / segments;
            points[i] = center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return points;
    }

    /// <summary>
    /// A closed rectangle with rounded corners around <paramref name="center"/> (tyres, kerbs, rails);
    /// a corner radius of 0 gives a plain rectangle.
    /// </summary>
    public static Vector2[] RoundedRect(Vector2 center, Vector2 size, float cornerRadius, int cornerSegments = 3)
    {
        var half = size / 2;
        float r = Math.Clamp(cornerRadius, 0, MathF.Min(half.X, half.Y));
        int steps = r > 0 ? Math.Max(1, cornerSegments) : 0;
        var points = new List<Vector2>(4 * (steps + 1));
        ReadOnlySpan<Vector2> corners = [new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];
        for (int c = 0; c < 4; c++)
        {
            var inner = center + corners[c] * (half - new Vector2(r));
            float start = -MathF.PI / 2 + c * MathF.PI / 2;
            for (int i = 0; i <= steps; i++)
            {
                float a = start + MathF.PI / 2 * i / Math.Max(1, steps);
                points.Add(inner + r * new Vector2(MathF.Cos(a), MathF.Sin(a)));
                if (steps == 0) break;
            }
        }
        return points.ToArray();
    }
}
