using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The first scene: the boot object "Controller", the persistent ad object, game services ("GPGS", the local leaderboard), analytics, music player and sound player, and a
/// title card with a loading bar while the saved progress loads.
/// </summary>
public static class BootScene
{
    public static void Build()
    {
        new GameObject("Controller").AddComponent<Controller_01>();
        new GameObject("Ads").AddComponent<Ads>();
        new GameObject(Game_Services.ObjectName).AddComponent<Game_Services>();
        var analytics = new GameObject("Analytics");
        analytics.AddComponent<Analytics>();
        analytics.AddComponent<AppAnalytics_Script>();
        Save_Warning.Create();
        var music = new GameObject("Music_Player");
        var source = music.AddComponent<AudioSource>();
        source.loop = true;
        music.AddComponent<Music_Player>();
        var sound = new GameObject("Sound_Player");
        sound.AddComponent<AudioSource>();
        sound.AddComponent<Sound_Player>();

        var canvas = UiKit.Canvas("Canvas_Boot");
        UiKit.Fill(canvas.transform, "Backdrop", Color.white, MenuBackdrop.Get(BackdropLook.Dusk)).raycastTarget = false;
        UiKit.Fill(canvas.transform, "Shade", new Color(0, 0, 0, 0.25f)).raycastTarget = false;
        MenuScreen.Logo(canvas.transform, new Vector2(0, 40), 1.3f);
        var loading = UiKit.Text(canvas.transform, "Loading", new Vector2(0, -120), new Vector2(300, 30), "Loading…", UiText.Body, UiPalette.TextDim);
        loading.gameObject.AddComponent<Translate>().text_portuguese = "Carregando…";
        UiKit.ProgressBar(canvas.transform, "Progress", new Vector2(0, -150), new Vector2(320, 14)).gameObject.AddComponent<Ui_Progress>().seconds = 2.14f;
    }
}
