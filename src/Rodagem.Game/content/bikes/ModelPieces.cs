using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Small helpers for putting a model together out of objects: empty frames and drawn meshes.</summary>
public static class ModelPieces
{
    /// <summary>An empty object placed in its parent's space.</summary>
    public static Transform Node(Transform parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = localRotation ?? Quaternion.Identity;
        return go.transform;
    }

    /// <summary>Draws <paramref name="mesh"/> on the object with <paramref name="material"/>.</summary>
    public static MeshRenderer Draw(Transform on, Mesh mesh, Material material, bool castShadow = false)
    {
        var renderer = on.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadow = castShadow;
        return renderer;
    }

    /// <summary>A child object drawing a mesh.</summary>
    public static MeshRenderer Drawn(Transform parent, string name, Vector3 localPosition, Mesh mesh, Material material,
        Quaternion? localRotation = null, bool castShadow = false) =>
        Draw(Node(parent, name, localPosition, localRotation), mesh, material, castShadow);

    /// <summary>A mesh of the shared content cache, built on first use by <paramref name="build"/>.</summary>
    public static Mesh Cached(string name, Action<MeshBuilder> build, bool flat = true)
    {
        var cache = ContentCache.Shared;
        lock (cache)
        {
            if (!cache.HasMesh(name))
                cache.RegisterMesh(name, () =>
                {
                    var b = new MeshBuilder { Flat = flat };
                    build(b);
                    return b.Build(name);
                });
        }
        return cache.Mesh(name);
    }
}

/// <summary>Model-making shapes placed by their two ends: frame tubes, arms, legs, pipes.</summary>
public static class MeshBuilderParts
{
    /// <summary>Rotation that turns +z onto the direction from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Quaternion Towards(Vector3 from, Vector3 to, Vector3? up = null)
    {
        var d = to - from;
        var u = up ?? Vector3.UnitY;
        if (MathF.Abs(Vector3.Dot(Vector3.Normalize(d), u)) > 0.98f) u = Vector3.UnitZ;
        return Quat.LookRotation(d, u);
    }

    /// <summary>A bevelled box of cross-section <paramref name="section"/> (width, height) from one point to another.</summary>
    public static void Beam(this MeshBuilder b, Vector3 from, Vector3 to, Vector2 section, Color color, float bevel = 0.01f) =>
        b.BevelBox((from + to) / 2, new Vector3(section.X, section.Y, Vector3.Distance(from, to)), bevel, color, Towards(from, to));

    /// <summary>A round tube from one point to another.</summary>
    public static void Rod(this MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, int segments = 8) =>
        b.Cylinder((from + to) / 2, radius, Vector3.Distance(from, to), color, segments, rotation: Towards(from, to) * MeshBuilder.AlongZ);

    /// <summary>A capsule from one point to another (its round ends reach <paramref name="radius"/> beyond them).</summary>
    public static void Limb(this MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, int segments = 10) =>
        b.Capsule((from + to) / 2, radius, Vector3.Distance(from, to) + 2 * radius, color, segments, rotation: Towards(from, to) * MeshBuilder.AlongZ);
}
