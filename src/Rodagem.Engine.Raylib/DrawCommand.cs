using System.Numerics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>One draw of a camera pass, with everything the shader needs already resolved.</summary>
public struct DrawCommand
{
    public GpuMesh Mesh;
    public Texture2D Texture;
    public Color Tint;
    public Color Emission;
    /// <summary>Texture scale in xy, offset in zw.</summary>
    public Vector4 Uv;
    public bool Lit;
    public SurfaceFog Fog;
    public bool DoubleSided;
    public bool Additive;
    public int FirstInstance, InstanceCount;
    /// <summary>Which of the pass's lights (bit per slot) and blob shadows reach the draw.</summary>
    public int LightMask, ShadowMask;
    /// <summary>A range of the mesh's vertices; −1 count for all of them.</summary>
    public int FirstVertex, VertexCount;
    /// <summary>
    /// When <see cref="RangeCount"/> is above 0: the draw is that many index ranges of the mesh, listed in the pass
    /// from <see cref="FirstRange"/> (see <see cref="CameraPass.AddRange"/>), and the range above is unused.
    /// </summary>
    public int FirstRange, RangeCount;
}
