using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>
/// The primitive shapes in local space, centred on the origin with their axis along +y. Each appends to a
/// <see cref="Geometry"/>; <see cref="MeshBuilder"/> wraps them with placement and colour.
/// </summary>
public static class MeshPrimitives
{
    /// <summary>
    /// A box of the given size; with <paramref name="bevel"/> &gt; 0 every edge is cut off by that much (a chamfer),
    /// which catches the light on the low-poly bodies. Each face maps the texture 0 … 1 upright as seen from outside.
    /// </summary>
    public static void Box(Geometry g, Vector3 size, float bevel = 0)
    {
        var h = size / 2;
        float b = Math.Clamp(bevel, 0, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        Span<Vector3> quad = stackalloc Vector3[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        ReadOnlySpan<(float, float)> around = [(-1, -1), (-1, 1), (1, 1), (1, -1)];

        for (int axis = 0; axis < 3; axis++)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                // The face itself.
                for (int i = 0; i < 4; i++)
                    quad[i] = FacePoint(h, b, axis, Corner(axis, side, around[i].Item1, around[i].Item2));
                var normal = Axis(axis) * side;
                FaceUVs(quad, uv, normal, size);
                g.AddPolygon(quad, uv, normal);

                // The chamfer along the edges parallel to this axis: one strip per quadrant of the other two axes.
                if (b <= 0 || side < 0) continue;
                int u = (axis + 1) % 3, v = (axis + 2) % 3;
                foreach (var (su, sv) in around)
                {
                    var low = Corner(axis, -1, su, sv);
                    var high = Corner(axis, 1, su, sv);
                    quad[0] = FacePoint(h, b, u, low);
                    quad[1] = FacePoint(h, b, u, high);
                    quad[2] = FacePoint(h, b, v, high);
                    quad[3] = FacePoint(h, b, v, low);
                    var edgeNormal = Vector3.Normalize(Axis(u) * su + Axis(v) * sv);
                    FaceUVs(quad, uv, edgeNormal, size);
                    g.AddPolygon(quad, uv, edgeNormal);
                }
            }
        }
        if (b <= 0) return;

        // The small triangles at the eight corners.
        Span<Vector3> tri = stackalloc Vector3[3];
        for (int c = 0; c < 8; c++)
        {
            var s = new Vector3((c & 1) == 0 ? -1 : 1, (c & 2) == 0 ? -1 : 1, (c & 4) == 0 ? -1 : 1);
            for (int axis = 0; axis < 3; axis++) tri[axis] = FacePoint(h, b, axis, s);
            var normal = Vector3.Normalize(s);
            FaceUVs(tri, uv, normal, size);
            g.AddPolygon(tri, uv[..3], normal);
        }
    }

    /// <summary>A flat rectangle in the xz plane facing +y; the texture repeats <paramref name="uvTiles"/> times.</summary>
    public static void Plane(Geometry g, Vector2 size, Vector2 uvTiles)
    {
        var h = size / 2;
        int a = g.AddVertex(new Vector3(-h.X, 0, -h.Y), Vector3.UnitY, new Vector2(0, uvTiles.Y));
        int b = g.AddVertex(new Vector3(-h.X, 0, h.Y), Vector3.UnitY, new Vector2(0, 0));
        int c = g.AddVertex(new Vector3(h.X, 0, h.Y), Vector3.UnitY, new Vector2(uvTiles.X, 0));
        int d = g.AddVertex(new Vector3(h.X, 0, -h.Y), Vector3.UnitY, uvTiles);
        g.AddQuad(a, b, c, d);
    }

    /// <summary>Revolves a (radius, y) profile once around the y axis in <paramref name="segments"/> steps.</summary>
    public static void Lathe(Geometry g, ReadOnlySpan<Vector2> profile, int segments, bool closedProfile = false,
        float smoothAngleDegrees = Sweep.DefaultSmoothAngle)
    {
        segments = Math.Max(3, segments);
        var frames = new SweepFrame[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = 2 * MathF.PI * (i % segments) / segments;
            frames[i] = new SweepFrame(Vector3.Zero, new Vector3(MathF.Cos(a), 0, MathF.Sin(a)), Vector3.UnitY, 1, (float)i / segments);
        }
        Sweep.Run(g, profile, closedProfile, frames, smoothAngleDegrees);
    }

