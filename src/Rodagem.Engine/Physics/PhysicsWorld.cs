using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Rodagem.Engine;

/// <summary>
/// One runtime's physics: a single-threaded Jitter world plus what Jitter lacks — the map from engine objects to
/// bodies and shapes, layers and their collision matrix, trigger bookkeeping, contact reports, wheels and ray casts.
/// Each physics step: structural changes and moved transforms are synced, gathered forces applied, wheels step,
/// Jitter steps, poses go back to the transforms, then trigger and contact callbacks are delivered.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem, IBroadPhaseFilter, IRuntimeService<PhysicsWorld>
{
    internal const float Friction = 0.6f;
    /// <summary>Below these speeds (rad/s, m/s) for a second a body may sleep; being pushed wakes it.</summary>
    internal static readonly (float, float) SleepThreshold = (0.05f, 0.05f);

    internal readonly World world = new();
    readonly Runtime runtime;
    readonly uint[] layerMasks = new uint[32];

    readonly List<Rigidbody> bodies = new();
    /// <summary>The bodies in the world, in the order they joined.</summary>
    internal List<Rigidbody> Bodies => bodies;
    internal readonly List<Collider> placed = new();
    /// <summary>The placed triggers, in the order they were placed.</summary>
    internal readonly List<TriggerVolume> volumes = new();
    /// <summary>Counts the settled triggers taken away, so the trigger bookkeeping knows when its index is stale.</summary>
    internal int settledRemovals;
    /// <summary>The placed solid colliders that move with a rigid body or a character controller (meshes aside).</summary>
    internal readonly List<Collider> movingSolids = new();
    /// <summary>The placed solid colliders that stay put (meshes aside), and how many mesh colliders are placed.</summary>
    internal readonly List<Collider> restingSolids = new();
    internal int meshColliders;
    readonly List<WheelCollider> wheels = new();
    readonly List<Collider> colliderQueue = new();
    readonly List<Rigidbody> bodyQueue = new();
    readonly List<Collider> scratchColliders = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly TriggerTracker triggers;
    readonly ContactReporter contacts;
    readonly RayQuery rays;

    PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        Array.Fill(layerMasks, uint.MaxValue);
        world.BroadPhaseFilter = this;
        world.AllowDeactivation = true;
        world.EnableAuxiliaryContactPoints = false;
        SmallPairSet(world.DynamicTree);
        triggers = new TriggerTracker(this);
        contacts = new ContactReporter(this);
        rays = new RayQuery(this);
        runtime.AddFixedStepSystem(this);
    }

    /// <summary>Slots of the broad phase's pair set in a new world (Jitter's own least is 16 384).</summary>
    internal const int PairSlots = 1024;

    /// <summary>
    /// Jitter keeps the broad phase's candidate pairs in an open hash set of at least 16 384 slots and walks every
    /// slot each step to find the pairs to test — 128 KB a step, for the few dozen pairs of a road (a tenth of a
    /// race's step). A new world's set starts at <see cref="PairSlots"/> instead; Jitter still grows it (to its own
    /// sizes) once it is half full. Jitter offers no setting for it: its private field is replaced while the world
    /// is empty, and if a later Jitter names it otherwise, the world keeps Jitter's size.
    /// </summary>
    static void SmallPairSet(DynamicTree tree)
    {
        const System.Reflection.BindingFlags Private = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var set = typeof(DynamicTree).GetField("potentialPairs", Private)?.GetValue(tree);
        var slots = set?.GetType().GetField("Slots");
        if (slots?.FieldType.GetElementType() is not { } pair || tree.HashSetInfo.Count != 0) return;
        slots.SetValue(set, Array.CreateInstance(pair, PairSlots));
    }

    static PhysicsWorld IRuntimeService<PhysicsWorld>.Create(Runtime runtime) => new(runtime);

    /// <summary>The physics of a runtime, joined to its fixed step on first use.</summary>
    public static PhysicsWorld Of(Runtime runtime) => runtime.Service<PhysicsWorld>();

    public static PhysicsWorld Current => Of(Runtime.Current);

    public Vector3 gravity
    {
        get => world.Gravity.ToV();
        set => world.Gravity = JitterMath.Finite(value, nameof(gravity)).ToJ();
    }

    /// <summary>Whether ray casts that do not say otherwise hit trigger colliders (on by default).</summary>
    public bool queriesHitTriggers = true;

    // ---- Layers ----

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            layerMasks[layer1] &= ~(1u << layer2);
            layerMasks[layer2] &= ~(1u << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1u << layer2;
            layerMasks[layer2] |= 1u << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (layerMasks[layer1] & (1u << layer2)) == 0;
    }

    static void CheckLayer(int layer, string what)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(what, layer, "layers run from 0 to 31");
    }

    internal bool LayersMeet(int a, int b) => (layerMasks[a] & (1u << b)) != 0;

    internal uint LayerMask(int layer) => layerMasks[layer];

    /// <summary>Jitter asks before testing two shapes: ignored layers never meet (triggers are never in its world).</summary>
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not IColliderShape sa || b is not IColliderShape sb) return true;
        return LayersMeet(sa.Owner.gameObject.layer, sb.Owner.gameObject.layer);
    }

    // ---- Membership ----

    internal void Queue(Collider c)
    {
        c.world = this;
        if (c.queued) return;
        c.queued = true;
        colliderQueue.Add(c);
    }

    internal void Queue(Rigidbody rb)
    {
        rb.world = this;
        if (rb.queued) return;
        rb.queued = true;
        bodyQueue.Add(rb);
        // A body appearing or leaving changes who carries the colliders below it.
        rb.gameObject.GetComponentsInChildren(scratchColliders, includeInactive: true);
        for (int i = 0; i < scratchColliders.Count; i++) Queue(scratchColliders[i]);
        scratchColliders.Clear();
    }

    internal Collider? OwnerOf(IDynamicTreeProxy proxy) => (proxy as IColliderShape)?.Owner;

    internal Collider? OwnerOf(ulong shapeId) => shapeOwners.TryGetValue(shapeId, out var c) ? c : null;

    /// <summary>Applies queued joins and leaves, then follows transforms that game code moved.</summary>
    internal void Sync()
    {
        if (bodyQueue.Count > 0 || colliderQueue.Count > 0) ApplyQueues();
        for (int i = 0; i < placed.Count; i++)
        {
            var c = placed[i];
            if (c.ownBody == null) continue;
            var t = c.transform;
            if (t.version == c.syncedVersion) continue;
            if (t.lossyScale != c.syncedScale) { Queue(c); continue; }
            c.HostPose(out var pos, out var rot);
            JitterMath.Place(c.ownBody, pos.ToJ(), rot.ToJ());
            c.syncedVersion = t.version;
        }
        if (colliderQueue.Count > 0) ApplyQueues();
    }

    void ApplyQueues()
    {
        // Bodies first: the colliders need to know which bodies exist.
        for (int i = 0; i < bodyQueue.Count; i++)
        {
            var rb = bodyQueue[i];
            rb.queued = false;
            bool wanted = rb.isActiveAndEnabled;
            if (wanted && rb.body == null)
            {
                var b = world.CreateRigidBody();
                b.BeginCollide += contacts.OnBeginCollide;
                rb.CreateBody(b);
                bodies.Add(rb);
            }
            else if (!wanted && rb.body != null)
            {
                for (int k = rb.colliders.Count - 1; k >= 0; k--)
                {
                    var c = rb.colliders[k];
                    Detach(c);
                    Queue(c);
                }
                var gone = rb.body;
                rb.ReleaseBody();
                world.Remove(gone);
                bodies.Remove(rb);
            }
        }
        bodyQueue.Clear();
        for (int i = 0; i < colliderQueue.Count; i++)
        {
            var c = colliderQueue[i];
            c.queued = false;
            var before = c.attachedRigidbody;
            Detach(c);
            if (c.isActiveAndEnabled) Attach(c);
            if (before != null && before != c.attachedRigidbody) before.RefreshMass();
            c.attachedRigidbody?.RefreshMass();
        }
        colliderQueue.Clear();
    }

    void Detach(Collider c)
    {
        if (!c.placed) return;
        c.placed = false;
        placed.Remove(c);
        if (c is WheelCollider w)
        {
            wheels.Remove(w);
            c.attachedRigidbody?.wheels.Remove(w);
        }
        var host = c.host;
        if (c.volume != null)
        {
            volumes.Remove(c.volume);
            if (c.volume.Settled) settledRemovals++;
            c.volume = null;
        }
        else
        {
            if (c is MeshCollider) meshColliders--;
            else if (c.IsMover) movingSolids.Remove(c);
            else restingSolids.Remove(c);
            for (int i = 0; i < c.shapes.Count; i++)
            {
                var s = c.shapes[i];
                shapeOwners.Remove(s.ShapeId);
                if (host != null && c.ownBody == null) host.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            }
        }
        c.shapes.Clear();
        if (c.ownBody != null) world.Remove(c.ownBody);
        c.ownBody = null;
        c.host = null;
        c.attachedRigidbody?.colliders.Remove(c);
        c.attachedRigidbody = null;
    }

    void Attach(Collider c)
    {
        var rb = c is CharacterController ? null : CarrierOf(c);
        c.attachedRigidbody = rb;
        c.placed = true;
        placed.Add(c);
        var t = c.transform;
        c.syncedVersion = t.version;
        c.syncedScale = t.lossyScale;
        if (c is WheelCollider w)
        {
            wheels.Add(w);
            rb?.wheels.Add(w);
            return;
        }
        if (!c.HasShapes) return;
        Vector3 offset = Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        if (rb != null)
        {
            var rt = rb.transform;
            var inv = Quaternion.Conjugate(rt.rotation);
            offset = Vector3.Transform(t.position - rt.position, inv);
            rotation = Quaternion.Normalize(inv * t.rotation);
            rb.colliders.Add(c);
            c.host = rb.body;
        }
        else if (!c.isTrigger) c.host = c.ownBody = OwnBody(c);
        try
        {
            // A trigger stays out of Jitter's world with a volume of its own; under a rigid body its shapes are still
            // built, because they count in the body's mass, centre and inertia like solid ones.
            if (c.isTrigger) c.volume = new TriggerVolume(c);
            if (rb != null || !c.isTrigger) c.BuildShapes(c.shapes, offset, rotation, t.lossyScale);
        }
        catch (Exception e)
        {
            c.shapes.Clear();
            Detach(c);
            runtime.Report(e, c);
            return;
        }
        if (c.volume != null)
        {
            volumes.Add(c.volume);
            return;
        }
        for (int i = 0; i < c.shapes.Count; i++)
        {
            c.host!.AddShape(c.shapes[i], MassInertiaUpdateMode.Preserve);
            shapeOwners[c.shapes[i].ShapeId] = c;
        }
        if (c is MeshCollider) meshColliders++;
        else if (c.IsMover) movingSolids.Add(c);
        else restingSolids.Add(c);
    }

    /// <summary>The Jitter body of a collider with no rigid body above it: static, or kinematic for a character controller.</summary>
    JBody OwnBody(Collider c)
    {
        var host = world.CreateRigidBody();
        host.Friction = Friction;
        c.HostPose(out var pos, out var rot);
        host.Position = pos.ToJ();
        host.Orientation = rot.ToJ();
        if (c is CharacterController)
        {
            host.MotionType = MotionType.Kinematic;
            host.AffectedByGravity = false;
            host.BeginCollide += contacts.OnBeginCollide;
        }
        else host.MotionType = MotionType.Static;
        return host;
    }

    /// <summary>The nearest running rigid body on the collider's object or above it.</summary>
    static Rigidbody? CarrierOf(Collider c)
    {
        for (var t = c.transform; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.body != null && rb.isActiveAndEnabled) return rb;
        }
        return null;
    }

    // ---- The step ----

    /// <summary>Each body notes where it stands before the step's FixedUpdates move it: where it is drawn from (PoseBlend).</summary>
    void IFixedStepSystem.BeginStep()
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].drawn.NoteStart(bodies[i].transform);
    }

    public void Simulate(float dt)
    {
        Sync();
        for (int i = 0; i < bodies.Count; i++) bodies[i].BeforeStep(dt);
        for (int i = 0; i < bodies.Count; i++) bodies[i].ShareWeight(gravity.Length());
        for (int i = 0; i < wheels.Count; i++) wheels[i].Simulate(this, dt);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.pushedFast) continue;
            rb.pushedFast = false;
            JitterMath.RefreshBounds(rb.body!, dt);
        }
        world.Step(dt, false);
        for (int i = 0; i < bodies.Count; i++) bodies[i].AfterStep();
        triggers.Update();
        contacts.Deliver();
    }

    /// <summary>
    /// The types whose code a physics step runs, some of it only when something first happens (a fast body's
    /// continuous check, a body leaving the world): compiled ahead by <see cref="CodeWarmup"/>.
    /// </summary>
    internal static readonly Type[] StepTypes =
    [
        typeof(PhysicsWorld), typeof(TriggerTracker), typeof(TriggerVolume), typeof(ContactReporter), typeof(RayQuery),
        typeof(Rigidbody), typeof(WheelCollider), typeof(World), typeof(NarrowPhase), typeof(DynamicTree),
        typeof(JitterMath), typeof(RigidBody), typeof(Jitter2.Collision.SimplexSolverAB),
        // What a body or a contact leaving the world goes through.
        typeof(Jitter2.Unmanaged.PartitionedBuffer<RigidBodyData>), typeof(Jitter2.Unmanaged.PartitionedBuffer<ContactData>),
        typeof(Jitter2.DataStructures.PartitionedSet<JBody>),
    ];

    /// <summary>Jitter's shape tests are generic over the two shapes: their shared code, for the engine's shapes.</summary>
    internal static void GenericStepMethods(List<(RuntimeMethodHandle, RuntimeTypeHandle[])> into)
    {
        var shape = typeof(RigidBodyShape).TypeHandle;
        foreach (var m in typeof(NarrowPhase).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static))
            if (m.IsGenericMethodDefinition)
                into.Add((m.MethodHandle, Enumerable.Repeat(shape, m.GetGenericArguments().Length).ToArray()));
    }

    // ---- Queries ----

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction triggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        Sync();
        return rays.Nearest(origin, direction, maxDistance, layerMask, HitsTriggers(triggerInteraction), null, out hit);
    }

    /// <summary>Every hit along the ray, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, QueryTriggerInteraction triggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        Sync();
        return rays.All(origin, direction, maxDistance, layerMask, HitsTriggers(triggerInteraction), results);
    }

    /// <summary>
    /// Nearest solid hit below a wheel: its own body, triggers and layers it does not meet are skipped. A ray that
    /// runs exactly along the shared edge of two mesh triangles can slip between them, so a miss is checked once more
    /// a millimetre aside before the wheel counts as airborne.
    /// </summary>
    internal bool WheelCast(Vector3 origin, Vector3 direction, Vector3 aside, float length, int layer, JBody? own, out RaycastHit hit) =>
        rays.Nearest(origin, direction, length, (int)layerMasks[layer], false, own, out hit)
        || rays.Nearest(origin + aside * 0.001f, direction, length, (int)layerMasks[layer], false, own, out hit);

    /// <summary>The solid face just below a point (0.2 m down), for a character controller checking what it stands on.</summary>
    internal bool ControllerGround(Vector3 from, int layer, JBody? own, out RaycastHit hit) =>
        rays.Nearest(from, -Vector3.UnitY, 0.2f, (int)layerMasks[layer], false, own, out hit);

    bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => queriesHitTriggers,
    };

    /// <summary>
    /// The behaviours that hear about a collider's triggers or contacts: those on its object and, when its rigid body
    /// sits on another object, those there too — only running ones that override the callback.
    /// </summary>
    internal static void CollectReceivers(Collider c, LifecycleMethods kind, List<Behaviour> into)
    {
        into.Clear();
        AddReceivers(c.gameObject, kind, into);
        var rb = c.attachedRigidbody;
        if (rb != null && rb.gameObject != c.gameObject) AddReceivers(rb.gameObject, kind, into);
    }

    static void AddReceivers(GameObject go, LifecycleMethods kind, List<Behaviour> into)
    {
        if ((go.behaviourMethods & kind) == 0) return;
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Behaviour b && b.isActiveAndEnabled && b.HasMethod(kind)) into.Add(b);
    }

    internal void Report(Exception e, object where) => runtime.Report(e, where);
}
