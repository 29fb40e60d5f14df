/*
 * Builds a two-way night city highway and prints how long it takes to load and run, what it
 * allocates and which objects pile up. It holds no assertions, so its result is the text sent to
 * the test output. The random seed is set before the scene is built so that runs can be compared.
 */
using System.Diagnostics;
using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Highway;

public sealed class ScratchProbe : GameFixture
{
    readonly Xunit.Abstractions.ITestOutputHelper output;
    public ScratchProbe(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(0f, 1e6f)]
    [InlineData(0.8f, 8000f)]
    public void Probe(float density, float finish)
    {
        Rng.Seed(7);
        var settings = new HighwaySettings { TwoWay = true, TrafficDensity = density, Night = true, Theme = SceneryTheme.City, FinishZ = finish };
        Engine.Scenes.Register("Course", () => TestHighwayScene.Build(settings));
        var sw = Stopwatch.StartNew();
        Engine.LoadSceneNow("Course");
        output.WriteLine($"load {sw.ElapsedMilliseconds} ms, objects {Engine.ObjectCount}");
        for (int minute = 0; minute < 4; minute++)
        {
            sw.Restart();
            long alloc = GC.GetAllocatedBytesForCurrentThread();
            // Forty simulated seconds are 2400 frames at 60 a second, which is why the byte
            // difference is divided by 2400.
            Seconds(40);
            alloc = GC.GetAllocatedBytesForCurrentThread() - alloc;
            output.WriteLine($"minute {minute}: {sw.ElapsedMilliseconds} ms, {alloc / 2400} B/frame, vehicles {GameObject.CountWithTag("vehicle")}, objects {Engine.ObjectCount}, pool {Engine.Service<TrafficPool>().IdleCount}, routines {Engine.RoutineCount}");
        }
        var names = new Dictionary<string, int>();
        var all = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(GameObject.Untagged, all);
        // A name not met before reads as 0, so its first object counts 1.
        foreach (var g in all) names[g.name] = names.GetValueOrDefault(g.name) + 1;
        foreach (var kv in names.OrderByDescending(k => k.Value).Take(15)) output.WriteLine($"{kv.Key}: {kv.Value}");
    }
}
