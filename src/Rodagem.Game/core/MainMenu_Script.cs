/*
 * Button handlers change the static vehicle_selected and raise audio_play, and Update turns that
 * flag into a click. MainMenu_Camera reads vehicle_selected every frame to follow the choice.
 * Settings_Controls raises the same flag, so its clicks sound here too.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>The showcase main menu: a camera that glides between two vehicles, with its own click sound.</summary>
public sealed class MainMenu_Script : Behaviour
{
    public Prefab? settings;
    public GameObject? camera_car, camera_mainmenu;
    public Prefab? fadeIn, fadeOut, fadeOut_fadeIn;

    /// <summary>The vehicle shown, 1 or 2.</summary>
    public static int vehicle_selected = 1;
    /// <summary>Request to play the showcase menu's click sound.</summary>
    public static bool audio_play = false;

    AudioSource? source;
    AudioClip? click;

    public override void Awake()
    {
        // Static, so it outlives the scene; without this the menu would reopen on the last choice.
        vehicle_selected = 1;
        source = GetComponent<AudioSource>();
        click = ContentCache.Shared.UiClick;
    }

    public void Button_Right()
    {
        audio_play = true;
        // Stops at the end rather than wrapping: from 2, Min(3, 2) stays 2.
        vehicle_selected = Math.Min(vehicle_selected + 1, 2);
    }

    public void Button_Left()
    {
        audio_play = true;
        vehicle_selected = Math.Max(vehicle_selected - 1, 1);
    }

    public void Button_Play()
    {
        audio_play = true;
        if (fadeOut_fadeIn != null) GameObject.Instantiate(fadeOut_fadeIn);
        camera_car?.SetActive(true);
        camera_mainmenu?.SetActive(false);
        gameObject.SetActive(false);
    }

    public void Settings()
    {
        audio_play = true;
        if (settings != null) GameObject.Instantiate(settings);
    }

    public void Back()
    {
        audio_play = true;
        Application.Quit();
    }

    public override void Update()
    {
        if (!audio_play) return;
        // Cleared before playing, so several requests before one Update give one click, and a
        // missing clip drops the request.
        audio_play = false;
        if (click != null) source?.PlayOneShot(click);
    }
}
