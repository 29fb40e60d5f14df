using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Makes the far version of a detailed mesh by clustering its corners on a grid of <see cref="Cells"/> cells along
/// its longest side: the corners in one cell become one (their average place, normal and colour), and triangles
/// whose corners fall into fewer than three cells vanish. A mesh that covers only a few pixels looks the same
/// either way, while the driver handles a fraction of the triangles. Winding is kept, so front faces stay front,
/// and a triangle the moved corners would turn over is left out.
/// </summary>
public sealed class MeshCoarsener
{
    /// <summary>Cells along the longest side: at the size a far mesh is drawn, one cell is two or three pixels.</summary>
    public const int Cells = 10;
    /// <summary>Meshes with fewer triangles are not worth a far version.</summary>
    public const int MinTriangles = 200;
    /// <summary>A far version must drop at least this share of the triangles to be kept.</summary>
    const float MaxKeptShare = 0.6f;

    readonly Dictionary<(int, int, int), int> cellCorner = new();
    readonly Dictionary<uint, int> cornerOf = new();
    readonly HashSet<(int, int, int)> seen = new();
    readonly List<Vector3> positionSum = new(), normalSum = new();
    readonly List<Vector4> colorSum = new();
    readonly List<int> cornerCount = new();
    readonly List<Vector2> uv = new();
    GpuVertex[] vertices = new GpuVertex[256];
    uint[] indices = new uint[768];

    public ReadOnlySpan<GpuVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<uint> Indices => indices.AsSpan(0, IndexCount);
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Builds the far version of an indexed triangle list; false when the mesh is too small or too coarse already.</summary>
    public bool Coarsen(ReadOnlySpan<GpuVertex> source, ReadOnlySpan<uint> sourceIndices)
    {
        VertexCount = IndexCount = 0;
        if (sourceIndices.Length / 3 < MinTriangles) return false;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var v in source)
        {
            min = Vector3.Min(min, v.Position);
            max = Vector3.Max(max, v.Position);
        }
        var size = max - min;
        float cell = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / Cells;
        if (!(cell > 0f)) return false;
        Cluster(source, sourceIndices, min, cell, 0);
        if (IndexCount == 0 || IndexCount > sourceIndices.Length * MaxKeptShare)
        {
            IndexCount = 0;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Clusters one range of a mesh's triangles (a tile of a big mesh) on a grid of <paramref name="cell"/> metres
    /// fixed in the mesh's space, so that neighbouring ranges cluster alike and still meet. The result's indices
    /// count from <paramref name="firstVertex"/>, where its corners are to be appended to the mesh's own.
    /// </summary>
    public void CoarsenRange(ReadOnlySpan<GpuVertex> source, ReadOnlySpan<uint> rangeIndices, float cell, int firstVertex) =>
        Cluster(source, rangeIndices, Vector3.Zero, cell, firstVertex);

    void Cluster(ReadOnlySpan<GpuVertex> source, ReadOnlySpan<uint> sourceIndices, Vector3 origin, float cell, int firstVertex)
    {
        cellCorner.Clear();
        cornerOf.Clear();
        positionSum.Clear();
        normalSum.Clear();
        colorSum.Clear();
        cornerCount.Clear();
        uv.Clear();
        foreach (uint index in sourceIndices)
        {
            if (cornerOf.ContainsKey(index)) continue;
            var v = source[(int)index];
            var c = (v.Position - origin) / cell;
            var key = ((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Floor(c.Z));
            if (!cellCorner.TryGetValue(key, out int at))
            {
                at = positionSum.Count;
                cellCorner.Add(key, at);
                positionSum.Add(Vector3.Zero);
                normalSum.Add(Vector3.Zero);
                colorSum.Add(Vector4.Zero);
                cornerCount.Add(0);
                uv.Add(v.UV);
            }
            positionSum[at] += v.Position;
            normalSum[at] += v.Normal;
            colorSum[at] += Unpack(v.Color);
            cornerCount[at]++;
            cornerOf.Add(index, at);
        }

        seen.Clear();
        IndexCount = 0;
        Reserve(positionSum.Count, sourceIndices.Length);
        for (int i = 0; i < positionSum.Count; i++) positionSum[i] /= cornerCount[i];
        for (int i = 0; i + 2 < sourceIndices.Length; i += 3)
        {
            int a = cornerOf[sourceIndices[i]], b = cornerOf[sourceIndices[i + 1]], c = cornerOf[sourceIndices[i + 2]];
            if (a == b || b == c || a == c) continue;
            // Moving the corners can turn a triangle over; it would show its back, so it goes (as does one that had
            // no area to speak of, and so no side to keep).
            var was = Vector3.Cross(source[(int)sourceIndices[i + 1]].Position - source[(int)sourceIndices[i]].Position,
                source[(int)sourceIndices[i + 2]].Position - source[(int)sourceIndices[i]].Position);
            var now = Vector3.Cross(positionSum[b] - positionSum[a], positionSum[c] - positionSum[a]);
            if (was.Length() <= 1e-6f * cell * cell || Vector3.Dot(was, now) <= 0f) continue;
            // The same three corners in the same turn are one triangle, whichever corner is named first.
            var turn = a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
            if (!seen.Add(turn)) continue;
            indices[IndexCount++] = (uint)(firstVertex + a);
            indices[IndexCount++] = (uint)(firstVertex + b);
            indices[IndexCount++] = (uint)(firstVertex + c);
        }
        VertexCount = positionSum.Count;
        for (int i = 0; i < VertexCount; i++)
        {
            float n = cornerCount[i];
            var normal = normalSum[i];
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            vertices[i] = new GpuVertex(positionSum[i], normal, uv[i], Pack(colorSum[i] / n));
        }
    }

    static Vector4 Unpack(uint c) => new(c & 0xFF, c >> 8 & 0xFF, c >> 16 & 0xFF, c >> 24);

    static uint Pack(Vector4 c) =>
        (uint)(c.X + 0.5f) | (uint)(c.Y + 0.5f) << 8 | (uint)(c.Z + 0.5f) << 16 | (uint)(c.W + 0.5f) << 24;

    void Reserve(int corners, int indexCount)
    {
        if (vertices.Length < corners) Array.Resize(ref vertices, corners);
        if (indices.Length < indexCount) Array.Resize(ref indices, indexCount);
    }
}
