using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "Levels_Racing": one button per race level, locked above the highest level reached, ticked below it; the
/// leaderboards (star, key L); once every level is won, the way to the ending screen; the rating prompt over it.
/// </summary>
public static class LevelsRacingScene
{
    public static void Build()
    {
        var canvas = MenuScreen.Create("Canvas_Levels_Racing", BackdropLook.Day, "Race levels", "Níveis de corrida");
        var entries = LevelGrid.Build(canvas.transform, LevelTable.Count, 10, 68, new Vector2(0, -60), UiPalette.Orange);
        foreach (var e in entries)
        {
            var levelButton = e.Button.gameObject.AddComponent<Button_Levels>();
            levelButton.locker = e.Locker;
            e.Button.onClick.AddListener(levelButton.Button_Click);
        }
        LevelList.Finish(canvas, entries, () => Controller_01.level);
        var leaderboard = canvas.AddComponent<Button_Leaderboard>();
        UiKit.IconButton(canvas.transform, "Button_Leaderboard", new Vector2(-46, -82), 60, UiIcon.Star, leaderboard.Leaderboard, UiPalette.Blue, Key.L, UiKit.TopRight);
        if (Controller_01.level > LevelTable.Count)
            UiKit.BigButton(canvas.transform, "Button_Ending", new Vector2(0, -198), new Vector2(280, 52), "Every race won", "Todas vencidas",
                () => SceneManager.LoadScene(EndingScene.Name), UiIcon.Star, UiPalette.Purple, Key.E);
        // Back from a race: from the second visit on, the rating prompt asks, until the player rates.
        GameObject.Instantiate(RatingPrompt.Template);
    }
}
