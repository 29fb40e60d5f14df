using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>
/// Trigger bookkeeping. After each step every trigger's shapes are tested against what overlaps them (a tree query
/// and an exact convex test, so sleeping and static partners count too); the sorted pair list is compared with the
/// last step's to report enter, stay and exit once per step to the components of both objects.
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

    void Find()
    {
        current.Clear();
        var placed = physics.placed;
        var tree = physics.world.DynamicTree;
        for (int i = 0; i < placed.Count; i++)
        {
            var trigger = placed[i];
            if (!trigger.isTrigger) continue;
            for (int s = 0; s < trigger.shapes.Count; s++)
            {
                var shape = trigger.shapes[s];
                candidates.Clear();
                var box = shape.WorldBoundingBox;
                tree.Query(candidates, box);
                for (int k = 0; k < candidates.Count; k++)
                {
                    // The tree answers with its padded boxes: the shapes' own boxes reject most candidates before the exact test.
                    if (candidates[k] is not RigidBodyShape other || JBoundingBox.Disjoint(box, other.WorldBoundingBox)) continue;
                    if (physics.OwnerOf(other) is not { } partner) continue;
                    if (Pairs(trigger, partner) && Overlap(shape, other)) current.Add(new Pair(trigger, partner));
                }
            }
        }
        if (current.Count < 2) return;
        current.Sort(compare);
        int w = 1;
        for (int i = 1; i < current.Count; i++)
            if (Pair.Compare(current[i], current[w - 1]) != 0) current[w++] = current[i];
        current.RemoveRange(w, current.Count - w);
    }

    bool Pairs(Collider trigger, Collider other)
    {
        if (other == trigger || (!trigger.IsMover && !other.IsMover)) return false;
        var rb = trigger.attachedRigidbody;
        if (rb != null && rb == other.attachedRigidbody) return false;
        return physics.LayersMeet(trigger.gameObject.layer, other.gameObject.layer);
    }

    static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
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
