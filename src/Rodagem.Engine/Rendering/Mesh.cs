using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// Triangle geometry in local space: positions, normals, texture coordinates, vertex colours and a triangle list.
/// The backend uploads it on first use and again whenever <see cref="Version"/> changes, so a mesh rebuilt every
/// frame (skid marks) only has to fill its arrays and call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    public string Name;
    public Vector3[] Vertices;
    public Vector3[] Normals;
    public Vector2[] UVs;
    public Color[] Colors;
    public int[] Indices;

    /// <summary>How many entries of the arrays are in use; a dynamic mesh keeps spare capacity.</summary>
    public int VertexCount;
    public int IndexCount;

    /// <summary>Bumped on every change; the backend compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The same model with fewer triangles (fewer segments, no bevels), drawn instead where this one is small on
    /// screen; null for most meshes. It must keep this mesh's place and size. One given by <see cref="LowDetailFrom"/>
    /// is built the first time it is asked for.
    /// </summary>
    public Mesh? LowDetail
    {
        get
        {
            if (buildLowDetail != null)
            {
                lowDetail = buildLowDetail();
                buildLowDetail = null;
            }
            return lowDetail;
        }
        set
        {
            lowDetail = value;
            buildLowDetail = null;
        }
    }

    Mesh? lowDetail;
    Func<Mesh?>? buildLowDetail;

    /// <summary>
    /// Gives <see cref="LowDetail"/> as a build run on first use: a window that draws this mesh small builds it, a run
    /// without one never does.
    /// </summary>
    public void LowDetailFrom(Func<Mesh?> build)
    {
        lowDetail = null;
        buildLowDetail = build;
    }

    /// <summary>
    /// Edge, in this mesh's own units, of the square tiles a renderer cuts a big mesh into, each culled and lit on its
    /// own (0: the renderer's own size, for ground under street lamps). Coarser tiles suit what lamps never light,
    /// since every triangle across a tile's edge becomes several; infinity keeps the mesh whole.
    /// </summary>
    public float TileSize;

    public Vector3 BoundsMin;
    public Vector3 BoundsMax;

    public Mesh(string name, int vertexCapacity, int indexCapacity)
    {
        Name = name;
        Vertices = new Vector3[vertexCapacity];
        Normals = new Vector3[vertexCapacity];
        UVs = new Vector2[vertexCapacity];
        Colors = new Color[vertexCapacity];
        Indices = new int[indexCapacity];
    }

    /// <summary>Marks the contents as changed and recomputes the bounds of the used vertices.</summary>
    public void MarkChanged()
    {
        if (VertexCount > 0)
        {
            var min = Vertices[0];
            var max = Vertices[0];
            for (int i = 1; i < VertexCount; i++)
            {
                min = Vector3.Min(min, Vertices[i]);
                max = Vector3.Max(max, Vertices[i]);
            }
            BoundsMin = min;
            BoundsMax = max;
        }
        else
        {
            BoundsMin = BoundsMax = Vector3.Zero;
        }
        Version++;
    }
}
