/*
 * Checks how far the finish line stands from the start, when a finish counts, and which results
 * table follows it. Each test sets the static race state and builds a line through Line(), whose
 * message prefab carries the two table prefabs. Tables and message are bare named objects, so a
 * test tells what happened by finding them by name or counting the message tag.
 */
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class FinishTests : GameFixture
{
    static readonly Prefab WinTable = new("Win", () => new GameObject("Win table"));
    static readonly Prefab RestartTable = new("Restart", () => new GameObject("Restart table"));
    static readonly Prefab Message = new("Finish message", () =>
    {
        var m = new GameObject("Finish message") { tag = "message" };
        var handOver = m.AddComponent<Finish_Message>();
        handOver.scoretable_next = WinTable;
        handOver.scoretable_restart = RestartTable;
        return m;
    });

    FinishLine Line()
    {
        var line = new GameObject("FinishLine").AddComponent<FinishLine>();
        line.finish_message = Message;
        return line;
    }

    [Theory]
    [InlineData(1, 2200f)]
    [InlineData(10, 4000f)]
    public void The_line_stands_200_further_for_every_level_unlocked(int level, float z)
    {
        // The distance follows level and not level_selected, which stays 1 in both cases: 2000 +
        // 200 × 1 = 2200 and 2000 + 200 × 10 = 4000.
        Controller_01.level = level;
        Controller_01.level_selected = 1;
        Assert.Equal(z, Line().transform.position.Z);
    }

    [Theory]
    [InlineData(10737419)]   // 200 times this wraps round a whole number
    [InlineData(int.MaxValue)]
    public void No_level_number_wraps_the_line_round_behind_the_start(int level)
    {
        // 10737419 × 200 = 2147483800, just above the int limit of 2147483647, so a product held
        // in an int would turn negative here.
        Controller_01.level = level;
        Assert.True(Line().transform.position.Z > 2e9f);
    }

    [Fact]
    public void The_finish_happens_once_and_only_while_play_runs()
    {
        var line = Line();
        Controller_01.can_play = true;
        line.Finished();
        line.Finished();
        Frames(1);

        Assert.True(FinishLine.finished);
        Assert.True(Controller_01.race_finished);
        Assert.False(Controller_01.can_play);
        Assert.Equal(1, GameObject.CountWithTag("message"));
    }

    [Fact]
    public void A_race_already_ended_is_not_finished()
    {
        var line = Line();
        Controller_01.can_play = false;
        line.Finished();
        Frames(1);
        Assert.False(FinishLine.finished);
        Assert.Equal(0, GameObject.CountWithTag("message"));
    }

    [Theory]
    [InlineData(1, "Win table")]
    [InlineData(2, "Restart table")]
    public void Two_seconds_after_the_finish_the_place_picks_the_table(int place, string table)
    {
        var line = Line();
        Controller_01.can_play = true;
        line.Finished();
        // Set after Finished() has returned, so the place must be read when the message hands over
        // and not at the line.
        Position_Controller.position = place;
        Seconds(1.9);
        Assert.Null(GameObject.Find(table));
        Seconds(0.2);
        Assert.NotNull(GameObject.Find(table));
        Assert.Null(GameObject.Find("Finish message"));
    }
}
