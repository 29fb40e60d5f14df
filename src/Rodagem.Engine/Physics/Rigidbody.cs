using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Rodagem.Engine;

/// <summary>
/// A simulated body: its object's colliders and those of its children make one compound shape. Forces, torques and
/// moves given between physics steps are gathered and applied at the start of the next step; every value handed in
/// is checked at the call, so a NaN or an infinity never reaches the simulation.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float massValue = 1f, linearDrag, angularDragValue = 0.05f;
    bool kinematic, gravity = true;
    RigidbodyConstraints frozen;
    Vector3 com;
    bool comSet;
    Vector3 storedVelocity, storedAngularVelocity;

    // Gathered until the next step: impulses in N·s and N·m·s, velocity changes in m/s and rad/s (world space).
    Vector3 linearImpulse, velocityChange, angularImpulse, angularVelocityChange;
    Vector3? movePosition;
    Quaternion? moveRotation;
    bool kinematicMoving;
    /// <summary>A kinematic body travelling this step to where game code put its transform.</summary>
    bool followingTransform;
    JVector followPosition;
    JQuaternion followOrientation;

    internal PhysicsWorld? world;
    internal JBody? body;
    internal bool queued;
    internal int syncedVersion;
    internal readonly List<Collider> colliders = new();
    internal readonly List<WheelCollider> wheels = new();
    internal float thinnest = float.PositiveInfinity;
    /// <summary>Its wheels changed the speed of a body under continuous collision checks: its padded bounds are out of date.</summary>
    internal bool pushedFast;

    /// <summary>Where the last step took the body from and to, for drawing between the two.</summary>
    internal DrawnMotion drawn;
    /// <summary>This step placed the body somewhere new (a dynamic <see cref="MovePosition"/>): nothing to draw between.</summary>
    bool jumped;

    // ---- Settings ----

    /// <summary>Mass in kilograms, above zero.</summary>
    public float mass
    {
        get => massValue;
        set { massValue = JitterMath.Positive(value, nameof(mass)); RefreshMass(); }
    }

    /// <summary>Linear drag: each second the velocity shrinks as 1 / (1 + drag · dt) per step.</summary>
    public float drag
    {
        get => linearDrag;
        set { linearDrag = JitterMath.NotNegative(value, nameof(drag)); RefreshDamping(); }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = JitterMath.NotNegative(value, nameof(angularDrag)); RefreshDamping(); }
    }

    public bool useGravity
    {
        get => gravity;
        set { gravity = value; if (body != null) body.AffectedByGravity = value; }
    }

    /// <summary>A kinematic body is moved only by <see cref="MovePosition"/>, <see cref="MoveRotation"/> or its transform, and pushes dynamic bodies.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body == null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) { body.Velocity = JVector.Zero; body.AngularVelocity = JVector.Zero; }
            else RefreshMass();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set
        {
            if (frozen == value) return;
            frozen = value;
            if (body == null) return;
            body.AllowedMotion = AllowedMotion(value);
            RefreshMass();
            RemoveFrozenSpin();
        }
    }

    public bool freezeRotation
    {
        get => (frozen & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? frozen | RigidbodyConstraints.FreezeRotation : frozen & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Centre of mass in the object's own space; the colliders' centroid until it is set.</summary>
    public Vector3 centerOfMass
    {
        get => com;
        set
        {
            JitterMath.Finite(value, nameof(centerOfMass));
            if (comSet && value == com) return;
            comSet = true;
            com = value;
            RefreshMass();
        }
    }

    /// <summary>Goes back to the colliders' centroid.</summary>
    public void ResetCenterOfMass()
    {
        comSet = false;
        RefreshMass();
    }

    public Vector3 worldCenterOfMass => body != null ? body.Position.ToV() : transform.TransformPoint(com);

    // ---- State ----

    public Vector3 velocity
    {
        get => body != null ? body.Velocity.ToV() : storedVelocity;
        set
        {
            storedVelocity = JitterMath.Finite(value, nameof(velocity));
            if (body != null && !kinematic) body.Velocity = value.ToJ();
        }
    }

    /// <summary>Angular velocity in radians per second, world space.</summary>
    public Vector3 angularVelocity
    {
        get => body != null ? body.AngularVelocity.ToV() : storedAngularVelocity;
        set
        {
            storedAngularVelocity = JitterMath.Finite(value, nameof(angularVelocity));
            if (body != null && !kinematic) { body.AngularVelocity = value.ToJ(); RemoveFrozenSpin(); }
        }
    }

    public Vector3 position => transform.position;
    public Quaternion rotation => transform.rotation;

    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        JitterMath.Finite(worldPoint, nameof(worldPoint));
        return velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);
    }

    public bool IsSleeping() => body != null && !body.IsActive;
    public void WakeUp() => body?.SetActivationState(true);
    public void Sleep() => body?.SetActivationState(false);

    // ---- Forces ----

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Gather(JitterMath.Finite(force, nameof(force)), mode, ref linearImpulse, ref velocityChange);
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(transform.TransformDirection(JitterMath.Finite(force, nameof(force))), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Gather(JitterMath.Finite(torque, nameof(torque)), mode, ref angularImpulse, ref angularVelocityChange);
    }

    /// <summary>Forces and impulses scale with mass (or inertia) when applied; accelerations and velocity changes do not.</summary>
    static void Gather(Vector3 v, ForceMode mode, ref Vector3 impulse, ref Vector3 change)
    {
        switch (mode)
        {
            case ForceMode.Force: impulse += v * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: impulse += v; break;
            case ForceMode.Acceleration: change += v * Time.fixedDeltaTime; break;
            default: change += v; break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(transform.TransformDirection(JitterMath.Finite(torque, nameof(torque))), mode);

    /// <summary>A force at a world point: it pushes and, off the centre of mass, turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        JitterMath.Finite(worldPoint, nameof(worldPoint));
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Moves the body to a world position: a kinematic body travels there over the next step (pushing what is in the
    /// way); a dynamic one is placed there at the next step.
    /// </summary>
    public void MovePosition(Vector3 target) => movePosition = JitterMath.Finite(target, nameof(target));

    public void MoveRotation(Quaternion target) => moveRotation = JitterMath.Finite(target, nameof(target));

    // ---- Lifecycle ----

    public override void OnEnable() => PhysicsWorld.Of(gameObject.runtime).Queue(this);
    public override void OnDisable() => world?.Queue(this);

    // ---- Kept by the physics world ----

    internal void CreateBody(JBody b)
    {
        body = b;
        b.Tag = this;
        b.Friction = PhysicsWorld.Friction;
        b.DeactivationThreshold = PhysicsWorld.SleepThreshold;
        b.AffectedByGravity = gravity;
        b.AllowedMotion = AllowedMotion(frozen);
        b.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        RefreshDamping();
        RefreshMass();
        if (!kinematic)
        {
            b.Velocity = storedVelocity.ToJ();
            b.AngularVelocity = storedAngularVelocity.ToJ();
        }
    }

    internal void ReleaseBody()
    {
        if (body != null)
        {
            storedVelocity = body.Velocity.ToV();
            storedAngularVelocity = body.AngularVelocity.ToV();
        }
        body = null;
        drawn.Forget();
    }

    /// <summary>Recomputes mass, inertia and centre of mass from the colliders and places the body on its transform.</summary>
    internal void RefreshMass()
    {
        if (body == null) return;
        // Mass properties of the convex shapes, at unit density, about the object's origin.
        float volume = 0f;
        Vector3 weighted = Vector3.Zero;
        var inertia = new JSymmetricMatrix();
        thinnest = float.PositiveInfinity;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.shapes.Count > 0) thinnest = MathF.Min(thinnest, c.Thickness(c.transform.lossyScale));
            for (int k = 0; k < c.shapes.Count; k++)
            {
                if (c.shapes[k] is not ColliderShape s) continue;
                s.SetCenterOfMass(Vector3.Zero);
                s.CalculateMassInertia(out var si, out var sc, out float sv);
                volume += sv;
                weighted += sc.ToV() * sv;
                inertia = JSymmetricMatrix.Add(inertia, si);
            }
        }
        var centroid = volume > 0f ? weighted / volume : Vector3.Zero;
        if (!comSet) com = centroid;
        // Move the inertia from the origin to the centre of mass (parallel axes), then scale it to the mass.
        JSymmetricMatrix local;
        if (volume > 0f)
        {
            local = JSymmetricMatrix.Subtract(inertia, ParallelAxis(com, volume));
            local = JSymmetricMatrix.Multiply(local, massValue / volume);
        }
        else local = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, massValue);
        if (!JSymmetricMatrix.Inverse(local, out var inverse)) inverse = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 1f / massValue);
        body.SetMassInertia(Freeze(inverse, frozen), 1f / massValue, true);
        for (int i = 0; i < colliders.Count; i++)
            for (int k = 0; k < colliders[i].shapes.Count; k++)
                if (colliders[i].shapes[k] is ColliderShape s) s.SetCenterOfMass(com);
        PlaceOnTransform();
    }

    /// <summary>m · (|d|² E − d dᵀ): what moving an inertia tensor from the centre of mass by d adds.</summary>
    static JSymmetricMatrix ParallelAxis(Vector3 d, float m)
    {
        float dd = d.LengthSquared();
        return new JSymmetricMatrix(m * (dd - d.X * d.X), -m * d.X * d.Y, -m * d.X * d.Z, m * (dd - d.Y * d.Y), -m * d.Y * d.Z, m * (dd - d.Z * d.Z));
    }

    /// <summary>A frozen rotation axis gets infinite inertia: nothing can spin the body about it.</summary>
    static JSymmetricMatrix Freeze(JSymmetricMatrix inv, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) { inv.M11 = 0; inv.M12 = 0; inv.M13 = 0; }
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) { inv.M12 = 0; inv.M22 = 0; inv.M23 = 0; }
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) { inv.M13 = 0; inv.M23 = 0; inv.M33 = 0; }
        return inv;
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var m = MotionAxes.Angular;
        if ((c & RigidbodyConstraints.FreezePositionX) == 0) m |= MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) == 0) m |= MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) == 0) m |= MotionAxes.LinearZ;
        return m;
    }

    void RefreshDamping()
    {
        if (body == null) return;
        float dt = Time.fixedDeltaTime;
        body.Damping = (linearDrag * dt / (1f + linearDrag * dt), angularDragValue * dt / (1f + angularDragValue * dt));
    }

    /// <summary>Removes spin about frozen axes (integration lets a little creep in as the body turns).</summary>
    void RemoveFrozenSpin()
    {
        if (body == null || (frozen & RigidbodyConstraints.FreezeRotation) == 0) return;
        var q = body.Orientation.ToQ();
        var w = body.AngularVelocity.ToV();
        if ((frozen & RigidbodyConstraints.FreezeRotationX) != 0) w = Flatten(w, Vector3.Transform(Vector3.UnitX, q));
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) w = Flatten(w, Vector3.Transform(Vector3.UnitY, q));
        if ((frozen & RigidbodyConstraints.FreezeRotationZ) != 0) w = Flatten(w, Vector3.Transform(Vector3.UnitZ, q));
        body.AngularVelocity = w.ToJ();
    }

    static Vector3 Flatten(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);

    /// <summary>World inverse inertia times a vector.</summary>
    internal Vector3 InverseInertiaTimes(Vector3 v)
    {
        var q = body!.Orientation.ToQ();
        var local = Vector3.Transform(v, Quaternion.Conjugate(q));
        var ii = body.InverseInertia;
        return Vector3.Transform(JitterMath.Times(ii, local), q);
    }

    /// <summary>Puts the Jitter body where the transform says, the centre of mass offset included.</summary>
    internal void PlaceOnTransform()
    {
        if (body == null) return;
        var t = transform;
        var rot = t.rotation;
        JitterMath.Place(body, (t.position + Vector3.Transform(com, rot)).ToJ(), rot.ToJ());
        syncedVersion = t.version;
    }

    /// <summary>
    /// Shares the body's weight among its wheels by the lever rule: the spread nearest an even share whose moments
    /// about the centre of mass cancel, seen from above in the body's frame. The suspension carries that weight at
    /// its target position.
    /// </summary>
    internal void ShareWeight(float g)
    {
        int n = wheels.Count;
        if (n == 0) return;
        float weight = kinematic ? 0f : massValue * g;
        if (n == 1) { wheels[0].carriedMass = massValue; wheels[0].carriedWeight = weight; return; }
        // Lagrange conditions for share_i = W/n + a + bx·x_i + bz·z_i, with Σ share = W and Σ share·x = Σ share·z = 0.
        float sx = 0, sz = 0, sxx = 0, szz = 0, sxz = 0;
        for (int i = 0; i < n; i++)
        {
            var p = wheels[i].LeverArm(com);
            sx += p.X; sz += p.Y; sxx += p.X * p.X; szz += p.Y * p.Y; sxz += p.X * p.Y;
        }
        const float eps = 1e-6f; // keeps wheels in one line (a bike) solvable
        float w0 = weight / n;
        var m = new Matrix4x4(n, sx, sz, 0, sx, sxx + eps, sxz, 0, sz, sxz, szz + eps, 0, 0, 0, 0, 1);
        Matrix4x4.Invert(m, out var inv);
        var rhs = new Vector3(0f, -w0 * sx, -w0 * sz);
        var lambda = new Vector3(
            inv.M11 * rhs.X + inv.M12 * rhs.Y + inv.M13 * rhs.Z,
            inv.M21 * rhs.X + inv.M22 * rhs.Y + inv.M23 * rhs.Z,
            inv.M31 * rhs.X + inv.M32 * rhs.Y + inv.M33 * rhs.Z);
        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = wheels[i].LeverArm(com);
            float share = MathF.Max(0f, w0 + lambda.X + lambda.Y * p.X + lambda.Z * p.Y);
            wheels[i].carriedWeight = share;
            total += share;
        }
        for (int i = 0; i < n; i++)
        {
            var w = wheels[i];
            if (total > 0f) w.carriedWeight *= weight / total;
            w.carriedMass = g > 0f ? w.carriedWeight / g : massValue / n;
        }
    }

    /// <summary>Before the step: follow a transform moved by game code, then apply what was gathered.</summary>
    internal void BeforeStep(float dt)
    {
        var b = body!;
        drawn.NoteStartIfMissed(transform);
        if (transform.version != syncedVersion)
        {
            if (kinematic && movePosition == null && moveRotation == null) FollowTransform(dt);
            else PlaceOnTransform();
        }
        if (moveRotation is { } mr)
        {
            moveRotation = null;
            if (kinematic)
            {
                b.AngularVelocity = TurnRate(b.Orientation.ToQ(), mr, dt).ToJ();
                kinematicMoving = true;
            }
            else
            {
                // Turn about the object's origin, as the transform would, not about the centre of mass. The
                // orientation goes in raw: the position setter's update (bounds, inertia, contacts) serves both.
                var pivot = b.Position.ToV() - Vector3.Transform(com, b.Orientation.ToQ());
                b.Data.Orientation = mr.ToJ();
                b.Position = (pivot + Vector3.Transform(com, mr)).ToJ();
            }
        }
        if (movePosition is { } mp)
        {
            movePosition = null;
            var target = mp + Vector3.Transform(com, b.Orientation.ToQ());
            if (kinematic)
            {
                b.Velocity = ((target - b.Position.ToV()) / dt).ToJ();
                kinematicMoving = true;
            }
            else
            {
                b.Position = target.ToJ();
                jumped = true;
            }
        }
        if (!kinematic && (linearImpulse != Vector3.Zero || velocityChange != Vector3.Zero || angularImpulse != Vector3.Zero || angularVelocityChange != Vector3.Zero))
        {
            b.Velocity = (b.Velocity.ToV() + linearImpulse / massValue + velocityChange).ToJ();
            b.AngularVelocity = (b.AngularVelocity.ToV() + InverseInertiaTimes(angularImpulse) + angularVelocityChange).ToJ();
            RemoveFrozenSpin();
            b.SetActivationState(true);
        }
        linearImpulse = velocityChange = angularImpulse = angularVelocityChange = Vector3.Zero;
        // A fast body checks for what it would skip over between two steps.
        if (!kinematic) b.EnableCcd = b.Velocity.Length() * dt > 0.5f * thinnest;
    }

    /// <summary>
    /// A kinematic body whose transform game code moved travels there over the step instead of jumping: Jitter's
    /// broad phase then keeps its shapes in boxes padded by their speed, rather than taking them out of its tree and
    /// putting them back every step, and what it pushes feels its speed.
    /// </summary>
    void FollowTransform(float dt)
    {
        var b = body!;
        var t = transform;
        var rot = t.rotation;
        followPosition = (t.position + Vector3.Transform(com, rot)).ToJ();
        followOrientation = rot.ToJ();
        b.Velocity = ((followPosition.ToV() - b.Position.ToV()) / dt).ToJ();
        b.AngularVelocity = TurnRate(b.Orientation.ToQ(), rot, dt).ToJ();
        b.SetActivationState(true);
        followingTransform = true;
        syncedVersion = t.version;
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> in one step.</summary>
    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0) delta = -delta;
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        var axis = sin > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sin : Vector3.Zero;
        return axis * (angle / dt);
    }

    /// <summary>After the step: stop a finished kinematic move and hand the new pose to the transform.</summary>
    internal void AfterStep()
    {
        var b = body!;
        bool jump = jumped;
        jumped = false;
        if (followingTransform)
        {
            // The transform already holds the pose; the body lands exactly on it (the tree's padded boxes absorb the rounding).
            followingTransform = false;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            b.Data.Position = followPosition;
            b.Data.Orientation = followOrientation;
            drawn.Forget();
            return;
        }
        bool moved = b.IsActive || kinematicMoving;
        if (kinematicMoving && kinematic)
        {
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            kinematicMoving = false;
        }
        if (!moved)
        {
            drawn.Forget();
            return;
        }
        RemoveFrozenSpin();
        var rot = b.Orientation.ToQ();
        var t = transform;
        t.SetPositionAndRotation(b.Position.ToV() - Vector3.Transform(com, rot), rot);
        syncedVersion = t.version;
        drawn.NoteEnd(t, jump);
    }
}
