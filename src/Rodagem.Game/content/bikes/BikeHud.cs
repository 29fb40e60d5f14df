using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The riding screen: the gauge cluster (speed, gear, rev counter, boost bar) that <see cref="BikeCamera"/> fills,
/// the three layouts of on-screen buttons and the tilt group, the reset, horn and help buttons, the help card and
/// the keyboard and gamepad controls.
/// </summary>
public static class BikeHud
{
    public const int SortingOrder = 10;
    /// <summary>The help card's own layer: above the race display and its messages, below the countdown and the results.</summary>
    public const int HelpOrder = 35;

    /// <summary>Rev-counter marks every 500 rpm up to this; from <see cref="RedLine"/> on they are red.</summary>
    const int TopRpm = 5500, RedLine = 4500;
    /// <summary>Small and low enough for the bike's rear wheel to show above the cluster.</summary>
    const float DialRadius = 46f;

    /// <summary>Builds the screen for <paramref name="camera"/>; returns its canvas.</summary>
    public static GameObject Build(BikeCamera camera)
    {
        var canvas = UiKit.Canvas("Canvas_Bike", SortingOrder);
        // The arrow keys ride the bike here; they must not also walk a focus ring over the riding buttons.
        canvas.GetComponent<Engine.Canvas>()!.keyboardNavigation = false;
        var screen = canvas.transform;
        Gauges(screen, camera.BikeUI);
        // The rigid body's own speed for the starting ground and the speed streaks; the cluster shows the bike's.
        canvas.AddComponent<Speedometer_Controller>();

        var horn = Horn(screen);
        var helpLayer = UiKit.Canvas("Canvas_Help", HelpOrder);
        helpLayer.transform.SetParent(screen, false);
        var help = HelpCard.Build(helpLayer.transform);
        var keys = canvas.AddComponent<BikeKeys>();
        keys.bikeCamera = camera;
        keys.horn = horn;
        keys.rev = Rev(canvas);
        keys.help = help;
        UiKit.IconButton(screen, "Button_Reset", new Vector2(40, -40), 48, UiIcon.Restart, camera.RestBike, anchor: UiKit.TopLeft);
        var helpButton = UiKit.PlainButton(screen, "Button_Help", new Vector2(100, -40), new Vector2(48, 48), UiPalette.Slate, 24, keys.ToggleHelp, anchor: UiKit.TopLeft);
        UiKit.Text(helpButton.transform, "Mark", Vector2.Zero, new Vector2(48, 48), "?", UiText.Large);

        var controls = canvas.AddComponent<Controls>();
        var buttons = UiKit.Node(screen, "Buttons", Vector2.Zero, Vector2.Zero, Vector2.Zero).transform;
        Stretch(buttons);
        var layouts = buttons.gameObject.AddComponent<Buttons_Update>();
        layouts.buttons_01 = Layout(buttons, "Buttons_01", camera, mirrored: false, split: false);
        layouts.buttons_02 = Layout(buttons, "Buttons_02", camera, mirrored: true, split: false);
        layouts.buttons_03 = Layout(buttons, "Buttons_03", camera, mirrored: false, split: true);
        // On the canvas, which is always shown, so that the steering buttons hide even while their layout is hidden.
        foreach (var layout in new[] { layouts.buttons_01, layouts.buttons_02, layouts.buttons_03 })
        {
            var steering = canvas.AddComponent<Controls_Update>();
            steering.button_left = layout.transform.Find("Button_Left")!.gameObject;
            steering.button_right = layout.transform.Find("Button_Right")!.gameObject;
        }
        layouts.buttons_02.SetActive(false);
        layouts.buttons_03.SetActive(false);
        controls._buttons = buttons.gameObject;
        controls._tilt = TiltGroup(screen, camera);
        return canvas;
    }

    // ---- The gauge cluster ----

