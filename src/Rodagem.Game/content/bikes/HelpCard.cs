using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The card listing the riding keys and gamepad buttons; F1 or the "?" button shows and hides it. It opens by itself
/// on the player's first ride only (<see cref="BikeKeys"/>).
/// </summary>
public static class HelpCard
{
    /// <summary>What each control does, its keys, and its gamepad button, in English and Portuguese.</summary>
    public static readonly (string english, string portuguese, string keysEnglish, string keysPortuguese, string pad)[] Rows =
    [
        ("Throttle", "Acelerar", "W, Up", "W, Cima", "RT"),
        ("Brake, reverse", "Travar, ré", "S, Down", "S, Baixo", "LT"),
        ("Steer", "Virar", "A D, arrows", "A D, setas", "Stick"),
        ("Boost (wheelie)", "Turbo (giro)", "Shift", "Shift", "A"),
        ("Hand brake", "Freio de mão", "Space", "Espaço", "X"),
        ("Horn", "Buzina", "H", "H", "LB"),
        ("Reset the bike", "Levantar a moto", "G", "G", "Y"),
        ("Restart", "Reiniciar", "R", "R", ""),
        ("Pause", "Pausa", "Esc", "Esc", ""),
        ("Keyboard axes", "Eixos do teclado", "U", "U", ""),
        ("Gears (manual)", "Marchas (manual)", "PgUp PgDn", "PgUp PgDn", ""),
        ("Police lights", "Luzes da polícia", "E", "E", ""),
        ("Fire (hunts)", "Atirar (caçadas)", "Ctrl", "Ctrl", ""),
        ("This card", "Este cartão", "F1", "F1", ""),
    ];

    const float RowHeight = 18f, ColumnWidth = 212f;
    /// <summary>Rows in the left column; the rest go in the right.</summary>
    static readonly int LeftRows = (Rows.Length + 1) / 2;

    /// <summary>
    /// Two columns of rows, in the upper middle of the screen: the countdown below it and the place and score panels
    /// at its sides stay readable.
    /// </summary>
    public static GameObject Build(Transform screen)
    {
        var size = new Vector2(2 * ColumnWidth + 24, 80 + LeftRows * RowHeight);
        var card = UiKit.Panel(screen, "Help_Card", new Vector2(0, -56 - size.Y / 2), size, anchor: UiKit.Top);
        var t = card.transform;
        float top = size.Y / 2;
        UiKit.Label(t, "Title", new Vector2(0, top - 20), new Vector2(380, 26), "Riding controls", "Controles da moto", UiText.Body + 2);
        for (int i = 0; i < Rows.Length; i++)
        {
            var (english, portuguese, keysEnglish, keysPortuguese, pad) = Rows[i];
            int column = i < LeftRows ? 0 : 1;
            float x = (column == 0 ? -1 : 1) * (ColumnWidth / 2 + 2);
            float y = top - 62 - (i - column * LeftRows) * RowHeight;
            UiKit.Label(t, "Action_" + i, new Vector2(x - 48, y), new Vector2(112, RowHeight), english, portuguese, UiText.Small - 2,
                alignment: TextAnchor.MiddleLeft);
            UiKit.Label(t, "Keys_" + i, new Vector2(x + 48, y), new Vector2(80, RowHeight), keysEnglish, keysPortuguese, UiText.Small - 2,
                UiPalette.Yellow, TextAnchor.MiddleLeft);
            UiKit.Text(t, "Pad_" + i, new Vector2(x + 94, y), new Vector2(24, RowHeight), pad, UiText.Small - 3, UiPalette.TextDim);
        }
        // Only the left column's controls have gamepad buttons.
        UiKit.Label(t, "Header_Pad", new Vector2(-(ColumnWidth / 2 + 2) + 94, top - 42), new Vector2(50, 16),
            "Pad", "Controle", UiText.Small - 4, UiPalette.TextDim);
        UiKit.Label(t, "Footer", new Vector2(0, -top + 12), new Vector2(380, 16), "F1 shows and hides this card", "F1 mostra e esconde este cartão",
            UiText.Small - 4, UiPalette.TextDim);
        return card.gameObject;
    }
}
