using System.Numerics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Everything one camera draws in a frame, gathered before any drawing starts: where it draws, its matrices and
/// lights, and its draws — opaque ones batched by mesh and material and ordered near to far, transparent ones
/// (glass, smoke, particles, 3D text) far to near.
/// </summary>
public sealed class CameraPass
{
    public Camera Camera = null!;
    /// <summary>Frame buffer id (0: the window) and its size.</summary>
    public uint Framebuffer;
    public int TargetWidth, TargetHeight;
    public int ViewportX, ViewportY, ViewportWidth, ViewportHeight;
    /// <summary>Drawing into a render texture: the picture is upside down, so front faces turn clockwise.</summary>
    public bool FlipY;
    public Matrix4x4 ViewProjection;
    public Vector3 Position;
    public Quaternion Rotation;
    public float Near, Far;
    /// <summary>
    /// Pixels a metre covers at a metre's distance (perspective) or anywhere (orthographic): how big something of a
    /// given size looks, for choosing a mesh's far version.
    /// </summary>
    public float PixelsPerMetre;
    public bool Orthographic;
    public ViewVolume View;
    /// <summary>The sky dome, when this camera shows the sky.</summary>
    public bool HasSky;
    public DrawCommand Sky;
    public readonly SceneLights Lights = new();

    public DrawCommand[] Opaque = new DrawCommand[64];
    public float[] OpaqueKeys = new float[64];
    public int[] OpaqueOrder = new int[64];
    public int OpaqueCount;
    /// <summary>Index ranges of the multi-range draws (first index, index count), see <see cref="DrawCommand.RangeCount"/>.</summary>
    public nint[] RangeFirst = new nint[256];
    public int[] RangeCount = new int[256];
    public int RangeTotal;
    public DrawCommand[] Transparent = new DrawCommand[64];
    public float[] TransparentKeys = new float[64];
    public int[] TransparentOrder = new int[64];
    public int TransparentCount;

    /// <summary>The radius on screen, in pixels, of a sphere this far from the camera.</summary>
    public float PixelRadius(float radius, float distance) =>
        Orthographic ? radius * PixelsPerMetre : radius * PixelsPerMetre / MathF.Max(distance, 1e-3f);

    public void Clear()
    {
        RangeTotal = 0;
        OpaqueCount = 0;
        TransparentCount = 0;
        Lights.ClearShadows();
    }

    /// <summary>Adds one index range to the pass's list; returns its place.</summary>
    public int AddRange(int first, int count)
    {
        if (RangeTotal == RangeFirst.Length)
        {
            Array.Resize(ref RangeFirst, RangeTotal * 2);
            Array.Resize(ref RangeCount, RangeTotal * 2);
        }
        RangeFirst[RangeTotal] = first;
        RangeCount[RangeTotal] = count;
        return RangeTotal++;
    }

    public void AddOpaque(in DrawCommand command, float distance) =>
        Add(ref Opaque, ref OpaqueKeys, ref OpaqueOrder, ref OpaqueCount, command, distance);

    public void AddTransparent(in DrawCommand command, float distance) =>
        Add(ref Transparent, ref TransparentKeys, ref TransparentOrder, ref TransparentCount, command, -distance);

    /// <summary>Puts opaque draws near to far (hidden pixels are then skipped) and transparent ones far to near.</summary>
    public void Sort()
    {
        Order(OpaqueKeys, OpaqueOrder, OpaqueCount);
        Order(TransparentKeys, TransparentOrder, TransparentCount);
    }

    static void Order(float[] keys, int[] order, int count)
    {
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(keys, order, 0, count);
    }

    static void Add(ref DrawCommand[] commands, ref float[] keys, ref int[] order, ref int count, in DrawCommand command, float key)
    {
        if (count == commands.Length)
        {
            Array.Resize(ref commands, count * 2);
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref order, count * 2);
        }
        commands[count] = command;
        keys[count] = key;
        count++;
    }
}
