using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// Plays the short interface sounds. Any component requests one by writing its code into <see cref="audio"/>:
/// 1 click, 2 refused click, 3 customisation tune, 4 cash; the player serves one request per frame.
/// </summary>
public sealed class Sound_Player : Behaviour
{
    public const int Click = 1, Click_Denied = 2, Tune = 3, Cash = 4;

    /// <summary>The pending sound request; 0 = none.</summary>
    public static int audio = 0;

    public AudioClip? audio_click, audio_click_denied, audio_tune, audio_cash;

    AudioSource? source;

    public override void Awake()
    {
        source = GetComponent<AudioSource>();
        var kit = ContentCache.Shared;
        audio_click ??= kit.UiClick;
        audio_click_denied ??= kit.UiRefused;
        audio_tune ??= kit.Tune;
        audio_cash ??= kit.Cash;
    }

    public override void Start()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        audio = 0;
    }

    public override void Update()
    {
        var clip = audio switch
        {
            Click => audio_click,
            Click_Denied => audio_click_denied,
            Tune => audio_tune,
            Cash => audio_cash,
            _ => null,
        };
        if (audio is < Click or > Cash) return;
        audio = 0;
        if (clip != null) source?.PlayOneShot(clip);
    }

    /// <summary>Plays the click at once (bound to buttons).</summary>
    public void Play_Audio_Click()
    {
        if (audio_click != null) source?.PlayOneShot(audio_click);
    }
}
