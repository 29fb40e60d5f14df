/*
 * Turns the command line into a LaunchOptions, or prints why it cannot and returns null with an
 * exit code. Parse declares the options, lets System.CommandLine split the words, and gathers
 * complaints in one list: first option names found where a value belongs, then the parser's own
 * errors. Only when both found nothing does ValueReader convert the texts, adding its complaints
 * to that same list. Problems end the parse with code 2, ahead of help or version; otherwise the
 * filled options come back with code 0.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Rodagem;

/// <summary>The executable's options, parsed and checked.</summary>
internal sealed class LaunchOptions
{
    /// <summary>The longest run --seconds asks for: a day of game time.</summary>
    public const double MaxSeconds = 24 * 60 * 60;

    public bool Fullscreen;
    public int Width = 1280, Height = 720;
    public bool Mute;
    public string? DataDir;
    public int Seed = 1;
    public string? Scene;
    public bool Headless;
    /// <summary>
    /// Infinity means no time limit; a value given with --seconds is finite, above 0 and at most
    /// MaxSeconds.
    /// </summary>
    public double Seconds = double.PositiveInfinity;
    public bool Autopilot;
    /// <summary>
    /// Null when no mission is asked for; otherwise from 1 to MissionTable.Count, both included.
    /// </summary>
    public int? Mission;
    public string? Screenshot;
    public string? Report;
    public bool Verbose;

    /// <summary>
    /// Returns the options, or null after printing what is wrong (one line per problem, each naming its option) or
    /// the help. Every value is read as text and checked here, so no command line ends in an exception.
    /// </summary>
    public static LaunchOptions? Parse(string[] args, TextWriter output, TextWriter errors, out int exitCode)
    {
        // Not stored in the options, since a window is the default; it is read only to refuse it
        // together with --fullscreen.
        var windowed = Flag("--windowed", "Play in a window (the default).");
        var fullscreen = Flag("--fullscreen", "Play full screen.");
        var size = Value("--size", "WxH", "Window size as WxH, e.g. 1600x900.");
        var mute = Flag("--mute", "Start with all sound off.");
        var dataDir = Value("--data-dir", "DIR", "Folder for saved progress (else RODAGEM_DATA_DIR, $XDG_DATA_HOME/rodagem or ~/.local/share/rodagem).");
        var seed = Value("--seed", "N", "Seed for the random numbers (same seed and inputs, same race); 1 if not given.");
        var scene = Value("--scene", "NAME", "Go straight to this scene after boot.");
        var headless = Flag("--headless", "Run without a window or sound, as fast as possible.");
        var seconds = Value("--seconds", "S", $"Quit after this many seconds of game time (at most {MaxSeconds:0}).");
        var autopilot = Flag("--autopilot", "A built-in rider plays the player's bike.");
        var screenshot = Value("--screenshot", "FILE", "With a window: save the last frame as PNG.");
        var mission = Value("--mission", "N", "With --scene FreeMode_Day: play this mission, as the mission list would.");
        var report = Value("--report", "FILE", "Write a JSON report of the run at exit.");
        var verbose = Flag("--verbose", "Print every log line to the terminal (they always go to rodagem.log in the data folder).");

        var root = new RootCommand("Rodagem — motorbike races, free rides and missions through city streets and highways.")
        {
            windowed, fullscreen, size, mute, dataDir, seed, scene, headless, seconds, autopilot, screenshot, mission, report, verbose,
        };
        // No response files: a word starting with @ is not a file name to read options from.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        var problems = new List<string>();
        // `--report --autopilot` is a forgotten file name, not a report called "--autopilot"; and the parser's own
        // complaint would be about whatever came after.
        foreach (var option in root.Options)
            if (option.HelpName is { } what && result.GetResult(option) is { } given)
                foreach (var token in given.Tokens)
                    if (LooksLikeAnOption(token.Value))
                        problems.Add($"{option.Name} needs a value: {what}, not the option '{token.Value}' (write ./{token.Value} for a file of that name)");
        foreach (var e in result.Errors)
        {
            // Errors tied to an option are reworded by Explain; others, such as one about an
            // unknown word, keep the parser's text.
            string line = e.SymbolResult is OptionResult { Option: var option } given ? Explain(option, given, e.Message) : e.Message;
            // Explain can turn several parser errors about one option into the same sentence, so a
            // line already listed is skipped.
            if (!problems.Contains(line)) problems.Add(line);
        }

        var o = new LaunchOptions();
        // Values are read only after a clean parse, so an option already reported for a missing
        // value is not reported again as an empty one.
        if (problems.Count == 0)
        {
            // The reader adds to this same list, which is why the count is tested again below
            // before the options are returned.
            var read = new ValueReader(result, problems);
            o.Fullscreen = result.GetValue(fullscreen);
            o.Mute = result.GetValue(mute);
            o.Headless = result.GetValue(headless);
            o.Autopilot = result.GetValue(autopilot);
            o.Verbose = result.GetValue(verbose);
            o.DataDir = read.Text(dataDir, "a folder");
            o.Scene = read.Text(scene, "a scene name");
            o.Screenshot = read.Text(screenshot, "a file name");
            o.Report = read.Text(report, "a file name");
            // Null means either not given or refused. In both cases the default stays, and a
            // refused value has also added a problem, so that default never reaches the caller.
            if (read.Number(seed) is { } n) o.Seed = n;
            if (read.Number(mission) is { } m)
            {
                // The upper bound follows the mission table, so adding a mission there widens the
                // range here. Mission 0 is refused.
                if (m < 1 || m > Game.Content.MissionTable.Count) problems.Add($"--mission takes a mission from 1 to {Game.Content.MissionTable.Count}, not {m}");
                else o.Mission = m;
            }
            if (read.Seconds(seconds) is { } s) o.Seconds = s;
            if (read.Size(size) is { } wh) (o.Width, o.Height) = wh;
            if (result.GetValue(windowed) && o.Fullscreen) problems.Add("--windowed and --fullscreen cannot be used together");
            if (o.Headless && o.Screenshot != null) problems.Add("--screenshot needs a window; leave out --headless");
        }

        // Tested before help: `--help --size 5` prints the complaint about the size and ends with
        // 2, not the help text.
        if (problems.Count > 0)
        {
            foreach (var p in problems) errors.WriteLine($"rodagem: {p}");
            errors.WriteLine("Try 'rodagem --help'.");
            exitCode = 2;
            return null;
        }
        // Help and version come with an action to run. It writes to the given writers and supplies
        // the exit code, and the null result tells the caller to leave without starting the game.
        if (result.Action != null && result.CommandResult.Command == root && args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
        {
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = errors });
            return null;
        }
        exitCode = 0;
        return o;
    }

    /// <summary>
    /// Leaves HelpName null, which is how Parse and Explain tell a flag from an option that takes a
    /// value.
    /// </summary>
    static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>
    /// The help name is more than help text: the complaints quote it as what is expected, and an
    /// option without it would skip the forgotten-value check.
    /// </summary>
    static Option<string> Value(string name, string helpName, string description) =>
        new(name) { Description = description, HelpName = helpName };

    /// <summary>A word starting with '-' that is not a number (`--seed -3` is a seed).</summary>
    static bool LooksLikeAnOption(string word) =>
        word.Length > 1 && word[0] == '-' && !double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>The parser's complaint about an option, said as the option's own one line.</summary>
    static string Explain(Option option, OptionResult given, string message)
    {
        // Flags have no help name, so their errors keep the parser's wording.
        if (option.HelpName is not { } what) return message;
        // Counts how often the name itself was written: `--seed 1 --seed 2` gives 2 and the line
        // "--seed is given more than once; give one N".
        if (given.IdentifierTokenCount > 1) return $"{option.Name} is given more than once; give one {what}";
        if (given.Tokens.Count == 0) return $"{option.Name} needs a value: {what}";
        return $"{option.Name} takes one {what}: {message}";
    }

    /// <summary>Turns the options' texts into values, adding one line per value that does not fit.</summary>
    sealed class ValueReader(ParseResult result, List<string> problems)
    {
        public string? Text(Option<string> option, string what)
        {
            // An option that was not given returns null without a problem; the other null, further
            // down, comes with one. The other readers follow the same rule.
            if (result.GetResult(option) == null) return null;
            string value = result.GetValue(option) ?? "";
            if (!string.IsNullOrWhiteSpace(value)) return value;
            problems.Add($"{option.Name} takes {what}, not an empty value");
            return null;
        }

        public int? Number(Option<string> option)
        {
            if (result.GetResult(option) == null) return null;
            string value = result.GetValue(option) ?? "";
            // Only a leading sign is allowed besides digits: "-3" passes, while "1.5", "1,000", "
            // 7" and numbers beyond int are refused.
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
            problems.Add($"{option.Name} takes a whole number from {int.MinValue} to {int.MaxValue}, not '{value}'");
            return null;
        }

        public double? Seconds(Option<string> option)
        {
            if (result.GetResult(option) == null) return null;
            string value = result.GetValue(option) ?? "";
            // No sign, spaces or thousands separators: "0.5" and "1e3" (1000) pass, "-5" and "1,5"
            // do not. "NaN" and "1e999" do parse, so IsFinite has to refuse them. "0" fails the
            // lower bound, and 86400 is the last value accepted.
            if (double.TryParse(value, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out double s)
                && double.IsFinite(s) && s > 0 && s <= MaxSeconds)
                return s;
            problems.Add($"{option.Name} takes a number of seconds above 0 and at most {MaxSeconds:0} (24 h), with a point for decimals, not '{value}'");
            return null;
        }

        public (int, int)? Size(Option<string> option)
        {
            if (result.GetResult(option) == null) return null;
            string value = result.GetValue(option) ?? "";
            // Lower-casing first lets "1600X900" split like "1600x900". Exactly two parts must
            // result, so "1600" and "1600x900x2" are refused.
            var parts = value.ToLowerInvariant().Split('x');
            // NumberStyles.None takes digits only, so a sign or a space, as in "1600 x 900",
            // fails. The limits are inclusive: 320x200 and 7680x4320 both pass.
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                && w >= 320 && h >= 200 && w <= 7680 && h <= 4320)
                return (w, h);
            problems.Add($"{option.Name} takes WxH between 320x200 and 7680x4320, not '{value}'");
            return null;
        }
    }
}
