using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "Showroom", the main menu's showcase (its "Showroom" button, key V): the sport bike and the street bike on a
/// plain floor at dusk, and a camera that glides from one to the other with ← and →. Play shows the chosen bike
/// close up through a fade and then opens the garage; the settings panel opens over it; quit leaves the game as the
/// menu's exit does; Escape goes back to the main menu.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "Showroom";
    /// <summary>Where the two bikes stand; index = the showcase's vehicle number.</summary>
    public static readonly Vector3[] Stands = [Vector3.Zero, new(-3.5f, 0f, 0f), new(3.5f, 0f, 0f)];

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        DuskLight.Apply(25f, 90f);
        var vehicles = new GameObject?[Stands.Length];
        vehicles[1] = Bike("Vehicle_1", Stands[1], SportBikeModel.Build, 1, Color.FromHex(0xD8322A));
        vehicles[2] = Bike("Vehicle_2", Stands[2], StreetBikeModel.Build, 3, Color.FromHex(0x2F6FD8));
        Floor();

        var rig = new GameObject("Camera_Rig");
        rig.transform.position = Stands[1];
        rig.AddComponent<MainMenu_Camera>().vehicles = vehicles;
        var wide = Camera(rig.transform, "Camera_MainMenu", new Vector3(2.4f, 1.7f, -4.6f));
        wide.AddComponent<AudioListener>();
        var close = Camera(rig.transform, "Camera_Car", new Vector3(1.3f, 0.8f, -2.1f));
        close.AddComponent<Showcase_Garage>();
        close.SetActive(false);

        Menu(wide, close);
    }

    static void Menu(GameObject wide, GameObject close)
    {
        var canvas = UiKit.Canvas("Canvas_Showroom");
        // ← and → choose the bike here; they do not move a focus between buttons.
        canvas.GetComponent<Engine.Canvas>()!.keyboardNavigation = false;
        canvas.AddComponent<AudioSource>();
        var menu = canvas.AddComponent<MainMenu_Script>();
        menu.settings = ConfigPanel.Template;
        menu.camera_car = close;
        menu.camera_mainmenu = wide;
        menu.fadeOut_fadeIn = Fade;

        UiKit.Title(canvas.transform, "Showroom", "Exposição");
        var t = canvas.transform;
        UiKit.IconButton(t, "Button_Left", new Vector2(-330, -20), 70, UiIcon.Back, menu.Button_Left, UiPalette.Blue, Key.LeftArrow);
        UiKit.IconButton(t, "Button_Right", new Vector2(330, -20), 70, UiIcon.Next, menu.Button_Right, UiPalette.Blue, Key.RightArrow);
        UiKit.BigButton(t, "Button_Play", new Vector2(0, 56), new Vector2(230, 64), "Play", "Jogar", menu.Button_Play, UiIcon.Play, UiPalette.Orange, Key.Enter, UiKit.Bottom);
        UiKit.IconButton(t, "Button_Settings", new Vector2(-46, 46), 60, UiIcon.Settings, menu.Settings, UiPalette.Slate, Key.S, UiKit.BottomRight);
        UiKit.IconButton(t, "Button_Quit", new Vector2(46, 46), 60, UiIcon.Power, menu.Back, UiPalette.Red, Key.Q, UiKit.BottomLeft);
        UiKit.IconButton(t, "Button_Back", new Vector2(46, -82), 60, UiIcon.Back, () => SceneManager.LoadScene(GameLaunch.MainMenuScene),
            UiPalette.Slate, Key.Escape, UiKit.TopLeft);
    }

    /// <summary>The close-up comes in out of black; the overlay removes itself.</summary>
    static readonly Prefab Fade = new("Fade_Showroom", () => Ui_Fade.FromBlack<Fade_Script>("Fade_Showroom", 1.5f));

    static GameObject Bike(string name, Vector3 at, BikeModelBuilder build, int paint, Color jacket)
    {
        var stand = new GameObject(name);
        stand.transform.SetPositionAndRotation(at, Quat.Euler(0f, 215f, 0f));
        var parts = build(stand.transform, paint, 1);
        RiderModel.Build(stand.transform, parts, jacket, Color.FromHex(0xF4F4F4));
        parts.HeadLight.enabled = false;
        return stand;
    }

    static void Floor()
    {
        var floor = new GameObject("Floor");
        var renderer = floor.AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        b.Plane(new Vector3(0f, 0f, 6f), new Vector2(60f, 40f), Color.white, new Vector2(12f, 8f));
        renderer.mesh = b.Build("Showroom_Floor");
        renderer.material = new Material("Showroom_Floor") { mainTexture = ContentCache.Shared.White, color = Color.FromHex(0x8C8A90) };
    }

    static GameObject Camera(Transform rig, string name, Vector3 offset)
    {
        var go = new GameObject(name) { tag = "MainCamera" };
        go.transform.SetParent(rig, false);
        go.transform.localPosition = offset;
        go.transform.LookAt(rig.position + new Vector3(0f, 0.7f, 0f));
        go.AddComponent<Camera>().fieldOfView = 50f;
        return go;
    }
}
