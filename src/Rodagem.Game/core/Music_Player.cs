using System.Collections;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The background music, persistent across scenes: switched on and off by "Music_On" and "Music_Off", faded out
/// while a play scene runs (<see cref="gameplay"/>) and back in when a menu scene runs.
/// </summary>
public sealed class Music_Player : Behaviour
{
    /// <summary>Play is under way: the music fades out.</summary>
    public static bool gameplay = false;

    /// <summary>Volume change per second of scaled time while fading.</summary>
    public const float FadeRate = 0.5f;

    /// <summary>The volume the music plays at when not faded.</summary>
    public float full_volume = 1f;

    AudioSource? source;

    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (source != null) source.clip ??= ContentCache.Shared.Music;
    }

    public override void Start()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        gameplay = false;
        StartCoroutine(Apply_Saved_State());
    }

    IEnumerator Apply_Saved_State()
    {
        yield return new WaitForSeconds(1f);
        if (Controller_01.music == 0) Music_On();
        else if (Controller_01.music == 1) Music_Off();
    }

    public void Music_On()
    {
        if (source != null && !source.isPlaying) source.Play();
        Controller_01.music = 0;
    }

    public void Music_Off()
    {
        source?.Stop();
        Controller_01.music = 1;
    }

    public override void Update()
    {
        if (source == null) return;
        float step = FadeRate * Time.deltaTime;
        if (gameplay && source.volume > 0) source.volume = MathF.Max(0, source.volume - step);
        else if (!gameplay && source.volume < full_volume) source.volume = MathF.Min(full_volume, source.volume + step);
    }
}
