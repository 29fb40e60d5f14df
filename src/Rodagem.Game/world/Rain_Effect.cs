using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Rain: every hundredth of a second (at most once a frame) a drop falls from a random place up to
/// <see cref="range"/> either side of the rain object, at its height and depth.
/// </summary>
public sealed class Rain_Effect : Behaviour
{
    public Prefab? rain_drop;
    public float timer;
    public float range = 10f;

    public override void Update()
    {
        timer += Time.deltaTime;
        if (timer <= 0.01f) return;
        timer = 0f;
        if (rain_drop == null) return;
        var t = transform;
        var at = new Vector3(t.position.X + Rng.Range(-range, range), t.position.Y, t.position.Z);
        GameObject.Instantiate(rain_drop, at, Quat.Euler(t.eulerAngles), t);
    }
}
