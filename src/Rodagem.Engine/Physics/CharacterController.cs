using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>
/// An upright capsule mover for walkers and riders. <see cref="Move"/> sweeps the capsule through the world and
/// slides along what it meets: it climbs steps up to <see cref="stepOffset"/> and slopes up to
/// <see cref="slopeLimit"/>, stops at steeper walls, keeps <see cref="skinWidth"/> of clearance, and tells whether it
/// ended on the ground. Its capsule is a kinematic body: rigid bodies bump into it, triggers see it, rays hit it.
/// Sizes are in metres; the object's scale does not change them.
/// </summary>
public sealed class CharacterController : Collider
{
    float h = 2f, r = 0.5f, slope = 45f, step = 0.3f, skin = 0.08f, minMove = 0.001f;
    bool grounded;
    Vector3 achieved;
    CollisionFlags lastFlags;
    CapsuleShape? capsule;
    readonly DynamicTree.SweepCastFilterPre accept;
    readonly List<IDynamicTreeProxy> nearby = new();

    public CharacterController() => accept = Accept;

    public float height
    {
        get => h;
        set { h = JitterMath.Positive(value, nameof(height)); Changed(); }
    }

    public float radius
    {
        get => r;
        set { r = JitterMath.Positive(value, nameof(radius)); Changed(); }
    }

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float slopeLimit
    {
        get => slope;
        set => slope = Math.Clamp(JitterMath.Finite(value, nameof(slopeLimit)), 0f, 90f);
    }

    /// <summary>Highest step the controller walks up, in metres.</summary>
    public float stepOffset
    {
        get => step;
        set => step = JitterMath.NotNegative(value, nameof(stepOffset));
    }

    public float skinWidth
    {
        get => skin;
        set => skin = JitterMath.Positive(value, nameof(skinWidth));
    }

    /// <summary>Moves shorter than this are skipped.</summary>
    public float minMoveDistance
    {
        get => minMove;
        set => minMove = JitterMath.NotNegative(value, nameof(minMoveDistance));
    }

    /// <summary>The last move ended standing on something.</summary>
    public bool isGrounded => grounded;

    /// <summary>What the last move achieved, per second of the frame (or physics step) it ran in.</summary>
    public Vector3 velocity => achieved;

    public CollisionFlags collisionFlags => lastFlags;

    internal override bool IsMover => true;

    float HalfLength => MathF.Max(0f, h * 0.5f - r);

    internal override void HostPose(out Vector3 position, out Quaternion rotation)
    {
        position = transform.TransformPoint(center);
        rotation = Quaternion.Identity;
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        capsule = new CapsuleShape(r, 2f * HalfLength);
        into.Add(new ColliderShape(this, capsule, offset, rotation));
    }

    internal override float Thickness(Vector3 scale) => 2f * r;

