/*
 * One builder makes both end-of-mission tables, and its flag picks the title, the ribbon colour
 * and the value of FPS_Scoretable.next. MissionSetup hands Complete to the enemy count and Lost to
 * the clock, so each table is built from its prefab when needed. Build creates the layout and
 * wires the value texts and buttons to FPS_Scoretable and DoubleCash, which hold the behaviour.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The results tables of a mission on foot: kills, head shots, level bonus and total; double cash after an advert;
/// the continue button (Enter) saves and goes back to the mission list. Keys: Enter goes on, D doubles the cash.
/// </summary>
public static class MissionTables
{
    public static readonly Prefab Complete = new("Scoretable_Next_FPS", () => Build(next: true));
    public static readonly Prefab Lost = new("Scoretable_Restart_FPS", () => Build(next: false));

    static GameObject Build(bool next)
    {
        var root = UiKit.Canvas("Scoretable_FPS", 40);
        root.AddComponent<AudioSource>();
        var table = root.AddComponent<FPS_Scoretable>();
        table.next = next;
        table.audio_scoretable2 = ContentCache.Shared.Tune;
        var screen = root.transform;
        // As a raycast target the full-screen dim takes pointer hits that miss the table's
        // buttons.
        UiKit.Fill(screen, "Dim", UiPalette.Dim).raycastTarget = true;
        var panel = UiKit.Panel(screen, "Panel", new Vector2(0, -14), new Vector2(470, 360)).transform;
        var colour = next ? UiPalette.Green : UiPalette.Red;
        var ribbon = UiKit.Block(panel, "Ribbon", new Vector2(0, 176), new Vector2(440, 62), UiPalette.Shade(colour, -0.3f), 20);
        // The face is 6 smaller each way and raised 3, so the tops meet (3 + 28 = 31) and the
        // darker block shows 3 at each side and 6 below.
        UiKit.Block(ribbon.transform, "Face", new Vector2(0, 3), new Vector2(434, 56), colour, 18);
        if (next) UiKit.Label(ribbon.transform, "Title", new Vector2(0, 3), new Vector2(424, 56), "MISSION COMPLETE", "MISSÃO CUMPRIDA", UiText.Title);
        else UiKit.Label(ribbon.transform, "Title", new Vector2(0, 3), new Vector2(424, 56), "MISSION FAILED", "MISSÃO FALHOU", UiText.Title);

        // Rows step down by 42 and are 36 high, which leaves a gap of 6; a new row must also clear
        // the button at -76.
        table.text_kills = Row(panel, "Kills", 104, "KILLS", "ABATES", UiIcon.Flag);
        table.text_headshots = Row(panel, "Headshots", 62, "HEAD SHOTS", "TIROS NA CABEÇA", UiIcon.Star);
        table.text_levelbonus = Row(panel, "LevelBonus", 20, "LEVEL BONUS", "BÓNUS", UiIcon.Star);
        table.text_totalscore = Row(panel, "TotalScore", -22, "TOTAL", "TOTAL", UiIcon.Coin, UiPalette.Yellow);

        // The click action is empty because DoubleCash sits on the button's own object and can be
        // added only once the button exists; its handler is attached afterwards.
        var doubled = UiKit.BigButton(panel, "Button_DoubleCash", new Vector2(0, -76), new Vector2(300, 44), "DOUBLE CASH", "DOBRAR DINHEIRO",
            () => { }, UiIcon.Video, UiPalette.Purple, Key.D);
        var pay = doubled.gameObject.AddComponent<DoubleCash>();
        doubled.onClick.AddListener(pay.Button_Click);
        UiKit.BigButton(panel, "Button_Next", new Vector2(0, -134), new Vector2(260, 56), "MISSIONS", "MISSÕES", table.Next, UiIcon.Next, shortcut: Key.Enter);
        return root;
    }

    /// <summary>
    /// Returns only the value text, which starts at "0", for the caller to store in the table; a
    /// null valueColor is passed on to UiKit.Text.
    /// </summary>
    static Text Row(Transform panel, string name, float y, string english, string portuguese, UiIcon icon, Color? valueColor = null)
    {
        var row = UiKit.Block(panel, name + "_Row", new Vector2(0, y), new Vector2(400, 36), UiPalette.Well, 12);
        UiKit.Icon(row.transform, "Icon", icon, new Vector2(-176, 0), 24);
        UiKit.Label(row.transform, "Caption", new Vector2(-60, 0), new Vector2(200, 30), english, portuguese, UiText.Body, UiPalette.TextDim, TextAnchor.MiddleLeft);
        return UiKit.Text(row.transform, name, new Vector2(110, 0), new Vector2(160, 32), "0", UiText.Large, valueColor, TextAnchor.MiddleRight);
    }
}
