using System.CommandLine;
using System.Globalization;

namespace Rodagem;

/// <summary>The executable's options, parsed and checked.</summary>
internal sealed class LaunchOptions
{
    public bool Fullscreen;
    public int Width = 1280, Height = 720;
    public bool Mute;
    public string? DataDir;
    public int Seed = 1;
    public string? Scene;
    public bool Headless;
    public double Seconds = double.PositiveInfinity;
    public bool Autopilot;
    public int? Mission;
    public string? Screenshot;
    public string? Report;

    /// <summary>Returns the options, or null after printing what is wrong (or the help) to the given writer.</summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter errors, out int exitCode)
    {
        var windowed = new Option<bool>("--windowed") { Description = "Play in a window (the default)." };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Play full screen." };
        var size = new Option<string>("--size") { Description = "Window size as WxH, e.g. 1600x900.", HelpName = "WxH" };
        var mute = new Option<bool>("--mute") { Description = "Start with all sound off." };
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saved progress (else RODAGEM_DATA_DIR, $XDG_DATA_HOME/rodagem or ~/.local/share/rodagem).", HelpName = "DIR" };
        var seed = new Option<int>("--seed") { Description = "Seed for the random numbers (same seed and inputs, same race).", DefaultValueFactory = _ => 1 };
        var scene = new Option<string>("--scene") { Description = "Go straight to this scene after boot.", HelpName = "NAME" };
        var headless = new Option<bool>("--headless") { Description = "Run without a window or sound, as fast as possible." };
        var seconds = new Option<double>("--seconds") { Description = "Quit after this many seconds of game time.", HelpName = "S" };
        var autopilot = new Option<bool>("--autopilot") { Description = "A built-in rider plays the player's bike." };
        var screenshot = new Option<string>("--screenshot") { Description = "With a window: save the last frame as PNG.", HelpName = "FILE" };
        var mission = new Option<int?>("--mission") { Description = "With --scene FreeMode_Day: play this mission.", HelpName = "N" };
        var report = new Option<string>("--report") { Description = "Write a JSON report of the run at exit.", HelpName = "FILE" };

        var root = new RootCommand("Rodagem — motorbike races, free rides and missions through city streets and highways.")
        {
            windowed, fullscreen, size, mute, dataDir, seed, scene, headless, seconds, autopilot, screenshot, report, mission,
        };
        var result = root.Parse(args);
        var problems = result.Errors.Select(e => e.Message).ToList();

        var o = new LaunchOptions
        {
            Fullscreen = result.GetValue(fullscreen),
            Mute = result.GetValue(mute),
            DataDir = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Scene = result.GetValue(scene),
            Headless = result.GetValue(headless),
            Autopilot = result.GetValue(autopilot),
            Screenshot = result.GetValue(screenshot),
            Report = result.GetValue(report),
            Mission = result.GetValue(mission),
        };
        if (o.Mission is int m && (m < 1 || m > Game.Content.MissionTable.Count)) problems.Add($"--mission must be 1 … {Game.Content.MissionTable.Count}, got {m}");
        if (result.GetValue(windowed) && o.Fullscreen) problems.Add("--windowed and --fullscreen cannot be used together");
        if (result.GetResult(seconds) != null)
        {
            o.Seconds = result.GetValue(seconds);
            if (!(o.Seconds > 0) || double.IsInfinity(o.Seconds)) problems.Add($"--seconds must be a positive number, got {o.Seconds.ToString(CultureInfo.InvariantCulture)}");
        }
        if (result.GetValue(size) is { } s)
        {
            var parts = s.ToLowerInvariant().Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], out o.Width) || !int.TryParse(parts[1], out o.Height) || o.Width < 320 || o.Height < 200 || o.Width > 7680 || o.Height > 4320)
                problems.Add($"--size must be WxH between 320x200 and 7680x4320, got '{s}'");
        }
        if (o.Headless && o.Screenshot != null) problems.Add("--screenshot needs a window; leave out --headless");

        if (problems.Count > 0)
        {
            foreach (var p in problems) errors.WriteLine($"rodagem: {p}");
            errors.WriteLine("Try 'rodagem --help'.");
            exitCode = 2;
            return null;
        }
        if (result.Action != null && result.CommandResult.Command == root && args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = errors });
            return null;
        }
        exitCode = 0;
        return o;
    }
}
