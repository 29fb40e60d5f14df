using System.Numerics;
using Rodagem.Engine;
using EngineCanvas = Rodagem.Engine.Canvas;

namespace Rodagem.Game.Content;

/// <summary>
/// The game's interface look, for menus, overlays and heads-up displays. Every widget is placed in its parent's
/// units of the 800 × 480 reference (y up): <c>position</c> is the offset of the widget's centre from its anchor
/// point, and the anchor is a fraction of the parent's rectangle — the centre (0.5, 0.5) unless given, so
/// (0.5, 1) with a negative y hangs a widget from the top edge. Colours come from <see cref="UiPalette"/>.
/// <code>
/// var canvas = UiKit.Canvas("Canvas_Menu");                                  // full screen, sorting order 0
/// UiKit.Title(canvas.transform, "Choose a mode", "Escolha o modo");           // banner near the top
/// var panel = UiKit.Panel(canvas.transform, "Panel", new(0, -20), new(520, 300));
/// UiKit.BigButton(panel.transform, "Button_Play", new(0, 40), new(260, 64), "Play", "Jogar", Play, UiIcon.Play);
/// UiKit.IconButton(canvas.transform, "Button_Back", new(44, -40), 56, UiIcon.Back, Back, anchor: UiKit.TopLeft);
/// UiKit.Label(panel.transform, "Caption", new(0, -60), new(400, 30), "Level", "Nível", UiText.Large);
/// var bar = UiKit.ProgressBar(panel.transform, "Progress", new(0, -110), new(400, 18)); bar.fillAmount = 0.5f;
/// </code>
/// Texts given in two languages follow <c>Controller_01.language</c> through an <c>All_Texts</c> component;
/// <see cref="Text"/> makes a one-language text (numbers, names). Buttons carry the engine's keyboard focus and
/// Enter; <c>shortcut</c> binds a key of their own (Escape for back buttons).
/// </summary>
public static class UiKit
{
    /// <summary>Canvas units at the top of the screen that the ad banner may cover.</summary>
    public const float HouseBannerRoom = 46;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A full-screen canvas; higher sorting orders draw over lower ones and take the pointer first.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        Stretch(go.AddComponent<RectTransform>());
        go.AddComponent<EngineCanvas>().sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty widget (a group to place and show or hide together).</summary>
    public static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor ?? Center;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>A colour (or picture) covering the whole parent: backgrounds and the dimming behind dialogs.</summary>
    public static Image Fill(Transform parent, string name, Color color, Texture? picture = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        Stretch(go.AddComponent<RectTransform>());
        var image = go.AddComponent<Image>();
        image.color = color;
        image.sprite = picture;
        return image;
    }

    /// <summary>A plain block of colour with rounded corners.</summary>
    public static Image Block(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius = 0, Vector2? anchor = null)
    {
        var image = Node(parent, name, position, size, anchor).AddComponent<Image>();
        image.color = color;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel with a lighter rim; put its content under its transform. It catches the pointer, so what lies below is not pressed through it.</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color? tint = null, float radius = 18, Vector2? anchor = null)
    {
        var rim = Block(parent, name, position, size, tint.HasValue ? UiPalette.Shade(tint.Value, 0.25f) : UiPalette.PanelRim, radius, anchor);
        rim.raycastTarget = true;
        Block(rim.transform, "Face", Vector2.Zero, size - new Vector2(6, 6), tint ?? UiPalette.Panel, MathF.Max(0, radius - 3));
        return rim;
    }

    /// <summary>
    /// A dialog on its own canvas: the screen dimmed behind (presses do not reach what lies beneath), a panel in the
    /// middle with a caption at its top. Returns the panel; the dialog's root object (named <paramref name="name"/>)
    /// is its parent.
    /// </summary>
    public static Image Dialog(string name, Vector2 size, string english, string portuguese, int sortingOrder = 50)
    {
        var canvas = Canvas(name, sortingOrder);
        // While it is up, all input is the dialog's.
        canvas.GetComponent<EngineCanvas>()!.modal = true;
        Fill(canvas.transform, "Dim", UiPalette.Dim).raycastTarget = true;
        // Centred in the room the top banner leaves.
        var panel = Panel(canvas.transform, "Panel", new Vector2(0, -HouseBannerRoom / 2), size);
        Label(panel.transform, "Caption", new Vector2(0, -34), new Vector2(size.X - 40, 44), english, portuguese, UiText.Large, UiPalette.Yellow, anchor: Top);
        return panel;
    }

    /// <summary>A wide button with a glossy face, an optional picture on its left and a two-language label.</summary>
    public static Button BigButton(Transform parent, string name, Vector2 position, Vector2 size, string english, string portuguese,
        Action onClick, UiIcon icon = UiIcon.None, Color? color = null, Key shortcut = Key.None, Vector2? anchor = null)
    {
        var button = PlainButton(parent, name, position, size, color ?? UiPalette.Orange, MathF.Min(16, size.Y * 0.3f), onClick, shortcut, anchor);
        float iconSize = size.Y * 0.56f;
        float textLeft = 0;
        if (icon != UiIcon.None)
        {
            Icon(button.transform, "Icon", icon, new Vector2(-size.X / 2 + size.Y * 0.55f, 0), iconSize);
            textLeft = size.Y * 0.7f;
        }
        float fontSize = MathF.Min(UiText.Large, size.Y * 0.42f);
        Label(button.transform, "Label", new Vector2(textLeft / 2, 0), new Vector2(size.X - textLeft - 16, size.Y), english, portuguese, fontSize);
        return button;
    }

