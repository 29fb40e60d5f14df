using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The UI's quads, written straight into one array and drawn with Raylib's default shader: one upload, then one
/// draw per run of quads sharing a texture. The same triangles in the same order as Raylib's own 2D batch, without
/// three calls into Raylib for every corner's colour, texture coordinate and position (the riding screen has some
/// seventeen thousand corners).
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    struct Corner
    {
        public Vector3 Position;
        public Vector2 Uv;
        public UiColor Color;
    }

    const int Stride = 24;
    /// <summary>Quads drawn at most at once: their corners are what 16-bit indices can reach.</summary>
    const int MaxQuads = 16384;
    const int MaxCorners = MaxQuads * 4;
    /// <summary>Any depth within the view: the UI is drawn without a depth test.</summary>
    const float Depth = -0.5f;

    struct Run
    {
        public uint Texture;
        public int FirstCorner, EndCorner;
    }

    Corner[] corners = new Corner[4096];
    Run[] runs = new Run[64];
    int count, runCount = 1;
    uint vertexArray, vertexBuffer, indexBuffer;
    /// <summary>Corners the vertex buffer holds: as many as a frame has needed, with room to spare.</summary>
    int bufferCorners;

    /// <summary>The quads that follow sample <paramref name="texture"/>.</summary>
    public void Texture(uint texture)
    {
        if (runCount > 0)
        {
            ref var last = ref runs[runCount - 1];
            if (last.Texture == texture) return;
            if (last.EndCorner == last.FirstCorner)
            {
                last.Texture = texture;
                return;
            }
        }
        if (runCount == runs.Length) Array.Resize(ref runs, runCount * 2);
        runs[runCount++] = new Run { Texture = texture, FirstCorner = count, EndCorner = count };
    }

    /// <summary>One corner of a quad; every four make one, drawn as the triangles (0, 1, 2) and (0, 2, 3).</summary>
    public void Add(Vector2 position, Vector2 uv, in UiColor color)
    {
        if (count == MaxCorners) Draw();
        if (count == corners.Length) Array.Resize(ref corners, count * 2);
        corners[count++] = new Corner { Position = new Vector3(position, Depth), Uv = uv, Color = color };
        runs[runCount - 1].EndCorner = count;
    }

    /// <summary>Draws what has been added, with the current texture carried on to what comes next.</summary>
    public void Draw()
    {
        if (runCount == 0) return;
        var current = runs[runCount - 1].Texture;
        if (count > 0) Submit();
        count = 0;
        runs[0] = new Run { Texture = current };
        runCount = 1;
    }

    void Submit()
    {
        if (vertexArray == 0) Create();
        if (count > bufferCorners) Grow();
        int* locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Corner* data = corners) Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * Stride, 0);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < runCount; i++)
        {
            var run = runs[i];
            if (run.EndCorner == run.FirstCorner) continue;
            Rlgl.EnableTexture(run.Texture);
            ElementDraws.Draw(run.FirstCorner / 4 * 6, (run.EndCorner - run.FirstCorner) / 4 * 6, 1, wide: false);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    void Create()
    {
        int* locations = Rlgl.GetShaderLocsDefault();
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        var indices = new ushort[MaxQuads * 6];
        for (int q = 0; q < MaxQuads; q++)
        {
            int c = q * 4, i = q * 6;
            indices[i] = (ushort)c;
            indices[i + 1] = (ushort)(c + 1);
            indices[i + 2] = (ushort)(c + 2);
            indices[i + 3] = (ushort)c;
            indices[i + 4] = (ushort)(c + 2);
            indices[i + 5] = (ushort)(c + 3);
        }
        fixed (ushort* data = indices) indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>A vertex buffer big enough for this frame's corners, half as many again to spare.</summary>
    void Grow()
    {
        int* locations = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableVertexArray(vertexArray);
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        bufferCorners = Math.Min(MaxCorners, (count + count / 2 + 3) / 4 * 4);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, bufferCorners * Stride, true);
        Attribute((uint)locations[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, 0);
        Attribute((uint)locations[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 12);
        Attribute((uint)locations[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 20);
        Rlgl.DisableVertexArray();
    }

    static void Attribute(uint index, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, Stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        if (vertexArray == 0) return;
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        vertexArray = vertexBuffer = indexBuffer = 0;
        bufferCorners = 0;
    }
}
