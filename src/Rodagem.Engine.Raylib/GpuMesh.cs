using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Triangles on the GPU: a vertex array over one interleaved buffer of <see cref="GpuVertex"/>, indexed (16-bit
/// indices where the mesh has at most 65 536 corners, 32-bit past that, see <see cref="ElementDraws"/>) or, for
/// vertices streamed anew each frame, as a plain triangle list.
/// The vertex array also reads per-instance placement from whichever instance buffer is bound at draw time.
/// </summary>
public sealed class GpuMesh : IDisposable
{
    public const uint PositionAttribute = 0, NormalAttribute = 1, UvAttribute = 2, ColorAttribute = 3;
    public const uint InstancePositionAttribute = 4, InstanceRotationAttribute = 5, InstanceScaleAttribute = 6;

    uint vertexArray;
    uint vertexBuffer, indexBuffer;
    int vertexCapacity, indexCapacity;
    /// <summary>Bytes an index takes in the index buffer: 2, or 4 for a mesh with more corners than 16 bits count.</summary>
    int indexSize = sizeof(ushort);
    /// <summary>Where 32-bit indices are narrowed before upload (meshes are uploaded on the main thread only).</summary>
    static ushort[] narrowed = new ushort[4096];

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    /// <summary>Vertices drawn by a whole-mesh draw: the indices when there are any.</summary>
    public int DrawCount => IndexCount > 0 ? IndexCount : VertexCount;

    /// <summary>The tiles a big mesh was cut into on upload (see <see cref="MeshTiler"/>); empty for the rest.</summary>
    public MeshTile[] Tiles { get; private set; } = [];
    /// <summary>Spheres round each <see cref="MeshTileBlock.Tiles"/> tiles in a row of <see cref="Tiles"/>, culled first.</summary>
    public MeshTileBlock[] TileBlocks { get; private set; } = [];

    public void SetTiles(List<MeshTile> tiles)
    {
        Tiles = tiles.Count == 0 ? [] : tiles.ToArray();
        TileBlocks = MeshTileBlock.Around(Tiles);
    }

    /// <summary>A version with far fewer triangles to draw where the mesh covers only a few pixels; null for most.</summary>
    public GpuMesh? Far { get; private set; }

    /// <summary>Uploads the far version made by <paramref name="coarse"/>, or drops it (null).</summary>
    public void SetFar(MeshCoarsener? coarse)
    {
        if (coarse == null)
        {
            Far?.Dispose();
            Far = null;
            return;
        }
        Far ??= new GpuMesh();
        Far.Upload(coarse.Vertices, coarse.Indices);
        Far.UploadedVersion = UploadedVersion;
    }

    /// <summary>The <see cref="Mesh.Version"/> uploaded last.</summary>
    public int UploadedVersion = -1;

    /// <summary>
    /// Replaces the contents; no <paramref name="indices"/> means a plain triangle list. Buffers that have to grow are
    /// given room to spare: what changed once changes again.
    /// </summary>
    public unsafe void Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<uint> indices)
    {
        VertexCount = vertices.Length;
        IndexCount = indices.Length;
        if (vertices.Length == 0) return;
        bool growing = vertexArray != 0;
        int size = vertices.Length > ushort.MaxValue + 1 ? sizeof(uint) : sizeof(ushort);
        if (vertexArray == 0 || vertices.Length > vertexCapacity || indices.Length > indexCapacity
            || (indices.Length > 0 && size != indexSize))
        {
            indexSize = size;
            Release();
            vertexCapacity = growing ? vertices.Length + vertices.Length / 2 : vertices.Length;
            indexCapacity = growing ? indices.Length + indices.Length / 2 : indices.Length;
            Create(growing);
        }
        Rlgl.EnableVertexArray(vertexArray);
        fixed (GpuVertex* data = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, data, vertices.Length * GpuVertex.Stride, 0);
        if (indices.Length > 0 && indexSize == sizeof(uint))
            fixed (uint* data = indices) Rlgl.UpdateVertexBufferElements(indexBuffer, data, indices.Length * sizeof(uint), 0);
        else if (indices.Length > 0)
        {
            if (narrowed.Length < indices.Length) narrowed = new ushort[indices.Length + indices.Length / 2];
            for (int i = 0; i < indices.Length; i++) narrowed[i] = (ushort)indices[i];
            fixed (ushort* data = narrowed) Rlgl.UpdateVertexBufferElements(indexBuffer, data, indices.Length * sizeof(ushort), 0);
        }
        Rlgl.DisableVertexArray();
    }

    unsafe void Create(bool dynamic)
    {
        Rlgl.DisableVertexArray();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * GpuVertex.Stride, dynamic);
        Attribute(PositionAttribute, 3, Rlgl.FLOAT, false, 0);
        Attribute(NormalAttribute, 3, Rlgl.FLOAT, false, 12);
        Attribute(UvAttribute, 2, Rlgl.FLOAT, false, 24);
        Attribute(ColorAttribute, 4, Rlgl.UNSIGNED_BYTE, true, 32);
        for (uint a = InstancePositionAttribute; a <= InstanceScaleAttribute; a++)
        {
            Rlgl.EnableVertexAttribute(a);
            Rlgl.SetVertexAttributeDivisor(a, 1);
        }
        if (indexCapacity > 0) indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * indexSize, dynamic);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(uint index, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, GpuVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    /// <summary>
    /// Draws <paramref name="count"/> vertices (indices, for an indexed mesh) from <paramref name="first"/>, once per
    /// instance, the instances read from <paramref name="instanceBuffer"/> starting at <paramref name="firstInstance"/>.
    /// </summary>
    public unsafe void Draw(uint instanceBuffer, int firstInstance, int instanceCount, int first = 0, int count = -1)
    {
        if (VertexCount == 0 || instanceCount <= 0) return;
        Bind(instanceBuffer, firstInstance);
        if (count < 0) count = DrawCount;
        // A single copy draws without instancing: Raylib's instanced draw of plain triangles ignores the start.
        if (IndexCount > 0)
        {
            ElementDraws.Draw(first, count, instanceCount, indexSize == sizeof(uint));
            return;
        }
        if (instanceCount == 1)
        {
            Rlgl.DrawVertexArray(first, count);
            return;
        }
        if (first != 0) throw new InvalidOperationException("several copies of part of a plain triangle list cannot be drawn");
        Rlgl.DrawVertexArrayInstanced(0, count, instanceCount);
    }

    /// <summary>Draws several index ranges of an indexed mesh, one copy placed by instance <paramref name="firstInstance"/>, in one call (see <see cref="ElementDraws.DrawRanges"/>).</summary>
    public void DrawRanges(uint instanceBuffer, int firstInstance, ReadOnlySpan<nint> firsts, ReadOnlySpan<int> counts)
    {
        if (VertexCount == 0 || IndexCount == 0 || firsts.Length == 0) return;
        Bind(instanceBuffer, firstInstance);
        ElementDraws.DrawRanges(firsts, counts, indexSize == sizeof(uint));
    }

    void Bind(uint instanceBuffer, int firstInstance)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        int offset = firstInstance * GpuInstance.Stride;
        Rlgl.SetVertexAttribute(InstancePositionAttribute, 4, Rlgl.FLOAT, false, GpuInstance.Stride, offset);
        Rlgl.SetVertexAttribute(InstanceRotationAttribute, 4, Rlgl.FLOAT, false, GpuInstance.Stride, offset + 16);
        Rlgl.SetVertexAttribute(InstanceScaleAttribute, 4, Rlgl.FLOAT, false, GpuInstance.Stride, offset + 32);
    }

    void Release()
    {
        if (vertexArray == 0) return;
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        vertexArray = vertexBuffer = indexBuffer = 0;
        vertexCapacity = indexCapacity = 0;
    }

    public void Dispose()
    {
        Release();
        Far?.Dispose();
        Far = null;
    }
}
