using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Keeps a traffic vehicle's body and volumes out of the physics world while nothing in the race can meet them.
/// The spawner runs far ahead of the player and leaves a long trail of vehicles beyond the fog; a vehicle first
/// joins once the player comes within <see cref="reach"/>. From then on it is in the world while it is near the
/// player (from <see cref="behind"/> behind to <see cref="ahead"/> ahead, past the longest warning volume) or
/// near a rival's sensors, and out of it otherwise: the stretch the player has left behind costs the physics
/// nothing until the vehicle leaves the road 200 behind.
/// </summary>
public sealed class Traffic_Reach : Behaviour
{
    /// <summary>How near the player (along the road) a vehicle's volumes first join the world: beyond anything the player meets.</summary>
    public float reach = 300f;
    /// <summary>How far behind the player a joined vehicle stays in the world; the player's sensors are far shorter.</summary>
    public float behind = 40f;
    /// <summary>How far ahead of the player a joined vehicle stays in the world: beyond an oncoming vehicle's warning volume.</summary>
    public float ahead = 200f;
    public GameObject? player;

    readonly List<Collider> volumes = new(4);
    Rigidbody? body;
    TrafficProximity? proximity;
    bool joined, inWorld;

    public override void Awake()
    {
        body = GetComponent<Rigidbody>();
        gameObject.GetComponentsInChildren(volumes, includeInactive: true);
        proximity = Runtime.Current.Service<TrafficProximity>();
        Switch(false);
    }

    /// <summary>Out of the world again, before a pooled vehicle is used again.</summary>
    internal void Reset()
    {
        if (joined) proximity!.Leave(this);
        joined = false;
        Switch(false);
    }

    public override void OnDisable() => Reset();

    public override void Update()
    {
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player");
        if (player == null) return;
        float z = transform.position.Z, fromPlayer = z - player.transform.position.Z;
        if (!joined)
        {
            if (MathF.Abs(fromPlayer) >= reach) return;
            joined = true;
            proximity!.Join(this);
        }
        bool wanted = (fromPlayer > -behind && fromPlayer < ahead) || proximity!.NearRival(z);
        if (wanted != inWorld) Switch(wanted);
    }

    void Switch(bool on)
    {
        inWorld = on;
        if (body != null) body.enabled = on;
        for (int i = 0; i < volumes.Count; i++) volumes[i].enabled = on;
    }
}
