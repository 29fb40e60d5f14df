using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// A mesh rebuilt while the scene runs, the way skid marks are: it starts as one dark square and, once running,
/// becomes <see cref="Squares"/> squares side by side in <see cref="Grown"/>, so a drawing that missed the change
/// (or the growth of the mesh) shows the wrong colour or too few squares.
/// </summary>
public sealed class TestGrowingStrip : Behaviour
{
    public const int Squares = 3;
    public static readonly Color Grown = new(1f, 0.5f, 0f);
    public const float Size = 1f;

    public Mesh mesh = null!;
    int frames;

    public static Mesh Start(Color color) => Strip(1, color, new Mesh("GrowingStrip", 4, 6));

    public override void Update()
    {
        if (++frames != 10) return;
        var grown = new Mesh(mesh.Name, Squares * 4, Squares * 6);
        Strip(Squares, Grown, grown);
        // Same object, bigger arrays: what a growing skid mark does.
        mesh.Vertices = grown.Vertices;
        mesh.Normals = grown.Normals;
        mesh.UVs = grown.UVs;
        mesh.Colors = grown.Colors;
        mesh.Indices = grown.Indices;
        mesh.VertexCount = grown.VertexCount;
        mesh.IndexCount = grown.IndexCount;
        mesh.MarkChanged();
    }

    /// <summary>Squares facing −z (towards a camera looking along +z), the first centred on the origin, the rest to its right.</summary>
    static Mesh Strip(int squares, Color color, Mesh mesh)
    {
        float h = Size / 2;
        for (int q = 0; q < squares; q++)
        {
            float x = q * Size;
            int v = q * 4;
            mesh.Vertices[v] = new Vector3(x - h, -h, 0);
            mesh.Vertices[v + 1] = new Vector3(x - h, h, 0);
            mesh.Vertices[v + 2] = new Vector3(x + h, h, 0);
            mesh.Vertices[v + 3] = new Vector3(x + h, -h, 0);
            for (int k = 0; k < 4; k++)
            {
                mesh.Normals[v + k] = -Vector3.UnitZ;
                mesh.Colors[v + k] = color;
            }
            int i = q * 6;
            // Clockwise seen from the front (−z), as the engine's meshes are.
            mesh.Indices[i] = v; mesh.Indices[i + 1] = v + 1; mesh.Indices[i + 2] = v + 2;
            mesh.Indices[i + 3] = v; mesh.Indices[i + 4] = v + 2; mesh.Indices[i + 5] = v + 3;
        }
        mesh.VertexCount = squares * 4;
        mesh.IndexCount = squares * 6;
        mesh.MarkChanged();
        return mesh;
    }
}
