namespace Rodagem.Engine.Raylib;

/// <summary>
/// Turns an engine <see cref="Mesh"/> into what <see cref="GpuMesh"/> uploads. Each triangle's last two corners are
/// swapped: the mirror in <see cref="ClipSpace.View"/> turns the engine's clockwise front faces counter-clockwise
/// on screen. Identical corners are merged on a mesh's first upload (flat-shaded meshes repeat them for every
/// triangle), so fewer vertices go through the pipeline, and big meshes are cut into tiles (<see cref="MeshTiler"/>);
/// meshes that change every frame keep their own indexing. Indices are 32-bit, so a merged stretch of the city of
/// any size stays indexed. Each tile also gets a far version after all the tiles (its corners clustered on a grid of
/// <see cref="FarCell"/>, see <see cref="MeshCoarsener"/>), in the same order, so far tiles next to each other
/// still share a draw.
/// </summary>
public sealed class MeshPacker
{
    GpuVertex[] vertices = new GpuVertex[4096];
    uint[] indices = new uint[4096];
    readonly Dictionary<GpuVertex, int> merged = new();
    readonly MeshTiler tiler = new();
    readonly MeshCoarsener coarsener = new();

    /// <summary>The grid a tile's far version is clustered on, in metres: details smaller than this merge away.</summary>
    public const float FarCell = 1f;

    public ReadOnlySpan<GpuVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<uint> Indices => indices.AsSpan(0, IndexCount);
    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    /// <summary>The tiles of the mesh packed last (ranges of <see cref="Indices"/>).</summary>
    public List<MeshTile> Tiles => tiler.Tiles;

    public void Pack(Mesh mesh, bool mergeCorners)
    {
        int n = Math.Max(0, mesh.IndexCount) / 3 * 3;
        if (!mergeCorners)
        {
            tiler.Tiles.Clear();
            Keep(mesh, n);
            return;
        }
        // A mesh's first upload: big ones are cut into tiles here (later changes keep their own indexing, untiled).
        tiler.Lay(mesh, cut: MeshTiler.Worth(mesh));
        var corners = tiler.Corners;
        Reserve(corners.Length);
        Merge(corners);
        AddFarTiles();
        // The table of a big stretch of city would otherwise stay that big for the rest of the run.
        if (merged.Count > MergedKept)
        {
            merged.Clear();
            merged.TrimExcess(MergedKept);
        }
    }

    const int MergedKept = 1 << 16;

    void Merge(ReadOnlySpan<GpuVertex> corners)
    {
        merged.Clear();
        VertexCount = 0;
        IndexCount = corners.Length;
        for (int i = 0; i < corners.Length; i++)
        {
            var v = corners[i];
            if (!merged.TryGetValue(v, out int at))
            {
                at = VertexCount++;
                merged.Add(v, at);
                vertices[at] = v;
            }
            indices[i] = (uint)at;
        }
    }

    /// <summary>
    /// Appends each tile's far version, in tile order; a tile that clustering cannot thin enough keeps a copy of its
    /// own corners there, so that every far run stays one range.
    /// </summary>
    void AddFarTiles()
    {
        var tiles = tiler.Tiles;
        for (int t = 0; t < tiles.Count; t++)
        {
            var tile = tiles[t];
            var own = indices.AsSpan(tile.First, tile.Count);
            coarsener.CoarsenRange(vertices.AsSpan(0, VertexCount), own, FarCell, VertexCount);
            int farFirst = IndexCount;
            if (coarsener.IndexCount > 0 && coarsener.IndexCount <= tile.Count * FarKeptShare)
            {
                Reserve(VertexCount + coarsener.VertexCount, IndexCount + coarsener.IndexCount);
                coarsener.Vertices.CopyTo(vertices.AsSpan(VertexCount));
                coarsener.Indices.CopyTo(indices.AsSpan(IndexCount));
                VertexCount += coarsener.VertexCount;
                IndexCount += coarsener.IndexCount;
            }
            else
            {
                Reserve(VertexCount, IndexCount + tile.Count);
                indices.AsSpan(tile.First, tile.Count).CopyTo(indices.AsSpan(IndexCount));
                IndexCount += tile.Count;
            }
            tiles[t] = tile with { FarFirst = farFirst, FarCount = IndexCount - farFirst };
        }
    }

    /// <summary>A tile's far version must drop at least this share of its triangles to be used.</summary>
    const float FarKeptShare = 0.8f;

    void Keep(Mesh mesh, int n)
    {
        VertexCount = mesh.VertexCount;
        IndexCount = n;
        Reserve(Math.Max(n, VertexCount));
        for (int i = 0; i < VertexCount; i++)
            vertices[i] = MeshTiler.Corner(mesh, i);
        var idx = mesh.Indices;
        for (int i = 0; i < n; i++) indices[i] = (uint)idx[Flip(i)];
    }

    /// <summary>Corner i of the output takes corner a, c, b of each source triangle.</summary>
    internal static int Flip(int i) => (i % 3) switch { 1 => i + 1, 2 => i - 1, _ => i };

    void Reserve(int n) => Reserve(n, n);

    void Reserve(int vertexCount, int indexCount)
    {
        if (vertices.Length < vertexCount) Array.Resize(ref vertices, vertexCount + vertexCount / 2);
        if (indices.Length < indexCount) Array.Resize(ref indices, indexCount + indexCount / 2);
    }
}
