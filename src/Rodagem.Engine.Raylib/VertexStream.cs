using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Vertices made fresh each frame (particles, 3D text), already in world space, gathered for all cameras and
/// uploaded once before the first draw.
/// </summary>
public sealed class VertexStream : IDisposable
{
    GpuVertex[] vertices = new GpuVertex[8192];

    public int Count { get; private set; }
    public readonly GpuMesh Gpu = new();

    public void Clear() => Count = 0;

    /// <summary>A quad as two triangles, from its centre and half-axes.</summary>
    public void AddQuad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Vector2 uvMin, Vector2 uvMax, uint color)
    {
        if (Count + 6 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        var normal = Vector3.Normalize(Vector3.Cross(halfUp, halfRight));
        var bl = new GpuVertex(center - halfRight - halfUp, normal, new Vector2(uvMin.X, uvMax.Y), color);
        var br = new GpuVertex(center + halfRight - halfUp, normal, uvMax, color);
        var tr = new GpuVertex(center + halfRight + halfUp, normal, new Vector2(uvMax.X, uvMin.Y), color);
        var tl = new GpuVertex(center - halfRight + halfUp, normal, uvMin, color);
        vertices[Count++] = bl; vertices[Count++] = br; vertices[Count++] = tr;
        vertices[Count++] = bl; vertices[Count++] = tr; vertices[Count++] = tl;
    }

    public void Upload() => Gpu.Upload(vertices.AsSpan(0, Count), ReadOnlySpan<uint>.Empty);

    public void Dispose() => Gpu.Dispose();
}
