using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What the bike's gun hits on an enemy rider (the object named "Challenger"): each hit pays 5 and goes on to the
/// rider's health bar; when the bar is empty the rider is downed — counted, paid 500, its root renamed
/// "Challenger_Dead" and taken away with its drive and sensors, while this part is left as the wreck: thrown up,
/// burning, tumbling for 2 s, then left to physics.
/// </summary>
public sealed class Challenger_Collider : Behaviour
{
    public const float TumbleSeconds = 2f;
    public const float KickMin = 26000f, KickMax = 36000f;
    public const string DownedName = "Challenger_Dead";

    public GameObject? HealthBar;
    public Prefab? explosion;
    public GameObject? fire_smoke;
    public GameObject? parentObject;
    public Prefab? score_500;
    public bool explode;
    public int explode_direction = 1;
    public float explode_speed = 100f;

    static readonly WaitForSeconds Tumble = new(TumbleSeconds);

    public override void Start()
    {
        Enemies_Controller_02.enemies_count += 1;
        parentObject = transform.parent?.gameObject;
        explode = false;
    }

    public void Bullet_Hit()
    {
        Score_Controller.Add(5f, ref Score_Controller.score_shots);
        HealthBar?.SendMessage("Bullet_Hit");
    }

    public void Crash()
    {
        Enemies_Controller_02.enemies_killed += 1;
        Score_Controller.Add(500f, ref Score_Controller.score_shots);
        if (score_500 != null) GameObject.Instantiate(score_500);

        var drive = transform.root.GetComponent<Challenger>();
        transform.root.gameObject.name = DownedName;
        transform.SetParent(null, worldPositionStays: true);
        if (parentObject.Exists()) GameObject.Destroy(parentObject!.transform.root.gameObject);

        if (GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = false;
            body.useGravity = true;
            // The wreck flies on with the speed the rider had, as a wreck at speed would.
            if (drive != null) body.velocity = new Vector3(0f, 0f, drive.speed_static);
            body.AddForce(new Vector3(0f, Rng.Range(KickMin, KickMax), 0f), ForceMode.Impulse);
        }
        if (explosion != null) GameObject.Instantiate(explosion, transform.position, Quaternion.Identity);
        fire_smoke?.SetActive(true);
        var animators = new List<Animator>();
        gameObject.GetComponentsInChildren(animators);
        foreach (var animator in animators) animator.enabled = false;
        StartCoroutine(Explode());
    }

    IEnumerator Explode()
    {
        explode = true;
        explode_direction = Rng.Range(1, 3);
        explode_speed = Rng.Range(120f, 200f);
        yield return Tumble;
        explode = false;
    }

    public override void Update()
    {
        if (!explode) return;
        float turn = explode_speed * Time.deltaTime * (explode_direction == 2 ? -1f : 1f);
        transform.Rotate(turn, 0f, turn);
    }
}
