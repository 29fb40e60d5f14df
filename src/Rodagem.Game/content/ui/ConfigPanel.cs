/*
 * Builds the settings dialog from code when its prefab is instantiated. Build puts a Config
 * component on the dialog's root and hands that component's methods to the option buttons as press
 * actions, so the layout here holds no settings logic. Row, Option and Marker are the shared
 * pieces: a row holds a caption and its options, and a marker carries the selector that places it.
 * Steering has no row of its own and opens InputModePanel through an overlay slot.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The settings panel of the main menu and the garage: control layout, music, language, and the input-mode panel.
/// The markers sit behind the chosen option of each row, moved by their selectors.
/// </summary>
public static class ConfigPanel
{
    public static readonly Prefab Template = new("Config", Build);

    static GameObject Build()
    {
        var panel = UiKit.Dialog("Config", new Vector2(600, 386), "Settings", "Configurações", 60);
        // Dialog returns the inner panel; its parent is the root of the whole dialog, and that
        // root carries the components and is what Build returns. Back_Key finds this dialog by the
        // name "Config" and expects the Config component on the object so named.
        var root = panel.transform.parent!.gameObject;
        var config = root.AddComponent<Config>();

        var controlRow = UiKit.Node(panel.transform, "Row_Control", new Vector2(0, 30), new Vector2(560, 120));
        UiKit.Label(controlRow.transform, "Caption", new Vector2(0, 70), new Vector2(400, 26), "On-screen controls", "Controles na tela", UiText.Body, UiPalette.TextDim);
        // Made before the options so that they are drawn over it. At 146 by 58 around a 134 by 42
        // option, it shows as a rim of 6 units at the sides and 8 above and below.
        Marker<Selector_Control>(controlRow.transform, "Marker_Control", new Vector2(-148, 29), new Vector2(146, 58));
        var first = Option(controlRow.transform, "Control_01", new Vector2(-148, 29), "Layout 1", "Layout 1", UiIcon.Layout, config.Control_01, 134);
        Option(controlRow.transform, "Control_02", new Vector2(0, 29), "Layout 2", "Layout 2", UiIcon.Layout, config.Control_02, 134);
        Option(controlRow.transform, "Control_03", new Vector2(148, 29), "Layout 3", "Layout 3", UiIcon.Layout, config.Control_03, 134);

        var musicRow = Row(panel.transform, "Row_Music", -16, "Music", "Música");
        Marker<Selector_Music>(musicRow, "Marker_Music", new Vector2(-84, 0), new Vector2(160, 52));
        Option(musicRow, "Music_On", new Vector2(-84, 0), "On", "Ligada", UiIcon.Music, config.Music_On);
        Option(musicRow, "Music_Off", new Vector2(84, 0), "Off", "Desligada", UiIcon.MusicOff, config.Music_Off);

        var languageRow = Row(panel.transform, "Row_Language", -76, "Language", "Idioma");
        Marker<Selector_Language>(languageRow, "Marker_Language", new Vector2(-84, 0), new Vector2(160, 52));
        Option(languageRow, "Language_01", new Vector2(-84, 0), "Português", "Português", UiIcon.Globe, config.Language_01);
        Option(languageRow, "Language_02", new Vector2(84, 0), "English", "English", UiIcon.Globe, config.Language_02);

        // The button's lambda captures this slot, so each press goes through the same one for as
        // long as the panel lives.
        var steering = new OverlaySlot(InputModePanel.Template);
        UiKit.BigButton(panel.transform, "Button_Input", new Vector2(-110, -140), new Vector2(250, 48), "Buttons or tilt", "Botões ou inclinação",
            () => steering.Open(), UiIcon.Tilt, UiPalette.Blue);
        UiKit.BigButton(panel.transform, "Button_Close", new Vector2(150, -140), new Vector2(180, 48), "Done", "Pronto", config.Close, UiIcon.Tick, UiPalette.Green, Key.Escape);
        UiKit.IconButton(panel.transform, "Button_X", new Vector2(-30, -30), 40, UiIcon.Close, config.Close, UiPalette.Red, anchor: UiKit.TopRight);
        Default_Focus.On(root, first);
        return root;
    }

    /// <summary>A row of two options at x = ±84 with its caption on the left; the row is shifted right to make room.</summary>
    static Transform Row(Transform panel, string name, float y, string english, string portuguese)
    {
        // With the row at x = 70, the caption spans -245 to -115 in panel units and the first
        // option starts at -88, which leaves 27 units between them.
        var row = UiKit.Node(panel, name, new Vector2(70, y), new Vector2(400, 56));
        UiKit.Label(row.transform, "Caption", new Vector2(-250, 0), new Vector2(130, 40), english, portuguese, UiText.Body, UiPalette.TextDim, TextAnchor.MiddleRight);
        return row.transform;
    }

    /// <summary>
    /// The default width of 148 leaves a gap of 20 between options at ±84; three options at steps
    /// of 148 need the narrower 134, which leaves 14.
    /// </summary>
    static Button Option(Transform row, string name, Vector2 position, string english, string portuguese, UiIcon icon, Action press, float width = 148) =>
        UiKit.BigButton(row, name, position, new Vector2(width, 42), english, portuguese, press, icon, UiPalette.Slate);

    static void Marker<TSelector>(Transform row, string name, Vector2 position, Vector2 size) where TSelector : Behaviour, new()
    {
        var marker = UiKit.Block(row, name, position, size, UiPalette.Marker, 14);
        marker.gameObject.AddComponent<TSelector>();
    }
}
