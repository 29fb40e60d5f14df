using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>
/// Where a trigger collider is: its own convex shape, placed on its object every time that object moves. Triggers
/// never enter Jitter's world — a moved shape there is taken out of the broad-phase tree and put back each step,
/// which is most of what moving many sensors would cost — so the trigger bookkeeping and the ray casts test these
/// volumes themselves. A trigger under a rigid body follows its own object, so it can slide about below the body.
/// </summary>
internal sealed class TriggerVolume
{
    public readonly Collider owner;
    /// <summary>The collider's object and rigid body, which stay its own while it is placed (a move between bodies places it anew).</summary>
    public readonly GameObject gameObject;
    public readonly Rigidbody? rigidbody;
    /// <summary>Whether it moves with a rigid body or a character controller (decided when it is placed).</summary>
    public readonly bool moves;
    /// <summary>The trigger bookkeeping's count of steps this volume has lain still since it was placed or moved.</summary>
    public int stillSteps;
    /// <summary>Steps a trigger that stays put must lie still before the bookkeeping indexes it rather than sweeps it.</summary>
    public const int SettleSteps = 50;

    /// <summary>Stays put and has lain still long enough to be in the trigger bookkeeping's index.</summary>
    public bool Settled => !moves && stillSteps >= SettleSteps;
    ColliderShape shape = null!;
    Vector3 builtScale;
    int placedVersion;
    readonly List<RigidBodyShape> built = new(1);
    ShapeBounds.Turned turned;

    public JVector position;
    public JQuaternion orientation;
    public JBoundingBox box;
    /// <summary>A box whose edges run along the world axes: its bounding box is the volume itself.</summary>
    public bool alignedBox;

    public TriggerVolume(Collider owner)
    {
        this.owner = owner;
        gameObject = owner.gameObject;
        rigidbody = owner.attachedRigidbody;
        moves = owner.IsMover;
        Build(owner.transform.lossyScale);
        Place();
    }

    public RigidBodyShape Shape => shape;

    /// <summary>Follows the object if it moved since the last look; says whether it did.</summary>
    public bool Refresh()
    {
        var t = gameObject.transform;
        if (t.version == placedVersion) return false;
        var scale = t.lossyScale;
        if (scale != builtScale) Build(scale);
        Place();
        return true;
    }

    void Build(Vector3 scale)
    {
        built.Clear();
        owner.BuildShapes(built, Vector3.Zero, Quaternion.Identity, scale);
        if (built.Count != 1 || built[0] is not ColliderShape s)
            throw new InvalidOperationException($"collider on '{owner.name}' is a trigger; a trigger needs a box, a sphere or a capsule");
        shape = s;
        builtScale = scale;
    }

    void Place()
    {
        owner.HostPose(out var pos, out var rot);
        position = pos.ToJ();
        orientation = rot.ToJ();
        box = ShapeBounds.Of(shape, orientation, position, ref turned, out alignedBox);
        placedVersion = gameObject.transform.version;
    }

    /// <summary>A hit of the ray on the volume's surface; a ray starting inside does not hit it.</summary>
    public bool RayCast(JVector origin, JVector direction, float reach, out float distance, out JVector normal)
    {
        distance = 0f;
        normal = JVector.Zero;
        if (!box.RayIntersect(origin, direction, out float enter) || enter > reach) return false;
        if (!NarrowPhase.RayCast(shape, orientation, position, origin, direction, out distance, out normal)) return false;
        return normal.LengthSquared() > 0f && distance <= reach;
    }
}
