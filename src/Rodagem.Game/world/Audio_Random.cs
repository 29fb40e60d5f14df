using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A hit sound: it plays one of its three clips, chosen at random when it is made.</summary>
public sealed class Audio_Random : Behaviour
{
    public int hit_number = 1;
    public AudioClip? hit_01, hit_02, hit_03;

    public override void Awake()
    {
        hit_number = Rng.Range(1, 4);
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        source.clip = hit_number switch { 1 => hit_01, 2 => hit_02, _ => hit_03 };
        source.Play();
    }
}
