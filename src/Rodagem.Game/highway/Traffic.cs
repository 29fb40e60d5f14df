using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Makes and removes highway traffic. Vehicles built from this game's templates are kept once they leave the road
/// and used again for the next drop of the same template, so steady traffic builds no new objects; anything else
/// is made and destroyed as usual.
/// </summary>
public static class Traffic
{
    public static GameObject Spawn(Prefab template, Vector3 position, Quaternion rotation)
    {
        var idle = Runtime.Current.Service<TrafficPool>().Take(template);
        if (idle == null) return GameObject.Instantiate(template, position, rotation);
        idle.Reuse(position, rotation);
        return idle.gameObject;
    }

    /// <summary>Takes a vehicle off the road: back to the pool when it came from one, destroyed otherwise.</summary>
    public static void Remove(GameObject vehicle)
    {
        var pooled = vehicle.GetComponent<Traffic_Pooled>();
        if (pooled == null || pooled.template == null)
        {
            GameObject.Destroy(vehicle);
            return;
        }
        pooled.Park();
        Runtime.Current.Service<TrafficPool>().Give(pooled);
    }
}

/// <summary>The idle vehicles of one engine instance, by template.</summary>
public sealed class TrafficPool : IRuntimeService<TrafficPool>
{
    readonly Dictionary<Prefab, Stack<Traffic_Pooled>> idle = new();

    static TrafficPool IRuntimeService<TrafficPool>.Create(Runtime runtime) => new();

    public int IdleCount { get; private set; }

    internal Traffic_Pooled? Take(Prefab template)
    {
        if (!idle.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var v = stack.Pop();
            IdleCount--;
            // A scene load destroys idle vehicles along with everything else.
            if (!v.IsDestroyed && !v.gameObject.IsDestroyed) return v;
        }
        return null;
    }

    internal void Give(Traffic_Pooled vehicle)
    {
        if (!idle.TryGetValue(vehicle.template!, out var stack)) idle[vehicle.template!] = stack = new Stack<Traffic_Pooled>();
        stack.Push(vehicle);
        IdleCount++;
    }
}
