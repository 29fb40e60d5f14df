using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>A Jitter shape that knows the collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

/// <summary>
/// A convex shape placed in its body: <see cref="BodyOffset"/> is its place relative to the rigid body's object,
/// and the shape sits at that offset minus the centre of mass, because Jitter bodies turn about their origin.
/// </summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape, IDynamicTreeProxy
{
    public Collider Owner { get; }

    /// <summary>
    /// The box the broad phase sees while the shape goes back into its tree ahead of where game code carries it
    /// (<see cref="JitterMath.Place"/>); the shape's own box at every other time.
    /// </summary>
    internal JBoundingBox reinsertedAs;
    internal bool reinserting;

    int IDynamicTreeProxy.NodePtr { get; set; }
    JBoundingBox IDynamicTreeProxy.WorldBoundingBox => reinserting ? reinsertedAs : WorldBoundingBox;
    public readonly Vector3 BodyOffset;
    /// <summary>The shape's turn inside its body.</summary>
    public readonly Quaternion Rotation;

    public ColliderShape(Collider owner, RigidBodyShape inner, Vector3 bodyOffset, Quaternion rotation)
        : base(inner, bodyOffset.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()))
    {
        Owner = owner;
        BodyOffset = bodyOffset;
        Rotation = rotation;
    }

    public void SetCenterOfMass(Vector3 com) => Translation = (BodyOffset - com).ToJ();
}

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public Collider Owner { get; }

    public MeshTriangleShape(Collider owner, TriangleMesh mesh, int index) : base(mesh, index) => Owner = owner;
}
