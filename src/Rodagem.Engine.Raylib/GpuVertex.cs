/*
 * Bundles a mesh corner's position, normal, texture coordinate and packed colour for upload, with
 * equality and hashing over all four so that identical corners can be merged through a dictionary.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Rodagem.Engine.Raylib;

/// <summary>One vertex as the lit shader reads it: 36 bytes, interleaved.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct GpuVertex : IEquatable<GpuVertex>
{
    /// <summary>
    /// Must equal the fields' sizes in order: 12 + 12 + 8 + 4.
    /// </summary>
    public const int Stride = 36;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 UV;
    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public uint Color;

    public GpuVertex(Vector3 position, Vector3 normal, Vector2 uv, uint color)
    {
        Position = position;
        Normal = normal;
        UV = uv;
        Color = color;
    }

    public readonly bool Equals(GpuVertex o) => Position == o.Position && Normal == o.Normal && UV == o.UV && Color == o.Color;
    public override readonly bool Equals(object? obj) => obj is GpuVertex v && Equals(v);
    public override readonly int GetHashCode() => HashCode.Combine(Position, Normal, UV, Color);

    public static uint Pack(Color c) =>
        (uint)ToByte(c.r) | (uint)ToByte(c.g) << 8 | (uint)ToByte(c.b) << 16 | (uint)ToByte(c.a) << 24;

    /// <summary>
    /// Rounds, then clamps so no channel spills into its neighbour's byte: 0.5 gives 128, 1.2 gives
    /// 255.
    /// </summary>
    static int ToByte(float v) => Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
