/*
 * Lays out the help card from one table: Build sizes the panel to fit Rows, then places the title,
 * the gamepad heading, three columns per row and the footer, counting positions from the card's
 * centre. BikeHud puts it on a layer of its own and hands the returned object to BikeKeys, whose
 * ToggleHelp the "?" button calls. The table only describes the controls and binds nothing, so a
 * key changed elsewhere must be changed here too.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The card listing the riding keys and gamepad buttons; F1 or the "?" button shows and hides it.</summary>
public static class HelpCard
{
    /// <summary>What each control does, its keys, and its gamepad button, in English and Portuguese.</summary>
    public static readonly (string english, string portuguese, string keysEnglish, string keysPortuguese, string pad)[] Rows =
    [
        ("Throttle", "Acelerar", "W, Up", "W, Cima", "RT"),
        ("Brake, reverse", "Travar, ré", "S, Down", "S, Baixo", "LT"),
        ("Steer", "Virar", "A D, Left Right", "A D, Esq. Dir.", "Stick"),
        ("Boost (wheelie)", "Turbo (giro)", "Shift", "Shift", "A"),
        ("Hand brake", "Freio de mão", "Space", "Espaço", "X"),
        ("Horn", "Buzina", "H", "H", "LB"),
        ("Reset the bike", "Levantar a moto", "G", "G", "Y"),
        ("Restart", "Reiniciar", "R", "R", ""),
        ("Pause", "Pausa", "Esc", "Esc", ""),
        ("Keyboard axes", "Eixos do teclado", "U", "U", ""),
        ("Gears (manual)", "Marchas (manual)", "PgUp PgDn", "PgUp PgDn", ""),
        ("Police lights", "Luzes da polícia", "E", "E", ""),
        ("This card", "Este cartão", "F1", "F1", ""),
    ];

    const float RowHeight = 22f;

    public static GameObject Build(Transform screen)
    {
        // The 96 is the room around the rows: 67 above the first and 29 below the last. With 13
        // rows the height is 96 + 13 * 22 = 382, and a new row adds 22 without moving any other
        // offset.
        var size = new Vector2(420, 96 + Rows.Length * RowHeight);
        var card = UiKit.Panel(screen, "Help_Card", new Vector2(0, 10), size);
        var t = card.transform;
        float top = size.Y / 2;
        UiKit.Label(t, "Title", new Vector2(0, top - 26), new Vector2(380, 30), "Riding controls", "Controles da moto", UiText.Large);
        UiKit.Label(t, "Header_Pad", new Vector2(160, top - 54), new Vector2(80, 18), "Gamepad", "Controle", UiText.Small, UiPalette.TextDim);
        for (int i = 0; i < Rows.Length; i++)
        {
            var (english, portuguese, keysEnglish, keysPortuguese, pad) = Rows[i];
            // Centre of the row: with top at 191, row 0 sits at 113 and row 12 at -151, just clear
            // of the footer at -173.
            float y = top - 78 - i * RowHeight;
            UiKit.Label(t, "Action_" + i, new Vector2(-100, y), new Vector2(190, RowHeight), english, portuguese, UiText.Small,
                alignment: TextAnchor.MiddleLeft);
            UiKit.Label(t, "Keys_" + i, new Vector2(60, y), new Vector2(130, RowHeight), keysEnglish, keysPortuguese, UiText.Small,
                UiPalette.Yellow, TextAnchor.MiddleLeft);
            // One string serves both languages here, so this is Text and not Label.
            UiKit.Text(t, "Pad_" + i, new Vector2(160, y), new Vector2(80, RowHeight), pad, UiText.Small, UiPalette.TextDim);
        }
        UiKit.Label(t, "Footer", new Vector2(0, -top + 18), new Vector2(380, 18), "F1 hides this card", "F1 esconde este cartão",
            UiText.Small - 2, UiPalette.TextDim);
        return card.gameObject;
    }
}
