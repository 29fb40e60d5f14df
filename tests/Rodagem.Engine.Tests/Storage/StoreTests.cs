/*
 * Checks that the key and integer store survives damaged, unreadable, odd or blocked files without
 * losing what was saved. Tests write through a Store, close it, and read the file again by a
 * separate read-only store or as plain text. Each one works in its own temporary folder and
 * catches log messages in a list, because problems must be reported exactly once. The log sink is
 * static, so the constructor replaces it and Dispose puts it back.
 */
using System.Runtime.InteropServices;
using System.Text;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Some tests leave the folder missing on purpose, so the store has
    /// to create it.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "rodagem-store-" + Guid.NewGuid().ToString("N"));
    readonly string outside = Path.Combine(Path.GetTempPath(), "rodagem-outside-" + Guid.NewGuid().ToString("N"));
    readonly List<string> warnings = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the sink that was set
    /// before the test replaced it.
    /// </summary>
    readonly Action<LogLevel, string> previousSink = Log.Sink;

    public StoreTests()
    {
        // Info messages are dropped, so a count of one in the list means one report above that
        // level.
        Log.Sink = (level, msg) => { if (level != LogLevel.Info) warnings.Add(msg); };
    }

    public void Dispose()
    {
        // The sink goes back first, so a failing file clean-up cannot leave later tests writing
        // into this list.
        Log.Sink = previousSink;
        if (File.Exists(outside)) File.Delete(outside);
        if (Directory.Exists(dir))
        {
            // Read-only marks left by a test would make the delete fail, so they are cleared from
            // the files and then from the folder.
            foreach (var f in Directory.GetFiles(dir)) File.SetAttributes(f, FileAttributes.Normal);
            new DirectoryInfo(dir).Attributes = FileAttributes.Normal;
            Directory.Delete(dir, true);
        }
    }

    string StoreFile => Path.Combine(dir, Store.FileName);

    /// <summary>
    /// Reads through a fresh store, so the number comes from disk and not from the memory of the
    /// store under test. An absent key also gives 0.
    /// </summary>
    static int Saved(string folder, string key) => Store.ReadOnly(folder).GetInt(key);

    [Fact]
    public void Values_round_trip_absent_keys_read_zero_and_clear_all_empties_the_file()
    {
        using (var store = new Store(dir))
        {
            store.SetInt("money", 1234);
            store.SetInt("level", 3);
            // Quotes and a line break in the key show that keys are escaped when written and
            // restored when read.
            store.SetInt("odd \"key\"\n", -7);
            store.FlushIfChanged();
        }

        using (var again = new Store(dir))
        {
            Assert.Equal(1234, again.GetInt("money"));
            Assert.Equal(-7, again.GetInt("odd \"key\"\n"));
            Assert.Equal(0, again.GetInt("never_written"));
            Assert.False(again.HasKey("never_written"));
            again.DeleteAll();
            again.FlushIfChanged();
        }
        // The file held 1234 before, so a zero here shows that the clearing itself reached the
        // disk.
        Assert.Equal(0, Saved(dir, "money"));
    }

    [Fact]
    public void The_runtime_writes_at_the_end_of_a_changing_frame_and_at_shutdown()
    {
        var engine = new Runtime(new RuntimeOptions { DataDirectory = dir });
        // Prefs is static and reaches the store of the runtime just created. The value stays in
        // memory until the step ends, so no file exists yet.
        Prefs.SetInt("money", 5);
        Assert.False(File.Exists(StoreFile));
        engine.Step(1 / 60f);
        Assert.Contains("\"money\": 5", File.ReadAllText(StoreFile));
        Prefs.SetInt("money", 6);
        // No step follows the change to 6, so only the shutdown can have written it.
        engine.Shutdown();
        engine.Store.Dispose();
        Assert.Equal(6, Saved(dir, "money"));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_previous_file_whole_and_its_leftover_is_cleared()
    {
        using (var store = new Store(dir))
        {
            store.SetInt("money", 100);
            store.FlushIfChanged();
        }
        // A run killed mid-write leaves only a partial temporary file behind.
        string leftover = Path.Combine(dir, Store.FileName + ".0123456789abcdef.tmp");
        File.WriteAllText(leftover, "{ \"money\": 99");
        // The main file still gives 100, and the partial 99 is ignored. Opening also deletes the
        // leftover, without a warning, since an interrupted run is no damage to the saved record.
        using (var reopened = new Store(dir)) Assert.Equal(100, reopened.GetInt("money"));
        Assert.Empty(warnings);
        Assert.False(File.Exists(leftover));
    }

    [Theory]
    [InlineData("{ \"money\": 12")]          // cut off in the middle
    [InlineData("[1, 2, 3]")]               // not an object
    [InlineData("{ \"money\": \"lots\" }")]  // not a whole number
    [InlineData("\u0000\u0001garbage")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_reported_once_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(StoreFile, content);
        using (var store = new Store(dir))
        {
            Assert.Equal(0, store.GetInt("money"));
            // The report comes while the store opens, before any value is read or written.
            Assert.Single(warnings);
            Assert.NotNull(store.SetAsidePath);
            Assert.Contains(".damaged-", store.SetAsidePath);
            Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
            // The file is moved and not copied, so the usual name is free for the next flush.
            Assert.False(File.Exists(StoreFile));
            store.SetInt("money", 1);
            store.FlushIfChanged();
        }
        Assert.Equal(1, Saved(dir, "money"));
    }

    /// <summary>Stands for a saved file the player cannot read (the tests run as a user who can read anything).</summary>
    sealed class FaultyFiles(bool readFails, bool moveFails) : StoreFiles
    {
        /// <summary>
        /// Fails only at opening, so the file itself stays on disk and its contents can be compared
        /// afterwards.
        /// </summary>
        public override Stream OpenRead(string path) =>
            readFails ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.OpenRead(path);

        public override void Move(string from, string to)
        {
            // Throws before the base call, so the file stays where it was.
            if (moveFails) throw new IOException("Operation not permitted");
            base.Move(from, to);
        }
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_before_anything_is_written_in_its_place()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(StoreFile, "{ \"money\": 5000, \"level\": 7 }");
        using (var store = new Store(dir, new FaultyFiles(readFails: true, moveFails: false)))
        {
            Assert.Single(warnings);
            Assert.Contains("cannot be read", warnings[0]);
            Assert.Contains(".unreadable-", store.SetAsidePath);
            // The move succeeded, so nothing stands in the way of saving and no reason is set.
            Assert.Null(store.NotSavingReason);
            store.SetInt("money", 1);
            store.FlushIfChanged();
            // The new value has already been flushed, and the player's old record is still whole
            // under its new name.
            Assert.Equal("{ \"money\": 5000, \"level\": 7 }", File.ReadAllText(store.SetAsidePath!));
        }
        Assert.Equal(1, Saved(dir, "money"));
    }

    /// <summary>
    /// Both rows end in the same state: the contents cannot be used, and the move that would
    /// protect them fails. The store must then give up saving for the whole run.
    /// </summary>
    [Theory]
    [InlineData(true, "{ \"money\": 5000 }")] // unreadable
    [InlineData(false, "{ \"money\": 50")]    // damaged
    public void A_file_that_can_be_neither_used_nor_moved_is_never_written_over_and_the_run_says_it_does_not_save(bool readFails, string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(StoreFile, content);
        using (var store = new Store(dir, new FaultyFiles(readFails, moveFails: true)))
        {
            Assert.Single(warnings);
            Assert.Contains("playing without saving", warnings[0]);
            Assert.NotNull(store.NotSavingReason);
            store.SetInt("money", 1);
            // Neither flush may write or add a second warning. The failure shows only through
            // UnsavedReason.
            store.FlushIfChanged();
            store.FlushIfChanged();
            Assert.Equal(content, File.ReadAllText(StoreFile));
            Assert.Equal(store.NotSavingReason, store.UnsavedReason);
            Assert.Single(warnings);
        }
        // Checked again after closing, because disposing the store must not write over the file
        // either.
        Assert.Equal(content, File.ReadAllText(StoreFile));
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// The last name has no case of its own in the switch and is handled by default. A new name
    /// added without a case would silently repeat that one.
    /// </summary>
    public static TheoryData<string> NotRegularFiles => new() { "fifo", "link to /dev/zero", "link to nowhere", "folder", "valid record above the cap" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task Only_a_regular_file_of_a_sane_size_is_read_anything_else_is_set_aside(string kind)
    {
        // Pipes, links and /dev/zero need Linux. Elsewhere the case passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(dir);
        switch (kind)
        {
            // The mode is octal 600, which gives the owner read and write. mkfifo returns 0 on
            // success.
            case "fifo": Assert.Equal(0, mkfifo(StoreFile, Convert.ToUInt32("600", 8))); break;
            // Reading /dev/zero never reaches an end, so the store has to judge the kind of file
            // before reading it.
            case "link to /dev/zero": File.CreateSymbolicLink(StoreFile, "/dev/zero"); break;
            case "link to nowhere": File.CreateSymbolicLink(StoreFile, Path.Combine(dir, "gone")); break;
            case "folder": Directory.CreateDirectory(StoreFile); break;
            default:
                var big = new StringBuilder("{");
                // Keys are added until the text passes MaxFileBytes, and the result is valid and
                // ends with money at 1. Reading 0 later therefore shows that size alone ruled it
                // out.
                for (int i = 0; big.Length <= Store.MaxFileBytes; i++) big.Append($"\"key_{i}\": {i},");
                big.Append("\"money\": 1}");
                File.WriteAllText(StoreFile, big.ToString());
                break;
        }
        // A read that blocks (a pipe waits for a writer for ever) must fail the case, not hang the run.
        var opening = Task.Run(() => new Store(dir));
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromMinutes(1))) == opening, "opening the store did not return");
        using (var store = await opening)
        {
            Assert.Equal(0, store.GetInt("money"));
            Assert.Single(warnings);
            Assert.NotNull(store.SetAsidePath);
            store.SetInt("money", 3);
            store.FlushIfChanged();
        }
        Assert.Equal(3, Saved(dir, "money"));
        // Setting the link aside must move the link and leave its target alone.
        Assert.True(File.Exists("/dev/zero"));
    }

    [Fact]
    public void A_linked_temporary_file_never_leads_a_write_outside_the_folder()
    {
        File.WriteAllText(outside, "somebody else's file");
        Directory.CreateDirectory(dir);
        // A store that wrote its temporary data to this plain name would follow the link and
        // overwrite the outside file.
        File.CreateSymbolicLink(StoreFile + ".tmp", outside);
        using (var store = new Store(dir))
        {
            store.SetInt("money", 9);
            store.FlushIfChanged();
        }
        Assert.Equal("somebody else's file", File.ReadAllText(outside));
        Assert.Equal(9, Saved(dir, "money"));
        // The saved file must be a regular one. Renaming the link into place would also have read
        // back as 9.
        Assert.Null(new FileInfo(StoreFile).LinkTarget);
    }

    [Fact]
    public void A_second_store_on_a_folder_in_use_reads_but_never_writes_until_the_first_lets_go()
    {
        // This store stays open through the next block, and holding the folder is what limits the
        // second one.
        var first = new Store(dir);
        first.SetInt("money", 10000);
        first.FlushIfChanged();

        using (var second = new Store(dir))
        {
            Assert.True(second.FolderInUse);
            Assert.Equal(10000, second.GetInt("money"));
            Assert.Contains("in use by another copy of the game", second.NotSavingReason);
            second.SetInt("money", 1);
            second.FlushIfChanged();
            // Written after the second store's flush, and checked again after its disposal, so a
            // late write of 1 from either would show.
            first.SetInt("money", 11906);
            first.FlushIfChanged();
            Assert.NotNull(second.UnsavedReason);
        }
        Assert.Equal(11906, first.GetInt("money"));
        Assert.Contains("11906", File.ReadAllText(StoreFile));

        // Disposing gives up the folder, so the third store can take it and write.
        first.Dispose();
        using var third = new Store(dir);
        Assert.False(third.FolderInUse);
        third.SetInt("money", 13812);
        third.FlushIfChanged();
        Assert.Contains("13812", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_the_game_keeps_its_values_and_retries()
    {
        if (Environment.UserName == "root") return; // root writes anywhere; the blocked path below covers it
        Directory.CreateDirectory(dir);
        // On Unix .NET turns this attribute into missing write permission on the folder, so
        // creating files in it fails.
        new DirectoryInfo(dir).Attributes = FileAttributes.ReadOnly;
        using var store = new Store(dir);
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
        // The store is given the path of an existing file as its folder, so the folder cannot be
        // created. This fails for every user, root included.
        using (var store = new Store(blocked))
        {
            store.SetInt("money", 7);
            store.FlushIfChanged();
            store.SetInt("money", 8);
            store.FlushIfChanged();
            Assert.Single(warnings);
            Assert.Equal(8, store.GetInt("money"));
            Assert.True(store.HasUnsavedChanges);
            Assert.NotNull(store.UnsavedReason);

            File.Delete(blocked);
            // No value changes before this flush. It writes because the earlier failures left the
            // changes pending, so 8 is saved without another SetInt.
            store.FlushIfChanged();
            Assert.False(store.HasUnsavedChanges);
            Assert.Null(store.UnsavedReason);
        }
        Assert.Equal(8, Saved(blocked, "money"));
    }
}
