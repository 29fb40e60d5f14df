/*
 * Lets the autopilot ride Level_1 to the results table, then follows the score from
 * Scoretable_Score into the saved board and onto the leaderboard panel.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Services;

/// <summary>A whole race, as the player's own data folder sees it: the won race's score reaches the leaderboard file, and the next run shows it.</summary>
public sealed class LeaderboardRaceTests : GameFixture, IDisposable
{
    /// <summary>
    /// Static because the base constructor call cannot use instance fields. Dispose() deletes the
    /// folder after a test, so a second test in this class would need one of its own.
    /// </summary>
    static readonly string folder = Directory.CreateTempSubdirectory("rodagem-race-board-").FullName;

    public LeaderboardRaceTests() : base(dataDirectory: folder) { }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_autopilot_wins_level_1_and_its_score_is_on_the_board_in_the_data_folder()
    {
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_1", Autopilot = true });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => GameObject.Find("Scoretable") != null, 150), "no results table");
        Seconds(0.3);

        int score = Scoretable_Score.score_static;
        Assert.True(score > 0);
        // A new Leaderboard on the same folder has to read what was stored there, so a score held
        // just in memory would not pass.
        var saved = new Leaderboard(folder).Scores(1);
        Assert.Equal([score], saved.Select(e => e.Score));

        GameObject.Find("Scoretable")!.GetComponent<Scoretable>()!.Leaderboard();
        Frames(1);
        var panel = GameObject.Find(Leaderboard_Panel.ObjectName)!.GetComponent<Leaderboard_Panel>()!;
        Assert.Equal(ShownNumbers.Plain(score), panel.scores[0].text);
        Assert.Equal(Leaderboard_Panel.LatestRow, panel.rows[0].color);
    }
}
