using Rodagem.Engine;
using Rodagem.Game.Tests.Window;

namespace Rodagem.Game.Tests.Executable;

/// <summary>
/// The executable against hostile command lines, each run as a child process in a fresh folder (relative paths land
/// there): every line ends with its documented exit code, a bad one in a message that names what is wrong, and no
/// line ends in an exception.
/// </summary>
public sealed class CommandLineTests
{
    const string Data = "data";
    static readonly string LongName = new string('a', 300) + ".json";

    [Theory]
    // Values that do not parse, missing values, repeated options.
    [InlineData(2, "--seed", "--seed", "abc")]
    [InlineData(2, "--seed", "--seed", "2147483648")]
    [InlineData(2, "--seed", "--seed", "1.5")]
    [InlineData(2, "--seed", "--seed")]
    [InlineData(2, "--seed", "--seed", "1", "--seed", "2")]
    [InlineData(2, "--seconds", "--seconds", "3s")]
    [InlineData(2, "--seconds", "--seconds", "")]
    [InlineData(2, "--seconds", "--seconds")]
    [InlineData(2, "--seconds", "--seconds", "1", "--seconds", "2")]
    [InlineData(2, "--size", "--size", "1280")]
    [InlineData(2, "--size", "--size", "99999999999x1")]
    [InlineData(2, "--size", "--size", "100x100")]
    [InlineData(2, "--size", "--size")]
    [InlineData(2, "--scene", "--scene", "")]
    [InlineData(2, "--screenshot", "--screenshot")]
    [InlineData(2, "--mission", "--mission", "0")]
    [InlineData(2, "--mission", "--mission", "16")]
    [InlineData(2, "--mission", "--mission", "two")]
    // Numbers of seconds that never end, mean something else, or are no number.
    [InlineData(2, "--seconds", "--seconds", "1e308")]
    [InlineData(2, "--seconds", "--seconds", "1,5")]
    [InlineData(2, "--seconds", "--seconds", "NaN")]
    [InlineData(2, "--seconds", "--seconds", "Infinity")]
    [InlineData(2, "--seconds", "--seconds", "-1")]
    [InlineData(2, "--seconds", "--seconds", "0")]
    [InlineData(2, "--seconds", "--seconds", "86401")]
    // A value that is an option, a blank folder, response files.
    [InlineData(2, "--report", "--report", "--autopilot")]
    [InlineData(2, "--scene", "--scene", "--headless")]
    [InlineData(2, "--data-dir", "--data-dir", "")]
    [InlineData(2, "--data-dir", "--data-dir", "   ")]
    [InlineData(2, "@/etc/hostname", "@/etc/hostname")]
    [InlineData(2, "@", "@")]
    // Other mistakes.
    [InlineData(2, "--frobnicate", "--frobnicate")]
    [InlineData(2, "extra", "--headless", "extra")]
    [InlineData(2, "loud", "--mute", "loud")]
    [InlineData(2, "--windowed", "--windowed", "--fullscreen")]
    [InlineData(2, "--screenshot", "--headless", "--screenshot", "x.png")]
    [InlineData(2, "Nowhere", "--headless", "--scene", "Nowhere")]
    // Reports that cannot be written, or would be written over the saved progress.
    [InlineData(2, "--report", "--headless", "--seconds", "1", "--report", ".")]
    [InlineData(2, "--report", "--headless", "--seconds", "1", "--report", "missing/r.json")]
    [InlineData(2, "--report", "--headless", "--seconds", "1", "--report", "LONG")]
    [InlineData(2, "where the progress is saved", "--headless", "--seconds", "1", "--report", "data/progress.json")]
    [InlineData(2, "where the progress is saved", "--headless", "--seconds", "1", "--report", "data/../data/progress.json")]
    [InlineData(1, "--report", "--headless", "--seconds", "1", "--report", "/dev/full")]
    [InlineData(2, "where the progress is saved", "--headless", "--seconds", "1", "--data-dir", "/tmp", "--report", "/tmp/progress.json")]
    // A run whose progress cannot be saved says so at exit.
    [InlineData(1, "progress was not saved", "--headless", "--seconds", "3", "--data-dir", "/dev/null/data")]
    // Good lines.
    [InlineData(0, null, "--headless", "--seconds", "0.5")]
    [InlineData(0, null, "--headless", "--seconds", "1e0", "--seed", "-3", "--mute", "--report", "r.json")]
    [InlineData(0, null, "--headless", "--seconds=0.5", "--seed:7", "--autopilot", "--scene", "Test_Track")]
    [InlineData(0, null, "--headless", "--seconds", "0.5", "--report", "./-odd name.json")]
    [InlineData(0, null, "--help")]
    [InlineData(0, null, "--version")]
    public void Every_line_ends_with_its_exit_code_and_a_bad_one_names_what_is_wrong(int exitCode, string? named, params string[] line)
    {
        var args = line.Select(a => a == "LONG" ? LongName : a).ToList();
        if (!args.Contains("--data-dir") && !args.Contains("--help") && !args.Contains("--version")) args.AddRange(["--data-dir", Data]);
        using var run = WindowRun.Plain(args);
        string said = run.Errors + run.Output;
        Assert.True(run.ExitCode == exitCode, $"'{string.Join(' ', line)}' ended with {run.ExitCode}, not {exitCode}:\n{said}");
        Assert.DoesNotContain("Unhandled exception", said);
        Assert.DoesNotContain("   at ", said);
        if (named == null) return;
        string first = run.Errors.Split('\n').FirstOrDefault(l => l.StartsWith("rodagem: ")) ?? "";
        Assert.True(first.Contains(named), $"'{string.Join(' ', line)}' should name {named}:\n{run.Errors}");
        // The run's own temporary folder is named at random and may hold the machine's name by chance.
        Assert.DoesNotContain(Environment.MachineName, run.Errors.Replace(run.Folder, "").Replace("@/etc/hostname", ""));
    }

    [Fact]
    public void A_report_that_cannot_be_written_at_exit_leaves_the_progress_saved()
    {
        using var run = WindowRun.Plain(["--headless", "--seconds", "3", "--data-dir", Data, "--report", "/dev/full"]);
        Assert.Equal(1, run.ExitCode);
        Assert.True(Store.ReadOnly(Path.Combine(run.Folder, Data)).HasKey("level"));
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_says_so_in_one_line_and_exits_with_2()
    {
        string folder = Directory.CreateTempSubdirectory("rodagem-in-use-").FullName;
        try
        {
            using (var first = new Store(folder))
            {
                first.SetInt("money", 10000);
                first.FlushIfChanged();
                using var second = WindowRun.Plain(["--headless", "--seconds", "3", "--data-dir", folder]);
                Assert.Equal(2, second.ExitCode);
                Assert.Equal($"rodagem: another copy of the game is using the data folder {folder}; close it first, or play with another --data-dir", second.Errors.Trim());
            }
            Assert.Equal(10000, Store.ReadOnly(folder).GetInt("money"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
