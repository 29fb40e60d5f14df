namespace Rodagem.Engine.Raylib;

/// <summary>
/// Turns an engine <see cref="Mesh"/> into what <see cref="GpuMesh"/> uploads. Each triangle's last two corners are
/// swapped: the mirror in <see cref="ClipSpace.View"/> turns the engine's clockwise front faces counter-clockwise
/// on screen. Identical corners are merged on a mesh's first upload (flat-shaded meshes repeat them for every
/// triangle), so fewer vertices go through the pipeline; meshes that change every frame keep their own indexing.
/// </summary>
public sealed class MeshPacker
{
    const int MaxIndexedVertices = ushort.MaxValue + 1;

    GpuVertex[] vertices = new GpuVertex[4096];
    ushort[] indices = new ushort[4096];
    readonly Dictionary<GpuVertex, int> merged = new();

    public ReadOnlySpan<GpuVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public void Pack(Mesh mesh, bool mergeCorners)
    {
        int triangles = Math.Max(0, mesh.IndexCount) / 3;
        int n = triangles * 3;
        Reserve(n);
        if (mergeCorners) Merge(mesh, n);
        else if (mesh.VertexCount <= MaxIndexedVertices) Keep(mesh, n);
        else VertexCount = 0;
        if (VertexCount == 0 || VertexCount > MaxIndexedVertices) Expand(mesh, n);
    }

    void Merge(Mesh mesh, int n)
    {
        merged.Clear();
        VertexCount = 0;
        IndexCount = n;
        var idx = mesh.Indices;
        for (int i = 0; i < n; i++)
        {
            var v = Corner(mesh, idx[Flip(i)]);
            if (!merged.TryGetValue(v, out int at))
            {
                at = VertexCount++;
                if (at >= MaxIndexedVertices) { VertexCount = 0; return; }
                merged.Add(v, at);
                vertices[at] = v;
            }
            indices[i] = (ushort)at;
        }
    }

    void Keep(Mesh mesh, int n)
    {
        VertexCount = mesh.VertexCount;
        IndexCount = n;
        if (vertices.Length < VertexCount) Array.Resize(ref vertices, VertexCount + VertexCount / 2);
        for (int i = 0; i < VertexCount; i++) vertices[i] = Corner(mesh, i);
        var idx = mesh.Indices;
        for (int i = 0; i < n; i++) indices[i] = (ushort)idx[Flip(i)];
    }

    /// <summary>Too many corners for 16-bit indices: every triangle gets its own three.</summary>
    void Expand(Mesh mesh, int n)
    {
        VertexCount = n;
        IndexCount = 0;
        var idx = mesh.Indices;
        for (int i = 0; i < n; i++) vertices[i] = Corner(mesh, idx[Flip(i)]);
    }

    /// <summary>Corner i of the output takes corner a, c, b of each source triangle.</summary>
    static int Flip(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };

    static GpuVertex Corner(Mesh mesh, int k) =>
        new(mesh.Vertices[k], mesh.Normals[k], mesh.UVs[k], GpuVertex.Pack(mesh.Colors[k]));

    void Reserve(int n)
    {
        if (vertices.Length < n) Array.Resize(ref vertices, n + n / 2);
        if (indices.Length < n) Array.Resize(ref indices, n + n / 2);
    }
}