    /// <summary>Moves by <paramref name="motion"/> (world space, metres), sliding along obstacles; returns what it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        JitterMath.Finite(motion, nameof(motion));
        var physics = PhysicsWorld.Of(gameObject.runtime);
        physics.Sync();
        if (!placed || ownBody == null) throw new InvalidOperationException($"the character controller on '{name}' is not active");
        var flags = CollisionFlags.None;
        if (motion.Length() < minMove)
        {
            achieved = Vector3.Zero;
            return lastFlags = flags;
        }
        var start = transform.TransformPoint(center);
        var p = Depenetrate(physics, start);
        float vertical = motion.Y;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        if (vertical > 0f) p = Sweep(physics, p, new Vector3(0f, vertical, 0f), ref flags);
        if (horizontal.LengthSquared() > 1e-12f)
        {
            // Up by a step, across (sliding along walls), then back down: what stood lower than a step has been
            // walked onto. Ending higher on a face steeper than the slope limit, or on an edge higher than a step,
            // undoes the move across.
            var beforeStep = p;
            var beforeFlags = flags;
            if (vertical <= 0f && step > 0f) p = Sweep(physics, p, new Vector3(0f, step + skin, 0f), ref flags);
            float lifted = p.Y - beforeStep.Y;
            p = Slide(physics, p, horizontal, ref flags);
            p = Sweep(physics, p, new Vector3(0f, -(lifted + MathF.Max(0f, -vertical)), 0f), ref flags, out var ground, out var foot);
            if (ground != Vector3.Zero && p.Y > beforeStep.Y + 1e-3f && !CanStandOn(physics, foot, p, beforeStep))
            {
                flags = beforeFlags | CollisionFlags.Sides;
                p = vertical < 0f ? Sweep(physics, beforeStep, new Vector3(0f, vertical, 0f), ref flags) : beforeStep;
            }
        }
        else if (vertical < 0f) p = Sweep(physics, p, new Vector3(0f, vertical, 0f), ref flags);
        var moved = p - start;
        transform.position += moved;
        ownBody.Position = p.ToJ();
        syncedVersion = transform.version;
        float dt = Time.deltaTime;
        achieved = dt > 0f ? moved / dt : Vector3.Zero;
        grounded = (flags & CollisionFlags.Below) != 0;
        return lastFlags = flags;
    }

    bool Accept(IDynamicTreeProxy proxy)
    {
        if (world?.OwnerOf(proxy) is not { } c || c == this || c.isTrigger) return false;
        return world.LayersMeet(gameObject.layer, c.gameObject.layer);
    }

    /// <summary>Sweeps the capsule along <paramref name="delta"/>, stopping a skin short of what it meets.</summary>
    Vector3 Sweep(PhysicsWorld physics, Vector3 p, Vector3 delta, ref CollisionFlags flags) => Sweep(physics, p, delta, ref flags, out _, out _);

    Vector3 Sweep(PhysicsWorld physics, Vector3 p, Vector3 delta, ref CollisionFlags flags, out Vector3 normal) =>
        Sweep(physics, p, delta, ref flags, out normal, out _);

    Vector3 Sweep(PhysicsWorld physics, Vector3 p, Vector3 delta, ref CollisionFlags flags, out Vector3 normal, out Vector3 touched)
    {
        normal = Vector3.Zero;
        touched = Vector3.Zero;
        float dist = delta.Length();
        if (dist < 1e-7f) return p;
        var dir = delta / dist;
        var jp = p.ToJ();
        var jd = dir.ToJ();
        var q = JQuaternion.Identity;
        if (!physics.world.DynamicTree.SweepCastCapsule(r, HalfLength, q, jp, jd, dist + skin, accept, null, out _, out _, out var pointB, out var n, out float lambda))
            return p + delta;
        normal = n.ToV();
        touched = pointB.ToV();
        if (Vector3.Dot(normal, dir) > 0f) normal = -normal;
        if (normal.Y > 0.3f) flags |= CollisionFlags.Below;
        else if (normal.Y < -0.3f) flags |= CollisionFlags.Above;
        else flags |= CollisionFlags.Sides;
        return p + dir * MathF.Max(0f, MathF.Min(dist, lambda - skin));
    }

    /// <summary>
    /// Whether the capsule, having climbed, may stay on what its rounded bottom touched. A short ray a centimetre in
    /// from the touched point finds the face there: a walkable face holds it. Finding none, the touch is an edge,
    /// which holds it only if it is no higher than a step above where the foot started.
    /// </summary>
    bool CanStandOn(PhysicsWorld physics, Vector3 touched, Vector3 centre, Vector3 startCentre)
    {
        var inward = new Vector3(centre.X - touched.X, 0f, centre.Z - touched.Z);
        if (inward.LengthSquared() > 1e-10f) inward = Vector3.Normalize(inward) * 0.01f;
        var from = touched + inward + new Vector3(0f, 0.1f, 0f);
        if (physics.ControllerGround(from, gameObject.layer, ownBody, out var face))
            return face.normal.Y >= MathF.Cos(slope * MathF.PI / 180f);
        float footStart = startCentre.Y - HalfLength - r;
        return touched.Y - footStart <= step + skin;
    }

    /// <summary>
    /// Moves across, sliding along what it meets, a few bounces at most. Everything met here counts as a wall (its
    /// normal is laid flat): climbing is the step pass's job, so a rounded capsule never rides up an edge.
    /// </summary>
    Vector3 Slide(PhysicsWorld physics, Vector3 p, Vector3 move, ref CollisionFlags flags)
    {
        for (int i = 0; i < 4 && move.LengthSquared() > 1e-10f; i++)
        {
            var from = p;
            p = Sweep(physics, p, move, ref flags, out var n);
            if (n == Vector3.Zero) break;
            flags |= CollisionFlags.Sides;
            n.Y = 0f;
            if (n.LengthSquared() < 1e-8f) break;
            n = Vector3.Normalize(n);
            var rest = move - (p - from);
            move = rest - n * Vector3.Dot(rest, n);
        }
        return p;
    }

    /// <summary>Pushes the capsule out of anything it starts inside (a body moved into it, a spawn in a wall).</summary>
    Vector3 Depenetrate(PhysicsWorld physics, Vector3 p)
    {
        var tree = physics.world.DynamicTree;
        var q = JQuaternion.Identity;
        for (int pass = 0; pass < 4; pass++)
        {
            var extent = new JVector(r, HalfLength + r, r);
            var box = new JBoundingBox((p.ToJ() - extent), (p.ToJ() + extent));
            nearby.Clear();
            tree.Query(nearby, box);
            bool pushed = false;
            for (int i = 0; i < nearby.Count; i++)
            {
                if (!Accept(nearby[i]) || nearby[i] is not RigidBodyShape other) continue;
                var body = other.RigidBody;
                if (!NarrowPhase.MprEpa(capsule!, other, q, body.Orientation, p.ToJ(), body.Position, out var pa, out var pb, out _, out float depth, 0.05f)) continue;
                if (depth <= 0f) continue;
                p += (pb - pa).ToV() * 1.01f;
                pushed = true;
            }
            if (!pushed) break;
        }
        nearby.Clear();
        return p;
    }
}
