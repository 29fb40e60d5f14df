using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Rodagem.Engine;

/// <summary>
/// A limb's joint: keeps a point of this object's rigid body on <see cref="connectedBody"/> (a ball and socket),
/// lets the limb's axis swing at most <see cref="swingLimit"/> degrees from where it pointed in the rest pose, and
/// twist about it at most <see cref="twistLimit"/> either way of how it stood when the joint was made. The anchor and the axis are in this object's own
/// space; how the two bodies stood when the joint started is the rest pose. The joint holds only while one of its
/// bodies is physics-driven, and is made again whenever either body rejoins the world.
/// </summary>
public sealed class CharacterJoint : Behaviour
{
    public Rigidbody? connectedBody;
    public Vector3 anchor;
    public Vector3 axis = Vector3.UnitZ;
    public float swingLimit = 60f;
    public float twistLimit = 30f;

    Rigidbody? own;
    // The rest pose, in each body's object space.
    Vector3 anchorOnConnected, axisOnConnected;
    JBody? madeFor1, madeFor2;
    BallSocket? socket;
    ConeLimit? cone;
    TwistAngle? twist;

    /// <summary>Takes the rest pose: how the two bodies stand before the first physics step.</summary>
    public override void Start()
    {
        own = GetComponent<Rigidbody>();
        if (connectedBody == null) return;
        var other = connectedBody.transform;
        anchorOnConnected = other.InverseTransformPoint(transform.TransformPoint(anchor));
        axisOnConnected = other.InverseTransformDirection(transform.TransformDirection(axis));
    }

    public override void FixedUpdate()
    {
        var b1 = own?.body;
        var b2 = connectedBody?.body;
        if (b1 == null || b2 == null || (b1 == madeFor1 && b2 == madeFor2)) return;
        Release();
        Make(own!, b1, connectedBody!, b2);
    }

    public override void OnDisable() => Release();

    void Make(Rigidbody first, JBody b1, Rigidbody second, JBody b2)
    {
        var world = first.world!.world;
        // Built from where the Jitter bodies stand now: the rest pose is laid onto the connected body.
        var otherRot = b2.Orientation.ToQ();
        var otherOrigin = b2.Position.ToV() - Vector3.Transform(second.centerOfMass, otherRot);
        var jointAt = otherOrigin + Vector3.Transform(anchorOnConnected, otherRot);
        var ownRot = b1.Orientation.ToQ();
        var ownOrigin = b1.Position.ToV() - Vector3.Transform(first.centerOfMass, ownRot);
        var ownAnchor = ownOrigin + Vector3.Transform(anchor, ownRot);
        var ownAxis = Vec.Normalized(Vector3.Transform(axis, ownRot));
        var restAxis = Vec.Normalized(Vector3.Transform(axisOnConnected, otherRot));
        if (ownAxis == Vector3.Zero || restAxis == Vector3.Zero) return;

        socket = world.CreateConstraint<BallSocket>(b1, b2);
        socket.Initialize(jointAt.ToJ());
        socket.Anchor1 = ownAnchor.ToJ();
        cone = world.CreateConstraint<ConeLimit>(b1, b2);
        cone.Initialize(ownAxis.ToJ(), restAxis.ToJ(), new AngularLimit(JAngle.FromDegree(0f), JAngle.FromDegree(Math.Clamp(swingLimit, 1f, 179f))));
        twist = world.CreateConstraint<TwistAngle>(b1, b2);
        float t = Math.Clamp(twistLimit, 1f, 179f);
        twist.Initialize(ownAxis.ToJ(), restAxis.ToJ(), new AngularLimit(JAngle.FromDegree(-t), JAngle.FromDegree(t)));
        madeFor1 = b1;
        madeFor2 = b2;
    }

    void Release()
    {
        var world = own?.world?.world;
        if (world != null && madeFor1 != null && madeFor2 != null && madeFor1 == own!.body && madeFor2 == connectedBody?.body)
        {
            if (socket != null) world.Remove(socket);
            if (cone != null) world.Remove(cone);
            if (twist != null) world.Remove(twist);
        }
        socket = null;
        cone = null;
        twist = null;
        madeFor1 = madeFor2 = null;
    }
}
