using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The colours of the game's interface: bright fills on deep blue-grey panels, white text with dark outlines.</summary>
public static class UiPalette
{
    /// <summary>The main action colour (play, confirm).</summary>
    public static readonly Color Orange = Color.FromHex(0xFF7A1A);
    public static readonly Color Yellow = Color.FromHex(0xFFC83D);
    public static readonly Color Blue = Color.FromHex(0x2F8CFF);
    public static readonly Color Green = Color.FromHex(0x34B85A);
    public static readonly Color Red = Color.FromHex(0xE8412C);
    public static readonly Color Purple = Color.FromHex(0x8A5CF0);
    /// <summary>Neutral buttons (back, close, secondary choices).</summary>
    public static readonly Color Slate = Color.FromHex(0x4A5D78);

    /// <summary>Panel body and its lighter rim.</summary>
    public static readonly Color Panel = Color.FromHex(0x1C2838).WithAlpha(0.94f);
    public static readonly Color PanelRim = Color.FromHex(0x3D5573);
    /// <summary>Wells inside panels (progress-bar tracks, option rows).</summary>
    public static readonly Color Well = Color.FromHex(0x0F1722).WithAlpha(0.85f);

    public static readonly Color Text = Color.white;
    public static readonly Color TextDim = Color.FromHex(0xB8C6D8);
    public static readonly Color TextDark = Color.FromHex(0x1B2533);
    public static readonly Color Outline = Color.FromHex(0x0B1119).WithAlpha(0.9f);

    /// <summary>A button that cannot be used now (a locked level).</summary>
    public static readonly Color Locked = Color.FromHex(0x3A4454);
    /// <summary>Full-screen dimming behind dialogs.</summary>
    public static readonly Color Dim = new(0.02f, 0.04f, 0.08f, 0.62f);
    /// <summary>The selection marker of a settings row (green, apart from the yellow keyboard-focus ring).</summary>
    public static readonly Color Marker = Color.FromHex(0x4BE08A);

    /// <summary>A lighter or darker shade of a colour, for gloss and rims (amount −1 … 1).</summary>
    public static Color Shade(Color c, float amount) => amount >= 0
        ? Color.Lerp(c, Color.white.WithAlpha(c.a), amount)
        : Color.Lerp(c, Color.black.WithAlpha(c.a), -amount);
}
