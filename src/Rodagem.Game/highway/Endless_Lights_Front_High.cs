using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// An oncoming vehicle's headlight flares and horn. Warned that the player is near, a vehicle on the far side of
/// the road flashes its lights until it is gone and sounds its horn six times in ten.
/// </summary>
public sealed class Endless_Lights_Front_High : Behaviour
{
    static readonly WaitForSeconds Blink = new(0.2f);

    public GameObject? lights_left;
    public GameObject? lights_right;
    public int horn = 1;
    public AudioClip? horn_01;
    public AudioClip? horn_02;

    AudioSource? source;

    public override void Start() => Begin();

    /// <summary>The first frame's choice of horn.</summary>
    internal void Begin()
    {
        horn = Rng.Range(1, 3);
        source ??= GetComponent<AudioSource>();
        if (source != null) source.clip = horn == 1 ? horn_01 : horn_02;
    }

    /// <summary>Flares off again, before a pooled vehicle is used again.</summary>
    internal void Reset() => Flares(false);

    /// <summary>The message "Warning".</summary>
    public void Warning()
    {
        if (!(transform.root.position.X < -10f)) return;
        StartCoroutine(Flashing());
        if (Rng.Range(0, 10) <= 5) source?.Play();
    }

    IEnumerator Flashing()
    {
        while (true)
        {
            Flares(true);
            yield return Blink;
            Flares(false);
            yield return Blink;
        }
    }

    void Flares(bool on)
    {
        lights_left?.SetActive(on);
        lights_right?.SetActive(on);
    }
}
