using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The walking player's hand weapon. A shot request fires one shot: a ray straight ahead that only marks scenery
/// and kicks props, and a visible bullet that does the hitting (<see cref="Weapon_Bullet"/>). The model runs, idles
/// or shoots with the player's pace; at the end of the player's life the weapon is put away.
/// </summary>
public sealed class Weapon : Behaviour
{
    public static bool shoot;
    static readonly WaitForSeconds ShotTime = new(0.08f);

    public int weapon_selected = 1;
    public GameObject? weapon_01, weapon_02, weapon_03, weapon_04;
    public GameObject? weapon_model;
    public GameObject? weapon_point;
    public Prefab? bullet_01, bullet_02, bullet;
    public Prefab? muzzle;
    public GameObject? weapon_bullet;
    public Prefab? normalHit;
    public RaycastHit hit;
    public bool shooting;
    public CharacterController? controller;

    /// <summary>What the ray may meet: everything but the walking player, the bullets and the city's traffic sensors.</summary>
    public const int RayLayers = ~((1 << CombatLayers.OnFoot) | (1 << CombatLayers.Bullets) | (1 << IgnoreCollision.TrafficLayer));

    public override void OnEnable()
    {
        if (Controller_01.weapon == 0) Controller_01.weapon = 1;
        weapon_selected = Controller_01.weapon;
        weapon_01?.SetActive(false);
        weapon_model = weapon_selected switch { 1 => weapon_01, 2 => weapon_02, 3 => weapon_03, 4 => weapon_04, _ => null };
        weapon_model?.SetActive(true);
        if (weapon_point != null)
            weapon_point.transform.localPosition = weapon_selected == 1 ? new Vector3(0.132f, 0.031f, 0.534f) : new Vector3(0.132f, 0.031f, 0.663f);
        weapon_bullet?.SetActive(false);
        shooting = false;
        shoot = false;
        controller = transform.root.GetComponent<CharacterController>();
    }

    public override void Update()
    {
        if (shoot)
        {
            shoot = false;
            StartCoroutine(Shoot_Now());
            if (Physics.Raycast(transform.position, transform.forward, out hit, 300f, RayLayers, QueryTriggerInteraction.Collide)
                && !IsEnemyOrBomb(hit.collider.gameObject.name))
            {
                if (normalHit != null) GameObject.Instantiate(normalHit, hit.point, Quat.LookRotation(hit.normal));
                if (hit.collider.gameObject.name == "props") hit.collider.gameObject.SendMessage("Hit");
            }
        }
        var v = controller != null ? controller.velocity : Vector3.Zero;
        float speed = new Vector2(v.X, v.Z).Length();
        if (!shooting && weapon_model != null && weapon_model.GetComponent<Animator>() is { } clips)
        {
            string clip = speed > 0f ? "Run" : "Idle";
            if (clips.currentState != clip) clips.CrossFade(clip, 0.15f);
        }
        if (HealthBar.life <= 0f) transform.parent?.gameObject.SetActive(false);
    }

    static bool IsEnemyOrBomb(string n) => n is "Enemy_Alive" or "Enemy_Dead" or "Trigger_Chest" or "Trigger_Head" or "bomb";

    public IEnumerator Shoot_Now()
    {
        shooting = true;
        if (Controller_01.weapon == 1) bullet = bullet_01;
        else if (Controller_01.weapon > 1) bullet = bullet_02;
        if (weapon_point != null)
        {
            var at = weapon_point.transform;
            if (bullet != null) ShotPool.Spawn(bullet, at.position, at.rotation, at);
            if (muzzle != null) ShotPool.Spawn(muzzle, at.position, at.rotation, at);
        }
        weapon_model?.GetComponent<Animator>()?.Play("Shoot");
        weapon_bullet?.SetActive(true);
        yield return ShotTime;
        shooting = false;
        weapon_bullet?.SetActive(false);
    }
}
