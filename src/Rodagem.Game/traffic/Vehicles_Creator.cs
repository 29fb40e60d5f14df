using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A spawn point with ten vehicle templates: on its first frame it places one of them as its own child.</summary>
public sealed class Vehicles_Creator : Behaviour
{
    public Prefab[] vehicles = new Prefab[10];

    public override void Start()
    {
        var template = vehicles[Rng.Range(0, 10) % vehicles.Length];
        if (template != null) GameObject.Instantiate(template, transform.position, transform.rotation, transform);
    }
}