    static void Gauges(Transform screen, BikeCamera.BikeUIClass ui)
    {
        var cluster = UiKit.Node(screen, "Gauges", new Vector2(0, 80), new Vector2(160, 160), UiKit.Bottom).transform;
        UiKit.Block(cluster, "Rim", Vector2.Zero, new Vector2(2 * DialRadius + 14, 2 * DialRadius + 14), UiPalette.PanelRim, DialRadius + 7);
        UiKit.Block(cluster, "Dial", Vector2.Zero, new Vector2(2 * DialRadius, 2 * DialRadius), UiPalette.Panel, DialRadius);
        for (int rpm = 0; rpm <= TopRpm; rpm += 500)
        {
            float turn = NeedleTurn(rpm);
            var mark = UiKit.Block(cluster, "Mark_" + rpm, Vector2.Zero, new Vector2(rpm % 1000 == 0 ? 4 : 3, rpm % 1000 == 0 ? 12 : 7),
                rpm >= RedLine ? UiPalette.Red : UiPalette.TextDim);
            var rt = mark.GetComponent<RectTransform>()!;
            rt.pivot = new Vector2(0.5f, 0f);
            rt.anchoredPosition = Rotate(new Vector2(0, DialRadius - 14), turn);
            mark.transform.localRotation = Quat.Euler(0, 0, turn);
            // No figure at 0: it would sit on the boost bar below the dial.
            if (rpm % 1000 == 0 && rpm > 0)
                UiKit.Text(cluster, "Figure_" + rpm, Rotate(new Vector2(0, DialRadius + 13), turn), new Vector2(20, 14),
                    ShownNumbers.Plain(rpm / 1000), UiText.Small - 3, UiPalette.TextDim);
        }

        var needle = UiKit.Block(cluster, "Needle", Vector2.Zero, new Vector2(4, DialRadius - 8), UiPalette.Orange, 2f);
        needle.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.1f);
        UiKit.Block(cluster, "Hub", Vector2.Zero, new Vector2(16, 16), UiPalette.Shade(UiPalette.Orange, -0.3f), 8);
        ui.tachometerNeedle = needle;

        UiKit.Block(cluster, "Gear_Well", new Vector2(0, 24), new Vector2(28, 26), UiPalette.Well, 7);
        ui.GearText = UiKit.Text(cluster, "Gear", new Vector2(0, 24), new Vector2(28, 26), "N", UiText.Body + 4, Color.white);
        ui.speedText = UiKit.Text(cluster, "Speed", new Vector2(0, -20), new Vector2(100, 32), "0", UiText.Large + 4);
        UiKit.Text(cluster, "Unit", new Vector2(0, -38), new Vector2(60, 14), "km/h", UiText.Small - 3, UiPalette.TextDim);

