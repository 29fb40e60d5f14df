using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A spawn point on the waypoint loop: on its first frame it places one waypoint car, on its own.</summary>
public sealed class Vehicles_WayPoints : Behaviour
{
    public static int people_number;

    public Prefab[] vehicles = [];
    public GameObject? vehicles_clone;

    public override void Awake() => people_number = 0;

    public override void Start()
    {
        if (vehicles.Length == 0) return;
        vehicles_clone = GameObject.Instantiate(vehicles[Rng.Range(0, vehicles.Length)], transform.position, transform.rotation);
    }
}
