using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The highway's meshes in the shared content cache (registered on first request, built once), and the shapes they
/// are built of that leave out what a rider never sees: boxes of chosen faces, drums, globes and cones closed by flat
/// discs rather than fans of triangles meeting at their axis.
/// </summary>
static class ModelShelf
{
    public static Mesh Get(string name, Func<Mesh> build)
    {
        var cache = ContentCache.Shared;
        lock (cache)
            if (!cache.HasMesh(name)) cache.RegisterMesh(name, build);
        return cache.Mesh(name);
    }

    /// <summary>
    /// A flat polygon with its own texture coordinates, facing <paramref name="normal"/> whichever way its corners
    /// run (building fronts, road surfaces, crop fields).
    /// </summary>
    public static void Face(MeshBuilder b, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Vector2> uvs, Vector3 normal, Color color)
    {
        var g = new Geometry();
        g.AddPolygon(corners, uvs, normal);
        b.Add(g, Matrix4x4.Identity, color);
    }

    /// <summary>A flat rectangle on the ground from (x0, z0) to (x1, z1) at height y, its texture repeating every <paramref name="tile"/> metres.</summary>
    public static void Ground(MeshBuilder b, float x0, float x1, float z0, float z1, float y, float tile, Color color)
    {
        Face(b, [new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0)],
            [new(x0 / tile, -z0 / tile), new(x0 / tile, -z1 / tile), new(x1 / tile, -z1 / tile), new(x1 / tile, -z0 / tile)],
            Vector3.UnitY, color);
    }

    /// <summary>A box of only the faces in <paramref name="faces"/>, each a flat quad facing out.</summary>
    public static void Box(MeshBuilder b, Vector3 center, Vector3 size, Color color, BoxFaces faces, bool inward = false)
    {
        var h = size / 2;
        Span<Vector3> corners = stackalloc Vector3[4];
        ReadOnlySpan<Vector2> uvs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)];
        for (int axis = 0; axis < 3; axis++)
            for (int side = -1; side <= 1; side += 2)
            {
                if ((faces & (BoxFaces)(1 << (2 * axis + (side + 1) / 2))) == 0) continue;
                var normal = Axis(axis) * side;
                Vector3 u = Axis((axis + 1) % 3) * h, v = Axis((axis + 2) % 3) * h, at = center + normal * h;
                corners[0] = at - u - v;
                corners[1] = at - u + v;
                corners[2] = at + u + v;
                corners[3] = at + u - v;
                Face(b, corners, uvs, inward ? -normal : normal, color);
            }
    }

    /// <summary>
    /// A flat disc of <paramref name="segments"/> corners, <paramref name="height"/> along the rotated +y from
    /// <paramref name="centre"/> and facing away from it: the same corners as a lathe's ring there, so that it closes
    /// the end of one without a seam and without the lathe's triangles that meet at the axis.
    /// </summary>
    public static void Disc(MeshBuilder b, Vector3 centre, Quaternion rotation, float radius, float height, int segments, Color color)
    {
        Span<Vector3> corners = stackalloc Vector3[segments];
        Span<Vector2> uvs = stackalloc Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            var corner = Rim(radius, height, i, segments);
            corners[i] = centre + Vector3.Transform(corner, rotation);
            uvs[i] = new Vector2(0.5f, 0.5f) + 0.5f * new Vector2(corner.X, corner.Z) / radius;
        }
        Face(b, corners, uvs, Vector3.Transform(MathF.Sign(height) * Vector3.UnitY, rotation), color);
    }

    /// <summary>
    /// A cylinder <paramref name="height"/> long around the rotated +y through <paramref name="centre"/>, its ends
    /// flat discs; an end nobody sees (in the ground, against a wall) is left out.
    /// </summary>
    public static void Drum(MeshBuilder b, Vector3 centre, Quaternion rotation, float radius, float height, int segments, Color color,
        bool bottom = true, bool top = true)
    {
        b.Lathe(centre, [new(radius, -height / 2), new(radius, height / 2)], color, segments, rotation);
        if (bottom) Disc(b, centre, rotation, radius, -height / 2, segments, color);
        if (top) Disc(b, centre, rotation, radius, height / 2, segments, color);
    }

    /// <summary>
    /// A sphere stretched to <paramref name="radii"/>, its rings as the kit's, but its poles closed by flat discs
    /// instead of fans of triangles meeting at a point (half of whose triangles have no area).
    /// </summary>
    public static void Globe(MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int segments, int rings, Quaternion? rotation = null)
    {
        b.PushTransform(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre));
        Pod(b, Vector3.Zero, Profiles.Sphere(1, rings), color, segments, Quaternion.Identity);
        b.PopTransform();
    }

    /// <summary>
    /// Revolves a profile that starts and ends on the axis (a sphere's, a capsule's) around the rotated +y, its ends
    /// closed by flat discs on its first and last rings off the axis.
    /// </summary>
    public static void Pod(MeshBuilder b, Vector3 centre, ReadOnlySpan<Vector2> profile, Color color, int segments, Quaternion rotation)
    {
        var band = profile[1..^1];
        b.Lathe(centre, band, color, segments, rotation);
        Disc(b, centre, rotation, band[0].X, band[0].Y, segments, color);
        Disc(b, centre, rotation, band[^1].X, band[^1].Y, segments, color);
    }

    /// <summary>A cone standing on <paramref name="centre"/> − half its height: a triangle for each side, and its base.</summary>
    public static void Cone(MeshBuilder b, Vector3 centre, float radius, float height, Color color, int segments)
    {
        var apex = centre + new Vector3(0, height / 2, 0);
        Span<Vector3> side = stackalloc Vector3[3];
        ReadOnlySpan<Vector2> uvs = [new(0, 1), new(0.5f, 0), new(1, 1)];
        for (int i = 0; i < segments; i++)
        {
            side[0] = centre + Rim(radius, -height / 2, i, segments);
            side[1] = apex;
            side[2] = centre + Rim(radius, -height / 2, i + 1, segments);
            var outward = Vector3.Normalize(Rim(1, 0, i, segments) + Rim(1, 0, i + 1, segments));
            Face(b, side, uvs, Vector3.Normalize(outward * height + Vector3.UnitY * radius), color);
        }
        Disc(b, centre, Quaternion.Identity, radius, -height / 2, segments, color);
    }

    /// <summary>Corner <paramref name="i"/> of a ring of <paramref name="segments"/> around +y, as the kit's lathes place them.</summary>
    static Vector3 Rim(float radius, float y, int i, int segments)
    {
        float a = 2 * MathF.PI * (i % segments) / segments;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }

    static Vector3 Axis(int axis) => axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
}
