using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "rodagem-store-" + Guid.NewGuid().ToString("N"));
    readonly List<string> warnings = new();
    readonly Action<LogLevel, string> previousSink = Log.Sink;

    public StoreTests()
    {
        Log.Sink = (level, msg) => { if (level != LogLevel.Info) warnings.Add(msg); };
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        if (Directory.Exists(dir))
        {
            foreach (var f in Directory.GetFiles(dir)) File.SetAttributes(f, FileAttributes.Normal);
            new DirectoryInfo(dir).Attributes = FileAttributes.Normal;
            Directory.Delete(dir, true);
        }
    }

    string StoreFile => Path.Combine(dir, Store.FileName);

    [Fact]
    public void Values_round_trip_absent_keys_read_zero_and_clear_all_empties_the_file()
    {
        var store = new Store(dir);
        store.SetInt("money", 1234);
        store.SetInt("level", 3);
        store.SetInt("odd \"key\"\n", -7);
        store.FlushIfChanged();

        var again = new Store(dir);
        Assert.Equal(1234, again.GetInt("money"));
        Assert.Equal(-7, again.GetInt("odd \"key\"\n"));
        Assert.Equal(0, again.GetInt("never_written"));
        Assert.False(again.HasKey("never_written"));

        again.DeleteAll();
        again.FlushIfChanged();
        Assert.Equal(0, new Store(dir).GetInt("money"));
    }

    [Fact]
    public void The_runtime_writes_at_the_end_of_a_changing_frame_and_at_shutdown()
    {
        var engine = new Runtime(new RuntimeOptions { DataDirectory = dir });
        Prefs.SetInt("money", 5);
        Assert.False(File.Exists(StoreFile));
        engine.Step(1 / 60f);
        Assert.Contains("\"money\": 5", File.ReadAllText(StoreFile));
        Prefs.SetInt("money", 6);
        engine.Shutdown();
        Assert.Equal(6, new Store(dir).GetInt("money"));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_file_whole()
    {
        var store = new Store(dir);
        store.SetInt("money", 100);
        store.FlushIfChanged();
        // A crash mid-write leaves only a partial temporary file behind.
        File.WriteAllText(StoreFile + ".tmp", "{ \"money\": 99");
        var reopened = new Store(dir);
        Assert.Equal(100, reopened.GetInt("money"));
        Assert.Empty(warnings);
    }

    [Theory]
    [InlineData("{ \"money\": 12")]          // cut off in the middle
    [InlineData("[1, 2, 3]")]               // not an object
    [InlineData("{ \"money\": \"lots\" }")]  // not a whole number
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_set_aside_reported_once_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(StoreFile, content);
        var store = new Store(dir);
        Assert.Equal(0, store.GetInt("money"));
        Assert.Single(warnings);
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.False(File.Exists(StoreFile));
        store.SetInt("money", 1);
        store.FlushIfChanged();
        Assert.Equal(1, new Store(dir).GetInt("money"));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_the_game_keeps_its_values_and_retries()
    {
        if (Environment.UserName == "root") return; // root writes anywhere; the blocked path below covers it
        Directory.CreateDirectory(dir);
        new DirectoryInfo(dir).Attributes = FileAttributes.ReadOnly;
        var store = new Store(dir);
        store.SetInt("money", 7);
        store.FlushIfChanged();
        store.FlushIfChanged();
        Assert.Single(warnings);
        Assert.Equal(7, store.GetInt("money"));
    }

    [Fact]
    public void A_folder_path_blocked_by_a_file_is_reported_once_and_saving_resumes_when_it_clears()
    {
        Directory.CreateDirectory(dir);
        string blocked = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocked, "");
        var store = new Store(blocked);
        store.SetInt("money", 7);
        store.FlushIfChanged();
        store.SetInt("money", 8);
        store.FlushIfChanged();
        Assert.Single(warnings);
        Assert.Equal(8, store.GetInt("money"));
        Assert.True(store.HasUnsavedChanges);

        File.Delete(blocked);
        store.FlushIfChanged();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(8, new Store(blocked).GetInt("money"));
    }
}
