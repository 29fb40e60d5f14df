using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A piece of a blast that lands a little off the centre (up to 1 unit each way) and is gone 0.2 s later.</summary>
public sealed class Explosion_Collider : Behaviour
{
    public override void Awake()
    {
        var p = transform.position;
        transform.position = new Vector3(Rng.Range(-1f, 1f), p.Y, Rng.Range(-1f, 1f));
    }

    public override void Start()
    {
        transform.localPosition = new Vector3(Rng.Range(-1f, 1f), transform.position.Y, Rng.Range(-1f, 1f));
        GameObject.Destroy(gameObject, 0.2f);
    }
}
