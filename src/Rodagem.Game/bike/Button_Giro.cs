/*
 * Start loads the saved model's clip into this object's audio source once, and Button replays
 * whatever clip that source holds.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The wheelie button's rev sound, chosen by the bike model.</summary>
public sealed class Button_Giro : Behaviour
{
    public AudioClip? giro_1, giro_2, giro_3;

    AudioSource? source;

    public override void Start()
    {
        source = GetComponent<AudioSource>();
        if (source == null) return;
        // Any other value, 0 included, keeps the source's own clip.
        var chosen = Prefs.GetInt("vehicle_selected") switch
        {
            1 or 4 => giro_1,
            2 => giro_2,
            3 => giro_3,
            _ => source.clip,
        };
        source.clip = chosen;
    }

    public void Button() => source?.Play();
}
