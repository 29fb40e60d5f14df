using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Bench;

/// <summary>One physics step of the player's bike riding at speed with the boost held and the bars turned.</summary>
[MemoryDiagnoser, MedianColumn]
public class BikeStepBench
{
    Runtime engine = null!;
    BikeControl bike = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameStatics.ResetAll();
        engine = new Runtime();
        var road = new GameObject("Road") { tag = PlayerBikePrefab.StreetTag };
        road.transform.position = new Vector3(0f, -0.5f, 0f);
        road.AddComponent<BoxCollider>().size = new Vector3(4000f, 1f, 4000f);
        bike = PlayerBikePrefab.Create(new Vector3(0f, 0f, -1500f), Quaternion.Identity, BikeLook.Sport).GetComponent<BikeControl>()!;
        bike.accelFwd = 1f;
        for (int i = 0; i < 250; i++) engine.Step(0.02f);
        bike.shift = true;
        bike.steerAmount = 0.3f;
        // Long enough for the rear tyre's slip factor to settle, as in steady riding.
        for (int i = 0; i < 1500; i++) engine.Step(0.02f);
    }

    [Benchmark]
    public void PhysicsStep() => bike.FixedUpdate();
}
