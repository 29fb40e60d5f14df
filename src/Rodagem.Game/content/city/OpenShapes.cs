using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The faces of an axis-aligned box, by the way each faces.</summary>
[Flags]
public enum BoxFaces
{
    None = 0,
    Top = 1, Bottom = 2,
    /// <summary>+x.</summary>
    East = 4,
    /// <summary>−x.</summary>
    West = 8,
    /// <summary>+z.</summary>
    North = 16,
    /// <summary>−z.</summary>
    South = 32,
    Sides = East | West | North | South,
    All = Top | Bottom | Sides,
}

/// <summary>
/// Shapes with only the faces someone can see: the city's merged meshes are mostly boxes and drums standing on the
/// ground, against walls or inside one another (a kerb's underside, a parapet's ends, a shop window's back, a
/// fountain's base), and a face nobody sees still costs its triangles every frame.
/// </summary>
public static class OpenShapes
{
    static readonly (BoxFaces Face, Vector3 Normal, Vector3 Along)[] Faces =
    [
        (BoxFaces.Top, Vector3.UnitY, Vector3.UnitZ),
        (BoxFaces.Bottom, -Vector3.UnitY, Vector3.UnitZ),
        (BoxFaces.East, Vector3.UnitX, Vector3.UnitY),
        (BoxFaces.West, -Vector3.UnitX, Vector3.UnitY),
        (BoxFaces.North, Vector3.UnitZ, Vector3.UnitY),
        (BoxFaces.South, -Vector3.UnitZ, Vector3.UnitY),
    ];

    /// <summary>
    /// An axis-aligned box (under the builder's pushed transforms) with only the given faces; an inward one is seen
    /// from inside (a parapet's inner walls), each face still named by where it lies.
    /// </summary>
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color, BoxFaces faces, bool inward = false)
    {
        var half = size / 2;
        foreach (var (face, normal, along) in Faces)
        {
            if ((faces & face) == 0) continue;
            // Corners a, b, c, d run clockwise seen from outside: cross(b − a, c − a) = cross(v, u) points along the normal.
            var u = Vector3.Cross(normal, along) * half;
            var v = along * half;
            var middle = centre + normal * half;
            if (inward) b.Quad(middle - u - v, middle + u - v, middle + u + v, middle - u + v, color);
            else b.Quad(middle - u - v, middle - u + v, middle + u + v, middle + u - v, color);
        }
    }

    /// <summary>An upright drum standing on something: its side and its top, no underside.</summary>
    public static void Standing(MeshBuilder b, Vector3 centre, float radius, float height, Color color, int segments) =>
        b.Lathe(centre, [new(radius, -height / 2), new(radius, height / 2), new(0, height / 2)], color, segments);

    /// <summary>A flat disc lying on something (paint, a pond's water): its top only.</summary>
    public static void Disc(MeshBuilder b, Vector3 centre, float radius, Color color, int segments) =>
        b.Lathe(centre, [new(radius, 0), new(0, 0)], color, segments);
}
