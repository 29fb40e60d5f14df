/*
 * Builds the mode screen: a row of four tiles, a tutorial button below and a back button, with
 * every click going to a method of the one Mode_Selection component on the canvas.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>"Mode": racing levels, free ride by day, free ride by night, and missions; below them the tutorial ride.</summary>
public static class ModeScene
{
    public static void Build()
    {
        var canvas = MenuScreen.Create("Canvas_Mode", BackdropLook.Dusk, "Choose a mode", "Escolha o modo");
        var mode = canvas.AddComponent<Mode_Selection>();
        // Tile centres are 188 apart (-282, -94, 94, 282), which leaves 18 between tiles 170 wide
        // and keeps the row centred. The tiles reach down to -150 (-40 less half of 220), and the
        // tutorial button's top edge is at -167, so a taller tile would soon overlap it.
        var size = new Vector2(170, 220);
        var racing = UiKit.Tile(canvas.transform, "Button_Racing", new Vector2(-282, -40), size, "Racing", "Corrida", mode.Mode_01, UiIcon.Flag, UiPalette.Orange);
        UiKit.Tile(canvas.transform, "Button_FreeDay", new Vector2(-94, -40), size, "Free ride\nby day", "Passeio livre\nde dia", mode.Mode_02, UiIcon.Sun, UiPalette.Blue);
        UiKit.Tile(canvas.transform, "Button_FreeNight", new Vector2(94, -40), size, "Free ride\nby night", "Passeio livre\nà noite", mode.Mode_03, UiIcon.Moon, UiPalette.Purple);
        UiKit.Tile(canvas.transform, "Button_Missions", new Vector2(282, -40), size, "Missions", "Missões", mode.Missions, UiIcon.Target, UiPalette.Red);
        UiKit.BigButton(canvas.transform, "Button_Tutorial", new Vector2(0, -192), new Vector2(260, 50), "Tutorial", "Tutorial", mode.Tutorial, UiIcon.Bike, UiPalette.Slate, Key.T);
        UiKit.IconButton(canvas.transform, "Button_Back", new Vector2(46, -82), 60, UiIcon.Back, mode.Back, UiPalette.Slate, Key.Escape, UiKit.TopLeft);
        Default_Focus.On(canvas, racing);
    }
}
