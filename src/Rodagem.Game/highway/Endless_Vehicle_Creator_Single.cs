using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Drops one vehicle, the second of its templates, where it stands, then goes.</summary>
public sealed class Endless_Vehicle_Creator_Single : Behaviour
{
    public List<Prefab> vehicle = new();

    public override void Start()
    {
        // A whole-number draw from 1 to 2 has the single outcome 1.
        int pick = Rng.Range(1, 2);
        if (pick < vehicle.Count) Traffic.Spawn(vehicle[pick], transform.position, transform.rotation);
        GameObject.Destroy(gameObject);
    }
}
