using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>
/// Signed distances of the simple shapes the interface pictures are drawn from, in a square of −1 … 1 with y up:
/// negative inside, positive outside. Unions are <see cref="MathF.Min"/>, cut-outs <see cref="Cut"/>.
/// </summary>
static class IconShapes
{
    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Ring(Vector2 p, Vector2 c, float r, float halfWidth) => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth;

    /// <summary>A ring drawn only where the angle from +x (degrees, counter-clockwise) lies between the two given.</summary>
    public static float Arc(Vector2 p, Vector2 c, float r, float halfWidth, float fromDeg, float toDeg)
    {
        var d = p - c;
        float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        if (a < fromDeg) a += 360f;
        if (a >= fromDeg && a <= toDeg) return Ring(p, c, r, halfWidth);
        float ends = MathF.Min(Vector2.Distance(p, c + r * Dir(fromDeg)), Vector2.Distance(p, c + r * Dir(toDeg)));
        return ends - halfWidth;
    }

    /// <summary>A box with centre, half size and rounded corners.</summary>
    public static float Box(Vector2 p, Vector2 c, Vector2 half, float radius = 0)
    {
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>A box turned by <paramref name="deg"/> about its centre.</summary>
    public static float TurnedBox(Vector2 p, Vector2 c, Vector2 half, float deg, float radius = 0) =>
        Box(Rotate(p - c, -deg), Vector2.Zero, half, radius);

    /// <summary>A stroke from a to b with round ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0, 1);
        return (pa - ba * h).Length() - halfWidth;
    }

    /// <summary>A filled triangle (any winding) with optionally rounded corners.</summary>
    public static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c, float radius = 0)
    {
        float edges = MathF.Min(MathF.Min(EdgeDistance(p, a, b), EdgeDistance(p, b, c)), EdgeDistance(p, c, a));
        bool inside = Side(p, a, b) == Side(p, b, c) && Side(p, b, c) == Side(p, c, a);
        return (inside ? -edges : edges) - radius;
    }

    /// <summary>A five-pointed star.</summary>
    public static float Star(Vector2 p, Vector2 c, float outer, float inner)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0; i < 10; i++)
        {
            var a = c + (i % 2 == 0 ? outer : inner) * Dir(90 + i * 36);
            var b = c + ((i + 1) % 2 == 0 ? outer : inner) * Dir(90 + (i + 1) * 36);
            best = MathF.Min(best, EdgeDistance(p, a, b));
            // Crossing test for the polygon's inside.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -best : best;
    }

    public static float Cut(float shape, float hole) => MathF.Max(shape, -hole);

    public static Vector2 Dir(float deg) => new(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));

    public static Vector2 Rotate(Vector2 v, float deg)
    {
        float c = MathF.Cos(deg * MathF.PI / 180f), s = MathF.Sin(deg * MathF.PI / 180f);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    static float EdgeDistance(Vector2 p, Vector2 a, Vector2 b) => Segment(p, a, b, 0);

    static bool Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) >= 0;
}
