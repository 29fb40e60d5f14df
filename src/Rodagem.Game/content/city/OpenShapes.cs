using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Round shapes with only the faces someone can see (boxes: <see cref="ModelShelf.Box"/>): the city's merged meshes
/// are mostly boxes and drums standing on the ground, against walls or inside one another (a kerb's underside, a
/// parapet's ends, a fountain's base), and a face nobody sees still costs its triangles every frame.
/// </summary>
public static class OpenShapes
{
    /// <summary>An upright drum standing on something: its side and its top, no underside.</summary>
    public static void Standing(MeshBuilder b, Vector3 centre, float radius, float height, Color color, int segments) =>
        b.Lathe(centre, [new(radius, -height / 2), new(radius, height / 2), new(0, height / 2)], color, segments);

    /// <summary>A flat disc lying on something (paint, a pond's water): its top only.</summary>
    public static void Disc(MeshBuilder b, Vector3 centre, float radius, Color color, int segments) =>
        b.Lathe(centre, [new(radius, 0), new(0, 0)], color, segments);
}
