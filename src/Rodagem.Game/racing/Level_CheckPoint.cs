using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A chime when the player passes a checkpoint.</summary>
public sealed class Level_CheckPoint : Behaviour
{
    public AudioSource? _audioSource;

    public override void Start() => _audioSource = GetComponent<AudioSource>();

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) _audioSource?.Play();
    }
}
