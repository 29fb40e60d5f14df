/*
 * Runs DesktopOpener against a small script in a temporary directory and reads back the arguments
 * the script saved. Each test has its own directory and collects warnings through Log.Sink, which
 * is shared by the whole process, so Dispose must put the earlier sink back. The opener runs as a
 * separate process, so tests wait for its file, or wait a moment to see that none appears.
 */
using Rodagem.Engine;

namespace Rodagem.Engine.Tests;

/// <summary>
/// The desktop opener gets the address as one plain argument: a stand-in opener script records what it was given,
/// and a shell would have run the commands hidden in the addresses (each would leave a file behind).
/// </summary>
public sealed class DesktopOpenerTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("rodagem-opener-").FullName;
    readonly List<string> warnings = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still captures the sink that the
    /// constructor then replaces.
    /// </summary>
    readonly Action<LogLevel, string> previousSink = Log.Sink;

    public DesktopOpenerTests() => Log.Sink = (level, msg) => { if (level != LogLevel.Info) warnings.Add(msg); };

    public void Dispose()
    {
        Log.Sink = previousSink;
        Directory.Delete(dir, recursive: true);
    }

    string Recorder()
    {
        string script = Path.Combine(dir, "opener");
        // Saves the number of arguments on one line and the first argument on the next, so an
        // address split at a space would show as a count above 1.
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > \"$0.args\"\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    static string[] WaitForArgs(string file)
    {
        // Polls for up to five seconds. The shell creates the file before printf fills it, hence
        // the extra pause before reading.
        for (int i = 0; i < 200 && !File.Exists(file); i++) Thread.Sleep(25);
        Thread.Sleep(50);
        return File.ReadAllLines(file);
    }

    /// <summary>
    /// Spaces, pipes, backticks and double quotes arrive percent-encoded, while ; &amp; $ ( ) ' and
    /// # pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://rodagem.example/store;touch PWNED1", "https://rodagem.example/store;touch%20PWNED1")]
    [InlineData("https://rodagem.example/a?x=1&touch PWNED2|touch PWNED3", "https://rodagem.example/a?x=1&touch%20PWNED2%7Ctouch%20PWNED3")]
    [InlineData("https://rodagem.example/$(touch PWNED4)`touch PWNED5`", "https://rodagem.example/$(touch%20PWNED4)%60touch%20PWNED5%60")]
    [InlineData("https://rodagem.example/'\"; touch PWNED6 #", "https://rodagem.example/'%22;%20touch%20PWNED6%20#")]
    public void An_address_with_shell_characters_reaches_the_opener_as_one_argument_and_runs_nothing(string url, string handed)
    {
        if (OperatingSystem.IsWindows()) return;
        string script = Recorder();
        Assert.True(new DesktopOpener(script).Open(url));

        var args = WaitForArgs(script + ".args");
        Assert.Equal(["1", handed], args);
        Assert.Empty(Directory.GetFiles(dir, "PWNED*"));
        // The hidden commands use relative names, so their files could also land in the working
        // directory.
        Assert.Empty(Directory.GetFiles(Environment.CurrentDirectory, "PWNED*"));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("market://details?id=rodagem")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("rodagem.example/store")]
    public void Anything_but_a_web_address_is_refused_before_any_program_starts(string url)
    {
        string script = Recorder();
        Assert.False(new DesktopOpener(script).Open(url));
        // Gives a script started by mistake time to leave its file.
        Thread.Sleep(100);
        Assert.False(File.Exists(script + ".args"));
        Assert.Single(warnings, w => w.StartsWith("refused to open"));
    }

    [Fact]
    public void With_no_opener_on_the_machine_it_says_so_once_and_returns_false()
    {
        var opener = new DesktopOpener(Path.Combine(dir, "no-such-opener"));
        Assert.False(opener.Open("https://rodagem.example/store"));
        Assert.False(opener.Open("https://rodagem.example/store"));
        Assert.Single(warnings, w => w.StartsWith("cannot open https://rodagem.example/store: no program to open addresses"));
    }
}
