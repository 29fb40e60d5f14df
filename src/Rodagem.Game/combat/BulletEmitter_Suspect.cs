using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A suspect's gun, on its muzzle. Volley windows of 0.2 s open by themselves after a wait that shortens with the
/// race number, and every window starts a firing routine that ticks every 0.4 s for good; a tick inside an open
/// window fires, while play runs and the gun is switched on (<see cref="Can_Shoot"/>). The routines are bounded:
/// only the <see cref="MaxRoutines"/> newest keep ticking, so a late window fires a few shots, never dozens.
/// </summary>
public sealed class BulletEmitter_Suspect : Behaviour
{
    /// <summary>How many firing routines tick at once; a new window's routine replaces the oldest beyond that.</summary>
    public const int MaxRoutines = 4;

    /// <summary>Seconds between windows, for races 1 … 30; any other race waits 0.</summary>
    static readonly float[] Waits =
    {
        2f, 2.94f, 2.88f, 2.82f, 2.76f, 2.7f, 2.64f, 2.58f, 2.48f, 2.42f,
        2.36f, 2.3f, 2.24f, 2.18f, 2.14f, 2.1f, 2.04f, 2f, 1.96f, 1.9f,
        1.84f, 1.8f, 1.72f, 1.64f, 1.6f, 1.5f, 1.42f, 1.34f, 1.3f, 1.2f,
    };

    public Prefab? bullet;
    public Prefab? muzzle;
    public bool can_shoot = true;
    public bool shooting;
    public float shooting_duration = 0.2f;
    public float shooting_duration_counter;
    public float waiting_time;
    public float waiting_time_counter;
    public AudioSource? audioSource;
    public GameObject? suspect_shooter;
    public float bullets_interval = 0.4f;

    /// <summary>Shots fired so far.</summary>
    public int shots_fired;

    // Each routine is the time left to its next tick; they live in a ring, the newest replacing the oldest.
    readonly float[] untilTick = new float[MaxRoutines];
    int routines, newest = -1, launchedNow = -1;
    Animator? shooter;

    public static float WaitFor(int race) => race >= 1 && race <= Waits.Length ? Waits[race - 1] : 0f;

    public override void Awake()
    {
        waiting_time = 0f;
        can_shoot = false;
        audioSource = GetComponent<AudioSource>();
        waiting_time = WaitFor(Controller_01.level_selected);
    }

    /// <summary>The suspect's animation, taken up when first wanted (the scene may name the model after the gun was made).</summary>
    Animator? Shooter => shooter ??= suspect_shooter?.GetComponent<Animator>();

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (!shooting) waiting_time_counter += dt;
        launchedNow = -1;
        if (waiting_time_counter > waiting_time)
        {
            waiting_time_counter = 0f;
            shooting = true;
            Launch();
        }
        if (shooting)
        {
            shooting_duration_counter += dt;
            if (shooting_duration_counter > shooting_duration)
            {
                shooting = false;
                shooting_duration_counter = 0f;
            }
        }
        for (int i = 0; i < routines; i++)
        {
            // A routine launched this frame has just ticked; its wait starts with the next frame.
            if (i == launchedNow) continue;
            untilTick[i] -= dt;
            if (untilTick[i] > 0f) continue;
            untilTick[i] += bullets_interval;
            Tick();
        }
    }

    /// <summary>A new firing routine: it ticks at once, then every <see cref="bullets_interval"/>.</summary>
    void Launch()
    {
        newest = (newest + 1) % MaxRoutines;
        if (routines < MaxRoutines) routines++;
        untilTick[newest] = bullets_interval;
        launchedNow = newest;
        Tick();
    }

    void Tick()
    {
        if (!Controller_01.can_play || !can_shoot || !shooting) return;
        shots_fired++;
        if (bullet != null) ShotPool.Spawn(bullet, transform.position, transform.rotation);
        if (muzzle != null) ShotPool.Spawn(muzzle, transform.position, transform.rotation, transform.parent);
        if (audioSource != null)
        {
            audioSource.pitch = Rng.Range(0.8f, 1.2f);
            audioSource.Play();
        }
        Shooter?.CrossFade("Shoot", 0.1f);
    }

    public void Can_Shoot() => can_shoot = true;

    public void Cant_Shoot()
    {
        can_shoot = false;
        Shooter?.CrossFade("Idle", 0.1f);
    }
}
