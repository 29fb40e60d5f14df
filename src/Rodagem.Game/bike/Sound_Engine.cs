/*
 * Looks up the parent's rigid body once in Start, then sets the pitch each frame from its speed
 * and the static state in BikeControl.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>An engine sound on a child of the player whose pitch follows the player's speed in km/h.</summary>
public sealed class Sound_Engine : Behaviour
{
    public GameObject? player;
    public float player_speed;
    public AudioSource? audioSource;

    Rigidbody? body;

    public override void Start()
    {
        player = transform.parent?.gameObject;
        body = player?.GetComponent<Rigidbody>();
        audioSource = GetComponent<AudioSource>();
    }

    public override void Update()
    {
        if (body == null || audioSource == null) return;
        player_speed = body.velocity.Length() * 3.6f;
        // Used only when accel_static is not 0: 120 km/h gives pitch 1.2, or 1.33 while shifting,
        // and from 150 it holds at 1.4 or 1.5.
        bool fast = player_speed >= 150f;
        if (BikeControl.accel_static == 0f) audioSource.pitch = player_speed / 160f;
        else if (BikeControl.shifting_static) audioSource.pitch = fast ? 1.5f : player_speed / 90f;
        else audioSource.pitch = fast ? 1.4f : player_speed / 100f;
    }
}
