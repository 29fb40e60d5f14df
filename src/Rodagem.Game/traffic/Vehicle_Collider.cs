using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A traffic vehicle's body: bullets score 5 each and wear its life down; the eighth hit blows it up. The wreck
/// leaves its driver, is thrown up, tumbles and burns where it lands.
/// </summary>
public sealed class Vehicle_Collider : Behaviour
{
    public Prefab? explosion;
    public GameObject? fire_smoke;
    public bool explode;
    public int explode_direction = 1;
    public float explode_speed = 100f;
    public int life = 10;
    public bool crashed;

    /// <summary>The mass of a loose wreck: the upward kick then throws it some 8 to 16 m/s.</summary>
    public const float WreckMass = 1200f;

    public override void Start()
    {
        name = "vehicle";
        explode = false;
        crashed = false;
        life = 8;
    }

    public void Bullet_Hit()
    {
        Score_Controller.score += 5f;
        life -= 1;
        if (life <= 0 && !crashed)
        {
            crashed = true;
            Crash();
        }
    }

    public void Crash()
    {
        transform.SetParent(null, worldPositionStays: true);
        // A body that rode on its driver's rigid body gets one of its own once it is loose.
        var body = GetComponent<Rigidbody>() ?? AddWreckBody();
        body.isKinematic = false;
        body.useGravity = true;
        body.AddForce(new Vector3(0f, Rng.Range(10000f, 20000f), 0f), ForceMode.Impulse);
        if (explosion != null) GameObject.Instantiate(explosion, transform.position, Quaternion.Identity);
        fire_smoke?.SetActive(true);
        StartCoroutine(Explosion());
    }

    Rigidbody AddWreckBody()
    {
        var body = gameObject.AddComponent<Rigidbody>();
        body.mass = WreckMass;
        return body;
    }

    IEnumerator Explosion()
    {
        explode = true;
        explode_direction = Rng.Range(1, 3);
        explode_speed = Rng.Range(120f, 200f);
        yield return new WaitForSeconds(1f);
    }

    public override void Update()
    {
        if (!explode) return;
        float dt = Time.deltaTime;
        float turn = explode_speed * dt * (explode_direction == 2 ? -1f : 1f);
        transform.Rotate(turn, 0f, turn);
        if (explode_speed > 0f) explode_speed = MathF.Max(0f, explode_speed - 100f * dt);
    }
}
