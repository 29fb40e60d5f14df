using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The built-in rider of the free-ride city: it rides the player's bike through the same controls a player uses,
/// round the route the city marks out ("Cruise (1)", "Cruise (2)" …, a closed loop of street lanes). It steers for a
/// point on the route some way ahead, eases off before sharp turns, stops at amber and red signals that face it, and
/// brakes for anything solid in its path; held up for long (a car that stopped for good), it passes it a lane further
/// right (the route keeps to the lane by the centre line, so that is never the oncoming side). After a crash it
/// presses on through the restart table.
/// </summary>
public sealed class CityCruise : Behaviour
{
    public float cruise = 15f, cornering = 8f;

    const float SteerGain = 0.05f, Braking = 3.5f, SignalReach = 45f, PassPoint = 7f;
    /// <summary>How long the bike waits behind something before passing it, how far over it goes and for how far.</summary>
    const float PatienceSeconds = 2f, PassOffset = 3.5f, PassDistance = 50f;

    Vector3[] route = [];
    int next = -1;
    BikeCamera? controls;
    GameObject? bike;
    Rigidbody? body;
    float tableSeen = -1f, heldUp, passing;

    readonly List<Traffic_Light> signals = [];

    public override void Start()
    {
        var posts = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(Traffic_Light.Tag, posts);
        foreach (var post in posts)
            if (post.GetComponent<Traffic_Light>() is { } signal) signals.Add(signal);
        var points = new List<Vector3>();
        for (int n = 1; ; n++)
        {
            var marker = GameObject.Find("Cruise (" + n + ")");
            if (marker == null) break;
            points.Add(marker.transform.position);
        }
        route = points.ToArray();
    }

    public override void Update()
    {
        PressOnAfterCrash();
        if (!FindBike() || route.Length < 2) return;
        if (!Controller_01.can_play)
        {
            Release();
            return;
        }
        Ride();
    }

    bool FindBike()
    {
        if (bike == null || !bike.activeInHierarchy)
        {
            bike = GameObject.Find("Player");
            body = bike?.GetComponent<Rigidbody>();
            next = -1;
        }
        if (controls == null || controls.IsDestroyed)
        {
            controls = GameObject.Find("Camera")?.GetComponent<BikeCamera>();
            RiderHands.PutAwayHelpCard();
        }
        return bike != null && controls != null;
    }

    void Ride()
    {
        var t = bike!.transform;
        var at = Flat(t.position);
        var heading = Flat(t.forward);
        if (heading.LengthSquared() < 1e-4f) return;
        heading = Vector3.Normalize(heading);
        float speed = body != null ? Flat(body.velocity).Length() : 0f;
        if (next < 0) next = Nearest(at);
        for (int k = 0; k < route.Length && (Vector3.Distance(at, route[next]) < PassPoint || Vector3.Dot(route[next] - at, Direction(next)) < 0f); k++)
            next = (next + 1) % route.Length;

        // Steer for the route point a little ahead, further the faster the bike goes.
        float reach = 10f + speed * 0.6f;
        int aim = next;
        for (int k = 0; k < 8 && Vector3.Distance(at, route[aim]) < reach; k++) aim = (aim + 1) % route.Length;
        var along = Direction(aim);
        var towards = Vector3.Normalize(route[aim] + new Vector3(along.Z, 0, -along.X) * (passing > 0f ? PassOffset : 0f) - at);
        float error = SignedAngle(heading, towards);
        controls!.BikeSteer(Mathx.Clamp(error * SteerGain, -1f, 1f));

        // Slow for the bend ahead, for signals and for what is in the way.
        float turn = MathF.Abs(SignedAngle(Direction(next), Direction((next + 3) % route.Length)));
        float wanted = Mathx.Lerp(cruise, cornering, turn / 60f);
        wanted = MathF.Min(wanted, SignalLimit(at, heading));
        if (MathF.Abs(error) > 35f) wanted = MathF.Min(wanted, cornering);
        float blocked = ObstacleLimit(t.position, heading, speed);
        wanted = MathF.Min(wanted, blocked);
        heldUp = blocked < 1f && speed < 1f ? heldUp + Time.deltaTime : 0f;
        if (heldUp > PatienceSeconds) passing = PassDistance;
        passing = MathF.Max(0f, passing - speed * Time.deltaTime);
        controls.BikeAccelForward(speed < wanted ? 1f : 0f);
        controls.BikeAccelBack(speed > wanted + 1.5f ? -1f : 0f);
    }

    /// <summary>The speed that still stops before the line of the nearest signal ahead that is holding this way back.</summary>
    float SignalLimit(Vector3 at, Vector3 heading)
    {
        float limit = float.MaxValue;
        for (int i = 0; i < signals.Count; i++)
        {
            var signal = signals[i];
            if (!signal.stopping) continue;
            var facing = Flat(signal.transform.forward);
            if (Vector3.Dot(facing, heading) > -0.8f) continue;
            var offset = Flat(signal.transform.position) - at;
            float ahead = Vector3.Dot(offset, heading);
            float aside = MathF.Abs(Vector3.Dot(offset, new Vector3(heading.Z, 0, -heading.X)));
            if (ahead < 2f || ahead > SignalReach || aside > 12f) continue;
            limit = MathF.Min(limit, MathF.Sqrt(2f * Braking * MathF.Max(0f, ahead - 4f)));
        }
        return limit;
    }

    readonly RaycastHit[] hits = new RaycastHit[8];

    /// <summary>The speed that stops short of the nearest solid thing straight ahead.</summary>
    float ObstacleLimit(Vector3 position, Vector3 heading, float speed)
    {
        float look = 6f + speed * 1.6f;
        int count = Physics.RaycastNonAlloc(position + new Vector3(0, -0.3f, 0) + heading * 1.2f, heading, hits, look,
            Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        float nearest = float.MaxValue;
        for (int i = 0; i < count; i++)
        {
            var hit = hits[i];
            if (hit.collider.transform.root == bike!.transform) continue;
            nearest = MathF.Min(nearest, hit.distance);
        }
        return nearest == float.MaxValue ? float.MaxValue : MathF.Sqrt(2f * Braking * MathF.Max(0f, nearest - 4f));
    }

    void Release()
    {
        if (controls != null) RiderHands.LetGo(controls);
    }

    /// <summary>A crash ends with the restart table: it is pressed 3 s after it shows.</summary>
    void PressOnAfterCrash()
    {
        var table = GameObject.Find("Scoretable")?.GetComponent<Scoretable>();
        if (RiderHands.Due(ref tableSeen, table != null, 3f)) table!.Play();
    }

    int Nearest(Vector3 at)
    {
        int best = 0;
        for (int i = 1; i < route.Length; i++)
            if (Vector3.DistanceSquared(route[i], at) < Vector3.DistanceSquared(route[best], at)) best = i;
        return best;
    }

    /// <summary>The way the route runs from point i − 1 to point i.</summary>
    Vector3 Direction(int i)
    {
        var d = route[i] - route[(i + route.Length - 1) % route.Length];
        return d.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about the vertical, positive to the right.</summary>
    static float SignedAngle(Vector3 from, Vector3 to) =>
        MathF.Atan2(from.Z * to.X - from.X * to.Z, from.X * to.X + from.Z * to.Z) * Mathx.Rad2Deg;
}
