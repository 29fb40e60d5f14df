using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// An enemy's gun: while it is live it fires bursts of up to 10 bullets, 5 a second, with pauses of random length
/// between them — never while play is halted, nor once its enemy is dead. Each activation starts a fresh burst.
/// </summary>
public sealed class Weapon_Enemy : Behaviour
{
    static readonly WaitForSeconds BetweenShots = new(0.2f);

    public Prefab? bullet;
    public Prefab? audio_bullet;
    public bool can_shoot;
    public int bullets = 10;
    public GameObject? muzzle;

    public override void OnEnable()
    {
        muzzle?.SetActive(false);
        can_shoot = true;
        bullets = 10;
        StartCoroutine(Timer());
        StartCoroutine(Shooting_Interval());
    }

    IEnumerator Timer()
    {
        while (true)
        {
            yield return BetweenShots;
            if (transform.root.gameObject.name == "Enemy_Dead" || !Controller_01.can_play || !can_shoot || bullets <= 0) continue;
            var at = transform.position + new Vector3(Rng.Range(-0.4f, 0.4f), 0f, 0f);
            if (bullet != null) ShotPool.Spawn(bullet, at, transform.rotation);
            bullets--;
            muzzle?.SetActive(true);
            if (audio_bullet != null) ShotPool.Spawn(audio_bullet, transform.position, Quaternion.Identity);
        }
    }

    IEnumerator Shooting_Interval()
    {
        while (true)
        {
            yield return new WaitForSeconds(Rng.Range(0.2f, 2f));
            can_shoot = !can_shoot;
            if (can_shoot) bullets = 10;
        }
    }
}
