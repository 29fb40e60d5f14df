namespace Rodagem.Game.Tests.Window;

/// <summary>The terminal shows what a player needs; the game's own log lines go to the log file, and to the terminal with --verbose.</summary>
public sealed class TerminalTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Log_lines_go_to_the_log_file_and_reach_the_terminal_only_with_verbose(bool verbose)
    {
        string data = Directory.CreateTempSubdirectory("rodagem-terminal-").FullName;
        try
        {
            var args = new List<string> { "--headless", "--seconds", "4", "--data-dir", data };
            if (verbose) args.Add("--verbose");
            using var run = WindowRun.Plain(args).Succeeded();
            string log = File.ReadAllText(Path.Combine(data, "rodagem.log"));
            Assert.Contains("Data Loaded", log);
            if (verbose) Assert.Contains("Data Loaded", run.Output);
            else Assert.Equal("", run.Output.Trim());
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}
