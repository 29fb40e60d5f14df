using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.CityPlan;

namespace Rodagem.Game.Content;

/// <summary>
/// The city's part of the bike's reset (G): a bike that is off the streets (in a park, on the beach, on a roof) is
/// put back on the nearest street, in its right-hand lane and along it, before the bike stands itself up.
/// </summary>
public sealed class Street_Reset : Behaviour
{
    public override void Update()
    {
        if (!Input.GetKeyDown(Key.G)) return;
        var at = transform.position;
        var (point, forward) = NearestLane(new Vector3(at.X, 0, at.Z), transform.forward);
        if (Vector3.Distance(new Vector3(at.X, 0, at.Z), point) < StreetWidth / 2 && at.Y < PlayerBikePrefab.RestHeight + 1f) return;
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        transform.SetPositionAndRotation(point + new Vector3(0, PlayerBikePrefab.RestHeight, 0), Quat.LookRotation(forward));
    }

    /// <summary>The nearest point of a right-hand lane of the grid, the ring or the coastal road, and the way it runs.</summary>
    public static (Vector3 Point, Vector3 Forward) NearestLane(Vector3 at, Vector3 heading)
    {
        float inner = Ring - RingWidth / 2;
        Vector3 best = default, bestForward = Vector3.UnitZ;
        float bestDistance = float.MaxValue;
        void Consider(Vector3 centre, Vector3 along, float lane)
        {
            if (Vector3.Dot(along, heading) < 0) along = -along;
            var p = centre + RightOf(along) * lane;
            float d = Vector3.DistanceSquared(p, at);
            if (d < bestDistance) (best, bestForward, bestDistance) = (p, along, d);
        }
        foreach (float line in Lines)
        {
            Consider(new Vector3(line, 0, Math.Clamp(at.Z, -inner, inner)), Vector3.UnitZ, StreetWidth / 4);
            Consider(new Vector3(Math.Clamp(at.X, -inner, inner), 0, line), Vector3.UnitX, StreetWidth / 4);
        }
        var (ring, ringForward) = RingAt(CityTraffic.RingFractionAt(at));
        Consider(ring, ringForward, RingLane * 0.5f);
        Consider(new Vector3(CoastRoadX, 0, Math.Clamp(at.Z, CoastSouth, CoastNorth)), Vector3.UnitZ, CoastMedian / 2 + CoastLane * 1.5f);
        return (best, bestForward);
    }
}
