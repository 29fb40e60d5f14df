using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Outlines of the UI's shapes as rings of points in a widget's pixels (x right, y down), going clockwise on
/// screen: rounded rectangles, their cut-off parts for bars, and the swept part of a radial fill.
/// </summary>
internal static class UiShapes
{
    /// <summary>Segments per quarter circle at most; small corners use fewer.</summary>
    public const int MaxCornerSegments = 16;
    /// <summary>Points a ring can have: four corners, plus a cut.</summary>
    public const int MaxPoints = 4 * (MaxCornerSegments + 1) + 8;

    static int CornerSegments(float radiusPixels) => Math.Clamp((int)MathF.Ceiling(radiusPixels / 1.5f), 1, MaxCornerSegments);

    /// <summary>A rectangle with corners rounded by <paramref name="radius"/> (clamped to half the shorter side); returns the point count.</summary>
    public static int RoundedRect(Span<Vector2> ring, float x, float y, float w, float h, float radius)
    {
        radius = Math.Clamp(radius, 0f, MathF.Min(w, h) * 0.5f);
        if (radius < 0.25f)
        {
            ring[0] = new Vector2(x, y);
            ring[1] = new Vector2(x + w, y);
            ring[2] = new Vector2(x + w, y + h);
            ring[3] = new Vector2(x, y + h);
            return 4;
        }
        int segments = CornerSegments(radius);
        int n = 0;
        // Corner centres clockwise from the top left; each arc turns a quarter, starting pointing left-up.
        n = Arc(ring, n, new Vector2(x + radius, y + radius), radius, MathF.PI, segments);
        n = Arc(ring, n, new Vector2(x + w - radius, y + radius), radius, 1.5f * MathF.PI, segments);
        n = Arc(ring, n, new Vector2(x + w - radius, y + h - radius), radius, 0f, segments);
        n = Arc(ring, n, new Vector2(x + radius, y + h - radius), radius, 0.5f * MathF.PI, segments);
        return n;
    }

    static int Arc(Span<Vector2> ring, int n, Vector2 centre, float radius, float start, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = start + 0.5f * MathF.PI * i / segments;
            ring[n++] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return n;
    }

    /// <summary>
    /// Keeps the part of a convex ring on one side of a line across an axis (x when <paramref name="alongX"/>, else
    /// y): the side below <paramref name="limit"/>, or above it when <paramref name="keepAbove"/>. Returns the new count.
    /// </summary>
    public static int Clip(Span<Vector2> ring, int count, Span<Vector2> scratch, bool alongX, float limit, bool keepAbove)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % count];
            float da = Side(a, alongX, limit, keepAbove), db = Side(b, alongX, limit, keepAbove);
            if (da >= 0) scratch[n++] = a;
            if (da >= 0 != db >= 0) scratch[n++] = Vector2.Lerp(a, b, da / (da - db));
        }
        scratch[..n].CopyTo(ring);
        return n;
    }

    static float Side(Vector2 p, bool alongX, float limit, bool keepAbove)
    {
        float v = alongX ? p.X : p.Y;
        return keepAbove ? v - limit : limit - v;
    }

    /// <summary>
    /// The part of a w × h rectangle swept clockwise from twelve o'clock by <paramref name="amount"/> of a turn,
    /// round its centre, which is the first point. Returns the point count.
    /// </summary>
    public static int RadialSector(Span<Vector2> ring, float w, float h, float amount)
    {
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        float end = Math.Clamp(amount, 0f, 1f) * 2f * MathF.PI;
        float corner = MathF.Atan2(w * 0.5f, h * 0.5f);
        int n = 0;
        ring[n++] = centre;
        ring[n++] = Boundary(centre, 0f);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, 2f * MathF.PI - corner];
        for (int i = 0; i < corners.Length; i++)
            if (corners[i] < end) ring[n++] = Boundary(centre, corners[i]);
        ring[n++] = Boundary(centre, end);
        return n;
    }

    /// <summary>Where a ray from the centre at that angle (clockwise from straight up) leaves the rectangle.</summary>
    static Vector2 Boundary(Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return half + d * MathF.Min(tx, ty);
    }
}
