using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A traffic vehicle's paint, picked at random from its kind's paints each time it takes to the road.</summary>
public sealed class Traffic_Paint : Behaviour
{
    public Mesh[] paints = [];
    public MeshRenderer? body;

    public override void Awake() => Paint();

    internal void Paint()
    {
        if (body != null && paints.Length > 0) body.mesh = paints[Rng.Range(0, paints.Length)];
    }
}
