using Rodagem.Engine;
using Rodagem.Engine.Raylib;
using Rodagem.Game;

namespace Rodagem.Bench;

/// <summary>
/// The drawing cost of one fixed frame of the busiest level, in a 1280 × 720 window: the level is ridden headless
/// by the autopilot from seed 1 to a fixed second of the race (so the bike, the camera, the traffic and the rivals
/// stand where they always stand), then that frame — world and riding screen — is drawn again and again without
/// stepping. Prints the median and 95th percentile of draw + swap and the phases, so commits can be compared
/// without the autopilot's or the game's variation.
/// <code>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Rodagem.Bench -- still-frame [frames]</code>
/// </summary>
public static class StillFrame
{
    const string Level = "Level_30";
    const float Frame = 1f / 60f;
    /// <summary>Seconds of racing after the start signal before the frame is frozen: the field has spread into the traffic.</summary>
    const int RaceSeconds = 20;
    /// <summary>Frames drawn first and left out: uploads, shader compiles.</summary>
    const int WarmupFrames = 60;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 600;
        string dataFolder = Directory.CreateTempSubdirectory("rodagem-still-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dataFolder, "progress.json"), """{ "level": 30, "mode": 1 }""");
            GameStatics.ResetAll();
            var runtime = new Runtime(new RuntimeOptions { Seed = 1, DataDirectory = dataFolder });
            GameSetup.Install(runtime, new GameLaunch { StartScene = Level, Autopilot = true });
            runtime.LoadSceneNow(GameLaunch.FirstScene);
            for (int i = 0; !GameSetup.RaceUnderWay; i++)
            {
                if (i > 60 * 60) throw new InvalidOperationException($"no race under way on {runtime.ActiveScene} after a minute");
                runtime.Step(Frame);
            }
            for (int i = 0; i < RaceSeconds * 60; i++) runtime.Step(Frame);

            var frameMs = new List<double>(frames);
            var phaseMs = new List<double>[FrameProfile.PhaseCount];
            for (int i = 0; i < phaseMs.Length; i++) phaseMs[i] = new List<double>(frames);
            int drawn = 0, draws = 0, triangles = 0;
            var cpuAtStart = TimeSpan.Zero;
            var settings = new HostSettings
            {
                ScreenshotPath = Environment.GetEnvironmentVariable("RODAGEM_STILL_SHOT"),
                FrameTimed = ms =>
                {
                    if (drawn++ < WarmupFrames) return;
                    if (frameMs.Count == 0) cpuAtStart = CpuTime();
                    frameMs.Add(ms);
                    for (int i = 0; i < phaseMs.Length; i++) phaseMs[i].Add(runtime.Profile.Ms((FramePhase)i));
                    draws = runtime.Profile.Draws;
                    triangles = runtime.Profile.Triangles;
                },
            };
            int result = DesktopHost.DrawStill(runtime, settings, frames + WarmupFrames);
            double cpuMs = (CpuTime() - cpuAtStart).TotalMilliseconds / Math.Max(1, frameMs.Count - 1);
            runtime.Shutdown();
            if (result != 0 || frameMs.Count == 0) return result == 0 ? 1 : result;
            Console.WriteLine($"still frame of {Level}, {RaceSeconds} s into the race: {frameMs.Count} frames, " +
                $"median {Percentile(frameMs, 0.5):F2} ms, p95 {Percentile(frameMs, 0.95):F2} ms, {draws} draws, {triangles} triangles, " +
                $"{cpuMs:F1} ms of processor time a frame (all threads: a steadier figure on a busy machine)");
            for (int i = 0; i < phaseMs.Length; i++)
                Console.WriteLine($"  {((FramePhase)i).ToString().ToLowerInvariant(),-8} median {Percentile(phaseMs[i], 0.5):F2} ms");
            return 0;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    static TimeSpan CpuTime() => System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;

    static double Percentile(List<double> values, double q)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[(int)Math.Clamp(Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
