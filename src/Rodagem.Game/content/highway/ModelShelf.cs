using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The highway's meshes in the shared content cache: registered on first request, built once.</summary>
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
}
