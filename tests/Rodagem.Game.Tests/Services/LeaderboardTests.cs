/*
 * Checks the local score board at two levels. Some cases drive a Leaderboard object directly, in
 * memory or over a temporary folder, to pin down ranking, saving and loading. The others boot the
 * game, put up the results table or the race list, and read the board through the "GPGS" object or
 * its panel. xUnit builds a new instance per case, so the temporary folder is not shared between
 * cases and Dispose removes it. Cases that reach for "GPGS" must boot first, because the object
 * does not exist before that.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;
using Rodagem.Game.Tests.Core;

namespace Rodagem.Game.Tests.Services;

/// <summary>The local leaderboard behind "GPGS": what "Post_Score" records, in which order, and how its file survives damage.</summary>
public sealed class LeaderboardTests : CoreFixture, IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("rodagem-leaderboard-").FullName;

    public LeaderboardTests() : base(dataDirectory: null) { }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string BoardFile => Path.Combine(folder, Leaderboard.FileName);

    static readonly DateTime Day = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Only the minute moves the date away from noon, so entries built with the same minute carry
    /// the same time.
    /// </summary>
    static LeaderboardEntry Score(int level, int score, int bike = 1, int minute = 0) => new(level, score, Day.AddMinutes(minute), bike);

    Game_Services Services => GameObject.Find("GPGS")!.GetComponent<Game_Services>()!;

    /// <summary>Boots (the persistent "GPGS" comes with the first scene), then finishes a race on the results table.</summary>
    void FinishRace(int level, float score, int bike = 0)
    {
        // Level, score and bike go into shared state before the table is instantiated, since the
        // posted entry is built from them. The quarter second afterwards lets the table run and
        // post.
        Controller_01.level_selected = level;
        Score_Controller.score = score;
        Prefs.SetInt(StoreKeys.vehicle_selected, bike);
        GameObject.Instantiate(RaceTables.Win);
        Seconds(0.25);
    }

    [Fact]
    public void Post_Score_records_the_tables_whole_score_for_the_level_best_first_ties_below_the_earlier_one()
    {
        BootToMainMenu();
        FinishRace(3, 812.9f, bike: 2);
        // The finished table is removed before the next race, so that one results table at a time
        // is up for level 3.
        GameObject.Destroy(GameObject.Find("Scoretable")!);
        FinishRace(3, 1500f, bike: 4);
        GameObject.Destroy(GameObject.Find("Scoretable")!);
        FinishRace(3, 812.2f, bike: 1);
        GameObject.Destroy(GameObject.Find("Scoretable")!);
        FinishRace(4, 90f);
        FinishRace(0, 5000f); // not a race level: nothing to rank

        var board = Services.leaderboard!;
        // Fractions are cut, not rounded: 812.9 and 812.2 both become 812. That makes a tie, and
        // bike 2 stays above bike 1 because it posted first.
        Assert.Equal([(1500, 4), (812, 2), (812, 1)], board.Scores(3).Select(e => (e.Score, e.Bike)));
        Assert.Equal([90], board.Scores(4).Select(e => e.Score));
        Assert.Equal([3, 4], board.Levels);
        // The last 812 lands below 1500 and the earlier 812, hence place 3.
        Assert.Contains("Score Posted: level 3, 812 points, place 3", LogLines);
    }

    [Fact]
    public void Each_level_keeps_its_best_ten_and_a_score_below_them_gets_no_place()
    {
        var board = new Leaderboard(null);
        // Scores rise from 100 to 1000, so each new one beats all before it and Record returns
        // place 1. Afterwards the level is exactly full, with 100 in tenth place.
        for (int i = 1; i <= Leaderboard.PerLevel; i++) Assert.Equal(1, board.Record(Score(1, i * 100)));
        Assert.Equal(0, board.Record(Score(1, 100)));    // ties the tenth: the earlier one keeps the place
        Assert.Equal(10, board.Record(Score(1, 101)));   // pushes the old tenth out
        // This pushes out the 101 recorded just above, which is why the list below ends at 200.
        Assert.Equal(1, board.Record(Score(1, 1001)));
        Assert.Equal(Leaderboard.PerLevel, board.Scores(1).Count);
        Assert.Equal([1001, 1000, 900, 800, 700, 600, 500, 400, 300, 200], board.Scores(1).Select(e => e.Score));
        Assert.Empty(board.Scores(2));
        // Recording level 0 directly throws, while finishing a race with level 0 selected merely
        // leaves the board unchanged.
        Assert.Throws<ArgumentOutOfRangeException>(() => board.Record(Score(0, 10)));
    }

    [Fact]
    public void The_board_is_written_with_every_score_and_read_back_in_the_same_order()
    {
        var board = new Leaderboard(folder);
        board.Record(Score(2, 700, bike: 3, minute: 1));
        // Same score as the line before but another bike and minute, so a reload that swapped tied
        // entries would fail the comparison below.
        board.Record(Score(2, 700, bike: 1, minute: 2));
        board.Record(Score(7, 50));
        // No temporary file may remain beside the board once Record has returned.
        Assert.False(File.Exists(BoardFile + ".tmp"));

        var again = new Leaderboard(folder);
        Assert.Equal(board.Scores(2), again.Scores(2));
        Assert.Equal(board.Scores(7), again.Scores(7));
        // The kind needs its own check: DateTime equality compares ticks only, so the entry
        // comparisons above would pass even if UTC were lost in the file.
        Assert.Equal(DateTimeKind.Utc, again.Scores(2)[0].When.Kind);
        Assert.Null(again.SetAsidePath);
    }

    /// <summary>
    /// The cases cover broken JSON, valid JSON of the wrong shape, and a board whose single entry
    /// has a bad date, level or score. One bad entry condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ \"scores\": [ { \"level\": 1, \"score\": 10")]                                          // cut short
    [InlineData("[1, 2, 3]")]                                                                              // not the board
    [InlineData("{ \"scores\": [ { \"level\": 1, \"score\": 10, \"date\": \"yesterday\", \"bike\": 1 } ] }")]
    [InlineData("{ \"scores\": [ { \"level\": -2, \"score\": 10, \"date\": \"2026-05-01T12:00:00Z\", \"bike\": 1 } ] }")]
    [InlineData("{ \"scores\": [ { \"level\": 1, \"score\": \"ten\", \"date\": \"2026-05-01T12:00:00Z\", \"bike\": 1 } ] }")]
    [InlineData("\u0000\u00ff\u00fe garbage")]
    public void A_damaged_file_is_set_aside_untouched_and_the_board_starts_empty(string damaged)
    {
        File.WriteAllText(BoardFile, damaged);
        var board = new Leaderboard(folder);

        Assert.Empty(board.Levels);
        Assert.NotNull(board.SetAsidePath);
        // The old content must survive under the new path, and the usual name must be free again
        // so that the next save does not overwrite it.
        Assert.Equal(damaged, File.ReadAllText(board.SetAsidePath!));
        Assert.False(File.Exists(BoardFile));
        Assert.Contains(LogLines, l => l.StartsWith($"leaderboard {BoardFile} is damaged"));

        // A board that started from damage still saves: a second instance reads the new score back
        // from the usual file.
        board.Record(Score(1, 10));
        Assert.Equal([10], new Leaderboard(folder).Scores(1).Select(e => e.Score));
    }

    [Fact]
    public void A_board_that_cannot_be_written_says_so_once_and_keeps_its_scores_in_memory()
    {
        // An ordinary file sits where the board expects its folder, so nothing can be written
        // beneath that path.
        string blocked = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocked, "");
        var board = new Leaderboard(blocked);
        board.Record(Score(1, 10));
        board.Record(Score(1, 20));

        Assert.Equal([20, 10], board.Scores(1).Select(e => e.Score));
        // Two records mean two chances to fail, yet a single log line is allowed.
        Assert.Single(LogLines, l => l.StartsWith("cannot save the leaderboard"));
    }

    [Fact]
    public void The_star_button_shows_the_posted_score_and_holds_the_table_until_the_panel_closes()
    {
        BootToMainMenu();
        FinishRace(5, 2345.6f, bike: 3);
        Press("Scoretable/Panel/Button_Leaderboard");
        Frames(1);

        var panel = GameObject.Find(Leaderboard_Panel.ObjectName)!.GetComponent<Leaderboard_Panel>()!;
        Assert.Equal(5, panel.level);
        Assert.Equal("Nível 5", panel.level_text!.text);
        // 2345.6 appears as 2345, cut in the same way as the posted score. With one entry on the
        // level, the second row stays hidden.
        Assert.Equal(("1", "2345", "Polícia"), (panel.places[0].text, panel.scores[0].text, panel.bikes[0].text));
        Assert.False(panel.rows[1].gameObject.activeSelf);
        Assert.False(panel.empty_text!.gameObject.activeSelf);

        // The table's keys do not reach through: D would double the cash, Enter go on to the next level.
        int money = Controller_01.money;
        Tap(Key.D);
        // The right arrow turns the panel to level 6, which has no scores, so the empty text
        // replaces the rows.
        Tap(Key.RightArrow);
        Assert.Equal(6, panel.level);
        Assert.True(panel.empty_text.gameObject.activeSelf);
        // Enter closes the panel and must stop there: the cash is unchanged and no level starts
        // loading.
        Tap(Key.Enter);
        Assert.Equal(money, Controller_01.money);
        Assert.Null(GameObject.Find(Leaderboard_Panel.ObjectName));
        Assert.NotEqual("Loading_Levels", Scene);

        // Closed, the table is the player's again.
        Assert.True(GameObject.Find("Button_ExtraCash")!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void The_race_list_opens_the_boards_on_L_and_its_back_key_waits_until_they_close()
    {
        // With this flag set the rating prompt stays away from the race list, so the keys below
        // reach the list and the board.
        Prefs.SetInt(StoreKeys.player_already_liked, 1);
        BootToMainMenu();
        Services.leaderboard!.Record(Score(2, 640));
        // The board opens on the selected level, so this must match the level of the score
        // recorded above.
        Controller_01.level_selected = 2;
        Engine.LoadSceneNow("Levels_Racing");
        Frames(2);
        Tap(Key.L);
        var panel = GameObject.Find(Leaderboard_Panel.ObjectName)!.GetComponent<Leaderboard_Panel>()!;
        Assert.Equal("640", panel.scores[0].text);

        // The first Escape closes only the board; the list reacts to the second one and goes back
        // to the mode screen.
        Tap(Key.Escape);
        Assert.Null(GameObject.Find(Leaderboard_Panel.ObjectName));
        Assert.Equal("Levels_Racing", Scene);
        Tap(Key.Escape);
        Assert.Equal("Mode", Scene);
    }
}
