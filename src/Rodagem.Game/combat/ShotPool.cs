using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The riding fights' shots and flashes are made once and used again: guns on the bikes fire ten and more a second,
/// and a fresh object each time would feed the collector all race long. One pool per engine; objects a scene load
/// took away are skipped and forgotten.
/// </summary>
public sealed class ShotPool : IRuntimeService<ShotPool>
{
    readonly Dictionary<Prefab, Stack<GameObject>> parked = new();

    static ShotPool IRuntimeService<ShotPool>.Create(Runtime runtime) => new();

    public static ShotPool Current => Runtime.Current.Service<ShotPool>();

    /// <summary>A shot from <paramref name="template"/> at the world placement given (under <paramref name="parent"/> when given), awake and active.</summary>
    public GameObject Spawn(Prefab template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (parked.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var shot = stack.Pop();
                if (shot.IsDestroyed) continue;
                shot.transform.SetParent(parent, worldPositionStays: true);
                shot.transform.SetPositionAndRotation(position, rotation);
                shot.SetActive(true);
                return shot;
            }
        }
        var made = GameObject.Instantiate(template, position, rotation, parent);
        made.GetComponent<Pooled_Shot>()!.template = template;
        return made;
    }

    /// <summary>Puts a shot away until it is wanted again.</summary>
    public void Park(GameObject shot, Prefab template)
    {
        shot.SetActive(false);
        if (!parked.TryGetValue(template, out var stack)) parked[template] = stack = new Stack<GameObject>();
        stack.Push(shot);
    }
}
