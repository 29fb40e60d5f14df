using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The placements of everything drawn in a frame, gathered first and uploaded in one go before the first draw, so
/// that the driver never has to wait for a draw still reading the buffer.
/// </summary>
public sealed class InstanceStream : IDisposable
{
    GpuInstance[] staging = new GpuInstance[1024];
    uint buffer;
    int gpuCapacity;

    public int Count { get; private set; }
    public uint Buffer => buffer;

    public void Clear() => Count = 0;

    public int Add(in GpuInstance instance)
    {
        if (Count == staging.Length) Array.Resize(ref staging, staging.Length * 2);
        staging[Count] = instance;
        return Count++;
    }

    public unsafe void Upload()
    {
        if (buffer == 0 || gpuCapacity < Count)
        {
            if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
            gpuCapacity = Math.Max(staging.Length, Count);
            Rlgl.DisableVertexArray();
            buffer = Rlgl.LoadVertexBuffer(null, gpuCapacity * GpuInstance.Stride, true);
        }
        if (Count == 0) return;
        fixed (GpuInstance* data = staging)
            Rlgl.UpdateVertexBuffer(buffer, data, Count * GpuInstance.Stride, 0);
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
