using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The police bike's siren: the siren button switches the beacons and their wail on and off.</summary>
public sealed class Siren : Behaviour
{
    public const float Volume = 0.14f;

    /// <summary>The siren is on (one switch for every siren).</summary>
    public static bool siren_bool = false;
    /// <summary>This bike carries a siren.</summary>
    public bool siren_object;
    /// <summary>The two lit beacon meshes.</summary>
    public MeshRenderer? siren_blue, siren_red;
    public AudioSource? audio;

    public override void Start()
    {
        audio = GetComponent<AudioSource>();
        siren_bool = false;
    }

    /// <summary>Bound to the siren button.</summary>
    public void Button_Siren() => siren_bool = !siren_bool;

    public override void Update()
    {
        if (!siren_object) return;
        if (siren_blue != null) siren_blue.enabled = siren_bool;
        if (siren_red != null) siren_red.enabled = siren_bool;
        if (audio != null) audio.volume = siren_bool ? Volume : 0f;
    }
}
