using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Keeps a spline or lane car's body and volumes out of the physics world while it is far from the player: such a
/// car drives the same without them (a spline car follows its path, a lane car runs straight on along the coastal
/// road, whose edges only turn a car that strays), and nothing far off can touch it. Within <see cref="reach"/> it
/// is in the world again. Loop cars stay in the world: the waypoints they pass through are what steers them. The
/// player is the bike "Player" while it is ridden, and the walker "PlayerBody" while the bike is put away for a
/// mission on foot.
/// </summary>
public sealed class CityTrafficReach : Behaviour
{
    public float reach = 120f;
    /// <summary>How often the distance is looked at: at city speeds a quarter of a second is a few metres.</summary>
    const float LookEvery = 0.25f;

    readonly List<Collider> volumes = new(8);
    Rigidbody? body;
    GameObject? player;
    float lookedAt = float.NegativeInfinity;
    bool inWorld = true;

    public override void Awake()
    {
        body = GetComponent<Rigidbody>();
        gameObject.GetComponentsInChildren(volumes, includeInactive: true);
    }

    public override void Update()
    {
        if (Time.time - lookedAt < LookEvery) return;
        lookedAt = Time.time;
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player") ?? GameObject.Find("PlayerBody");
        if (player == null) return;
        var d = transform.position - player.transform.position;
        bool near = d.X * d.X + d.Z * d.Z < reach * reach;
        if (near != inWorld) Switch(near);
    }

    void Switch(bool on)
    {
        inWorld = on;
        if (body != null) body.enabled = on;
        for (int i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            // A wreck blown off its driver lies where it fell, in the world for good.
            if (volume == null || volume.IsDestroyed || !volume.transform.IsChildOf(transform)) continue;
            volume.enabled = on;
        }
    }
}
