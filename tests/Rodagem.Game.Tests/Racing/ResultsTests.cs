/*
 * Checks what a results table does after a race: it pays the score into Controller_01.money, shows
 * it, asks for a save and, on leaving, may unlock the next level. The constructor registers two
 * empty loading scenes, so that Play() and MainMenu() have somewhere to go, and puts a save
 * counter on an object named Controller. Table() builds a minimal table with a cash text, while
 * the last test instantiates the real restart table.
 */
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class ResultsTests : GameFixture
{
    /// <summary>Stands in for the boot object: counts the save requests it is sent.</summary>
    sealed class SaveRequests : Behaviour
    {
        public int count;
        /// <summary>
        /// Game code cannot refer to this private type, so the call has to arrive by method name;
        /// under another name count would stay 0.
        /// </summary>
        public void Post_Data() => count++;
    }

    readonly SaveRequests saves;

    public ResultsTests()
    {
        Engine.Scenes.Register("Loading_Levels", () => { });
        Engine.Scenes.Register("Loading_MainMenu", () => { });
        saves = new GameObject("Controller").AddComponent<SaveRequests>();
        // Keeps the counter alive through the scene change that leaving the table brings.
        GameObject.DontDestroyOnLoad(saves.gameObject);
    }

    static (Scoretable table, Text cash) Table(bool next)
    {
        var root = new GameObject("Scoretable");
        var table = root.AddComponent<Scoretable>();
        table.next = next;
        var cash = new GameObject("Cash");
        cash.transform.SetParent(root.transform);
        var text = cash.AddComponent<Text>();
        cash.AddComponent<Scoretable_Cash>();
        return (table, text);
    }

    [Fact]
    public void The_table_pays_the_score_whole_once_shows_it_rounded_and_saves_with_the_cash_in()
    {
        Controller_01.money = 1000;
        Score_Controller.score = 123.6f;
        var (_, cash) = Table(next: true);
        Frames(3);

        // The payment drops the fraction and the text rounds it: 1000 + 123 = 1123, while 123.6
        // shows as +124. Three frames have passed, so a payment repeated on each frame would show
        // up here.
        Assert.Equal(1123, Controller_01.money);
        Assert.Equal("+124", cash.text);
        Assert.Equal(1, saves.count);
        Assert.False(Controller_01.can_play);
    }

    [Fact]
    public void Double_cash_pays_again_at_once_hides_its_button_and_saves()
    {
        var button = new GameObject("Button_ExtraCash");
        Score_Controller.score = 123.6f;
        var (table, _) = Table(next: true);
        Frames(1);
        // The first frame has already paid 123 and saved once. This call pays 123 more without
        // another frame, which makes 246 and two saves.
        table.Double_Cash();

        Assert.Equal(246, Controller_01.money);
        Assert.False(button.activeSelf);
        Assert.Equal(2, saves.count);
        Assert.Equal(4, Sound_Player.audio);
    }

    [Theory]
    // button, win table, level unlocked, level played → level afterwards
    [InlineData("Play", true, 3, 3, 4)]
    [InlineData("Play", true, 5, 3, 5)]
    [InlineData("Play", false, 3, 3, 3)]
    [InlineData("MainMenu", true, 3, 3, 4)]
    [InlineData("MainMenu", true, 5, 3, 5)]
    [InlineData("MainMenu", false, 3, 3, 3)]
    public void Only_a_win_of_the_highest_level_unlocks_the_next_and_the_unlock_is_saved_at_once(
        string button, bool next, int level, int played, int after)
    {
        Controller_01.level = level;
        Controller_01.level_selected = played;
        var (table, _) = Table(next);
        Frames(1);
        // Read after the first frame, so that the save made with the payment is not mistaken for
        // the one made by the unlock.
        int before = saves.count;
        if (button == "Play") table.Play(); else table.MainMenu();

        Assert.Equal(after, Controller_01.level);
        Assert.Equal(after > level ? before + 1 : before, saves.count);
        Assert.Equal(1, Sound_Player.audio);
        // Level and save count are checked before this frame runs, so neither may wait for the
        // scene change.
        Frames(1);
        Assert.Equal(button == "Play" ? "Loading_Levels" : "Loading_MainMenu", Engine.ActiveScene);
    }

    /// <summary>The real restart table after each way a race can end without a win: it pays the score and says why.</summary>
    [Theory]
    // finished, crashed, place → title, a word of the reason
    [InlineData(true, false, 3, "RACE OVER", "Place 3: only a win")]
    [InlineData(false, true, 4, "CRASHED", "You crashed")]
    [InlineData(false, false, 4, "TIME UP", "Time ran out")]
    public void The_restart_table_says_how_the_race_ended_and_why_the_next_level_stays_locked(bool finished, bool crashed, int place, string title, string reason)
    {
        Controller_01.language = 1;
        Controller_01.money = 100;
        FinishLine.finished = finished;
        Controller_01.crashed = crashed;
        // Also true when time runs out, where Controller_01.crashed is false, so the table cannot
        // tell a crash from a time-up by this flag alone.
        Player.crashed = !finished;
        Position_Controller.position = place;
        Score_Controller.score = 300.4f;
        var table = GameObject.Instantiate(Rodagem.Game.Content.RaceTables.Restart);
        Frames(2);

        Assert.Equal(title, table.transform.Find("Panel/Ribbon/Title")!.GetComponent<Text>()!.text);
        Assert.StartsWith(reason, table.transform.Find("Panel/Reason")!.GetComponent<Text>()!.text);
        // 100 + 300 = 400: the 0.4 is dropped here too.
        Assert.Equal(400, Controller_01.money);
        Assert.Equal(place.ToString(), table.transform.Find("Panel/Place_Row/Place")!.GetComponent<Text>()!.text);
    }
}
