using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A spawner that drives ahead along its heading at 80 and drops a lane car every <see cref="interval"/> seconds,
/// drawn between <see cref="interval_range_A"/> and <see cref="interval_range_B"/>.
/// </summary>
public sealed class Vehicle_Creator_Curve : Behaviour
{
    public const float Speed = 80f;

    public float speed = Speed;
    public float interval;
    public float interval_range_A = 1f;
    public float interval_range_B = 2f;
    public Prefab[] vehicle = [];

    public override void Start() => StartCoroutine(Spawn());

    public override void Update()
    {
        var t = transform;
        t.position += t.forward * (Speed * Time.deltaTime);
    }

    IEnumerator Spawn()
    {
        while (true)
        {
            interval = Rng.Range(interval_range_A, interval_range_B);
            yield return new WaitForSeconds(interval);
            if (vehicle.Length > 0) GameObject.Instantiate(vehicle[Rng.Range(0, vehicle.Length)], transform.position, transform.rotation);
        }
    }
}
