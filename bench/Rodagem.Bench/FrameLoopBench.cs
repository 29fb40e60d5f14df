using BenchmarkDotNet.Attributes;
using Rodagem.Engine;

namespace Rodagem.Bench;

/// <summary>One frame of 2000 behaviours with Update and FixedUpdate, 200 finds by name and 200 messages.</summary>
[MemoryDiagnoser, MedianColumn]
public class FrameLoopBench
{
    Runtime engine = null!;

    public sealed class Busy : Behaviour
    {
        public int updates, fixedUpdates, messages;
        public override void Update() => updates++;
        public override void FixedUpdate() => fixedUpdates++;
        void Ping() => messages++;
    }

    public sealed class Seeker : Behaviour
    {
        public string[] names = Array.Empty<string>();
        public override void Update()
        {
            for (int i = 0; i < names.Length; i++) GameObject.Find(names[i])?.SendMessage("Ping");
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        engine = new Runtime();
        for (int i = 0; i < 2000; i++) new GameObject("Busy_" + i).AddComponent<Busy>();
        new GameObject("Seeker").AddComponent<Seeker>().names = Enumerable.Range(0, 200).Select(i => "Busy_" + i * 10).ToArray();
        for (int i = 0; i < 10; i++) engine.Step(0.02f);
    }

    /// <summary>A 50 Hz frame: exactly one physics step and one update pass.</summary>
    [Benchmark]
    public void Frame() => engine.Step(0.02f);
}
