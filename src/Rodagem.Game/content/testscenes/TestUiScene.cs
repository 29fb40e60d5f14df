/*
 * Lays out a fixed screen of widgets and gives an outside test something to press and check. Build
 * makes the canvas and places everything through Widget, on which Block, Picture and Label are
 * layered, with MakeButton combining them into a button. Two log lines and one stored counter
 * report back: ReadySignal logs when the scene starts, and Pressed counts and logs each press of
 * the test button. The gauge pictures and the backdrop are drawn in code by Disc and Gradient.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_UI": the engine's widgets on one screen — rounded panels, buttons in every state (the focused one ringed,
/// a disabled one), texts with Portuguese letters, outline, alignment and wrapping, pictures, bars filled
/// horizontally, vertically and round, a turned badge. The green button <see cref="ButtonName"/> sits at
/// <see cref="ButtonPosition"/> from the centre in reference units; pressing it logs <see cref="PressedLine"/> and
/// counts the press under <see cref="StoreKey"/> in the store. <see cref="ReadyLine"/> is logged on the first frame.
/// </summary>
public static class TestUiScene
{
    public const string Name = "Test_UI";
    public const string ButtonName = "Button_Test";
    /// <summary>
    /// With ButtonSize this covers x from −228 to −68 and y from 5 to 53 around the canvas centre,
    /// y pointing up. Moving it also means checking the caption above and the locked button below.
    /// </summary>
    public static readonly Vector2 ButtonPosition = new(-148, 29);
    public static readonly Vector2 ButtonSize = new(160, 48);
    public static readonly Color ButtonColor = Color.FromHex(0x34B85A);
    public const string StoreKey = "test_ui_presses";
    public const string PressedLine = "Test_UI: button pressed";
    public const string ReadyLine = "Test_UI: ready";

    /// <summary>
    /// Anchors are fractions of the parent: (0.5, 1) is the middle of its top edge, used by the
    /// title, and (0.5, 0) the middle of its bottom edge, used by the hint.
    /// </summary>
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    /// <summary>Logs once the scene is running, so that a test driving the real pointer knows when to press.</summary>
    sealed class ReadySignal : Behaviour
    {
        public override void Start() => Log.Info(ReadyLine);
    }

    /// <summary>
    /// The count is stored before the line is logged, so whoever sees the line can already read the
    /// new value. Nothing here sets the count back to zero, so compare it with its value before the
    /// press.
    /// </summary>
    static void Pressed()
    {
        Prefs.SetInt(StoreKey, Prefs.GetInt(StoreKey) + 1);
        Log.Info(PressedLine);
    }

    static void Build()
    {
        var canvas = new GameObject("Canvas_Test");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<ReadySignal>();

        // The zero position and size are only placeholders, as Stretch then fits the rectangle to
        // the canvas; the bar fills below do the same.
        var backdrop = Widget(canvas.transform, "Backdrop", Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        backdrop.GetComponent<RectTransform>()!.Stretch();
        backdrop.sprite = Gradient(Color.FromHex(0x2A4A6E), Color.FromHex(0x0E1622));
        backdrop.raycastTarget = false;

        // Hangs from the top edge, so y = −42 is downwards. Its gloss and text are children,
        // placed from the title's own centre, and move with it.
        var title = Block(canvas.transform, "Title", new Vector2(0, -42), new Vector2(470, 58), UiPalette.Orange, 20, new Vector2(0.5f, 1f));
        Block(title.transform, "Gloss", new Vector2(0, 14), new Vector2(450, 22), Color.white.WithAlpha(0.16f), 11);
        Label(title.transform, "Text", Vector2.Zero, new Vector2(450, 50), "Configurações e Missões", 30, bold: true, outline: 2.5f);

        // Left: the buttons.
        Block(canvas.transform, "Panel_Left", new Vector2(-148, -20), new Vector2(300, 300), UiPalette.PanelRim, 18);
        // The face is 6 units smaller than the rim behind it, leaving 3 on each side, and its
        // radius of 15 = 18 − 3 keeps the corners concentric. It has to follow the rim, and the
        // right panel is made the same way.
        Block(canvas.transform, "Panel_Left_Face", new Vector2(-148, -20), new Vector2(294, 294), UiPalette.Panel, 15);
        Label(canvas.transform, "Caption", new Vector2(-148, 92), new Vector2(240, 30), "Ação rápida — à frente!", 18,
            alignment: TextAnchor.MiddleLeft, color: UiPalette.TextDim);

        var test = MakeButton(canvas.transform, ButtonName, ButtonPosition, ButtonSize, ButtonColor, "Acelerar");
        test.onClick.AddListener(Pressed);
        var locked = MakeButton(canvas.transform, "Button_Locked", new Vector2(-148, -35), ButtonSize, UiPalette.Blue, "Bloqueado");
        locked.interactable = false;
        // Relies on the child name "Label" given in MakeButton; renaming it there would make this
        // lookup fail. The words move 14 to the left to make room for the lock, which covers x
        // from 44 to 68 of the button's half width of 80.
        var lockedLabel = locked.transform.Find("Label")!.GetComponent<RectTransform>()!;
        lockedLabel.anchoredPosition = new Vector2(-14, 0);
        lockedLabel.GetComponent<Text>()!.color = UiPalette.TextDim;
        Picture(locked.transform, "Lock", new Vector2(56, 0), 24, UiIcons.Get(UiIcon.Lock), Color.white);
        var back = MakeButton(canvas.transform, "Button_Back", new Vector2(-148, -99), ButtonSize, UiPalette.Slate, "Sair (Esc)");
        back.shortcut = Key.Escape;
        back.onClick.AddListener(() => Log.Info("Test_UI: back"));
        // Gives this button the focus from the start, so the focus ring shows without any key
        // being pressed.
        back.Select();

        // Right: bars, pictures and texts.
        Block(canvas.transform, "Panel_Right", new Vector2(170, -20), new Vector2(330, 300), UiPalette.PanelRim, 18);
        Block(canvas.transform, "Panel_Right_Face", new Vector2(170, -20), new Vector2(324, 294), UiPalette.Panel, 15);
        Label(canvas.transform, "Fuel_Label", new Vector2(170, 104), new Vector2(280, 24), "Combustível: 65 %", 17, alignment: TextAnchor.MiddleLeft);
        var track = Block(canvas.transform, "Fuel_Track", new Vector2(170, 80), new Vector2(280, 20), UiPalette.Well, 10);
        var fuel = Block(track.transform, "Fill", Vector2.Zero, Vector2.Zero, UiPalette.Yellow, 8);
        // An inset of 2 leaves 16 of the track's 20 units of height, and the radius of 8 is half
        // of that, so the fill's ends stay round like the track's.
        fuel.GetComponent<RectTransform>()!.Stretch(2);
        // The "65 %" above is plain text, not tied to this value; change both together.
        fuel.fillAmount = 0.65f;

        var disc = Disc();
        var ring = Picture(canvas.transform, "Timer_Track", new Vector2(80, 16), 76, disc, UiPalette.Well);
        // Uses the same disc at the same size as the track behind it, so the unfilled 30 % shows
        // the track's dark colour. A fill of 0.7 is 252° of the circle.
        var timer = Picture(ring.transform, "Timer", Vector2.Zero, 76, disc, Color.FromHex(0x39C7E8));
        timer.fillMethod = FillMethod.Radial360;
        timer.fillAmount = 0.7f;
        Label(ring.transform, "Seconds", Vector2.Zero, new Vector2(70, 40), "42", 26, bold: true, outline: 2f);

        var level = Block(canvas.transform, "Level_Track", new Vector2(150, 16), new Vector2(26, 76), UiPalette.Well, 7);
        var height = Block(level.transform, "Fill", Vector2.Zero, Vector2.Zero, UiPalette.Green, 5);
        height.GetComponent<RectTransform>()!.Stretch(3);
        height.fillMethod = FillMethod.Vertical;
        height.fillAmount = 0.45f;

        Picture(canvas.transform, "Icon_Coin", new Vector2(215, 34), 40, UiIcons.Get(UiIcon.Coin), Color.white);
        Label(canvas.transform, "Cash", new Vector2(285, 34), new Vector2(100, 30), "1 250", 22, bold: true, alignment: TextAnchor.MiddleLeft);
        Picture(canvas.transform, "Icon_Star", new Vector2(215, -6), 34, UiIcons.Get(UiIcon.Star), UiPalette.Yellow);
        Label(canvas.transform, "Stars", new Vector2(285, -6), new Vector2(100, 30), "× 3", 20, alignment: TextAnchor.MiddleLeft);

        var badge = Block(canvas.transform, "Badge_New", new Vector2(292, 122), new Vector2(86, 32), UiPalette.Red, 10);
        // Turns the whole badge; its text is a child and so tilts with it.
        badge.transform.localEulerAngles = new Vector3(0, 0, -14);
        Label(badge.transform, "Text", Vector2.Zero, new Vector2(80, 30), "NOVO!", 17, bold: true);

        // Longer than one line on purpose, to show wrapping: the box runs from y = −62 to −162,
        // just inside the panel face, which ends at −167.
        Label(canvas.transform, "Story", new Vector2(170, -112), new Vector2(290, 100),
            "Pilote pelas ruas da cidade, ganhe dinheiro e compre motos novas. Atenção: a polícia não perdoa, e o trânsito às três é pior!",
            15, alignment: TextAnchor.UpperLeft, color: UiPalette.TextDim);

        Label(canvas.transform, "Hint", new Vector2(0, 22), new Vector2(700, 24), "Setas: mover  •  Enter: escolher  •  Esc: sair", 15,
            color: UiPalette.TextDim, anchor: new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// The base of all the widgets: parents the object without keeping its world placement, then
    /// sets its rectangle. The anchor is nullable because a Vector2 such as Centre can't be a
    /// default parameter value; null means the centre.
    /// </summary>
    static GameObject Widget(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>().Place(anchor ?? Centre, position, size);
        return go;
    }

    static Image Block(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius, Vector2? anchor = null)
    {
        var image = Widget(parent, name, position, size, anchor).AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        // Blocks are decoration and let the pointer through. MakeButton turns this on again for
        // the face alone, so the gloss lying over it doesn't take the press.
        image.raycastTarget = false;
        return image;
    }

    static Image Picture(Transform parent, string name, Vector2 position, float size, Texture picture, Color color)
    {
        var image = Block(parent, name, position, new Vector2(size, size), color, 0);
        image.sprite = picture;
        image.preserveAspect = true;
        return image;
    }

    static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string words, float fontSize,
        bool bold = false, float outline = 0f, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null, Vector2? anchor = null)
    {
        var text = Widget(parent, name, position, size, anchor).AddComponent<Text>();
        text.text = words;
        text.fontSize = fontSize;
        text.bold = bold;
        text.alignment = alignment;
        text.color = color ?? Color.white;
        // With no outline asked for, the text keeps the component's own outline settings.
        if (outline > 0f)
        {
            text.outlineColor = UiPalette.Outline;
            text.outlineWidth = outline;
        }
        return text;
    }

    static Button MakeButton(Transform parent, string name, Vector2 position, Vector2 size, Color color, string label)
    {
        var face = Block(parent, name, position, size, color, 12);
        face.raycastTarget = true;
        // For a height of 48 the gloss is 19.2 high and centred 9.6 up, so it starts at the middle
        // and stops 4.8 short of the top edge.
        Block(face.transform, "Gloss", new Vector2(0, size.Y * 0.2f), new Vector2(size.X - 8, size.Y * 0.4f), Color.white.WithAlpha(0.16f), 8);
        Label(face.transform, "Label", Vector2.Zero, size, label, 21, bold: true, outline: 1.5f);
        return face.gameObject.AddComponent<Button>();
    }

    /// <summary>A soft-edged white disc, for round gauges.</summary>
    static Texture Disc()
    {
        const int size = 128;
        var t = new Texture("Disc", size, size) { Repeat = false };
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Distance from the pixel's centre, hence the 0.5, to the middle of the picture at 64.
            float d = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f).Length();
            // Alpha is 63 − d held to 0..1: solid up to d = 62, half at 62.5, clear from 63. The
            // outermost pixels, at least 63.5 away, are therefore clear and the rim isn't cut off
            // at the picture's edge.
            t.SetPixel(x, y, Color.white.WithAlpha(Math.Clamp(size / 2f - 1f - d, 0f, 1f)));
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    static Texture Gradient(Color top, Color bottom)
    {
        const int height = 64;
        var t = new Texture("Backdrop", 1, height) { Repeat = false };
        // Dividing by 63, not 64, makes the last row exactly the bottom colour, and row 21 a third
        // of the way. The float literal matters: integer division would give 0 for each row but
        // the last. One pixel of width is enough, as the colour changes only with y.
        for (int y = 0; y < height; y++) t.SetPixel(0, y, Color.Lerp(top, bottom, y / (height - 1f)));
        t.MarkChanged();
        return t;
    }
}