    /// <summary>
    /// Pulls a profile along a path of points: the profile's x points to the right of the path (seen travelling
    /// along it, with <paramref name="up"/> overhead) and its y along up. Corners are mitred. v counts metres along
    /// the path. A closed profile can get flat end caps (it must then be convex).
    /// </summary>
    public static void Extrude(Geometry g, ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector3> path, Vector3 up,
        bool closedProfile = true, bool caps = true, float smoothAngleDegrees = Sweep.DefaultSmoothAngle)
    {
        if (path.Length < 2) throw new ArgumentException("an extrusion path needs at least two points", nameof(path));
        var frames = new SweepFrame[path.Length];
        float distance = 0;
        for (int i = 0; i < path.Length; i++)
        {
            var tIn = Vector3.Normalize(path[Math.Max(i, 1)] - path[Math.Max(i, 1) - 1]);
            var tOut = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Min(i + 1, path.Length - 1) - 1]);
            var rightIn = Vector3.Normalize(Vector3.Cross(up, tIn));
            var tangent = Vector3.Normalize(tIn + tOut);
            var right = Vector3.Normalize(Vector3.Cross(up, tangent));
            var frameUp = Vector3.Cross(tangent, right);
            float miter = 1f / MathF.Max(Vector3.Dot(right, rightIn), 0.25f);
            if (i > 0) distance += Vector3.Distance(path[i], path[i - 1]);
            frames[i] = new SweepFrame(path[i], right, frameUp, miter, distance);
        }
        Sweep.Run(g, profile, closedProfile, frames, smoothAngleDegrees);
        if (closedProfile && caps)
        {
            Cap(g, profile, frames[0], -Vector3.Cross(frames[0].Right, frames[0].Up));
            Cap(g, profile, frames[^1], Vector3.Cross(frames[^1].Right, frames[^1].Up));
        }
    }

    static void Cap(Geometry g, ReadOnlySpan<Vector2> profile, SweepFrame f, Vector3 normal)
    {
        var corners = new Vector3[profile.Length];
        var uvs = new Vector2[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            corners[i] = f.Origin + f.Right * (profile[i].X * f.XScale) + f.Up * profile[i].Y;
            uvs[i] = profile[i];
        }
        g.AddPolygon(corners, uvs, Vector3.Normalize(normal));
    }

    static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    /// <summary>A corner of the box by its signs, with the sign along <paramref name="axis"/> given first.</summary>
    static Vector3 Corner(int axis, float along, float su, float sv)
    {
        Span<float> s = stackalloc float[3];
        s[axis] = along;
        s[(axis + 1) % 3] = su;
        s[(axis + 2) % 3] = sv;
        return new Vector3(s[0], s[1], s[2]);
    }

    /// <summary>Where the face of <paramref name="axis"/> meets the corner of signs <paramref name="s"/>, inset by the bevel.</summary>
    static Vector3 FacePoint(Vector3 h, float bevel, int axis, Vector3 s)
    {
        var inset = (h - new Vector3(bevel)) * s;
        var full = h * s;
        return axis switch
        {
            0 => inset with { X = full.X },
            1 => inset with { Y = full.Y },
            _ => inset with { Z = full.Z },
        };
    }

    /// <summary>
    /// Projects the texture onto a face from outside, upright: v = 0 at the top edge (row 0 of a texture is its top),
    /// u growing to the viewer's right. Top faces read with +z up, bottom faces with −z up.
    /// </summary>
    static void FaceUVs(ReadOnlySpan<Vector3> points, Span<Vector2> uvs, Vector3 normal, Vector3 size)
    {
        var screenUp = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ * MathF.Sign(normal.Y) : Vector3.UnitY;
        var screenRight = Vector3.Normalize(Vector3.Cross(screenUp, -normal));
        float width = Vector3.Dot(size, Vector3.Abs(screenRight));
        float height = MathF.Abs(Vector3.Dot(size, screenUp));
        for (int i = 0; i < points.Length; i++)
            uvs[i] = new Vector2(Vector3.Dot(points[i], screenRight) / width + 0.5f, 0.5f - Vector3.Dot(points[i], screenUp) / height);
    }
}
