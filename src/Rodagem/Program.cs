/*
 * Runs the game from command line to exit code. Everything that can refuse the run, such as bad
 * options, an unusable report path, a data folder in use or an unknown scene, is checked before
 * the first scene loads and returns 2. Then a headless or desktop host runs the frames, handing
 * each one's time to FrameTimed. Afterwards a failed save or report turns the result into 1, and
 * the log is closed last.
 */
using Rodagem;
using Rodagem.Engine;
using Rodagem.Engine.Raylib;
using Rodagem.Game;

var options = LaunchOptions.Parse(args, Console.Out, Console.Error, out int exitCode);
if (options == null) return exitCode;

string dataFolder = DataFolder.Resolve(options.DataDir);
if (options.Report != null && ReportFile.Problem(options.Report, Path.Combine(dataFolder, Store.FileName)) is { } reportProblem)
{
    Console.Error.WriteLine($"rodagem: --report cannot be used: {reportProblem}");
    return 2;
}

// Set before the runtime is built, so lines logged during its construction are kept until WriteTo
// opens the file.
RunLog.Start(options.Verbose);
var runtime = new Runtime(new RuntimeOptions
{
    Seed = options.Seed,
    DataDirectory = dataFolder,
});
if (runtime.Store.FolderInUse)
{
    Console.Error.WriteLine($"rodagem: another copy of the game is using the data folder {dataFolder}; close it first, or play with another --data-dir");
    return 2;
}
RunLog.WriteTo(dataFolder);
// Pages the game links to open in the desktop's browser.
Application.UrlOpener = new DesktopOpener().Open;
GameSetup.Install(runtime, new GameLaunch { StartScene = options.Scene, Autopilot = options.Autopilot, Mission = options.Mission });
if (options.Scene != null && !runtime.Scenes.Contains(options.Scene))
{
    Console.Error.WriteLine($"rodagem: unknown scene '{options.Scene}'; known scenes: {string.Join(", ", runtime.Scenes.Names)}");
    return 2;
}

// Ctrl+C ends the run the way closing the window does, so the progress is saved on the way out.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; runtime.QuitRequested = true; };
// A size hint at 60 frames a second plus a spare second: 60 s gives 3660. An unlimited run passes
// 0, which FrameStats raises to its minimum of 1024.
var stats = new FrameStats(double.IsInfinity(options.Seconds) ? 0 : (int)(options.Seconds * 60) + 60);
var race = new RaceTiming();
void FrameTimed(double ms)
{
    stats.Add(ms);
    stats.AddProfile(runtime.Profile);
    race.Add(ms, runtime.Time.deltaTime);
}
int result;
if (options.Headless)
{
    runtime.LoadSceneNow(GameLaunch.FirstScene);
    new HeadlessHost { FrameTimed = FrameTimed }.Run(runtime, options.Seconds);
    result = 0;
}
else
{
    result = DesktopHost.Run(runtime, GameLaunch.FirstScene, new HostSettings
    {
        Width = options.Width,
        Height = options.Height,
        Fullscreen = options.Fullscreen,
        Mute = options.Mute,
        Seconds = options.Seconds,
        ScreenshotPath = options.Screenshot,
        FrameTimed = FrameTimed,
    });
}
// Taken before a failed save can change the result, so the report is still written for a run whose
// progress was lost.
bool played = result == 0;
if (runtime.Store.UnsavedReason is { } unsaved)
{
    Console.Error.WriteLine($"rodagem: this run's progress was not saved: {unsaved}");
    // A code the host already set is kept.
    if (result == 0) result = 1;
}
if (played && options.Report != null)
{
    try { RunReport.Write(options.Report, runtime, stats, race); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"rodagem: --report {options.Report} could not be written: {e.Message}");
        result = 1;
    }
}
RunLog.Stop();
return result;
