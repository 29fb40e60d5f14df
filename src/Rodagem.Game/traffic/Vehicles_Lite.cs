using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A car on the waypoint loop: it turns towards its target waypoint and drives on along its own heading. Each
/// waypoint it reaches names the next one ("Vehicles WayPoint (40)" leads back to "(1)"). Told to stop, it brakes
/// to a standstill and stays there for good.
/// </summary>
public sealed class Vehicles_Lite : Behaviour
{
    public const int WayPointCount = 40;
    public const string WayPointTag = "vehicles_waypoint";

    public float speed = 10f;
    public GameObject? target;
    public bool _stop;

    static readonly string[] WayPointNames = MakeNames();

    static string[] MakeNames()
    {
        var names = new string[WayPointCount + 1];
        for (int n = 1; n <= WayPointCount; n++) names[n] = WayPointName(n);
        return names;
    }

    public static string WayPointName(int n) => "Vehicles WayPoint (" + n + ")";

    public override void Start() => _stop = false;

    public override void Update()
    {
        if (target == null) return;
        float dt = Time.deltaTime;
        var t = transform;
        var position = t.position;
        var rotation = t.rotation;
        var towards = target.transform.position - position;
        if (towards.LengthSquared() > 1e-6f) rotation = Quat.Slerp(rotation, Quat.LookRotation(towards), 6f * dt);
        t.SetPositionAndRotation(position + Vector3.Transform(Vector3.UnitZ, rotation) * (speed * dt), rotation);
        if (_stop) speed = Mathx.MoveTowards(speed, 0f, 20f * dt);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WayPointTag)) return;
        int n = WayPointNumber(other.gameObject.name);
        if (n <= 0) return;
        target = GameObject.Find(WayPointNames[n >= WayPointCount ? 1 : n + 1]);
    }

    public void Stop() => _stop = true;

    /// <summary>The n of "Vehicles WayPoint (n)", or 0 for any other name (read without allocating).</summary>
    public static int WayPointNumber(string name)
    {
        const string Prefix = "Vehicles WayPoint (";
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(')')) return 0;
        int n = 0;
        for (int i = Prefix.Length; i < name.Length - 1; i++)
        {
            char c = name[i];
            if (c < '0' || c > '9' || n > 1000) return 0;
            n = n * 10 + (c - '0');
        }
        return n <= WayPointCount ? n : 0;
    }
}
