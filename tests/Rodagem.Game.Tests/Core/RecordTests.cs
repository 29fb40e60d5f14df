/*
 * Follows the player's record between the static fields of Controller_01 and the key-value store.
 * Boot reads the store into the statics and holds some values to their range; a save copies the
 * statics back after a short delay, and quitting writes them at once. Most tests set one side, let
 * simulated time pass and read the other. SaveOnQuitTests does the same over a real folder,
 * starting several runs on it one after another.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

/// <summary>The global record: the first run, loading and saving the store, the development reset, saving on quit.</summary>
public sealed class RecordTests : CoreFixture
{
    [Fact]
    public void A_first_run_starts_at_level_one_with_music_on_and_nothing_earned()
    {
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        // Two frames in, the store has been read but the level is still 0; the starting values of
        // 1 appear during the next two seconds.
        Frames(2);
        Assert.Contains("Data Loaded LOCAL", LogLines);
        Assert.Equal(0, Controller_01.level);
        Assert.Equal(0, Controller_01.level_mission);
        Seconds(2.0);
        Assert.Equal(1, Controller_01.level);
        Assert.Equal(1, Controller_01.level_mission);
        Assert.Equal(0, Controller_01.money);
        Assert.Equal(0, Controller_01.music);
        Assert.Equal(0, Controller_01.control);
        Assert.Equal(1, Controls.controls);
        // The first-run defaults live only in memory: nothing is written until a save is
        // requested.
        Assert.Empty(Engine.Store.Snapshot());
    }

    [Fact]
    public void Boot_loads_every_record_key_and_the_input_mode()
    {
        var keys = StoreKeys.Record;
        // Each key gets its own number, so two keys swapped in loading would show up.
        for (int i = 0; i < keys.Length; i++) Engine.Store.SetInt(keys[i].Key, 100 + i);
        Engine.Store.SetInt("controls_selected", 2);
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Frames(1);
        Assert.Equal(31, keys.Length);
        // Starts at 2 because the first two keys, the level and the mission, are capped and do not
        // come back as 100 and 101.
        for (int i = 2; i < keys.Length; i++) Assert.Equal(100 + i, keys[i].Get());
        // The level and the mission are held to what the game has.
        Assert.Equal(Rodagem.Game.Content.LevelTable.Count + 1, Controller_01.level);
        Assert.Equal(Rodagem.Game.Content.LevelsMissionsScene.MissionCount + 1, Controller_01.level_mission);
        // The last of the 31 keys has index 30, hence 100 + 30.
        Assert.Equal(130, Controller_01.weapon_04);
        Assert.Equal(2, Controls.controls);
    }

    [Fact]
    public void Post_Data_writes_the_record_two_tenths_of_a_second_after_each_request()
    {
        BootToMainMenu();
        Controller_01.money = 1234;
        Controller_01.player_05 = 1;
        GameObject.Find("Controller")!.SendMessage("Post_Data");
        Controller_01.money = 1500;
        // The first request falls due at 0.2 seconds, so at 0.18 nothing is stored. The second,
        // made now, falls due at about 0.38.
        Seconds(0.18);
        Assert.False(Engine.Store.HasKey("money"));
        GameObject.Find("Controller")!.SendMessage("Post_Data");
        Seconds(0.05);
        // The first save lands by 0.23 seconds and holds 1500, not 1234: values are read when the
        // save is written, not when it is requested. The second then picks up 1700 in the same
        // way.
        Assert.Equal(1500, Engine.Store.GetInt("money"));
        Assert.Equal(1, Engine.Store.GetInt("player_05"));
        Assert.Equal(31, Engine.Store.Snapshot().Count);
        Controller_01.money = 1700;
        Seconds(0.2);
        Assert.Equal(1700, Engine.Store.GetInt("money"));
        Assert.Equal(2, LogLines.Count(l => l == "Data Posted"));
    }

    [Fact]
    public void A_save_asked_for_just_before_a_scene_change_still_completes()
    {
        BootToMainMenu();
        Controller_01.money = 77;
        Controller_01.Request_Post_Data();
        // The scene changes while the save is still pending, so the delayed write has to outlive
        // the scene it was requested from.
        SceneManager.LoadScene("Mode");
        Seconds(0.3);
        Assert.Equal("Mode", Scene);
        Assert.Equal(77, Engine.Store.GetInt("money"));
    }

    [Fact]
    public void The_development_reset_empties_the_store_at_boot_and_again_two_seconds_later()
    {
        Engine.Store.SetInt("money", 900);
        // The switch is turned on while the scene is being built, so it is already set when the
        // frames below run.
        Engine.Scenes.Register("Boot_Reset", () => new GameObject("Controller").AddComponent<Controller_01>().reset = true);
        Engine.LoadSceneNow("Boot_Reset");
        Frames(1);
        Assert.Equal(0, Controller_01.money);
        Controller_01.money = 5;
        Controller_01.Request_Post_Data();
        // Half a second lets the save go through, proving that the store was in use between the
        // two clearings. The second clearing comes by 2.1 seconds.
        Seconds(0.5);
        Assert.Equal(5, Engine.Store.GetInt("money"));
        Seconds(1.6);
        Assert.Empty(Engine.Store.Snapshot());
    }

    /// <summary>31 and 16: one past the thirty levels and the fifteen missions, which is "all passed".</summary>
    [Theory]
    [InlineData(-5, -2, 1, 1)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(12, 4, 12, 4)]
    [InlineData(31, 16, 31, 16)]
    [InlineData(999, 999, 31, 16)]
    [InlineData(10737419, 10737419, 31, 16)]
    [InlineData(int.MaxValue, int.MinValue, 31, 1)]
    public void Boot_holds_the_level_and_mission_to_what_the_game_has(int level, int mission, int expectedLevel, int expectedMission)
    {
        // Each value is clamped on its own instead of being rejected: 999 comes down to the top of
        // its range, and anything below 1 comes up to 1.
        Engine.Store.SetInt("level", level);
        Engine.Store.SetInt("level_mission", mission);
        BootToMainMenu();
        Assert.Equal(expectedLevel, Controller_01.level);
        Assert.Equal(expectedMission, Controller_01.level_mission);
    }
}

/// <summary>Money that a hand-edited store or a long career pushes to the ends of its range.</summary>
public sealed class MoneyRangeTests : CoreFixture
{
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Stored_money_below_zero_reads_as_zero(int stored, int expected)
    {
        Engine.Store.SetInt("money", stored);
        BootToMainMenu();
        Assert.Equal(expected, Controller_01.money);
    }

    /// <summary>
    /// Fractions are dropped (100 + 23.9 gives 123), sums past int.MaxValue stay there, and NaN
    /// leaves the money unchanged.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1904.7, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]
    [InlineData(100, 1e12, int.MaxValue)]
    [InlineData(100, 23.9, 123)]
    [InlineData(100, double.NaN, 100)]
    public void Earnings_stop_at_the_largest_amount_instead_of_wrapping(int money, double earned, int expected)
    {
        Controller_01.money = money;
        Controller_01.Add_Money(earned);
        Assert.Equal(expected, Controller_01.money);
    }
}

/// <summary>Saving on quit, against a real store file.</summary>
public sealed class SaveOnQuitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets a folder of its own and no
    /// saved file leaks into another.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "rodagem-quit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>
    /// Wraps the fixture in an object, so that one test can create several runs over the same
    /// folder.
    /// </summary>
    sealed class Run : CoreFixture
    {
        public Run(string folder) : base(folder) { }
        public void Boot() => BootToMainMenu();
        public void Step(double seconds) => Seconds(seconds);
        public Runtime Runtime => Engine;
    }

    /// <summary>
    /// Opens the folder for reading only, because the run under test still has its own store on it.
    /// </summary>
    static Store Reopen(string folder) => Store.ReadOnly(folder);

    [Fact]
    public void What_was_earned_since_the_last_save_is_written_when_the_program_ends()
    {
        var run = new Run(folder);
        run.Boot();
        Controller_01.money = 4321;
        Controller_01.level = 3;
        GameSetup.OnQuit(run.Runtime);
        var saved = Reopen(folder);
        Assert.Equal(4321, saved.GetInt("money"));
        Assert.Equal(3, saved.GetInt("level"));
        Assert.Equal(31, saved.Snapshot().Count);
    }

    [Fact]
    public void Quitting_before_the_record_was_loaded_leaves_the_saved_progress_alone()
    {
        var first = new Run(folder);
        first.Runtime.Store.SetInt("money", 50);
        first.Runtime.Store.SetInt("music", 0);
        first.Runtime.Store.FlushIfChanged();
        var second = new Run(folder);
        // This run never booted, so the statics hold nothing read from the store. The count of 2
        // below shows that the other record keys were not added.
        GameSetup.OnQuit(second.Runtime);
        var saved = Reopen(folder);
        Assert.Equal(50, saved.GetInt("money"));
        Assert.Equal(2, saved.Snapshot().Count);
    }

    [Fact]
    public void A_run_that_cannot_save_says_so_on_screen_for_a_while_and_a_run_that_can_shows_nothing()
    {
        // An open store on the folder keeps a second one from saving. The block has to end before
        // the last run is created, or that run would be refused as well.
        using (var holder = new Store(folder))
        {
            var blocked = new Run(folder);
            Assert.NotNull(blocked.Runtime.Store.NotSavingReason);
            blocked.Boot();
            Assert.Equal(1, GameObject.Find("Save_Warning")?.transform.childCount);
            blocked.Step(Save_Warning.ShownSeconds);
            Assert.Null(GameObject.Find("Save_Warning"));
        }
        var free = new Run(folder);
        free.Boot();
        Assert.Null(GameObject.Find("Save_Warning"));
    }

    [Fact]
    public void A_damaged_store_file_starts_the_game_afresh_at_level_one()
    {
        Directory.CreateDirectory(folder);
        // The text is cut short and also gives money a word for a value, so it cannot be read as a
        // store.
        File.WriteAllText(Path.Combine(folder, Store.FileName), "{ \"money\": \"lots\", ");
        var run = new Run(folder);
        run.Boot();
        Assert.Equal("MainMenu", run.Runtime.ActiveScene);
        Assert.Equal(1, Controller_01.level);
        Assert.Equal(0, Controller_01.money);
        // The unreadable store leaves exactly one file behind under the damaged name.
        Assert.Single(Directory.GetFiles(folder, Store.FileName + ".damaged-*"));
    }
}
