using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>
/// Static triangle geometry (roads, ramps, kerbs) taken from a <see cref="Mesh"/>. Triangles collide on their front
/// side, the side cross(b − a, c − a) points to (System.Numerics), which is how the mesh builders wind them. A mesh collider stays
/// static: under a rigid body it is refused with an error, because a triangle soup has no volume to weigh.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? mesh;

    public Mesh? sharedMesh
    {
        get => mesh;
        set { mesh = value; Changed(); }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        if (attachedRigidbody != null)
            throw new InvalidOperationException($"mesh collider on '{name}' is under the rigid body of '{attachedRigidbody.name}'; mesh colliders are static geometry");
        if (mesh == null || mesh.IndexCount < 3) return;
        var vertices = new JVector[mesh.VertexCount];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = Place(mesh.Vertices[i] + center, offset, rotation, scale).ToJ();
        var triangles = new TriangleMesh(vertices, mesh.Indices.AsSpan(0, mesh.IndexCount - mesh.IndexCount % 3), ignoreDegenerated: true);
        for (int i = 0; i < triangles.Indices.Length; i++) into.Add(new MeshTriangleShape(this, triangles, i));
    }

    internal override float Thickness(Vector3 scale) => 0f;
}
