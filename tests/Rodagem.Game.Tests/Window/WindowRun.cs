using System.Diagnostics;
using System.Text.Json;

namespace Rodagem.Game.Tests.Window;

/// <summary>
/// Runs the built game executable as a child process (Raylib holds one window per process) on the current display:
/// <c>rodagem --scene S --seconds T --screenshot F --report R --data-dir D</c>, then reads what it left behind.
/// Each run works in a fresh temporary folder, removed when the run is disposed.
/// </summary>
public sealed class WindowRun : IDisposable
{
    /// <summary>The boot card stays up a little over two seconds of game time before the asked scene loads.</summary>
    public const double BootSeconds = 2.5;

    /// <summary>Only a guard against a hung child; no test judges how long a run takes.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    public static bool HasDisplay => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public readonly string Folder;
    public int ExitCode { get; private set; }
    public string Output { get; private set; } = "";
    public string Errors { get; private set; } = "";

    /// <summary>The scene the run was asked for, if any.</summary>
    string? scene;

    WindowRun(string folder) => Folder = folder;

    public string ScreenshotPath => Path.Combine(Folder, "frame.png");
    public string ReportPath => Path.Combine(Folder, "report.json");
    public string DataFolder => Path.Combine(Folder, "data");

    public PngImage Screenshot() => PngImage.Load(ScreenshotPath);
    public JsonElement Report() => JsonDocument.Parse(File.ReadAllText(ReportPath)).RootElement;

    /// <summary>
    /// Runs <paramref name="scene"/> for <paramref name="seconds"/> of game time after the boot card, with a screenshot
    /// of the last frame and a report.
    /// </summary>
    public static WindowRun Scene(string scene, double seconds = 1, params string[] more)
    {
        var run = new WindowRun(Directory.CreateTempSubdirectory("rodagem-window-").FullName) { scene = scene };
        var args = new List<string>
        {
            "--scene", scene, "--seconds", (BootSeconds + seconds).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", run.ScreenshotPath, "--report", run.ReportPath, "--data-dir", run.DataFolder, "--mute",
        };
        args.AddRange(more);
        run.Start(args, environment: null);
        return run;
    }

    /// <summary>Runs the executable with exactly these arguments and changes to its environment (null removes a variable).</summary>
    public static WindowRun Plain(IEnumerable<string> args, IDictionary<string, string?>? environment = null, string? executable = null)
    {
        var run = new WindowRun(Directory.CreateTempSubdirectory("rodagem-window-").FullName);
        run.Start(args, environment, executable);
        return run;
    }

    void Start(IEnumerable<string> args, IDictionary<string, string?>? environment, string? executable = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Folder,
        };
        start.ArgumentList.Add(executable ?? Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish: {string.Join(' ', start.ArgumentList)}");
        }
        Output = output.Result;
        Errors = errors.Result;
        ExitCode = process.ExitCode;
    }

    /// <summary>Fails with what the game printed unless it ended well, in the scene it was asked for.</summary>
    public WindowRun Succeeded()
    {
        Assert.True(ExitCode == 0, $"the game ended with {ExitCode}:\n{Errors}\n{Output}");
        if (scene != null)
        {
            string? reached = Report().GetProperty("scene").GetString();
            Assert.True(reached == scene, $"the run ended in scene '{reached}', not '{scene}' (is the boot longer than {BootSeconds} s?)");
        }
        return this;
    }

    /// <summary>The game's rodagem.dll from the same build configuration as these tests.</summary>
    public static string Executable
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            string configuration = here.Parent?.Name ?? "Debug"; // …/bin/<configuration>/net10.0/
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Rodagem.slnx"))) root = root.Parent;
            if (root == null) throw new InvalidOperationException($"no Rodagem.slnx above {AppContext.BaseDirectory}");
            string path = Path.Combine(root.FullName, "src", "Rodagem", "bin", configuration, "net10.0", "rodagem.dll");
            if (!File.Exists(path)) throw new InvalidOperationException($"the game is not built: {path} is missing (dotnet build src/Rodagem)");
            return path;
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
