using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Lays a mesh out as the triangle list the GPU draws (last two corners of each triangle swapped, see
/// <see cref="MeshPacker"/>). A big mesh — a road piece, a stretch of land — is also cut along a square grid in its
/// own x and z and ordered tile by tile, so that each tile is culled and lit on its own: a lamp then costs only
/// the tiles it reaches, not every pixel of a 300 m piece. Cutting a triangle keeps its look exactly, since every
/// attribute varies linearly across it; the corners on a cut are computed the same way from either side, so
/// neighbouring triangles still meet without gaps.
/// </summary>
public sealed class MeshTiler
{
    /// <summary>Tile edge in metres unless the mesh says otherwise (<see cref="Mesh.TileSize"/>): half a street lamp's reach.</summary>
    public const float TileSize = 12.5f;
    /// <summary>Meshes wider or longer than this are cut.</summary>
    public const float CutAbove = 50f;

    GpuVertex[] corners = new GpuVertex[4096];
    readonly Dictionary<(int Column, int Row), List<GpuVertex>> cells = new();
    readonly List<MeshTile> tiles = new();
    readonly List<GpuVertex> polygon = new(), clipped = new();

    public ReadOnlySpan<GpuVertex> Corners => corners.AsSpan(0, CornerCount);
    public int CornerCount { get; private set; }
    /// <summary>The tiles of the last mesh laid out with cutting, in order; empty when it was not cut.</summary>
    public List<MeshTile> Tiles => tiles;

    /// <summary>Whether a mesh is big enough across to be worth cutting into tiles.</summary>
    public static bool Worth(Mesh mesh) => !float.IsPositiveInfinity(mesh.TileSize)
        && (mesh.BoundsMax.X - mesh.BoundsMin.X > CutAbove || mesh.BoundsMax.Z - mesh.BoundsMin.Z > CutAbove);

    /// <summary>The tile edge used for the mesh being laid out.</summary>
    float size = TileSize;

    public void Lay(Mesh mesh, bool cut)
    {
        tiles.Clear();
        int n = Math.Max(0, mesh.IndexCount) / 3 * 3;
        CornerCount = 0;
        Reserve(n);
        var idx = mesh.Indices;
        if (!cut)
        {
            for (int i = 0; i < n; i++) corners[i] = Corner(mesh, idx[MeshPacker.Flip(i)]);
            CornerCount = n;
            return;
        }

        size = mesh.TileSize > 0f ? mesh.TileSize : TileSize;
        foreach (var list in cells.Values) list.Clear();
        for (int i = 0; i < n; i += 3)
            Cut(Corner(mesh, idx[i]), Corner(mesh, idx[MeshPacker.Flip(i + 1)]), Corner(mesh, idx[MeshPacker.Flip(i + 2)]));
        var keys = new List<(int Column, int Row)>();
        foreach (var (key, list) in cells) if (list.Count > 0) keys.Add(key);
        // Column by column, along z within a column: a run of tiles along the road shares a draw where their lights agree.
        keys.Sort();
        foreach (var key in keys)
        {
            var list = cells[key];
            Reserve(CornerCount + list.Count);
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var v in list)
            {
                corners[CornerCount++] = v;
                min = Vector3.Min(min, v.Position);
                max = Vector3.Max(max, v.Position);
            }
            tiles.Add(new MeshTile(CornerCount - list.Count, list.Count, (min + max) * 0.5f, (max - min).Length() * 0.5f));
        }
    }

    public static GpuVertex Corner(Mesh mesh, int k) =>
        new(mesh.Vertices[k], mesh.Normals[k], mesh.UVs[k], GpuVertex.Pack(mesh.Colors[k]));

    /// <summary>Puts one triangle (already in GPU winding) into the tiles it covers, cut at their edges.</summary>
    void Cut(in GpuVertex a, in GpuVertex b, in GpuVertex c)
    {
        float minX = MathF.Min(a.Position.X, MathF.Min(b.Position.X, c.Position.X));
        float maxX = MathF.Max(a.Position.X, MathF.Max(b.Position.X, c.Position.X));
        float minZ = MathF.Min(a.Position.Z, MathF.Min(b.Position.Z, c.Position.Z));
        float maxZ = MathF.Max(a.Position.Z, MathF.Max(b.Position.Z, c.Position.Z));
        int c0 = Cell(minX), c1 = Math.Max(c0, (int)MathF.Ceiling(maxX / size) - 1);
        int r0 = Cell(minZ), r1 = Math.Max(r0, (int)MathF.Ceiling(maxZ / size) - 1);
        if (c0 == c1 && r0 == r1)
        {
            var list = Cell(c0, r0);
            list.Add(a);
            list.Add(b);
            list.Add(c);
            return;
        }
        for (int column = c0; column <= c1; column++)
        for (int row = r0; row <= r1; row++)
        {
            polygon.Clear();
            polygon.Add(a);
            polygon.Add(b);
            polygon.Add(c);
            Clip(0, column * size, keepAbove: true);
            Clip(0, (column + 1) * size, keepAbove: false);
            Clip(2, row * size, keepAbove: true);
            Clip(2, (row + 1) * size, keepAbove: false);
            for (int k = 2; k < polygon.Count; k++)
            {
                var p0 = polygon[0].Position;
                if (Vector3.Cross(polygon[k - 1].Position - p0, polygon[k].Position - p0).LengthSquared() < 1e-10f) continue;
                var list = Cell(column, row);
                list.Add(polygon[0]);
                list.Add(polygon[k - 1]);
                list.Add(polygon[k]);
            }
        }
    }

    int Cell(float coordinate) => (int)MathF.Floor(coordinate / size);

    List<GpuVertex> Cell(int column, int row)
    {
        if (!cells.TryGetValue((column, row), out var list)) cells.Add((column, row), list = new List<GpuVertex>());
        return list;
    }

    /// <summary>Keeps the part of <see cref="polygon"/> on one side of the plane where coordinate <paramref name="axis"/> is <paramref name="at"/>.</summary>
    void Clip(int axis, float at, bool keepAbove)
    {
        clipped.Clear();
        for (int i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            float dp = Along(p, axis) - at, dq = Along(q, axis) - at;
            if (!keepAbove) { dp = -dp; dq = -dq; }
            if (dp >= 0) clipped.Add(p);
            if ((dp < 0 && dq > 0) || (dp > 0 && dq < 0)) clipped.Add(Crossing(p, q, axis, at));
        }
        polygon.Clear();
        polygon.AddRange(clipped);
    }

    static float Along(in GpuVertex v, int axis) => axis == 0 ? v.Position.X : v.Position.Z;

    /// <summary>Where edge p–q crosses the plane, worked out from the same end whichever way round the edge is given.</summary>
    static GpuVertex Crossing(GpuVertex p, GpuVertex q, int axis, float at)
    {
        if (Before(q.Position, p.Position)) (p, q) = (q, p);
        float t = (at - Along(p, axis)) / (Along(q, axis) - Along(p, axis));
        var position = Vector3.Lerp(p.Position, q.Position, t);
        if (axis == 0) position.X = at;
        else position.Z = at;
        return new GpuVertex(position, Vector3.Lerp(p.Normal, q.Normal, t), Vector2.Lerp(p.UV, q.UV, t), LerpColor(p.Color, q.Color, t));
    }

    static bool Before(Vector3 a, Vector3 b) => a.X != b.X ? a.X < b.X : a.Y != b.Y ? a.Y < b.Y : a.Z < b.Z;

    static uint LerpColor(uint a, uint b, float t)
    {
        uint result = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            float x = (a >> shift & 0xFF) + ((float)(b >> shift & 0xFF) - (a >> shift & 0xFF)) * t;
            result |= (uint)Math.Clamp((int)(x + 0.5f), 0, 255) << shift;
        }
        return result;
    }

    void Reserve(int n)
    {
        if (corners.Length < n) Array.Resize(ref corners, n + n / 2);
    }
}

/// <summary>
/// One tile of a cut mesh: its range of drawn corners, the sphere around it, in mesh space, and the range of its far
/// version (see <see cref="MeshPacker"/>).
/// </summary>
public readonly record struct MeshTile(int First, int Count, Vector3 Center, float Radius, int FarFirst = 0, int FarCount = 0);
