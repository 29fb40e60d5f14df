/*
 * Answers ray casts in two passes: first the solid shapes in Jitter's tree, then, if the query
 * wants triggers, the world's list of trigger volumes. Nearest and All both start with Prepare,
 * which checks the input, scales the direction to unit length and stores the mask and the skipped
 * body in fields. Accept and Hits read those fields, so one instance can run only one query at a
 * time.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Rodagem.Engine;

/// <summary>
/// Ray casts against the world's solid shapes and, when asked, the trigger volumes, with a layer mask. A ray that starts inside a shape
/// does not hit that shape. The filters are made once and read the query's settings from fields, so a cast
/// allocates nothing.
/// </summary>
internal sealed class RayQuery
{
    readonly PhysicsWorld physics;
    readonly DynamicTree.RayCastFilterPre accept;
    readonly DynamicTree.RayCastFilterPost acceptHit;
    /// <summary>
    /// Reused by each call of All and emptied before it returns, so it holds on to no shapes
    /// between queries.
    /// </summary>
    readonly List<IDynamicTreeProxy> candidates = new();
    int mask;
    JBody? skip;

    public RayQuery(PhysicsWorld physics)
    {
        this.physics = physics;
        accept = Accept;
        // A zero normal marks a hit without a face, as when the ray starts inside the shape; All
        // applies the same test itself.
        acceptHit = static r => r.Normal.LengthSquared() > 0f;
    }

    /// <summary>
    /// Proxies without an owning collider are refused. The mask test compares with != 0 because
    /// layer 31 is the sign bit, which makes the result negative.
    /// </summary>
    bool Accept(IDynamicTreeProxy proxy)
    {
        if (physics.OwnerOf(proxy) is not { } c) return false;
        if ((mask & (1 << c.gameObject.layer)) == 0) return false;
        return skip == null || ((RigidBodyShape)proxy).RigidBody != skip;
    }

    void Prepare(ref Vector3 direction, float maxDistance, int layerMask, JBody? skipBody, Vector3 origin)
    {
        JitterMath.Finite(origin, nameof(origin));
        JitterMath.Finite(direction, nameof(direction));
        // NaN needs its own test, since NaN < 0 is false; zero and infinity both pass.
        if (float.IsNaN(maxDistance) || maxDistance < 0f) throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "maxDistance must not be negative");
        float len = direction.Length();
        if (len < 1e-12f) throw new ArgumentException("a ray needs a direction", nameof(direction));
        // With unit length, the lambda Jitter returns is a distance in world units: (0, -2, 0)
        // becomes (0, -1, 0), and a hit 3 m down reports 3, not 1.5.
        direction /= len;
        mask = layerMask;
        skip = skipBody;
    }

    public bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers, JBody? skipBody, out RaycastHit hit)
    {
        Prepare(ref direction, maxDistance, layerMask, skipBody, origin);
        hit = default;
        // Turns an infinite maxDistance into the largest finite float before it reaches Jitter.
        float reach = MathF.Min(maxDistance, float.MaxValue);
        var o = origin.ToJ();
        var d = direction.ToJ();
        bool found = physics.world.DynamicTree.RayCast(o, d, reach, accept, acceptHit, out var proxy, out var normal, out float lambda);
        if (found) hit = new RaycastHit { point = origin + direction * lambda, normal = normal.ToV(), distance = lambda, collider = physics.OwnerOf(proxy!)! };
        if (!triggers) return found;
        var volumes = physics.volumes;
        for (int i = 0; i < volumes.Count; i++)
        {
            // The best distance so far is the limit for the next volume, so a trigger that gets
            // through can replace the hit without another comparison.
            if (!Hits(volumes[i], o, d, found ? hit.distance : reach, out var trigger)) continue;
            hit = trigger;
            found = true;
        }
        return found;
    }

    /// <summary>The ray's hit on a trigger volume the query lets through.</summary>
    bool Hits(TriggerVolume v, JVector origin, JVector direction, float reach, out RaycastHit hit)
    {
        hit = default;
        var c = v.owner;
        if ((mask & (1 << c.gameObject.layer)) == 0 || (skip != null && c.host == skip)) return false;
        v.Refresh();
        if (!v.RayCast(origin, direction, reach, out float distance, out var normal)) return false;
        var o = origin.ToV();
        hit = new RaycastHit { point = o + direction.ToV() * distance, normal = normal.ToV(), distance = distance, collider = c };
        return true;
    }

    public int All(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool triggers, RaycastHit[] results)
    {
        Prepare(ref direction, maxDistance, layerMask, null, origin);
        candidates.Clear();
        var o = origin.ToJ();
        var d = direction.ToJ();
        physics.world.DynamicTree.Query(candidates, o, d);
        int count = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            var proxy = candidates[i];
            if (!Accept(proxy) || proxy is not IRayCastable shape) continue;
            // The tree query was given no maxDistance, so shapes beyond it are dropped here.
            if (!shape.RayCast(o, d, out JVector normal, out float lambda) || lambda > maxDistance || normal.LengthSquared() == 0f) continue;
            var hit = new RaycastHit { point = origin + direction * lambda, normal = normal.ToV(), distance = lambda, collider = physics.OwnerOf(proxy)! };
            count = Insert(results, count, hit);
        }
        candidates.Clear();
        if (!triggers) return count;
        var volumes = physics.volumes;
        for (int i = 0; i < volumes.Count; i++)
            if (Hits(volumes[i], o, d, maxDistance, out var hit)) count = Insert(results, count, hit);
        return count;
    }

    /// <summary>Keeps the nearest hits, sorted; when the buffer is full the farthest falls off.</summary>
    static int Insert(RaycastHit[] results, int count, RaycastHit hit)
    {
        // Walks back past farther hits, so equal distances keep their order of arrival. With 2, 5,
        // 9 in a full buffer of three, a hit at 4 lands at index 1, 5 moves to index 2 and 9 is
        // lost.
        int at = count;
        while (at > 0 && results[at - 1].distance > hit.distance) at--;
        // Farther than everything in a full buffer, or the buffer has no slots: nothing changes.
        if (at >= results.Length) return count;
        int last = Math.Min(count, results.Length - 1);
        for (int k = last; k > at; k--) results[k] = results[k - 1];
        results[at] = hit;
        return Math.Min(count + 1, results.Length);
    }
}
