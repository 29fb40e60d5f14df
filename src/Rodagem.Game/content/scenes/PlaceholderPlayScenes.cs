using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Stand-in play scenes until the race levels and the city are built: a stretch of road under the scene's sky,
/// the play set-up, the start countdown in race levels, and the pause and settings buttons.
/// </summary>
public static class PlaceholderPlayScenes
{
    public static Action Level(int n) => () => Build(freemode: false, night: false, "Level " + n);
    public static void FreeModeDay() => Build(freemode: true, night: false, "Free ride", shooting: Controller_01.play_mission);
    public static void FreeModeNight() => Build(freemode: true, night: true, "Free ride");

    static void Build(bool freemode, bool night, string caption, bool shooting = false)
    {
        var setup = new GameObject("GamePlay_Controller").AddComponent<GamePlay_Controller>();
        setup.freemode = freemode;
        setup.night = night;
        setup.shooting = shooting;
        if (!freemode) CountdownSigns.Fill(new GameObject("Go").AddComponent<Go>());
        Road(night);
        Hud(caption);
    }

    static void Road(bool night)
    {
        var settings = RenderWorld.Settings;
        if (night)
        {
            settings.skyTop = Color.FromHex(0x060A1C);
            settings.skyHorizon = Color.FromHex(0x1D2A5A);
            settings.fogColor = Color.FromHex(0x121A33);
            settings.ambientLight = new Color(0.18f, 0.2f, 0.3f);
            settings.sunIntensity = 0.15f;
        }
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
