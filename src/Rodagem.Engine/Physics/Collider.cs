using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Rodagem.Engine;

/// <summary>
/// Base of every collider. A collider under a running <see cref="Rigidbody"/> (on its object or below it) becomes
/// part of that body; one with no rigid body above it is static and follows its transform when something moves it.
/// Changes of shape, size, centre or trigger switch take effect at the next physics step or query.
/// </summary>
public abstract class Collider : Behaviour
{
    bool trigger;
    Vector3 centre;

    /// <summary>A trigger resolves no contact; it only reports overlaps.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            Changed();
        }
    }

    /// <summary>Middle of the shape in the collider object's own space.</summary>
    public Vector3 center
    {
        get => centre;
        set
        {
            centre = JitterMath.Finite(value, nameof(center));
            Changed();
        }
    }

    /// <summary>The rigid body this collider belongs to, or null while it is static.</summary>
    public Rigidbody? attachedRigidbody { get; internal set; }

    // ---- Kept by the physics world ----
    internal PhysicsWorld? world;
    /// <summary>The shapes in the carrying body's frame. A trigger's are only weighed with its rigid body, never put into Jitter's world.</summary>
    internal readonly List<RigidBodyShape> shapes = new();
    /// <summary>Where a placed trigger is; null for a solid collider.</summary>
    internal TriggerVolume? volume;
    /// <summary>The Jitter body carrying the shapes: the rigid body's, or the collider's own static one.</summary>
    internal Jitter2.Dynamics.RigidBody? host;
    internal Jitter2.Dynamics.RigidBody? ownBody;
    internal bool placed, queued;
    internal int syncedVersion;
    internal Vector3 syncedScale;

    /// <summary>Moves with a rigid body or a character controller. Two colliders that both stay put report nothing to each other.</summary>
    internal virtual bool IsMover => attachedRigidbody != null;

    /// <summary>Whether the collider puts shapes into the world (a wheel casts rays instead).</summary>
    internal virtual bool HasShapes => true;

    /// <summary>
    /// Appends the shapes, placed in the frame of the body that carries them: <paramref name="offset"/> and
    /// <paramref name="rotation"/> locate the collider's object there, <paramref name="scale"/> is its world scale.
    /// </summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, Vector3 offset, Quaternion rotation, Vector3 scale);

    /// <summary>Where the collider's own static (or kinematic) body sits: on the object by default.</summary>
    internal virtual void HostPose(out Vector3 position, out Quaternion rotation)
    {
        var t = transform;
        position = t.position;
        rotation = t.rotation;
    }

    /// <summary>Smallest size across the shape, to decide when a fast body needs continuous collision checks.</summary>
    internal abstract float Thickness(Vector3 scale);

    public override void OnEnable() => PhysicsWorld.Of(gameObject.runtime).Queue(this);
    public override void OnDisable() => world?.Queue(this);

    /// <summary>Rebuilds the shapes at the next physics step or query.</summary>
    protected void Changed() => world?.Queue(this);

    /// <summary>Shape placement inside the carrying body: the collider's centre, scaled, then rotated into place.</summary>
    protected Vector3 Place(Vector3 local, Vector3 offset, Quaternion rotation, Vector3 scale) =>
        offset + Vector3.Transform(local * scale, rotation);

    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
