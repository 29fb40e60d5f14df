using Rodagem;
using Rodagem.Engine;
using Rodagem.Engine.Raylib;
using Rodagem.Game;

var options = LaunchOptions.Parse(args, Console.Out, Console.Error, out int exitCode);
if (options == null) return exitCode;

var runtime = new Runtime(new RuntimeOptions
{
    Seed = options.Seed,
    DataDirectory = DataFolder.Resolve(options.DataDir),
});
GameSetup.Install(runtime, new GameLaunch { StartScene = options.Scene, Autopilot = options.Autopilot, Mission = options.Mission });
if (options.Scene != null && !runtime.Scenes.Contains(options.Scene))
{
    Console.Error.WriteLine($"rodagem: unknown scene '{options.Scene}'; known scenes: {string.Join(", ", runtime.Scenes.Names)}");
    return 2;
}

// Ctrl+C ends the run the way closing the window does, so the progress is saved on the way out.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; runtime.QuitRequested = true; };
var stats = new FrameStats(double.IsInfinity(options.Seconds) ? 0 : (int)(options.Seconds * 60) + 60);
var race = new RaceTiming();
void FrameTimed(double ms)
{
    stats.Add(ms);
    race.Add(ms, runtime.Time.deltaTime);
}
int result;
if (options.Headless)
{
    runtime.LoadSceneNow(GameSetup.FirstScene);
    new HeadlessHost { FrameTimed = FrameTimed }.Run(runtime, options.Seconds);
    result = 0;
}
else
{
    result = DesktopHost.Run(runtime, GameSetup.FirstScene, new HostSettings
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
GameSetup.OnQuit(runtime);
if (result == 0 && options.Report != null) RunReport.Write(options.Report, runtime, stats, race);
return result;
