using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The 3D arrow that points at the current target: a living enemy on foot (the latest one to come near, else any
/// left alive), or with <see cref="fps"/> the first enemy rider's map marker still there.
/// </summary>
public sealed class Arrow : Behaviour
{
    public static Transform? target;
    public bool fps;

    static readonly string[] RiderMarkers = Markers();

    static string[] Markers()
    {
        var names = new string[11];
        for (int i = 0; i < names.Length; i++) names[i] = $"MiniMap ({i})";
        return names;
    }

    public override void LateUpdate()
    {
        if (!fps)
        {
            if (target == null && GameObject.Find("Enemy_Alive") is { } alive) target = alive.transform;
            if (target == null) return;
            transform.LookAt(target.position);
            if (target.gameObject.name != "Enemy_Alive") target = null;
            return;
        }
        if (target != null && target.gameObject.IsDestroyed) target = null;
        for (int i = 0; target == null && i < RiderMarkers.Length; i++) target = GameObject.Find(RiderMarkers[i])?.transform;
        if (target != null) transform.LookAt(target.position);
    }
}
