using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The results tables. Both show place, score and the cash the race paid, and offer the main menu, doubled cash
/// after an advert and the leaderboard; the win table leads on to the next level, the other back to the list and
/// says how the race ended and why the next level stays locked.
/// Keys: Enter goes on, Escape to the main menu, C doubles the cash (not D: a rider steering right as the table
/// comes up would start the video), L opens the leaderboard.
/// </summary>
public static class RaceTables
{
    public static readonly Prefab Win = new("Scoretable_Next", () => Build(next: true));
    public static readonly Prefab Restart = new("Scoretable_Restart", () => Build(next: false));

    static GameObject Build(bool next)
    {
        var root = UiKit.Canvas("Scoretable", 40);
        var table = root.AddComponent<Scoretable>();
        table.next = next;
        var screen = root.transform;
        UiKit.Fill(screen, "Dim", UiPalette.Dim).raycastTarget = true;

        var panel = UiKit.Panel(screen, "Panel", new Vector2(0, -14), new Vector2(470, 340));
        var p = panel.transform;
        var ribbonColor = next ? UiPalette.Green : UiPalette.Slate;
        var ribbon = UiKit.Block(p, "Ribbon", new Vector2(0, 166), new Vector2(360, 62), UiPalette.Shade(ribbonColor, -0.3f), 20);
        UiKit.Block(ribbon.transform, "Face", new Vector2(0, 3), new Vector2(354, 56), ribbonColor, 18);
        if (next) UiKit.Label(ribbon.transform, "Title", new Vector2(0, 3), new Vector2(340, 56), "YOU WIN!", "VITÓRIA!", UiText.Title);
        else
        {
            var outcome = root.AddComponent<Scoretable_Outcome>();
            outcome.title = UiKit.Label(ribbon.transform, "Title", new Vector2(0, 3), new Vector2(340, 56), "RACE OVER", "FIM DA CORRIDA", UiText.Title)
                .GetComponent<All_Texts>();
            outcome.reason = UiKit.Label(p, "Reason", new Vector2(0, 120), new Vector2(460, 22), "", "", UiText.Small, UiPalette.TextDim)
                .GetComponent<All_Texts>();
        }

        Row(p, "Place", 88, "PLACE", "POSIÇÃO", UiIcon.Flag).gameObject.AddComponent<Scoretable_position>();
        Row(p, "Score", 44, "SCORE", "PONTOS", UiIcon.Star).gameObject.AddComponent<Scoretable_Score>();
        Row(p, "Cash", 0, "CASH", "DINHEIRO", UiIcon.Coin, UiPalette.Yellow).gameObject.AddComponent<Scoretable_Cash>();

        var extra = UiKit.BigButton(p, "Button_ExtraCash", new Vector2(0, -56), new Vector2(300, 46), "DOUBLE CASH", "DOBRAR DINHEIRO",
            table.Double_Cash, UiIcon.Video, UiPalette.Purple, Key.C);
        extra.gameObject.name = "Button_ExtraCash";

        if (next)
            UiKit.BigButton(p, "Button_Next", new Vector2(36, -118), new Vector2(240, 56), "NEXT LEVEL", "PRÓXIMO NÍVEL", table.Play, UiIcon.Next, shortcut: Key.Enter);
        else
            UiKit.BigButton(p, "Button_Levels", new Vector2(36, -118), new Vector2(240, 56), "LEVELS", "NÍVEIS", table.Play, UiIcon.Flag, shortcut: Key.Enter);
        UiKit.IconButton(p, "Button_MainMenu", new Vector2(-150, -118), 56, UiIcon.Home, table.MainMenu, shortcut: Key.Escape);
        UiKit.IconButton(p, "Button_Leaderboard", new Vector2(190, -118), 50, UiIcon.Star, table.Leaderboard, UiPalette.Blue, Key.L);
        return root;
    }

    /// <summary>A row with its caption on the left and its value on the right; returns the value's text.</summary>
    static Text Row(Transform panel, string name, float y, string english, string portuguese, UiIcon icon, Color? valueColor = null)
    {
        var row = UiKit.Block(panel, name + "_Row", new Vector2(0, y), new Vector2(400, 38), UiPalette.Well, 12);
        UiKit.Icon(row.transform, "Icon", icon, new Vector2(-176, 0), 26);
        UiKit.Label(row.transform, "Caption", new Vector2(-70, 0), new Vector2(180, 30), english, portuguese, UiText.Body, UiPalette.TextDim, TextAnchor.MiddleLeft);
        return UiKit.Text(row.transform, name, new Vector2(110, 0), new Vector2(160, 34), "", UiText.Large, valueColor, TextAnchor.MiddleRight);
    }
}
