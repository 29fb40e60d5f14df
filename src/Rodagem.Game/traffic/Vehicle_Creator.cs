using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A spawn point: on its first frame it places one vehicle, drawn from its templates, as its own child.</summary>
public sealed class Vehicle_Creator : Behaviour
{
    public Prefab[] vehicles = [];
    public GameObject? vehicles_clone;

    public override void Start()
    {
        if (vehicles.Length == 0) return;
        vehicles_clone = GameObject.Instantiate(vehicles[Rng.Range(0, vehicles.Length)], transform.position, transform.rotation, transform);
    }
}
