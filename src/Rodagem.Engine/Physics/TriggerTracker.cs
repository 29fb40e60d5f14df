using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>
/// Trigger bookkeeping. After each step every trigger volume is tested against what overlaps it — other triggers
/// and solids by a sweep along z, mesh triangles through Jitter's tree, then an exact convex test, so sleeping and
/// static partners count too; the sorted pair list is compared with the last step's to report enter, stay and
/// exit once per step to the components of both objects.
/// <para>Rules: a pair needs at least one side that moves (a rigid body or a character controller); colliders of one
/// rigid body never pair; layers the collision matrix keeps apart never pair. A collider that leaves the world —
/// disabled, deactivated or destroyed — ends its pairs: the partner hears one exit at the next step, the one that
/// left hears nothing more. Pairs are reported in creation order of the two colliders, never in hash order.</para>
/// </summary>
internal sealed class TriggerTracker
{
    readonly struct Pair
    {
        public readonly Collider a, b;

        public Pair(Collider x, Collider y)
        {
            if (x.InstanceId < y.InstanceId) { a = x; b = y; }
            else { a = y; b = x; }
        }

        public static int Compare(Pair p, Pair q)
        {
            int c = p.a.InstanceId.CompareTo(q.a.InstanceId);
            return c != 0 ? c : p.b.InstanceId.CompareTo(q.b.InstanceId);
        }
    }

    enum Kind { Enter, Stay, Exit }

    readonly PhysicsWorld physics;
    List<Pair> current = new(), previous = new();
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly List<Behaviour> receivers = new();
    readonly Comparison<Pair> compare = Pair.Compare;

    public TriggerTracker(PhysicsWorld physics) => this.physics = physics;

    public void Update()
    {
        Find();
        Report();
        (current, previous) = (previous, current);
    }

    /// <summary>A trigger volume or a solid shape, with its world bounds and pose for the sweep.</summary>
    struct Entry
    {
        public JBoundingBox box;
        public Collider owner;
        public RigidBodyShape shape;
        public JVector position;
        public JQuaternion orientation;
        public Rigidbody? body;
        public int layer;
        public bool trigger, mover, alignedBox;
    }

    Entry[] entries = new Entry[64];
    float[] lowZ = new float[64];
    int[] order = new int[64];
    int entryCount;
    bool meshes;

    /// <summary>
    /// Sweeps the triggers and the solids along z (the axis a road runs on) for pairs whose boxes meet, then asks the
    /// tree for the mesh triangles the moving triggers touch. Two boxes along the world axes meet exactly when their
    /// bounds do; anything else gets the exact convex test.
    /// </summary>
    void Find()
    {
        current.Clear();
        Gather();
        for (int i = 0; i < entryCount; i++)
        {
            lowZ[i] = entries[i].box.Min.Z;
            order[i] = i;
        }
        Array.Sort(lowZ, order, 0, entryCount);
        for (int i = 0; i < entryCount; i++)
        {
            ref var a = ref entries[order[i]];
            for (int j = i + 1; j < entryCount; j++)
            {
                if (lowZ[j] > a.box.Max.Z) break;
                ref var b = ref entries[order[j]];
                if ((!a.trigger && !b.trigger) || (!a.mover && !b.mover) || !physics.LayersMeet(a.layer, b.layer)) continue;
                if ((a.body != null && a.body == b.body) || JBoundingBox.Disjoint(a.box, b.box)) continue;
                if ((a.alignedBox && b.alignedBox) || NarrowPhase.Overlap(a.shape, b.shape, a.orientation, b.orientation, a.position, b.position))
                    current.Add(new Pair(a.owner, b.owner));
            }
        }
        if (meshes) FindMeshPartners();
        if (current.Count < 2) return;
        current.Sort(compare);
        int w = 1;
        for (int i = 1; i < current.Count; i++)
            if (Pair.Compare(current[i], current[w - 1]) != 0) current[w++] = current[i];
        current.RemoveRange(w, current.Count - w);
    }

