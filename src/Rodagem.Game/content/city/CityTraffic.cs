using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.CityPlan;

namespace Rodagem.Game.Content;

/// <summary>
/// Puts the city's traffic on its roads:
/// <list type="bullet">
/// <item>the forty waypoints round the ring's outer lane, and a spawn point on every third one;</item>
/// <item>twenty cars on a spline round the ring the other way, weaving between its two inner lanes, and ten on a
/// spline round the central square;</item>
/// <item>on the coastal road three moving spawners northbound, one per lane, and one across the southbound lanes;</item>
/// <item>cars parked along the grid's kerbs and in the car park;</item>
/// <item>the route markers ("Cruise (n)") a cruising rider follows through the streets and round the ring.</item>
/// </list>
/// </summary>
public static class CityTraffic
{
    public const float RingSplineSpeed = 11f, SquareSplineSpeed = 8f;
    const float OncomingFrom = 450f, OncomingTo = -300f;

    public static void Build(Transform city)
    {
        var root = new GameObject("Traffic").transform;
        root.SetParent(city, false);
        WayPointLoop(root);
        Splines(root);
        Coast(root);
        Parked(root);
        CruiseRoute(root);
    }

    static void WayPointLoop(Transform root)
    {
        for (int n = 1; n <= Vehicles_Lite.WayPointCount; n++)
        {
            var (p, f) = WayPoint(n);
            var marker = new GameObject(Vehicles_Lite.WayPointName(n)) { tag = Vehicles_Lite.WayPointTag, layer = IgnoreCollision.TrafficLayer };
            marker.transform.SetParent(root, false);
            marker.transform.SetPositionAndRotation(p, Quat.LookRotation(f));
            var box = marker.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0, 1f, 0);
            box.size = new Vector3(RingLane + 2f, 2f, 2f);
            if (n % 3 != 1) continue;
            var spawn = ModelPieces.Node(root, "Vehicles_Spawn_" + n, p, Quat.LookRotation(f)).gameObject;
            spawn.AddComponent<Vehicles_WayPoints>().vehicles = CityVehicles.WayPointCars;
        }
    }

    static void Splines(Transform root)
    {
        // Round the ring clockwise, along its centre line; the custom value is twice the offset to the left, so
        // −3.5 keeps a car in the inner lane by the centre line and −10.5 in the innermost.
        const int ringPoints = 32;
        var ring = Path(root, "Ring_Spline", ringPoints, i => RingAt(1f - i / (float)ringPoints).Point, i => i % 8 < 4 ? -10.5f : -3.5f);
        for (int k = 1; k <= 20; k++)
            CityVehicles.SplineCar("Vehicle (" + k + ")", ring, WrapMode.Loop, RingSplineSpeed / ring.length, 8, k).transform.SetParent(root, false);

        // Round the central square clockwise, in the right-hand lane of the streets about it.
        var square = Path(root, "Square_Spline", 12, SquareLoop, _ => -StreetWidth / 2);
        for (int k = 2; k <= 20; k += 2)
            CityVehicles.SplineCar("Vehicle (" + k + ")", square, WrapMode.Loop, SquareSplineSpeed / square.length, 10, k).transform.SetParent(root, false);
    }

    /// <summary>
    /// Point i of the square's loop: three on each corner's quarter circle (radius 9), clockwise from the
    /// south-west corner; the straight runs between corners follow the streets' centre lines.
    /// </summary>
    static Vector3 SquareLoop(int i)
    {
        const float r = 9f;
        float h = Lines[3];
        int corner = i / 3, step = i % 3;
        var (cx, cz) = corner switch { 0 => (-1f, -1f), 1 => (-1f, 1f), 2 => (1f, 1f), _ => (1f, -1f) };
        float a = (270f - 90f * corner - 45f * step) * Mathx.Deg2Rad;
        return new Vector3(cx * (h - r) + MathF.Cos(a) * r, 0, cz * (h - r) + MathF.Sin(a) * r);
    }

    static SplinePath Path(Transform root, string name, int count, Func<int, Vector3> point, Func<int, float> value)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root, false);
        var path = go.AddComponent<SplinePath>();
        path.points = Enumerable.Range(0, count).Select(point).ToArray();
        path.values = Enumerable.Range(0, count).Select(value).ToArray();
        path.closed = true;
        path.Build();
        // Its control points are route markers too, standing where the path runs.
        for (int i = 0; i < count; i++)
        {
            var marker = ModelPieces.Node(go.transform, name + "_Point_" + (i + 1), path.points[i]).gameObject;
            marker.tag = "waypoint";
            marker.AddComponent<WayPoints>();
        }
        return path;
    }

    static void Coast(Transform root)
    {
        float north = CoastRoadX + CoastMedian / 2, south = CoastRoadX - CoastMedian / 2;
        for (int lane = 1; lane <= 3; lane++)
        {
            var spawner = ModelPieces.Node(root, "Coast_Spawner_" + lane, new Vector3(north + (lane - 0.5f) * CoastLane, 0, CoastSouth + lane * 90f)).gameObject;
            var curve = spawner.AddComponent<Vehicle_Creator_Curve>();
            curve.vehicle = CityVehicles.LaneCars[lane - 1];
            curve.interval_range_A = 4f;
            curve.interval_range_B = 7f;
            var loop = spawner.AddComponent<CoastSpawnerLoop>();
            (loop.start, loop.end) = (CoastSouth, CoastNorth);
        }
        // The oncoming spawner sweeps the stretch of road the city looks onto; south of the player its cars would
        // leave the road at once.
        var holder = ModelPieces.Node(root, "Coast_Oncoming_Holder", new Vector3(south - 1.5f * CoastLane, 0, OncomingFrom), Quat.Euler(0, 180f, 0)).gameObject;
        var holderLoop = holder.AddComponent<CoastSpawnerLoop>();
        (holderLoop.start, holderLoop.end) = (OncomingFrom, OncomingTo);
        var opposite = ModelPieces.Node(holder.transform, "Coast_Oncoming_Spawner", Vector3.Zero).gameObject;
        opposite.AddComponent<Vehicle_Creator_OppositeLane>().vehicle = CityVehicles.OncomingCars;

        ModelPieces.Node(root, "Coast_Road_End", new Vector3(CoastRoadX, 0, CoastNorth)).gameObject.AddComponent<CoastRoadEnd>().endZ = CoastNorth + 10f;
    }

    /// <summary>Cars parked along the kerbs of the blocks' longer streets, and a row in the car park.</summary>
    static void Parked(Transform root)
    {
        var random = new KitRandom(4242);
        for (int k = 1; k < Lines.Length - 1; k++)
            for (int b = 0; b + 1 < Lines.Length; b++)
            {
                if (random.Chance(0.4f)) continue;
                float x = Lines[k] + StreetWidth / 2 - 1.1f, z = (Lines[b] + Lines[b + 1]) / 2 + random.Range(-20f, 20f);
                var spot = ModelPieces.Node(root, "Parking_Spot", new Vector3(x, 0, z), Quat.Euler(0, 180f, 0)).gameObject;
                spot.AddComponent<Vehicle_Creator>().vehicles = CityVehicles.ParkedCars;
            }
        var (x0, x1, _, z1) = BlockEdges(3, 3);
        for (float x = x0 + Pavement + 4.4f; x < x1 - Pavement - 3f; x += 5.6f)
        {
            var bay = ModelPieces.Node(root, "Car_Park_Bay", new Vector3(x, 0, z1 - Pavement - 4f)).gameObject;
            bay.AddComponent<Vehicles_Creator>().vehicles = CityVehicles.ParkedCars;
        }
    }

    /// <summary>
    /// The cruising rider's round: east along the street south of the square, left onto the ring, three quarters of
    /// the way round it counter-clockwise in its inner lane, and left again into the same street.
    /// </summary>
    static void CruiseRoute(Transform root)
    {
        var points = new List<Vector3>();
        float z = Lines[2] - StreetWidth / 4;
        float inner = Ring - RingWidth / 2;
        for (float x = -inner + 8f; x < inner - 6f; x += 20f) points.Add(new Vector3(x, 0, z));
        // Onto the ring's inner counter-clockwise lane on its eastern side, and round to its western side.
        float from = RingFractionAt(new Vector3(Ring, 0, z + 14f)), to = RingFractionAt(new Vector3(-Ring, 0, z - 14f));
        for (float s = from; s < to; s += 1f / 120f)
        {
            var (p, f) = RingAt(s);
            points.Add(p + RightOf(f) * (RingLane / 2));
        }
        for (int i = 0; i < points.Count; i++)
        {
            var marker = ModelPieces.Node(root, "Cruise (" + (i + 1) + ")", points[i]).gameObject;
            marker.tag = "waypoint";
            marker.AddComponent<WayPoints>();
        }
    }

    /// <summary>The fraction round the ring of the point on it nearest to <paramref name="at"/>, counted as <see cref="RingAt"/> counts.</summary>
    public static float RingFractionAt(Vector3 at)
    {
        float best = 0f, bestDistance = float.MaxValue;
        for (int i = 0; i < 720; i++)
        {
            float s = i / 720f;
            float d = Vector3.DistanceSquared(RingAt(s).Point, at);
            if (d < bestDistance) (best, bestDistance) = (s, d);
        }
        return best;
    }
}
