using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "Ending", reached from the race list once every race level is won: the trophy, a word on what was done and what
/// is left to ride, the record saved as the screen opens, and the way back to the main menu (Enter or Escape).
/// </summary>
public static class EndingScene
{
    public const string Name = "Ending";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        var canvas = MenuScreen.Create("Canvas_Ending", BackdropLook.Dusk, "The end of the road", "O fim da estrada");
        var ending = canvas.AddComponent<Canvas_Ending>();
        var panel = UiKit.Panel(canvas.transform, "Panel", new Vector2(0, -40), new Vector2(480, 240));
        UiKit.Icon(panel.transform, "Trophy", UiIcon.Star, new Vector2(0, 70), 80, UiPalette.Yellow);
        UiKit.Label(panel.transform, "Message", new Vector2(0, 0), new Vector2(450, 60),
            "Every one of the " + LevelTable.Count + " race levels is won.\nThe city and its missions are still out there.",
            "Você venceu todos os " + LevelTable.Count + " níveis de corrida.\nA cidade e suas missões ainda esperam.", UiText.Body);
        var menu = UiKit.BigButton(panel.transform, "Button_MainMenu", new Vector2(0, -80), new Vector2(260, 56), "Main menu", "Menu principal",
            ending.MainMenu, UiIcon.Home, UiPalette.Orange);
        UiKit.IconButton(canvas.transform, "Button_Back", new Vector2(46, -82), 60, UiIcon.Back, ending.MainMenu, UiPalette.Slate, Key.Escape, UiKit.TopLeft);
        Default_Focus.On(canvas, menu);
    }
}
