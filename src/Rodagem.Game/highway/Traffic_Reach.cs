using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Keeps a traffic vehicle's body and volumes out of the physics world until the player comes within <see cref="reach"/>.
/// The spawner runs far ahead of the player and leaves a long trail of vehicles beyond the fog; only those near
/// the player can be met by anyone who matters, so the rest cost the physics nothing. Once in reach a vehicle
/// keeps its volumes until it leaves the road.
/// </summary>
public sealed class Traffic_Reach : Behaviour
{
    /// <summary>How near the player (along the road) a vehicle's volumes join the world: beyond anything the player meets.</summary>
    public float reach = 300f;
    public GameObject? player;

    readonly List<Collider> volumes = new(4);
    Rigidbody? body;
    bool inReach;

    public override void Awake()
    {
        body = GetComponent<Rigidbody>();
        gameObject.GetComponentsInChildren(volumes, includeInactive: true);
        Switch(false);
    }

    /// <summary>Out of the world again, before a pooled vehicle is used again.</summary>
    internal void Reset() => Switch(false);

    public override void Update()
    {
        if (inReach) return;
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player");
        if (player != null && MathF.Abs(transform.position.Z - player.transform.position.Z) < reach) Switch(true);
    }

    void Switch(bool on)
    {
        inReach = on;
        if (body != null) body.enabled = on;
        for (int i = 0; i < volumes.Count; i++) volumes[i].enabled = on;
    }
}
