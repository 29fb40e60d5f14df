using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The police bike's flashing lights and their sound. While switched on (key E), a cycle of twelve steps runs at
/// <see cref="time"/> steps per second: red, dark, red, dark, blue, dark, blue, dark, then four dark steps.
/// </summary>
public sealed class PoliceLights : Behaviour
{
    public bool activeLight;
    /// <summary>Flash rate: cycle steps per second.</summary>
    public float time = 10f;
    public AudioSource? policeAudioSource;
    public AudioClip[] policeAudioClips = [];
    /// <summary>The lamps; a lamp is on while its object is shown, so its lit lens goes with its light.</summary>
    public Light[] RedLights = [], BlueLights = [];
    public float timer;
    /// <summary>The step of the cycle, 1 … 12.</summary>
    public int lightNum = 1;

    public override void Awake()
    {
        if (policeAudioSource == null) return;
        policeAudioSource.clip = RandomClip();
        policeAudioSource.Play();
    }

    public override void Update()
    {
        if (activeLight) Flash();
        else Dark();
    }

    void Flash()
    {
        timer = Mathx.MoveTowards(timer, 0f, time * Time.deltaTime);
        if (timer == 0f)
        {
            timer = 1f;
            lightNum = lightNum >= 12 ? 1 : lightNum + 1;
        }
        if (policeAudioSource != null)
        {
            policeAudioSource.mute = false;
            if (!policeAudioSource.isPlaying) policeAudioSource.Play();
        }
        switch (lightNum)
        {
            case 1 or 3: Show(RedLights, true); Show(BlueLights, false); break;
            case 5 or 7: Show(RedLights, false); Show(BlueLights, true); break;
            case 2 or 4 or 6 or 8: Show(RedLights, false); Show(BlueLights, false); break;
        }
    }

    void Dark()
    {
        if (policeAudioSource != null && !policeAudioSource.mute)
        {
            policeAudioSource.clip = RandomClip();
            policeAudioSource.mute = true;
        }
        Show(RedLights, false);
        Show(BlueLights, false);
    }

    AudioClip? RandomClip() => policeAudioClips.Length == 0 ? null : policeAudioClips[Rng.Range(0, policeAudioClips.Length)];

    static void Show(Light[] lights, bool on)
    {
        foreach (var light in lights) light?.gameObject.SetActive(on);
    }
}
