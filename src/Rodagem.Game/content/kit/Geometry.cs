using System.Numerics;

namespace Rodagem.Game.Content;

/// <summary>
/// Shape in its own local space, as a primitive makes it before <see cref="MeshBuilder"/> places and colours it.
/// Winding follows the builder's rule: seen from outside a triangle runs clockwise, so cross(b − a, c − a) is
/// the outward normal.
/// </summary>
public sealed class Geometry
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> UVs = new();
    public readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        UVs.Add(uv);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle; one with no area (a point of a lathe on its axis) is left out.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = Positions[a];
        if (Vector3.Cross(Positions[b] - pa, Positions[c] - pa).LengthSquared() < 1e-14f) return;
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds a quad whose corners run clockwise as seen from its front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// Adds a flat convex polygon facing <paramref name="normal"/>; the corners may run either way round, they
    /// are put in the builder's order here. <paramref name="uvs"/> runs parallel to <paramref name="corners"/>.
    /// </summary>
    public void AddPolygon(ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> uvs, Vector3 normal)
    {
        int n = corners.Length;
        var winding = Vector3.Zero;
        for (int i = 1; i + 1 < n; i++)
            winding += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        bool reverse = Vector3.Dot(winding, normal) < 0;
        int first = Positions.Count;
        for (int i = 0; i < n; i++)
        {
            int k = reverse ? n - 1 - i : i;
            AddVertex(corners[k], normal, uvs[k]);
        }
        for (int i = 1; i + 1 < n; i++)
            AddTriangle(first, first + i, first + i + 1);
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        UVs.Clear();
        Indices.Clear();
    }
}
