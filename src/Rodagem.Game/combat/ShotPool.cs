using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The shots' short-lived objects — bullets, muzzle flashes, the enemies' shot sounds — used again instead of built
/// anew for every shot (guns on the bikes fire ten and more a second): one that has had its time (<see cref="ShotLife"/>) goes back, switched off, to the shelf of
/// the template it was made from, and the next shot of that template takes it. Each engine instance has its own
/// shelves; a scene load destroys what is on them along with everything else.
/// </summary>
public sealed class ShotPool : IRuntimeService<ShotPool>
{
    readonly Dictionary<Prefab, Stack<ShotLife>> idle = new();

    static ShotPool IRuntimeService<ShotPool>.Create(Runtime runtime) => new();

    /// <summary>A shot object of that template where the shot is fired, from the shelf when one is there.</summary>
    public static GameObject Spawn(Prefab template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var pool = Runtime.Current.Service<ShotPool>();
        if (pool.idle.TryGetValue(template, out var shelf))
            while (shelf.Count > 0)
            {
                var shot = shelf.Pop();
                if (shot.IsDestroyed || shot.gameObject.IsDestroyed) continue;
                var t = shot.transform;
                t.SetParent(parent, false);
                t.SetPositionAndRotation(position, rotation);
                shot.gameObject.SetActive(true);
                return shot.gameObject;
            }
        var made = GameObject.Instantiate(template, position, rotation, parent);
        if (made.GetComponent<ShotLife>() is { } life) life.template = template;
        return made;
    }

    /// <summary>Puts a shot whose time is up back on its template's shelf (one made otherwise is destroyed).</summary>
    internal static void Done(ShotLife shot)
    {
        if (shot.template == null)
        {
            GameObject.Destroy(shot.gameObject);
            return;
        }
        var pool = Runtime.Current.Service<ShotPool>();
        if (!pool.idle.TryGetValue(shot.template, out var shelf)) pool.idle[shot.template] = shelf = new Stack<ShotLife>();
        shot.gameObject.SetActive(false);
        shot.transform.SetParent(null, true);
        shelf.Push(shot);
    }
}
