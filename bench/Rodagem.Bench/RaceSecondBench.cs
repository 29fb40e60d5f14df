using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Bench;

/// <summary>
/// One second of racing on the busiest level (night, two-way traffic at its densest, twelve rivals), ridden by the
/// autopilot with the level unlocked as a player reaching it has it: 60 headless frames. 1000 ms divided by the
/// median is how many times faster than real time the race runs. Each measurement is one such second, taken in
/// turn from one race (a level's race lasts about three minutes), so the race is started again only when it ends.
/// </summary>
[MemoryDiagnoser, MedianColumn, Config(typeof(AsTheGameRuns))]
public class RaceSecondBench
{
    /// <summary>Compiled as the executable compiles (optimised at once, see its project file), one second a measurement.</summary>
    sealed class AsTheGameRuns : ManualConfig
    {
        public AsTheGameRuns() => AddJob(Job.Default
            .WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredCompilation", "0"))
            .WithLaunchCount(1).WithWarmupCount(5).WithIterationCount(40).WithInvocationCount(1).WithUnrollFactor(1));
    }

    const string Level = "Level_30";
    const float Frame = 1f / 60f;
    Runtime engine = null!;
    string dataFolder = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataFolder = Directory.CreateTempSubdirectory("rodagem-bench-").FullName;
        File.WriteAllText(Path.Combine(dataFolder, "progress.json"), """{ "level": 30, "mode": 1 }""");
        GameStatics.ResetAll();
        engine = new Runtime(new RuntimeOptions { Seed = 1, DataDirectory = dataFolder });
        GameSetup.Install(engine, new GameLaunch { StartScene = Level, Autopilot = true });
        engine.LoadSceneNow(GameLaunch.FirstScene);
        IntoTheRace();
    }

    /// <summary>The next measurement needs a race with a second left in it: once one ends, the level starts again.</summary>
    [IterationSetup]
    public void KeepRacing()
    {
        if (GameSetup.RaceUnderWay) return;
        engine.LoadSceneNow(Level);
        IntoTheRace();
    }

    /// <summary>Waits for the start signal, then rides on into the thick of it: traffic and rivals all about.</summary>
    void IntoTheRace()
    {
        for (int i = 0; !GameSetup.RaceUnderWay; i++)
        {
            if (i > 60 * 60) throw new InvalidOperationException($"no race under way on {engine.ActiveScene} after a minute");
            engine.Step(Frame);
        }
        for (int i = 0; i < 20 * 60; i++) engine.Step(Frame);
    }

    [Benchmark]
    public void OneSecond()
    {
        for (int i = 0; i < 60; i++) engine.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataFolder, recursive: true);
}
