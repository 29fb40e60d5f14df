using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// An armed rival's gun: while the player is in its zone it fires ten bullets a second along its own heading (it
/// does not aim beyond the way it is mounted). A gun whose root is named "Challenger" — a downed rival's wreck, or
/// a rival that rides unarmed — takes itself away.
/// </summary>
public sealed class Weapon_Challenger : Behaviour
{
    public const float FireEvery = 0.1f;
    public const string UnarmedRoot = "Challenger";

    public Prefab? bullet;
    public Prefab? muzzle;
    public GameObject? muzzle_point;
    public bool player_on_aim;

    float sinceShot;

    public override void Start()
    {
        player_on_aim = false;
        sinceShot = 0f;
    }

    public override void Update()
    {
        if (transform.root.gameObject.name == UnarmedRoot)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        // The firing clock runs whether or not the player is in the zone: shots fall on its 0.1 s steps.
        sinceShot += Time.deltaTime;
        if (sinceShot < FireEvery) return;
        sinceShot -= FireEvery;
        if (player_on_aim) Fire();
    }

    void Fire()
    {
        if (bullet != null) ShotPool.Spawn(bullet, transform.position, transform.rotation);
        if (muzzle != null && muzzle_point != null)
            ShotPool.Spawn(muzzle, muzzle_point.transform.position, muzzle_point.transform.rotation, muzzle_point.transform);
    }

    public void Shoot_Start() => player_on_aim = true;

    public void Shoot_Stop() => player_on_aim = false;
}
