using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rodagem.Engine;

namespace Rodagem.Bench;

/// <summary>
/// What drawing between physics steps costs a window frame: 200 moving bodies, each with ten parts below it (a bike's
/// wheels, rider, lamps), and a camera riding with one of them, blended and put back.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class PoseBlendBench
{
    Runtime engine = null!;
    readonly PoseBlend poses = new();

    [GlobalSetup]
    public void Setup()
    {
        engine = new Runtime();
        PhysicsWorld.Of(engine).world.AllowDeactivation = false;
        Rigidbody? first = null;
        for (int i = 0; i < 200; i++)
        {
            var body = new GameObject("Body_" + i);
            body.transform.position = new Vector3(i % 20 * 5f, 10f, i / 20 * 5f);
            body.AddComponent<BoxCollider>();
            var rb = body.AddComponent<Rigidbody>();
            rb.useGravity = false;
            rb.velocity = new Vector3(0f, 0f, 30f);
            rb.angularVelocity = new Vector3(0f, 0.5f, 0f);
            first ??= rb;
            for (int k = 0; k < 10; k++)
            {
                var part = new GameObject("Part").transform;
                part.SetParent(body.transform, false);
                part.localPosition = new Vector3(0f, k * 0.1f, 0.5f);
            }
        }
        new GameObject("Camera").AddComponent<Camera>().follows = first;
        for (int i = 0; i < 10; i++) engine.Step(1f / 60f);
    }

    [Benchmark]
    public void BlendAndRestore()
    {
        poses.Apply(engine, 0.5f);
        poses.Restore();
    }
}
