/*
 * Builds the leaderboard dialog and fills it from the board held by Game_Services. Open creates
 * the canvas, the buttons and a fixed set of rows, then calls Refresh; after that only a level
 * turn or a change of language calls Refresh again, so a score recorded while the panel is up
 * shows at the next of these. The row arrays run in parallel: index i is place i + 1 in each of
 * them.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The leaderboard panel that "Show_All_Leaderboards" opens: one race level's best scores at a time — place, points,
/// bike and date — with the score posted last marked. ← / → (or the arrow buttons) go through the levels, Enter or
/// Escape closes it. It covers what lies below and holds its buttons while open.
/// </summary>
public sealed class Leaderboard_Panel : Behaviour
{
    public const string ObjectName = "Leaderboard";
    const int SortingOrder = 60;
    const float RowHeight = 23;
    /// <summary>The row of the score posted last.</summary>
    public static readonly Color LatestRow = UiPalette.Shade(UiPalette.Marker, -0.45f);

    public Game_Services? services;
    public int level = 1;
    public Text? level_text;
    public Text? empty_text;
    public Image[] rows = [];
    public Text[] places = [], scores = [], bikes = [], dates = [];

    /// <summary>
    /// Language the texts were last written in. Update compares it with the current one each frame,
    /// so the rows are rewritten only after a change.
    /// </summary>
    int shownLanguage = -1;

    public override void Update()
    {
        // The level caption and the bike names follow a change of language.
        if (shownLanguage != Controller_01.language) Refresh();
    }

    public void Button_Previous() => Turn(-1);
    public void Button_Next() => Turn(+1);

    public void Button_Close()
    {
        Sound_Player.audio = Sound_Player.Click;
        GameObject.Destroy(gameObject);
    }

    void Turn(int step)
    {
        Sound_Player.audio = Sound_Player.Click;
        // Wraps at both ends by counting from 0 and adding Count before the remainder, which keeps
        // it from going negative. With 10 levels, going back from 1 gives (0 - 1 + 10) % 10 + 1 =
        // 10, and forward from 10 gives (9 + 1 + 10) % 10 + 1 = 1.
        level = (level - 1 + step + LevelTable.Count) % LevelTable.Count + 1;
        Refresh();
    }

    /// <summary>Shows the board of <see cref="level"/>.</summary>
    public void Refresh()
    {
        shownLanguage = Controller_01.language;
        bool english = shownLanguage == 1;
        if (level_text != null) level_text.text = (english ? "Level " : "Nível ") + ShownNumbers.Plain(level);
        // Without services or a leaderboard the list is empty, so the panel shows the empty text
        // instead of failing.
        var board = services?.leaderboard?.Scores(level) ?? [];
        if (empty_text != null) empty_text.gameObject.SetActive(board.Count == 0);
        for (int i = 0; i < rows.Length; i++)
        {
            // Rows past the last score are only hidden and keep their old texts; they are
            // rewritten before they show again.
            bool used = i < board.Count;
            rows[i].gameObject.SetActive(used);
            if (!used) continue;
            var e = board[i];
            // Entries compare by value (level, score, date and bike), so the mark appears only on
            // the level the last score belongs to.
            bool latest = services?.last_posted == e;
            rows[i].color = latest ? LatestRow : (i % 2 == 0 ? UiPalette.Well : UiPalette.Well.WithAlpha(0.45f));
            places[i].text = ShownNumbers.Plain(i + 1);
            scores[i].text = ShownNumbers.Plain(e.Score);
            var names = BikeNames.All;
            // Bike 0, the value before any choice, shares the first name with bike 1: both clamp
            // to 1 and give index 0. Bike 4 gives index 3, and larger numbers take the last name.
            var (en, pt) = names[Math.Clamp(e.Bike, 1, names.Length) - 1];
            bikes[i].text = english ? en : pt;
            dates[i].text = e.When.ToLocalTime().ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens the panel over whatever is on screen, on <paramref name="level"/>'s board.</summary>
    public static Leaderboard_Panel Open(Game_Services services, int level)
    {
        var panel = UiKit.Dialog(ObjectName, new Vector2(560, 420), "Leaderboards", "Classificação", SortingOrder);
        // Dialog returns the inner panel. The behaviour goes on its parent, the canvas object, so
        // that destroying gameObject in Button_Close removes the whole dialog.
        var root = panel.transform.parent!.gameObject;
        root.GetComponent<Canvas>()!.keyboardNavigation = false;
        var p = panel.transform;
        var board = root.AddComponent<Leaderboard_Panel>();
        board.services = services;
        // Turn and the caption rely on a level within 1 … Count; a request for level 0 opens level
        // 1.
        board.level = Math.Clamp(level, 1, LevelTable.Count);

        UiKit.IconButton(p, "Button_Previous", new Vector2(-130, 128), 40, UiIcon.Back, board.Button_Previous, UiPalette.Blue, Key.LeftArrow);
        UiKit.IconButton(p, "Button_Next", new Vector2(130, 128), 40, UiIcon.Next, board.Button_Next, UiPalette.Blue, Key.RightArrow);
        board.level_text = UiKit.Text(p, "Level", new Vector2(0, 128), new Vector2(200, 40), "", UiText.Large);

        const float top = 94;
        Header(p, "Place", -222, 40, "#", "#", TextAnchor.MiddleCenter);
        Header(p, "Score", -110, 130, "Points", "Pontos", TextAnchor.MiddleRight);
        Header(p, "Bike", 44, 110, "Bike", "Moto", TextAnchor.MiddleLeft);
        Header(p, "Date", 180, 150, "Date", "Data", TextAnchor.MiddleLeft);

        // One row for each score a level can keep, so Refresh never has more entries than rows.
        int n = Leaderboard.PerLevel;
        board.rows = new Image[n];
        board.places = new Text[n];
        board.scores = new Text[n];
        board.bikes = new Text[n];
        board.dates = new Text[n];
        for (int i = 0; i < n; i++)
        {
            // Row centres run down from 68 (94 - 26) in steps of 23 to -139 for the tenth; the
            // height of 21 leaves a gap of 2 between rows.
            var row = UiKit.Block(p, "Row_" + (i + 1), new Vector2(0, top - 26 - i * RowHeight), new Vector2(500, RowHeight - 2), UiPalette.Well, 6);
            var r = row.transform;
            board.rows[i] = row;
            board.places[i] = UiKit.Text(r, "Place", new Vector2(-222, 0), new Vector2(40, RowHeight), "", UiText.Body, UiPalette.Yellow);
            board.scores[i] = UiKit.Text(r, "Score", new Vector2(-110, 0), new Vector2(130, RowHeight), "", UiText.Body, null, TextAnchor.MiddleRight);
            board.bikes[i] = UiKit.Text(r, "Bike", new Vector2(44, 0), new Vector2(110, RowHeight), "", UiText.Body, UiPalette.TextDim, TextAnchor.MiddleLeft);
            board.dates[i] = UiKit.Text(r, "Date", new Vector2(180, 0), new Vector2(150, RowHeight), "", UiText.Body, UiPalette.TextDim, TextAnchor.MiddleLeft);
        }
        board.empty_text = UiKit.Label(p, "Empty", new Vector2(0, -10), new Vector2(460, 60), "No scores on this level yet: finish a race to set one.",
            "Ainda não há pontos neste nível: termine uma corrida para marcar.", UiText.Body, UiPalette.TextDim);

        UiKit.BigButton(p, "Button_OK", new Vector2(0, -178), new Vector2(180, 44), "OK", "OK", board.Button_Close, UiIcon.Tick, UiPalette.Green, Key.Enter);
        UiKit.IconButton(p, "Button_Close", new Vector2(-30, -30), 40, UiIcon.Close, board.Button_Close, UiPalette.Slate, Key.Escape, UiKit.TopRight);
        // Must come after the rows and texts are assigned, as it writes to all of them.
        board.Refresh();
        return board;
    }

    /// <summary>
    /// The 94 repeats `top` in Open, and each x and width repeats those of the row cells; change
    /// them together or the headings drift off their columns.
    /// </summary>
    static void Header(Transform panel, string name, float x, float width, string english, string portuguese, TextAnchor alignment) =>
        UiKit.Label(panel, "Header_" + name, new Vector2(x, 94), new Vector2(width, 22), english, portuguese, UiText.Small, UiPalette.TextDim, alignment);
}
