using Rodagem.Engine;

namespace Rodagem.Engine.Tests;

/// <summary>A fresh engine per case, stepped at 60 frames per second, with errors rethrown.</summary>
public abstract class EngineFixture
{
    protected readonly Runtime Engine = new(new RuntimeOptions { RethrowErrors = true });

    protected void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Engine.Step(dt);
    }
}

/// <summary>Records the lifecycle calls it receives, in order, in a shared log.</summary>
public class Probe : Behaviour
{
    public List<string> log = new();
    public string label = "p";

    void Add(string what) => log.Add($"{label}.{what}");
    public override void Awake() => Add("Awake");
    public override void OnEnable() => Add("OnEnable");
    public override void Start() => Add("Start");
    public override void Update() => Add("Update");
    public override void FixedUpdate() => Add("FixedUpdate");
    public override void LateUpdate() => Add("LateUpdate");
    public override void OnDisable() => Add("OnDisable");
    public override void OnDestroy() => Add("OnDestroy");
}
