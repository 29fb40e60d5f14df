using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// What a free ride adds to the bike's display: the pause and settings buttons and the hint that F1 shows the
/// controls (the card itself starts hidden).
/// </summary>
public static class PlayHud
{
    public static void AddPauseAndHelp(Transform hud)
    {
        var pause = UiKit.IconButton(hud, "Button_Pause", new Vector2(-40, -40), 48, UiIcon.Pause, () => { }, anchor: UiKit.TopRight);
        pause.gameObject.AddComponent<Button_Pause>().pause = PlayOverlays.Pause;
        UiKit.IconButton(hud, "Button_Settings", new Vector2(-100, -40), 48, UiIcon.Settings, () => GameObject.Instantiate(PlayOverlays.Settings), anchor: UiKit.TopRight);
        UiKit.Label(hud, "Help_Hint", new Vector2(0, -22), new Vector2(300, 20), "F1 or ?: controls", "F1 ou ?: controles",
            UiText.Small, UiPalette.TextDim, anchor: UiKit.Top);
        hud.Find("Canvas_Help/Help_Card")!.gameObject.SetActive(false);
    }
}
