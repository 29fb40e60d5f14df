using System.Numerics;
using System.Runtime.InteropServices;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Where one copy of a mesh stands: position, rotation and scale, 48 bytes. The shader rotates scaled vertices and
/// divides normals by the scale, which keeps normals right under uneven scale without a matrix inverse.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct GpuInstance
{
    public const int Stride = 48;

    public Vector4 Position;
    public Quaternion Rotation;
    public Vector4 Scale;

    public static readonly GpuInstance Identity = new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public GpuInstance(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = new Vector4(position, 1f);
        Rotation = rotation;
        Scale = new Vector4(scale, 1f);
    }
}
