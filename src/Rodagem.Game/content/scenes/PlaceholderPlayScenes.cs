using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The free rides, which are the city by day and by night, and a light stand-in race scene (a stretch of road, the
/// play set-up, the start countdown, the pause and settings buttons) that the scene-flow tests race in instead of a
/// whole level.
/// </summary>
public static class PlaceholderPlayScenes
{
    public static Action Level(int n) => () => Build("Level " + n);
    /// <summary>The free rides are the city, by day and by night.</summary>
    public static void FreeModeDay() => CityScene.Build(night: false);
    public static void FreeModeNight() => CityScene.Build(night: true);

    static void Build(string caption)
    {
        new GameObject("GamePlay_Controller").AddComponent<GamePlay_Controller>();
        CountdownSigns.Fill(new GameObject("Go").AddComponent<Go>());
        Road();
        Hud(caption);
    }

    static void Road()
    {
        var camera = new GameObject("Camera");
        camera.tag = "MainCamera";
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 2.2f, -6);
        camera.transform.LookAt(new Vector3(0, 1, 10));
        var road = new GameObject("Road");
        var renderer = road.AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        b.Plane(new Vector3(0, 0, 200), new Vector2(12, 420), Color.white, new Vector2(1, 40));
        renderer.mesh = b.Build("Placeholder_Road");
        renderer.material = new Material("Road") { mainTexture = ContentCache.Shared.AsphaltHighway };
        SportBikeModel.Build(new GameObject("Bike").transform, 1, 1);
    }

    static void Hud(string caption)
    {
        var canvas = UiKit.Canvas("Canvas_Play");
        canvas.GetComponent<Engine.Canvas>()!.keyboardNavigation = false;
        var pause = UiKit.IconButton(canvas.transform, "Button_Pause", new Vector2(-40, -40), 54, UiIcon.Pause, () => { }, UiPalette.Slate, anchor: UiKit.TopRight);
        var pauseButton = pause.gameObject.AddComponent<Button_Pause>();
        pauseButton.pause = PlayOverlays.Pause;
        pause.onClick.AddListener(pauseButton.Button);
        var settings = new OverlaySlot(PlayOverlays.Settings);
        UiKit.IconButton(canvas.transform, "Button_Settings", new Vector2(-104, -40), 54, UiIcon.Settings,
            () => settings.Open(), UiPalette.Slate, anchor: UiKit.TopRight);
        UiKit.Text(canvas.transform, "Caption", new Vector2(120, -40), new Vector2(220, 40), caption, UiText.Large, null, TextAnchor.MiddleLeft, UiKit.TopLeft);
    }
}
