using System.Numerics;
using Jitter2.Dynamics;

namespace Rodagem.Engine;

/// <summary>
/// Collects the contacts Jitter begins during a step and, after it, calls OnCollisionEnter on both objects in
/// creation order of the colliders. Each side gets the other collider, the first contact point, the normal pointing
/// towards itself and its velocity relative to the other's. The <see cref="Collision"/> handed over is reused: copy
/// what you need to keep.
/// </summary>
internal sealed class ContactReporter
{
    struct Begin
    {
        public Collider a, b;
        public Vector3 point, normal, relativeVelocity;
    }

    readonly PhysicsWorld physics;
    readonly List<Begin> begins = new();
    readonly List<Behaviour> receivers = new();
    readonly Collision message = new();
    readonly Comparison<Begin> compare = (p, q) =>
    {
        int c = p.a.InstanceId.CompareTo(q.a.InstanceId);
        return c != 0 ? c : p.b.InstanceId.CompareTo(q.b.InstanceId);
    };

    public readonly Action<Arbiter> OnBeginCollide;

    public ContactReporter(PhysicsWorld physics)
    {
        this.physics = physics;
        OnBeginCollide = Record;
    }

    void Record(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var ca = physics.OwnerOf(data.Key.Key1);
        var cb = physics.OwnerOf(data.Key.Key2);
        if (ca == null || cb == null) return;
        var b1 = arbiter.Body1;
        var b2 = arbiter.Body2;
        ref var contact = ref data.Contact0;
        var point = b1.Position.ToV() + contact.RelativePosition1.ToV();
        // Jitter's normal pushes body 2 along it; seen from side a it points from b towards a.
        var normalToA = -contact.Normal.ToV();
        var vel = b1.Velocity.ToV() - b2.Velocity.ToV();
        if (ca.host != b1) (normalToA, vel) = (-normalToA, -vel);
        var begin = new Begin { a = ca, b = cb, point = point, normal = normalToA, relativeVelocity = vel };
        if (ca.InstanceId > cb.InstanceId) begin = new Begin { a = cb, b = ca, point = point, normal = -normalToA, relativeVelocity = -vel };
        begins.Add(begin);
    }

    public void Deliver()
    {
        if (begins.Count == 0) return;
        begins.Sort(compare);
        for (int i = 0; i < begins.Count; i++)
        {
            var e = begins[i];
            if (i > 0 && begins[i - 1].a == e.a && begins[i - 1].b == e.b) continue; // both bodies raised it
            Tell(e.a, e.b, e.point, e.normal, e.relativeVelocity);
            Tell(e.b, e.a, e.point, -e.normal, -e.relativeVelocity);
        }
        begins.Clear();
    }

    void Tell(Collider self, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        PhysicsWorld.CollectReceivers(self, LifecycleMethods.Collisions, receivers);
        for (int i = 0; i < receivers.Count; i++)
        {
            message.collider = other;
            message.point = point;
            message.normal = normal;
            message.relativeVelocity = relativeVelocity;
            try { receivers[i].OnCollisionEnter(message); }
            catch (Exception ex) { physics.Report(ex, receivers[i]); }
        }
        receivers.Clear();
    }
}
