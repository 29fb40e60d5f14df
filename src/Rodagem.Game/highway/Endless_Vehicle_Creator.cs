using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The traffic spawner: it travels up the road at its own speed and drops a vehicle, picked at random from its
/// templates, every 1 to 1.2 s. It stops making traffic once it has passed the finish line.
/// </summary>
public sealed class Endless_Vehicle_Creator : Behaviour
{
    /// <summary>The traffic runs both ways (the scene's flag, published for the opposing-lane bonus).</summary>
    public static bool two_way;

    public float speed = 80f;
    public List<Prefab> vehicle = new();
    public float interval;
    public GameObject? finishline;

    public override void Awake()
    {
        var p = transform.position;
        transform.position = new Vector3(0f, 0.15f, p.Z);
    }

    public override void Start()
    {
        two_way = GamePlay_Controller.is_two_way_set;
        StartCoroutine(Spawning());
    }

    IEnumerator Spawning()
    {
        while (true)
        {
            interval = Rng.Range(1f, 1.2f);
            // Counted here rather than with a new wait object each time, so the spawner allocates nothing.
            float due = Time.time + interval;
            while (Time.time < due) yield return null;
            if (vehicle.Count == 0) continue;
            var template = vehicle[Rng.Range(0, vehicle.Count)];
            Traffic.Spawn(template, transform.position, transform.rotation);
        }
    }

    public override void Update()
    {
        if (finishline == null) finishline = GameObject.Find("FinishLine");
        transform.position += transform.forward * (speed * Time.deltaTime);
        if (finishline != null && transform.position.Z > finishline.transform.position.Z) GameObject.Destroy(gameObject);
    }
}
