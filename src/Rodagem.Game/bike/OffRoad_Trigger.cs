using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// An off-road volume whose strip travels along with the player; it publishes whether the player is inside and
/// plays the rumble while the player rides through it faster than 20.
/// </summary>
public sealed class OffRoad_Trigger : Behaviour
{
    public static bool offroad;

    public GameObject? player;
    public AudioSource? _audioSource;

    public override void Start() => offroad = false;

    public override void Update()
    {
        if (player == null || !player.activeInHierarchy) player = GameObject.Find("Player");
        var strip = transform.parent;
        if (player != null && strip != null)
        {
            var p = strip.position;
            strip.position = new Vector3(p.X, 0f, player.transform.position.Z);
        }
        if (_audioSource == null) return;
        bool rumble = offroad && Speedometer.speed > 20f;
        if (rumble && !_audioSource.isPlaying) _audioSource.Play();
        else if (!rumble && _audioSource.isPlaying) _audioSource.Stop();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) offroad = true;
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) offroad = false;
    }
}
