using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The shots' short-lived objects — bullets, muzzle flashes, the enemies' shot sounds — used again instead of built
/// anew for every shot: one that has had its time (<see cref="ShotLife"/>) goes back, switched off, to the shelf of
/// the template it was made from, and the next shot of that template takes it. Each engine instance has its own
/// shelves; a scene load destroys what is on them along with everything else.
/// </summary>
public sealed class ShotPool
{
    readonly Dictionary<Prefab, Stack<ShotLife>> idle = new();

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

/// <summary>How long a shot object lasts from each time it appears; then it goes back to the <see cref="ShotPool"/>.</summary>
public abstract class ShotLife : Behaviour
{
    /// <summary>The template it was made from, when the pool made it.</summary>
    internal Prefab? template;
    float gone;

    protected abstract float Seconds { get; }

    public override void OnEnable() => gone = Time.time + Seconds;

    public override void Update() => Expired();

    /// <summary>Whether its time is up; it is then already on its way back to the pool.</summary>
    protected bool Expired()
    {
        if (Time.time < gone) return false;
        ShotPool.Done(this);
        return true;
    }
}
