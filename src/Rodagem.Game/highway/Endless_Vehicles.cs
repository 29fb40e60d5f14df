using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A highway traffic vehicle: it drives straight on along its own heading, and is taken off the road once it is 200
/// behind the player. Oncoming vehicles on the far side of the road (x below −10) drive at 40. Hit by the player,
/// it stops where it was hit.
/// </summary>
public sealed class Endless_Vehicles : Behaviour
{
    public float speed = 10f;
    public GameObject? player;

    /// <summary>The speed the template gave, which a vehicle taken from the pool starts with again.</summary>
    float sceneSpeed;

    public override void Awake() => sceneSpeed = speed;

    public override void Start() => Begin();

    /// <summary>The first frame's settling: its name, and the far side's speed.</summary>
    internal void Begin()
    {
        name = "vehicle";
        if (transform.position.X < -10f) speed = 40f;
    }

    /// <summary>Back to the template's state before it is used again.</summary>
    internal void Reset() => speed = sceneSpeed;

    public override void Update()
    {
        transform.position += transform.forward * (speed * Time.deltaTime);
        if (player == null) player = GameObject.Find("Player");
        if (player == null) return;
        if (!player.activeInHierarchy)
        {
            player = null;
            return;
        }
        if (transform.position.Z < player.transform.position.Z - 200f) Traffic.Remove(gameObject);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.transform.root.gameObject.name != "Player") return;
        Log.Info("Player Crashed");
        speed = 0f;
    }
}
