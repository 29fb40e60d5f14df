using System.Numerics;
using BenchmarkDotNet.Attributes;
using Rodagem.Engine;

namespace Rodagem.Bench;

/// <summary>
/// One physics step of a busy scene: 200 dynamic boxes (a grid of stacks), 100 trigger volumes (a fifth of them
/// holding boxes, so pairs stay), a two-wheeled rig driving in circles through them, and eight ray casts.
/// <see cref="Awake"/> false lets resting boxes sleep as they do in play; true keeps every box simulated.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class PhysicsStepBench
{
    Runtime engine = null!;
    PhysicsWorld physics = null!;
    readonly RaycastHit[] hits = new RaycastHit[16];

    [Params(false, true)]
    public bool Awake;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Runtime();
        physics = PhysicsWorld.Of(engine);
        physics.world.AllowDeactivation = !Awake;
        Solid("Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
        for (int i = 0; i < 200; i++)
        {
            var box = Solid("Box_" + i, new Vector3((i % 10) * 3f - 60f, 0.5f + (i / 100) * 1.05f, (i / 10 % 10) * 3f - 15f), Vector3.One);
            box.AddComponent<Rigidbody>().mass = 10;
        }
        for (int i = 0; i < 100; i++)
        {
            // Every fifth volume sits on a box column; the rest stand along the rig's circle or out of the way.
            var at = i % 5 == 0
                ? new Vector3((i / 5 % 10) * 3f - 60f, 1f, (i / 50) * 3f - 15f)
                : new Vector3(MathF.Cos(i * 0.07f) * 25f, 1f, MathF.Sin(i * 0.07f) * 25f + 40f);
            Solid("Volume_" + i, at, new Vector3(2, 2, 2)).GetComponent<BoxCollider>()!.isTrigger = true;
        }
        BuildRig();
        for (int i = 0; i < 300; i++) engine.Step(0.02f);
    }

    static GameObject Solid(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    void BuildRig()
    {
        var bike = new GameObject("Bike");
        bike.transform.position = new Vector3(0, 0.62f, 15);
        var shell = bike.AddComponent<BoxCollider>();
        shell.size = new Vector3(0.5f, 0.8f, 2f);
        shell.center = new Vector3(0, 0.8f, 0);
        var rb = bike.AddComponent<Rigidbody>();
        rb.mass = 200;
        rb.centerOfMass = new Vector3(0, -0.6f, 0);
        rb.constraints = RigidbodyConstraints.FreezeRotationZ;
        foreach (var (name, z) in new[] { ("Front", 0.75f), ("Rear", -0.65f) })
        {
            var go = new GameObject(name);
            go.transform.SetParent(bike.transform, false);
            go.transform.localPosition = new Vector3(0, -0.2f, z);
            var w = go.AddComponent<WheelCollider>();
            if (z > 0) w.steerAngle = 8;
            else w.motorTorque = 150;
        }
        bike.AddComponent<SpeedLimit>();
    }

    /// <summary>Holds the rig near 12 m/s so it circles for as long as the benchmark runs.</summary>
    sealed class SpeedLimit : Behaviour
    {
        WheelCollider rear = null!;
        Rigidbody body = null!;

        public override void Start()
        {
            body = GetComponent<Rigidbody>()!;
            rear = transform.GetChild(1).gameObject.GetComponent<WheelCollider>()!;
        }

        public override void FixedUpdate()
        {
            bool fast = body.velocity.Length() > 12f;
            rear.motorTorque = fast ? 0f : 150f;
            rear.brakeTorque = fast ? 100f : 0f;
        }
    }

    /// <summary>A 50 Hz frame: one physics step, plus the ray casts a frame of play makes.</summary>
    [Benchmark]
    public int Step()
    {
        engine.Step(0.02f);
        int n = 0;
        for (int i = 0; i < 4; i++)
        {
            if (Physics.Raycast(new Vector3(i * 3f - 60f, 5f, -15f), -Vector3.UnitY, out var hit, 10f)) n += hit.collider.gameObject.layer;
            n += Physics.RaycastNonAlloc(new Vector3(-70f, 0.5f, i * 3f - 15f), Vector3.UnitX, hits, 100f);
        }
        return n;
    }
}
