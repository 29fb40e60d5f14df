using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A spawner riding on a holder that it drives ahead at 80: before each drop it moves to a random place up to 4.3
/// either side of the holder's centre line, waits 1 … 1.2 s and drops a vehicle there.
/// </summary>
public sealed class Vehicle_Creator_OppositeLane : Behaviour
{
    public const float Speed = 80f, Reach = 4.3f;

    public float speed = Speed;
    public Prefab[] vehicle = [];
    public float interval;

    public override void Start() => StartCoroutine(Spawn());

    public override void Update()
    {
        var holder = transform.parent;
        if (holder != null) holder.position += holder.forward * (Speed * Time.deltaTime);
    }

    IEnumerator Spawn()
    {
        while (true)
        {
            transform.localPosition = new Vector3(Rng.Range(-Reach, Reach), 0f, 0f);
            interval = Rng.Range(1f, 1.2f);
            yield return new WaitForSeconds(interval);
            if (vehicle.Length > 0) GameObject.Instantiate(vehicle[Rng.Range(0, vehicle.Length)], transform.position, transform.rotation);
        }
    }
}
