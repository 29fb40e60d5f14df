using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>
/// Trigger bookkeeping. After each step everything that moves — moving triggers and the shapes of moving solids — is
/// tested against what overlaps it: the other movers, the triggers game code is moving about and a road's few static
/// solids by a sweep along z (the axis a road runs on), the triggers that stay put through an index along z that is
/// built again only when they change, a city's many static solids and mesh triangles through Jitter's tree; then an
/// exact convex test, so sleeping and static partners count too. The sorted pair list is compared with the last step's to report enter, stay and exit once per
/// step to the components of both objects.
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
    /// <summary>This step's pairs as found, and this and last step's sorted by creation ids (sized for a busy road, so a race does not grow them).</summary>
    readonly List<Pair> found = new(128);
    List<Pair> current = new(128), previous = new(128);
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

    /// <summary>A trigger volume or a solid shape, with its world bounds and pose.</summary>
    struct Entry
    {
        public JBoundingBox box;
        public Collider owner;
        public RigidBodyShape shape;
        public JVector position;
        public JQuaternion orientation;
        public Rigidbody? body;
        public int layer;
        public bool alignedBox;

        /// <summary>
        /// Takes on a collider and shape. The same entries come back to the same places step after step, so what is
        /// there already is left alone rather than written again.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Hold(Collider collider, Rigidbody? rb, RigidBodyShape colliderShape, int colliderLayer)
        {
            if (owner != collider) owner = collider;
            if (shape != colliderShape) shape = colliderShape;
            if (body != rb) body = rb;
            layer = colliderLayer;
        }

        /// <summary>Takes on a trigger volume's place.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Follow(TriggerVolume v)
        {
            box = v.box;
            position = v.position;
            orientation = v.orientation;
            alignedBox = v.alignedBox;
        }
    }

    // Swept afresh each step: the movers, the resting triggers that game code moved lately and a road's few static
    // solids, in groups of one layer and kind (see SweptGroup).
    readonly SweptGroup?[] groups = new SweptGroup?[1 << 7];
    readonly List<SweptGroup> activeGroups = new();

    // The resting triggers that have lain still a while, sorted by low z, with the longest z span among them; those
    // longer than WideSpan are kept apart and met with every mover. Built again when one of them is moved or taken
    // away, or another has lain still long enough to join them: a trigger placed a moment ago (a bullet) is swept.
    Entry[] resting = new Entry[64];
    float[] restingLowZ = new float[64];
    int restingCount;
    float restingSpan;
    Entry[] wide = new Entry[8];
    int wideCount;
    int restingBuiltFor = -1;
    bool restingStale;

    const float WideSpan = 64f;
    /// <summary>Up to this many triggers and static solids in all are swept together; in a bigger world the resting ones are indexed or found through Jitter's tree.</summary>
    const int SweptWorld = 256;
    bool sweepAll;
    const int SettleSteps = TriggerVolume.SettleSteps;

    /// <summary>Finds the overlapping pairs that count: a trigger on at least one side, a mover on at least one.</summary>
    void Find()
    {
        found.Clear();
        Gather();
        Sweep();
        if (!sweepAll) FindResting();
        FindTreePartners();
        SortPairs();
    }

    ulong[] pairKeys = new ulong[128], sortedKeys = new ulong[128];
    int[] pairOrder = new int[128];
    int orderedPairs = -1;

    /// <summary>
    /// Puts the pairs found into the current list in order of the two creation ids, each once. Each pair's ids make
    /// one number where both fit in 32 bits (always, short of four billion objects made), and those numbers are sorted
    /// with the pairs' places, which is several times faster than moving the pairs about or comparing them through a
    /// delegate; the pairs are found in much the same order step after step, so last step's order is kept. The
    /// current list is the one from two steps back, nearly always the same pairs in the same places, so only the
    /// places that changed are written.
    /// </summary>
    void SortPairs()
    {
        int n = found.Count;
        if (pairKeys.Length < n)
        {
            pairKeys = new ulong[Math.Max(n, pairKeys.Length * 2)];
            sortedKeys = new ulong[pairKeys.Length];
            pairOrder = new int[pairKeys.Length];
            orderedPairs = -1;
        }
        var pairs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(found);
        bool small = true;
        for (int i = 0; i < n && small; i++)
        {
            long a = pairs[i].a.InstanceId, b = pairs[i].b.InstanceId;
            small = (ulong)a <= uint.MaxValue && (ulong)b <= uint.MaxValue;
            pairKeys[i] = (ulong)a << 32 | (ulong)b;
        }
        if (small) KeptOrder.Sort(pairKeys.AsSpan(0, n), sortedKeys.AsSpan(0, n), pairOrder.AsSpan(0, n), afresh: n != orderedPairs);
        else found.Sort(compare);
        orderedPairs = small ? n : -1;
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(current, n);
        var sorted = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(current);
        int w = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly var p = ref pairs[small ? pairOrder[i] : i];
            if (w > 0 && (small ? sortedKeys[i] == sortedKeys[i - 1] : Pair.Compare(p, sorted[w - 1]) == 0)) continue;
            ref var place = ref sorted[w++];
            if (place.a != p.a || place.b != p.b) place = p;
        }
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(current, w);
    }

    /// <summary>Every volume follows its object; the movers and the drifting resting triggers are gathered for the sweep.</summary>
    void Gather()
    {
        for (int g = 0; g < activeGroups.Count; g++) activeGroups[g].Restart();
        var volumes = physics.volumes;
        // A road's few triggers and static solids are cheaper swept together than indexed or asked of the tree for
        // every moving trigger; a city's thousands are not.
        bool wasSweepingAll = sweepAll;
        sweepAll = volumes.Count + physics.restingSolids.Count <= SweptWorld;
        // The index is not kept while everything is swept.
        if (wasSweepingAll && !sweepAll) restingStale = true;
        for (int i = 0; i < volumes.Count; i++)
        {
            var v = volumes[i];
            bool placed = v.Refresh();
            if (!v.moves)
            {
                // Moved: out of the index into the sweep, until it has lain still long enough to go back.
                if (placed)
                {
                    if (v.stillSteps >= SettleSteps) restingStale = true;
                    v.stillSteps = 0;
                }
                else if (v.stillSteps < SettleSteps && ++v.stillSteps == SettleSteps) restingStale = true;
                if (v.stillSteps >= SettleSteps && !sweepAll) continue;
            }
            NextSwept(v.owner, v.rigidbody, v.gameObject.layer, v.Shape, trigger: true, v.moves).Follow(v);
        }
        int lastSolidCount = solidCount;
        solidCount = 0;
        AddSolids(physics.movingSolids, mover: true);
        if (sweepAll) AddSolids(physics.restingSolids, mover: false);
        else if (restingStale || restingBuiltFor != physics.settledRemovals) BuildResting();
        if (solidCount < lastSolidCount) Array.Clear(solidTurns, solidCount, lastSolidCount - solidCount);
        FinishGroups();
    }

    /// <summary>The next entry of the group of a collider's layer and kind (made when first needed), holding that collider's shape.</summary>
    ref Entry NextSwept(Collider owner, Rigidbody? rb, int layer, RigidBodyShape shape, bool trigger, bool mover)
    {
        uint kind = (uint)layer | (trigger ? TriggerKind : 0u) | (mover ? MoverKind : 0u);
        var group = groups[kind] ??= new SweptGroup(layer, trigger, mover);
        if (!group.listed)
        {
            group.listed = true;
            activeGroups.Add(group);
        }
        ref var e = ref Next(ref group.entries, ref group.count);
        e.Hold(owner, rb, shape, layer);
        return ref e;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static ref Entry Next(ref Entry[] into, ref int count)
    {
        if (count == into.Length) Array.Resize(ref into, into.Length * 2);
        return ref into[count++];
    }

    /// <summary>Lets go of what the groups held beyond this step's entries, drops the emptied ones and sorts the rest.</summary>
    void FinishGroups()
    {
        int w = 0;
        for (int g = 0; g < activeGroups.Count; g++)
        {
            var group = activeGroups[g];
            group.Finish();
            if (group.count > 0) activeGroups[w++] = group;
            else group.listed = false;
        }
        activeGroups.RemoveRange(w, activeGroups.Count - w);
    }

    // The solids' shapes come in the same order step after step: each place remembers its shape's reach at its last turn.
    ShapeBounds.Turned[] solidTurns = new ShapeBounds.Turned[64];
    int solidCount;

    void AddSolids(List<Collider> solids, bool mover)
    {
        for (int i = 0; i < solids.Count; i++)
        {
            var c = solids[i];
            var body = c.host!;
            var position = body.Position;
            var orientation = body.Orientation;
            int layer = c.gameObject.layer;
            for (int s = 0; s < c.shapes.Count; s++)
            {
                var shape = c.shapes[s];
                ref var e = ref NextSwept(c, c.attachedRigidbody, layer, shape, trigger: false, mover);
                if (solidCount == solidTurns.Length) Array.Resize(ref solidTurns, solidCount * 2);
                e.box = ShapeBounds.Of(shape, orientation, position, ref solidTurns[solidCount++], out e.alignedBox);
                e.position = position;
                e.orientation = orientation;
            }
        }
    }

    void BuildResting()
    {
        Array.Clear(resting, 0, restingCount);
        Array.Clear(wide, 0, wideCount);
        restingCount = wideCount = 0;
        restingSpan = 0f;
        var volumes = physics.volumes;
        for (int i = 0; i < volumes.Count; i++)
        {
            var v = volumes[i];
            if (!v.Settled) continue;
            float span = v.box.Max.Z - v.box.Min.Z;
            bool isWide = span > WideSpan;
            ref var e = ref isWide ? ref Next(ref wide, ref wideCount) : ref Next(ref resting, ref restingCount);
            e.Hold(v.owner, v.rigidbody, v.Shape, v.gameObject.layer);
            e.Follow(v);
            if (!isWide) restingSpan = MathF.Max(restingSpan, span);
        }
        if (restingLowZ.Length < resting.Length) restingLowZ = new float[resting.Length];
        for (int i = 0; i < restingCount; i++) restingLowZ[i] = resting[i].box.Min.Z;
        Array.Sort(restingLowZ, resting, 0, restingCount);
        restingBuiltFor = physics.settledRemovals;
        restingStale = false;
    }

    /// <summary>
    /// The swept entries among themselves, group against group where their layers meet and one brings a trigger and
    /// one a mover. Along a road nearly everything is within a long trigger's reach in z, and most of it on layers
    /// that never meet (traffic against traffic): those groups are never even looked at together.
    /// </summary>
    void Sweep()
    {
        for (int x = 0; x < activeGroups.Count; x++)
        {
            var p = activeGroups[x];
            uint meets = physics.LayerMask(p.layer);
            for (int y = x; y < activeGroups.Count; y++)
            {
                var q = activeGroups[y];
                if ((meets & (1u << q.layer)) == 0 || !(p.trigger || q.trigger) || !(p.mover || q.mover)) continue;
                if (p == q) SweepWithin(p);
                else SweepBetween(p, q);
            }
        }
    }

    const uint TriggerKind = 1u << 5, MoverKind = 1u << 6;

    /// <summary>One group's entries among themselves, each met with those that start before it ends.</summary>
    void SweepWithin(SweptGroup g)
    {
        var low = g.lowZ;
        var high = g.highZ;
        for (int i = 0; i + 1 < g.count; i++)
            if (low[i + 1] <= high[i]) MeetStarting(ref g.InOrder(i), high[i], g, i + 1);
    }

    /// <summary>
    /// Two groups walked together along z: the entry that starts first is met with the other group's entries that
    /// start before it ends, so each pair that meets in z is tried once, the one starting first as the first shape.
    /// </summary>
    void SweepBetween(SweptGroup p, SweptGroup q)
    {
        var pLow = p.lowZ;
        var pHigh = p.highZ;
        var qLow = q.lowZ;
        var qHigh = q.highZ;
        int i = 0, j = 0;
        while (i < p.count && j < q.count)
        {
            if (pLow[i] <= qLow[j])
            {
                if (qLow[j] <= pHigh[i]) MeetStarting(ref p.InOrder(i), pHigh[i], q, j);
                i++;
            }
            else
            {
                if (pLow[i] <= qHigh[j]) MeetStarting(ref q.InOrder(j), qHigh[j], p, i);
                j++;
            }
        }
    }

    /// <summary>An entry against a group's entries, from the given one in z order on, that start before it ends.</summary>
    void MeetStarting(ref Entry a, float end, SweptGroup g, int from)
    {
        for (int k = from; k < g.count && g.lowZ[k] <= end; k++) TryMeeting(ref a, ref g.InOrder(k));
    }

    /// <summary>
    /// Swept entries of one layer and kind (trigger or not, mover or not), gathered in the same order step after step
    /// and kept in z order. They barely move along z between two steps, so last step's order, sorted again by
    /// insertion, is nearly always in order already; when their number changed they are sorted afresh. Which of two
    /// entries starting at the same z comes first makes no difference to the pairs found.
    /// </summary>
    sealed class SweptGroup
    {
        public readonly int layer;
        public readonly bool trigger, mover;
        public Entry[] entries = new Entry[8];
        public int count;
        /// <summary>Whether the tracker lists it among the groups in use.</summary>
        public bool listed;
        /// <summary>The low and high z of the entries, in z order, and which entry each is.</summary>
        public float[] lowZ = new float[8], highZ = new float[8];
        float[] entryLowZ = new float[8];
        int[] order = new int[8];
        int lastCount, sortedCount = -1;

        public SweptGroup(int layer, bool trigger, bool mover)
        {
            this.layer = layer;
            this.trigger = trigger;
            this.mover = mover;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public ref Entry InOrder(int i) => ref entries[order[i]];

        public void Restart()
        {
            lastCount = count;
            count = 0;
        }

        public void Finish()
        {
            // Entries left over from a busier step would keep destroyed objects alive.
            if (count < lastCount) Array.Clear(entries, count, lastCount - count);
            if (lowZ.Length < entries.Length)
            {
                lowZ = new float[entries.Length];
                highZ = new float[entries.Length];
                entryLowZ = new float[entries.Length];
                order = new int[entries.Length];
                sortedCount = -1;
            }
            for (int e = 0; e < count; e++) entryLowZ[e] = entries[e].box.Min.Z;
            KeptOrder.Sort(entryLowZ.AsSpan(0, count), lowZ.AsSpan(0, count), order.AsSpan(0, count), afresh: count != sortedCount);
            sortedCount = count;
            for (int i = 0; i < count; i++) highZ[i] = entries[order[i]].box.Max.Z;
        }
    }

    /// <summary>
    /// Puts places in order of their keys, starting from last time's order of the same places: things that barely
    /// move between two steps are nearly always in order already and are only sorted again by insertion. Which of two
    /// equal keys comes first is left as it falls.
    /// </summary>
    static class KeptOrder
    {
        /// <param name="keys">Each place's key, by place.</param>
        /// <param name="sorted">The keys in order, as they come out.</param>
        /// <param name="order">Last time's order of the places, and this time's as it comes out.</param>
        /// <param name="afresh">Whether the places are not those of last time: then they are sorted from scratch.</param>
        public static void Sort<T>(ReadOnlySpan<T> keys, Span<T> sorted, Span<int> order, bool afresh) where T : struct, IComparisonOperators<T, T, bool>
        {
            if (afresh)
            {
                for (int i = 0; i < keys.Length; i++)
                {
                    sorted[i] = keys[i];
                    order[i] = i;
                }
                sorted.Sort(order);
                return;
            }
            for (int i = 0; i < keys.Length; i++)
            {
                int e = order[i];
                T key = keys[e];
                int j = i - 1;
                while (j >= 0 && sorted[j] > key)
                {
                    sorted[j + 1] = sorted[j];
                    order[j + 1] = order[j];
                    j--;
                }
                sorted[j + 1] = key;
                order[j + 1] = e;
            }
        }
    }

    /// <summary>
    /// The movers, group by group in z order, against the resting triggers whose z span can meet their own: none of
    /// the index's triggers reaches further than its longest span beyond its start, so the window's start only moves on.
    /// </summary>
    void FindResting()
    {
        for (int g = 0; g < activeGroups.Count; g++)
        {
            var movers = activeGroups[g];
            if (!movers.mover) continue;
            int from = 0;
            for (int i = 0; i < movers.count; i++)
            {
                ref var m = ref movers.InOrder(i);
                for (int k = 0; k < wideCount; k++) TryPair(ref m, ref wide[k]);
                float start = movers.lowZ[i] - restingSpan - 1e-3f;
                while (from < restingCount && restingLowZ[from] <= start) from++;
                for (int k = from; k < restingCount && restingLowZ[k] <= m.box.Max.Z; k++) TryPair(ref m, ref resting[k]);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void TryPair(ref Entry a, ref Entry b)
    {
        if (physics.LayersMeet(a.layer, b.layer)) TryMeeting(ref a, ref b);
    }

    /// <summary>
    /// Two entries whose layers meet: paired when they overlap (colliders of one rigid body never pair). Two boxes
    /// along the world axes overlap when their bounds do, and so does a shape whose bounds lie within such a box (a
    /// bike's leaning sensors inside a road-long course trigger); anything else gets Jitter's exact test.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void TryMeeting(ref Entry a, ref Entry b)
    {
        if ((a.body != null && a.body == b.body) || JBoundingBox.Disjoint(a.box, b.box)) return;
        if ((a.alignedBox && (b.alignedBox || Holds(a.box, b.box))) || (b.alignedBox && Holds(b.box, a.box))
            || NarrowPhase.Overlap(a.shape, b.shape, a.orientation, b.orientation, a.position, b.position))
            found.Add(new Pair(a.owner, b.owner));
    }

    /// <summary>Whether one box lies wholly within another.</summary>
    static bool Holds(in JBoundingBox outer, in JBoundingBox inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Min.Z <= inner.Min.Z
        && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;

    /// <summary>
    /// Mesh triangles and (where there are many) static solids sit in Jitter's tree, which knows their bounds as they
    /// are, so only triggers that move ask it what they touch. The triggers of one rigid body (a car's corners) ask
    /// once, for the box around them all.
    /// </summary>
    void FindTreePartners()
    {
        if (sweepAll && physics.meshColliders == 0) return;
        var tree = physics.world.DynamicTree;
        var volumes = physics.volumes;
        for (int i = 0; i < volumes.Count;)
        {
            var first = volumes[i];
            if (!first.moves) { i++; continue; }
            var body = first.owner.attachedRigidbody;
            var box = first.box;
            int end = i + 1;
            while (body != null && end < volumes.Count && volumes[end].moves && volumes[end].owner.attachedRigidbody == body)
                JBoundingBox.CreateMerged(box, volumes[end++].box, out box);
            candidates.Clear();
            tree.Query(candidates, box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is MeshTriangleShape triangle)
                    for (int t = i; t < end; t++) MeetTriangle(volumes[t], triangle);
                else if (!sweepAll && candidates[k] is ColliderShape { Owner: var owner } shape && !owner.IsMover)
                {
                    var at = shape.RigidBody;
                    var bounds = ShapeBounds.Of(shape, at.Orientation, at.Position, out bool aligned);
                    for (int t = i; t < end; t++) MeetStaticShape(volumes[t], owner, shape, bounds, aligned);
                }
            }
            i = end;
        }
        candidates.Clear();
    }

    /// <summary>A moving trigger and a static triangle: only the layers can keep them apart.</summary>
    void MeetTriangle(TriggerVolume v, MeshTriangleShape triangle)
    {
        // The tree answers with its padded boxes: the shapes' own boxes reject most candidates before the exact test.
        if (JBoundingBox.Disjoint(v.box, triangle.WorldBoundingBox) || !physics.LayersMeet(v.owner.gameObject.layer, triangle.Owner.gameObject.layer)) return;
        var at = triangle.RigidBody;
        if (NarrowPhase.Overlap(v.Shape, triangle, v.orientation, at.Orientation, v.position, at.Position))
            found.Add(new Pair(v.owner, triangle.Owner));
    }

    void MeetStaticShape(TriggerVolume v, Collider owner, ColliderShape shape, in JBoundingBox bounds, bool aligned)
    {
        if (JBoundingBox.Disjoint(v.box, bounds) || !physics.LayersMeet(v.owner.gameObject.layer, owner.gameObject.layer)) return;
        var at = shape.RigidBody;
        if ((aligned && v.alignedBox) || NarrowPhase.Overlap(v.Shape, shape, v.orientation, at.Orientation, v.position, at.Position))
            found.Add(new Pair(v.owner, owner));
    }

    /// <summary>Walks both sorted lists together: only now is enter, in both is stay, only before is exit.</summary>
    void Report()
    {
        var now = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(current);
        var before = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(previous);
        int i = 0, j = 0;
        while (i < now.Length || j < before.Length)
        {
            int c = i >= now.Length ? 1 : j >= before.Length ? -1 : Pair.Compare(now[i], before[j]);
            if (c < 0) Tell(now[i++], Kind.Enter);
            else if (c > 0) Tell(before[j++], Kind.Exit);
            else { Tell(now[i++], Kind.Stay); j++; }
        }
    }

    void Tell(Pair p, Kind kind)
    {
        TellSide(p.a, p.b, kind);
        TellSide(p.b, p.a, kind);
    }

    void TellSide(Collider self, Collider other, Kind kind)
    {
        var heard = kind switch { Kind.Enter => LifecycleMethods.TriggerEnter, Kind.Stay => LifecycleMethods.TriggerStay, _ => LifecycleMethods.TriggerExit };
        // A side none of whose objects overrides the callback is passed over before gathering anyone.
        if ((self.gameObject.behaviourMethods & heard) == 0 && (self.attachedRigidbody is not { } rb || (rb.gameObject.behaviourMethods & heard) == 0)) return;
        PhysicsWorld.CollectReceivers(self, heard, receivers);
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
