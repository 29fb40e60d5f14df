using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// An armed enemy on foot. It waits at its post until the player comes within 60 units, then runs between its
/// three waypoints, stopping to aim, always facing the player, its weapon live only within range. Chest hits take
/// 1 of its 10 points, a head shot or a blast 100; it dies once, renamed "Enemy_Dead", and is counted once.
/// </summary>
public sealed class Enemy_Controller : Behaviour
{
    public GameObject? model_3d;
    public float distance;
    public GameObject? player;
    public CharacterController? controller;
    public bool dead;
    public bool idle = true;
    public int life = 10;
    public float distance_medium = 10f;
    public GameObject? weapon;
    public int position = 1;
    public GameObject? position_01, position_02, position_03;
    public Prefab? headshot;
    public bool arrow_set;

    /// <summary>The enemy walks at most this fast towards its waypoint.</summary>
    public const float RunSpeed = 2f;

    Animator? animator;

    public override void Start()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, 50f, p.Z);
        Settle();
        name = "Enemy_Alive";
        controller = GetComponent<CharacterController>();
        dead = false;
        idle = true;
        animator = model_3d?.GetComponent<Animator>();
        foreach (var waypoint in (ReadOnlySpan<GameObject?>)[position_01, position_02, position_03])
        {
            if (waypoint == null) continue;
            if (waypoint.GetComponent<MeshRenderer>() is { } mesh) mesh.enabled = false;
            waypoint.transform.SetParent(null);
        }
        StartCoroutine(Position_Change());
        Enemies_Controller.enemies_count++;
        distance_medium = 60f;
        arrow_set = false;
    }

    /// <summary>Lifted to 50 units at the start, the enemy comes to rest on what lies below it (its post's ground, a roof, the pier).</summary>
    void Settle()
    {
        if (Physics.Raycast(transform.position, -Vector3.UnitY, out var ground, 60f, ~((1 << CombatLayers.Enemies) | (1 << CombatLayers.Bullets) | (1 << IgnoreCollision.TrafficLayer)), QueryTriggerInteraction.Ignore))
            transform.position = ground.point;
    }

    public override void Update()
    {
        if (player == null) player = GameObject.Find("Player_MiniMap");
        if (player == null) return;
        var target = player.transform.position;
        var here = transform.position;
        distance = Vector3.Distance(here, target);
        if (dead) return;
        var flat = new Vector3(target.X, here.Y, target.Z);
        // Turning only when the facing is off by a little: a standing enemy's body is then not moved in the physics world every step.
        if ((flat - here).LengthSquared() > 1e-6f && Vector3.Dot(transform.forward, Vector3.Normalize(flat - here)) < 0.99999f) transform.LookAt(flat);
        if (weapon != null && weapon.activeSelf) weapon.transform.LookAt(target + new Vector3(0f, 1.2f, 0f));
        if (distance < distance_medium)
        {
            if (weapon != null && !weapon.activeSelf) weapon.SetActive(true);
            if (!idle && Waypoint() is { } w)
            {
                var goal = new Vector3(w.transform.position.X, here.Y, w.transform.position.Z);
                transform.position = Vec.MoveTowards(here, goal, RunSpeed * Time.deltaTime);
            }
        }
        else
        {
            if (weapon != null && weapon.activeSelf) weapon.SetActive(false);
            Pose(idle: true, run: false, aim: true);
        }
    }

    GameObject? Waypoint() => position switch { 1 => position_01, 2 => position_02, _ => position_03 };

    void Pose(bool idle, bool run, bool aim)
    {
        if (animator == null) return;
        animator.SetBool("Idle", idle);
        animator.SetBool("Run", run);
        animator.SetBool("Aim", aim);
    }

    IEnumerator Position_Change()
    {
        yield return new WaitForSeconds(Rng.Range(0.2f, 2f));
        while (true)
        {
            if (distance < distance_medium && !dead)
            {
                position = Rng.Range(1, 4);
                idle = false;
                Pose(idle: false, run: true, aim: false);
                yield return new WaitForSeconds(1.4f);
                idle = true;
                if (!dead) Pose(idle: true, run: false, aim: true);
                yield return new WaitForSeconds(1.4f);
                if (!dead) Pose(idle: false, run: true, aim: false);
                idle = false;
            }
            if (distance < 40f && !arrow_set)
            {
                arrow_set = true;
                Arrow.target = transform;
            }
            yield return new WaitForSeconds(Rng.Range(0.2f, 2f));
        }
    }

    public void Bullet_Hit()
    {
        life -= 1;
        Score_Controller.score += 10;
        Die_If_Done();
    }

    public void HeadShot()
    {
        life -= 100;
        Score_Controller.score += 100;
        Enemies_Controller.headshots++;
        if (headshot != null) GameObject.Instantiate(headshot, transform.position + new Vector3(0f, 2.2f, 0f), Quaternion.Identity);
        Die_If_Done();
    }

    public void Bomb_Hit()
    {
        life -= 100;
        Die_If_Done();
    }

    void Die_If_Done()
    {
        if (life > 0 || dead) return;
        if (animator != null)
        {
            animator.SetBool("Death", true);
            if (Rng.Range(0, 10) <= 5) animator.SetBool("Death_02", true);
        }
        dead = true;
        name = "Enemy_Dead";
        Enemies_Controller.enemies_killed++;
    }
}