    /// <summary>Every trigger volume and the shapes of every solid collider but meshes, whose triangles the tree answers for.</summary>
    void Gather()
    {
        // Entries left over from a busier step would keep destroyed objects alive.
        Array.Clear(entries, 0, entryCount);
        entryCount = 0;
        meshes = false;
        var volumes = physics.volumes;
        for (int i = 0; i < volumes.Count; i++)
        {
            var v = volumes[i];
            v.Refresh();
            Add(v.owner, v.Shape, v.box, v.position, v.orientation, trigger: true, v.alignedBox);
        }
        var placed = physics.placed;
        for (int i = 0; i < placed.Count; i++)
        {
            var c = placed[i];
            if (c.volume != null || c.host is not { } body) continue;
            if (c is MeshCollider)
            {
                meshes = true;
                continue;
            }
            var position = body.Position;
            var orientation = body.Orientation;
            for (int s = 0; s < c.shapes.Count; s++)
            {
                var shape = c.shapes[s];
                var box = ShapeBounds.Of(shape, orientation, position, out bool aligned);
                Add(c, shape, box, position, orientation, trigger: false, aligned);
            }
        }
    }

    void Add(Collider owner, RigidBodyShape shape, in JBoundingBox box, in JVector position, in JQuaternion orientation, bool trigger, bool alignedBox)
    {
        if (entryCount == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
            Array.Resize(ref lowZ, entries.Length);
            Array.Resize(ref order, entries.Length);
        }
        ref var e = ref entries[entryCount++];
        e.owner = owner;
        e.shape = shape;
        e.box = box;
        e.position = position;
        e.orientation = orientation;
        e.body = owner.attachedRigidbody;
        e.layer = owner.gameObject.layer;
        e.trigger = trigger;
        e.mover = owner.IsMover;
        e.alignedBox = alignedBox;
    }

    /// <summary>Mesh triangles are static, so only triggers that move can meet them.</summary>
    void FindMeshPartners()
    {
        var tree = physics.world.DynamicTree;
        var volumes = physics.volumes;
        for (int i = 0; i < volumes.Count; i++)
        {
            var v = volumes[i];
            if (!v.owner.IsMover) continue;
            candidates.Clear();
            tree.Query(candidates, v.box);
            for (int k = 0; k < candidates.Count; k++)
            {
                // The tree answers with its padded boxes: the triangles' own boxes reject most candidates before the exact test.
                if (candidates[k] is not MeshTriangleShape triangle || JBoundingBox.Disjoint(v.box, triangle.WorldBoundingBox)) continue;
                var body = triangle.RigidBody;
                // A moving trigger and a static triangle: only the layers can keep them apart.
                if (physics.LayersMeet(v.owner.gameObject.layer, triangle.Owner.gameObject.layer) && NarrowPhase.Overlap(v.Shape, triangle, v.orientation, body.Orientation, v.position, body.Position))
                    current.Add(new Pair(v.owner, triangle.Owner));
            }
        }
        candidates.Clear();
    }

    /// <summary>Walks both sorted lists together: only now is enter, in both is stay, only before is exit.</summary>
    void Report()
    {
        int i = 0, j = 0;
        while (i < current.Count || j < previous.Count)
        {
            int c = i >= current.Count ? 1 : j >= previous.Count ? -1 : Pair.Compare(current[i], previous[j]);
            if (c < 0) Tell(current[i++], Kind.Enter);
            else if (c > 0) Tell(previous[j++], Kind.Exit);
            else { Tell(current[i++], Kind.Stay); j++; }
        }
    }

    void Tell(Pair p, Kind kind)
    {
        TellSide(p.a, p.b, kind);
        TellSide(p.b, p.a, kind);
    }

    void TellSide(Collider self, Collider other, Kind kind)
    {
        PhysicsWorld.CollectReceivers(self, LifecycleMethods.Triggers, receivers);
        for (int i = 0; i < receivers.Count; i++)
        {
            var b = receivers[i];
            try
            {
                switch (kind)
                {
                    case Kind.Enter: b.OnTriggerEnter(other); break;
                    case Kind.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { physics.Report(e, b); }
        }
        receivers.Clear();
    }
}
