using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>
/// Sweeps a 2D profile through a row of frames: the one piece of code behind lathes (frames turning around an
/// axis) and extrusions (frames following a path). The profile runs counter-clockwise with x right and y up,
/// so the outside lies to the right of the direction of travel. Where two profile edges meet at an angle up to
/// the smoothing angle they share a normal, sharper corners stay hard. The texture u runs across the profile
/// (0 … 1 by length), v along the sweep as the frames give it.
/// </summary>
static class Sweep
{
    public const float DefaultSmoothAngle = 50f;

    public static void Run(Geometry g, ReadOnlySpan<Vector2> profile, bool closedProfile, ReadOnlySpan<SweepFrame> frames,
        float smoothAngleDegrees = DefaultSmoothAngle)
    {
        if (profile.Length < 2) throw new ArgumentException("a profile needs at least two points", nameof(profile));
        if (frames.Length < 2) throw new ArgumentException("a sweep needs at least two frames", nameof(frames));

        var columns = ProfileColumns(profile, closedProfile, smoothAngleDegrees, out var segStart, out var segEnd);
        int first = g.VertexCount;
        foreach (var f in frames)
        {
            foreach (var c in columns)
            {
                var position = f.Origin + f.Right * (c.Position.X * f.XScale) + f.Up * c.Position.Y;
                var normal = Vector3.Normalize(f.Right * (c.Normal.X / f.XScale) + f.Up * c.Normal.Y);
                g.AddVertex(position, normal, new Vector2(c.U, f.V));
            }
        }
        int stride = columns.Count;
        for (int i = 0; i + 1 < frames.Length; i++)
        {
            int ring = first + i * stride, next = ring + stride;
            for (int k = 0; k < segStart.Length; k++)
                g.AddQuad(ring + segStart[k], ring + segEnd[k], next + segEnd[k], next + segStart[k]);
        }
    }

    readonly record struct Column(Vector2 Position, Vector2 Normal, float U);

    /// <summary>The profile's vertex columns: one per smooth point, two at a hard corner.</summary>
    static List<Column> ProfileColumns(ReadOnlySpan<Vector2> profile, bool closed, float smoothAngleDegrees,
        out int[] segStart, out int[] segEnd)
    {
        int n = profile.Length;
        int segments = closed ? n : n - 1;
        var normals = new Vector2[segments];
        var along = new float[segments + 1];
        for (int k = 0; k < segments; k++)
        {
            var d = profile[(k + 1) % n] - profile[k];
            float length = d.Length();
            normals[k] = length > 0 ? new Vector2(d.Y, -d.X) / length : (k > 0 ? normals[k - 1] : Vector2.UnitX);
            along[k + 1] = along[k] + length;
        }
        float total = along[segments] > 0 ? along[segments] : 1f;
        float smoothCos = MathF.Cos(smoothAngleDegrees * MathF.PI / 180f);

        var columns = new List<Column>(segments * 2);
        segStart = new int[segments];
        segEnd = new int[segments];
        for (int k = 0; k < segments; k++)
        {
            if (k > 0 && Vector2.Dot(normals[k - 1], normals[k]) >= smoothCos)
            {
                segStart[k] = segEnd[k - 1];
                var shared = columns[segStart[k]];
                columns[segStart[k]] = shared with { Normal = Vector2.Normalize(normals[k - 1] + normals[k]) };
            }
            else
            {
                segStart[k] = columns.Count;
                columns.Add(new Column(profile[k], normals[k], along[k] / total));
            }
            segEnd[k] = columns.Count;
            columns.Add(new Column(profile[(k + 1) % n], normals[k], along[k + 1] / total));
        }

        if (closed && Vector2.Dot(normals[^1], normals[0]) >= smoothCos)
        {
            var seam = Vector2.Normalize(normals[^1] + normals[0]);
            columns[segStart[0]] = columns[segStart[0]] with { Normal = seam };
            columns[segEnd[^1]] = columns[segEnd[^1]] with { Normal = seam };
        }
        if (!closed)
        {
            PointAlongAxis(columns, segStart[0]);
            PointAlongAxis(columns, segEnd[^1]);
        }
        return columns;
    }

    /// <summary>An open end on the axis (a lathe's pole or a cone's tip) faces straight along it.</summary>
    static void PointAlongAxis(List<Column> columns, int index)
    {
        var c = columns[index];
        if (c.Position.X == 0 && c.Normal.Y != 0)
            columns[index] = c with { Normal = new Vector2(0, MathF.Sign(c.Normal.Y)) };
    }
}
