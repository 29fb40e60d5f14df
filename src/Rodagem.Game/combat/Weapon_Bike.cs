using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The gun on the player's bike: a fire request starts a burst of three shots 0.08 s apart, and the next burst can
/// start 0.38 s after the first shot of the last one (requests during a burst are dropped). Each shot shows the hit
/// volume in front of the bike for 0.08 s. The rider's gun arm comes up with the first shot and goes back to the
/// handlebar 2 s after the last one.
/// </summary>
public sealed class Weapon_Bike : Behaviour
{
    /// <summary>Seconds from one shot to the next, and from the third shot to the burst's end.</summary>
    public const float ShotGap = 0.08f, BurstTail = 0.14f;
    public const float ArmDownAfter = 2f;

    public static bool shoot;
    public static bool shooting;
    public static float aim_counter;

    public GameObject? bullet_fixed;
    public Prefab? bullet_01;
    public Prefab? muzzle;
    public GameObject? arm_riding;
    public GameObject? arm_weapon;

    /// <summary>Shots fired so far (the run report and tests count them).</summary>
    public int shots_fired;

    // The burst runs as a small clock in the frame update rather than a routine: no routine to make per burst.
    int burstStep;
    float burstWait;
    Animator? armAnimator;

    public override void Awake()
    {
        bullet_fixed?.SetActive(false);
        shoot = false;
        shooting = false;
        burstStep = 0;
        ShowArms(weapon: false);
    }

    // The scene may hand the volume and the arms over after the weapon was made: they are set again before its first frame.
    public override void Start()
    {
        if (burstStep == 0) bullet_fixed?.SetActive(false);
        armAnimator = arm_weapon?.GetComponent<Animator>();
        ShowArms(weapon: false);
    }

    public override void Update()
    {
        // The burst's clock first: a burst started below waits its first gap from the next frame on.
        if (burstStep > 0) RunBurst(Time.deltaTime);
        if (shoot)
        {
            shoot = false;
            if (!shooting)
            {
                shooting = true;
                Shoot_Now();
            }
        }
        aim_counter += Time.deltaTime;
        if (aim_counter > ArmDownAfter) ShowArms(weapon: false);
    }

    /// <summary>The burst: its first shot now, the rest on the burst's clock.</summary>
    void Shoot_Now()
    {
        armAnimator?.SetBool("Shooting", true);
        TakeShot();
        burstStep = 1;
        burstWait = ShotGap;
    }

    void RunBurst(float dt)
    {
        burstWait -= dt;
        if (burstWait > 0f) return;
        switch (burstStep)
        {
            case 1 or 2:
                bullet_fixed?.SetActive(false);
                TakeShot();
                burstStep++;
                burstWait += ShotGap;
                break;
            case 3:
                bullet_fixed?.SetActive(false);
                armAnimator?.SetBool("Shooting", false);
                burstStep = 4;
                burstWait += BurstTail;
                break;
            default:
                burstStep = 0;
                shooting = false;
                break;
        }
    }

    void TakeShot()
    {
        aim_counter = 0f;
        ShowArms(weapon: true);
        Fire();
    }

    void Fire()
    {
        shots_fired++;
        if (bullet_01 != null) ShotPool.Spawn(bullet_01, transform.position, transform.rotation);
        if (muzzle != null) ShotPool.Spawn(muzzle, transform.position, transform.rotation, transform);
        bullet_fixed?.SetActive(true);
    }

    void ShowArms(bool weapon)
    {
        if (arm_riding != null && arm_riding.activeSelf == weapon) arm_riding.SetActive(!weapon);
        if (arm_weapon != null && arm_weapon.activeSelf != weapon) arm_weapon.SetActive(weapon);
    }
}