        var track = UiKit.Block(cluster, "Boost_Track", new Vector2(0, -DialRadius - 18), new Vector2(164, 14), UiPalette.Well, 7);
        var bar = UiKit.Block(track.transform, "Boost_Bar", new Vector2(-80, 0), new Vector2(160, 10), UiPalette.Blue, 5);
        var barRect = bar.GetComponent<RectTransform>()!;
        barRect.pivot = new Vector2(0f, 0.5f);
        ui.barShiftGUI = bar;
        UiKit.Label(cluster, "Boost_Label", new Vector2(-116, -DialRadius - 18), new Vector2(60, 16), "BOOST", "TURBO", UiText.Small - 2, UiPalette.TextDim);
    }

    /// <summary>How far the needle turns (degrees, counter-clockwise) at an engine speed, as the camera turns it.</summary>
    static float NeedleTurn(float rpm) => -Mathx.Clamp(rpm / 20f - 175f, -180f, 90f);

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * Mathx.Deg2Rad;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }

    // ---- On-screen controls ----

    /// <summary>
    /// A layout of steering arrows and pedals: arrows at the bottom left and pedals at the bottom right,
    /// <paramref name="mirrored"/> swaps the sides, <paramref name="split"/> puts one arrow in each corner.
    /// </summary>
    static GameObject Layout(Transform buttons, string name, BikeCamera camera, bool mirrored, bool split)
    {
        var layout = UiKit.Node(buttons, name, Vector2.Zero, Vector2.Zero, Vector2.Zero).transform;
        Stretch(layout);
        float side = mirrored ? -1 : 1;
        if (split)
        {
            Arrow(layout, "Button_Left", new Vector2(64, 64), UiKit.BottomLeft, camera, -1);
            Arrow(layout, "Button_Right", new Vector2(-64, 64), UiKit.BottomRight, camera, 1);
            // Lifted clear of the right arrow, and no higher: the score panel is above the boost.
            Pedals(layout, camera, UiKit.BottomRight, 1, lift: 90);
        }
        else
        {
            var corner = mirrored ? UiKit.BottomRight : UiKit.BottomLeft;
            Arrow(layout, "Button_Left", new Vector2(side * (mirrored ? 170 : 64), 64), corner, camera, -1);
            Arrow(layout, "Button_Right", new Vector2(side * (mirrored ? 64 : 170), 64), corner, camera, 1);
            Pedals(layout, camera, mirrored ? UiKit.BottomLeft : UiKit.BottomRight, side, lift: 0);
        }
        return layout.gameObject;
    }

    /// <summary>The tilt mode's controls: pedals on the right and a reminder that tilting steers.</summary>
    static GameObject TiltGroup(Transform screen, BikeCamera camera)
    {
        var group = UiKit.Node(screen, "Tilt", Vector2.Zero, Vector2.Zero, Vector2.Zero).transform;
        Stretch(group);
        Pedals(group, camera, UiKit.BottomRight, 1, lift: 0);
        UiKit.Icon(group, "Tilt_Icon", UiIcon.Tilt, new Vector2(70, 70), 64, UiPalette.TextDim, UiKit.BottomLeft);
        UiKit.Label(group, "Tilt_Hint", new Vector2(70, 124), new Vector2(160, 20), "Tilt to steer", "Incline para virar",
            UiText.Small, UiPalette.TextDim, anchor: UiKit.BottomLeft);
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    /// <summary>Throttle, brake and reverse, boost and hand brake in a cluster in <paramref name="corner"/>: <paramref name="inward"/> is 1 in a right corner, −1 in a left one.</summary>
    static void Pedals(Transform parent, BikeCamera camera, Vector2 corner, float inward, float lift)
    {
        float x(float fromEdge) => -inward * fromEdge;
        Hold(parent, "Button_Throttle", new Vector2(x(72), 78 + lift), 100, UiPalette.Green, UiIcon.Play, 90,
            () => camera.BikeAccelForward(1f), () => camera.BikeAccelForward(0f), corner);
        Hold(parent, "Button_Brake", new Vector2(x(186), 58 + lift), 80, UiPalette.Red, UiIcon.Play, -90,
            () => camera.BikeAccelBack(-1f), () => camera.BikeAccelBack(0f), corner);
        var boost = Hold(parent, "Button_Boost", new Vector2(x(86), 196 + lift), 76, UiPalette.Orange, UiIcon.None, 0,
            camera.Shift_Start, camera.Shift_Stop, corner);
        var giro = Rev(boost.gameObject);
        boost.onPress = () =>
        {
            camera.Shift_Start();
            giro.Button();
        };
        UiKit.Label(boost.transform, "Label", Vector2.Zero, new Vector2(72, 24), "BOOST", "TURBO", UiText.Small);
        var handBrake = Hold(parent, "Button_HandBrake", new Vector2(x(186), 160 + lift), 60, UiPalette.Slate, UiIcon.None, 0,
            () => camera.BikeHandBrake(true), () => camera.BikeHandBrake(false), corner);
        UiKit.Text(handBrake.transform, "Label", Vector2.Zero, new Vector2(56, 28), "P", UiText.Large);
    }

    static void Arrow(Transform parent, string name, Vector2 position, Vector2 corner, BikeCamera camera, float direction) =>
        Hold(parent, name, position, 84, UiPalette.Blue, direction < 0 ? UiIcon.Back : UiIcon.Next, 0,
            () => camera.BikeSteer(direction), () => camera.BikeSteer(0f), corner);

    /// <summary>A round hold-down button: <paramref name="press"/> when touched, <paramref name="release"/> when let go.</summary>
    static BikeButton Hold(Transform parent, string name, Vector2 position, float diameter, Color color, UiIcon icon, float iconTurn,
        Action press, Action release, Vector2 corner)
    {
        var face = UiKit.PlainButton(parent, name, position, new Vector2(diameter, diameter), color.WithAlpha(0.82f), diameter / 2, () => { }, anchor: corner);
        if (icon != UiIcon.None)
            UiKit.Icon(face.transform, "Icon", icon, Vector2.Zero, diameter * 0.5f).transform.localRotation = Quat.Euler(0, 0, iconTurn);
        var hold = face.gameObject.AddComponent<BikeButton>();
        hold.onPress = press;
        hold.onRelease = release;
        return hold;
    }

    /// <summary>The boost button revs the engine as it is pressed, in the voice of the bike chosen in the garage.</summary>
    static Button_Giro Rev(GameObject button)
    {
        var kit = ContentCache.Shared;
        var sound = button.AddComponent<AudioSource>();
        sound.clip = kit.Rev(1);
        sound.volume = 0.7f;
        var giro = button.AddComponent<Button_Giro>();
        giro.giro_1 = kit.Rev(1);
        giro.giro_2 = kit.Rev(0);
        giro.giro_3 = kit.Rev(2);
        return giro;
    }

    static Button_Horn Horn(Transform screen)
    {
        var face = UiKit.PlainButton(screen, "Button_Horn", new Vector2(160, -40), new Vector2(48, 48), UiPalette.Slate, 24, () => { }, anchor: UiKit.TopLeft);
        UiKit.Icon(face.transform, "Icon", UiIcon.Music, Vector2.Zero, 26);
        var sound = face.gameObject.AddComponent<AudioSource>();
        sound.clip = ContentCache.Shared.CarHorn;
        sound.pitch = 1.25f;
        var horn = face.gameObject.AddComponent<Button_Horn>();
        var hold = face.gameObject.AddComponent<BikeButton>();
        hold.onPress = horn.Button_Pressed;
        hold.onRelease = horn.Button_Released;
        return horn;
    }

    static void Stretch(Transform widget) => widget.GetComponent<RectTransform>()!.Stretch();
}
