/*
 * Builds the steering dialog with two tiles and a tick mark for each. The tiles call the
 * Settings_Controls component, and that component is given both tick objects so it can reach them
 * without a search.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The input-mode panel: steer with on-screen buttons or by tilting; the choice is saved at once.</summary>
public static class InputModePanel
{
    public static readonly Prefab Template = new("Settings_Controls", Build);

    static GameObject Build()
    {
        var panel = UiKit.Dialog("Settings_Controls_Panel", new Vector2(480, 280), "Steering", "Direção", 70);
        // Sits on the panel and not on the root as in the other dialogs; Back_Key looks for it
        // from the object "Settings_Controls_Panel" downwards, so the name and the place belong
        // together.
        var controls = panel.gameObject.AddComponent<Settings_Controls>();
        var buttons = Choice(panel.transform, "Controls_Buttons", -110, "Buttons", "Botões", UiIcon.Buttons, controls.Controls_Buttons);
        Choice(panel.transform, "Controls_Tilt", 110, "Tilt", "Inclinação", UiIcon.Tilt, controls.Controls_Tilt);
        // Each tick lies 64 right of and 46 above its tile's centre, in the upper right corner:
        // -110 + 64 = -46 here and 110 + 64 = 174 below. Moving a tile means moving its tick.
        controls._buttons = UiKit.Tick(panel.transform, new Vector2(-46, 60), 34, "Marker_Buttons").gameObject;
        controls._tilt = UiKit.Tick(panel.transform, new Vector2(174, 60), 34, "Marker_Tilt").gameObject;
        UiKit.BigButton(panel.transform, "Button_Close", new Vector2(0, -96), new Vector2(180, 46), "Done", "Pronto", controls.Close, UiIcon.Tick, UiPalette.Green, Key.Escape);
        Default_Focus.On(panel.gameObject, buttons);
        return panel.transform.parent!.gameObject;
    }

    static Button Choice(Transform panel, string name, float x, string english, string portuguese, UiIcon icon, Action press) =>
        UiKit.Tile(panel, name, new Vector2(x, 14), new Vector2(180, 110), english, portuguese, press, icon, UiPalette.Blue);
}