    /// <summary>A tall button with a large picture above its two-language caption (mode cards, choices).</summary>
    public static Button Tile(Transform parent, string name, Vector2 position, Vector2 size, string english, string portuguese,
        Action onClick, UiIcon icon, Color? color = null, Key shortcut = Key.None, Vector2? anchor = null)
    {
        var button = PlainButton(parent, name, position, size, color ?? UiPalette.Blue, 18, onClick, shortcut, anchor);
        float iconSize = MathF.Min(size.X * 0.55f, size.Y * 0.5f);
        Icon(button.transform, "Icon", icon, new Vector2(0, size.Y * 0.12f), iconSize);
        Label(button.transform, "Label", new Vector2(0, -size.Y * 0.32f), new Vector2(size.X - 12, size.Y * 0.3f), english, portuguese,
            MathF.Min(UiText.Large, size.X * 0.13f));
        return button;
    }

    /// <summary>A round button showing only a picture (back, settings, pause, music).</summary>
    public static Button IconButton(Transform parent, string name, Vector2 position, float diameter, UiIcon icon, Action onClick,
        Color? color = null, Key shortcut = Key.None, Vector2? anchor = null)
    {
        var button = PlainButton(parent, name, position, new Vector2(diameter, diameter), color ?? UiPalette.Slate, diameter / 2, onClick, shortcut, anchor);
        Icon(button.transform, "Icon", icon, Vector2.Zero, diameter * 0.58f);
        return button;
    }

    /// <summary>A text in both languages; it shows the one <c>Controller_01.language</c> chooses.</summary>
    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string english, string portuguese,
        float fontSize = UiText.Body, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Text(parent, name, position, size, english, fontSize, color, alignment, anchor);
        var both = text.gameObject.AddComponent<All_Texts>();
        both.text_english = english;
        both.text_portuguese = portuguese;
        both.Show();
        return text;
    }

    /// <summary>A text in one language only (numbers, names), white with a dark outline unless coloured otherwise.</summary>
    public static Text Text(Transform parent, string name, Vector2 position, Vector2 size, string text,
        float fontSize = UiText.Body, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var widget = Node(parent, name, position, size, anchor).AddComponent<Text>();
        widget.text = text;
        widget.fontSize = fontSize;
        widget.alignment = alignment;
        widget.color = color ?? UiPalette.Text;
        widget.bold = fontSize >= UiText.Large;
        widget.outlineColor = UiPalette.Outline;
        widget.outlineWidth = fontSize >= UiText.Title ? 3f : 1.5f;
        return widget;
    }

    /// <summary>The title ribbon of a screen, hanging from the top edge.</summary>
    public static Image Title(Transform parent, string english, string portuguese, float width = 440)
    {
        var ribbon = Block(parent, "Title", new Vector2(0, -82), new Vector2(width, 62), UiPalette.Shade(UiPalette.Orange, -0.3f), 20, Top);
        Block(ribbon.transform, "Face", new Vector2(0, 3), new Vector2(width - 6, 56), UiPalette.Orange, 18);
        Block(ribbon.transform, "Gloss", new Vector2(0, 16), new Vector2(width - 20, 22), Color.white.WithAlpha(0.16f), 11);
        Label(ribbon.transform, "Text", new Vector2(0, 3), new Vector2(width - 24, 56), english, portuguese, UiText.Title);
        return ribbon;
    }

    /// <summary>A picture, tinted by <paramref name="color"/> (white keeps the picture's own colours).</summary>
    public static Image Icon(Transform parent, string name, UiIcon icon, Vector2 position, float size, Color? color = null, Vector2? anchor = null)
    {
        var image = Block(parent, name, position, new Vector2(size, size), color ?? Color.white, 0, anchor);
        image.sprite = UiIcons.Get(icon);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>The padlock shown over something not yet unlocked.</summary>
    public static Image Lock(Transform parent, Vector2 position, float size, string name = "Lock") => Icon(parent, name, UiIcon.Lock, position, size);

    /// <summary>The green tick shown over something already done.</summary>
    public static Image Tick(Transform parent, Vector2 position, float size, string name = "Tick") => Icon(parent, name, UiIcon.Tick, position, size);

    /// <summary>A rounded bar; returns its fill, whose <c>fillAmount</c> (0 … 1) sets how much is shown.</summary>
    public static Image ProgressBar(Transform parent, string name, Vector2 position, Vector2 size, Color? fill = null, Vector2? anchor = null)
    {
        var track = Block(parent, name, position, size, UiPalette.Well, size.Y / 2, anchor);
        var bar = Block(track.transform, "Fill", Vector2.Zero, size - new Vector2(4, 4), fill ?? UiPalette.Yellow, (size.Y - 4) / 2);
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        return bar;
    }

    /// <summary>A bare button face with its gloss; put your own picture or text on it.</summary>
    public static Button PlainButton(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius, Action onClick,
        Key shortcut = Key.None, Vector2? anchor = null)
    {
        var face = Block(parent, name, position, size, color, radius, anchor);
        face.raycastTarget = true;
        Block(face.transform, "Gloss", new Vector2(0, size.Y * 0.2f), new Vector2(size.X - 8, size.Y * 0.42f), Color.white.WithAlpha(0.18f), MathF.Max(0, radius - 4));
        var button = face.gameObject.AddComponent<Button>();
        button.shortcut = shortcut;
        button.onClick.AddListener(onClick);
        return button;
    }

    static void Stretch(RectTransform rt)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
    }
}
