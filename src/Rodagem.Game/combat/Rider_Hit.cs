using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On the player's bike in a fight from the bike: a rival's or a suspect's bullet that reaches the rider ("Shot")
/// takes <see cref="damage"/> off the player's life bar and rings off the bike; the bar's end crashes the bike.
/// </summary>
public sealed class Rider_Hit : Behaviour
{
    /// <summary>Life a bullet takes: a rider sat in a gun's line for five seconds (fifty bullets) is done for.</summary>
    public float damage = 0.02f;
    public AudioSource? ricochet;

    /// <summary>Bullets that reached the rider in this run.</summary>
    public static int hits_taken;

    public override void Awake() => hits_taken = 0;

    public void Shot()
    {
        if (!Controller_01.can_play || LifeBar_Player.life <= 0f) return;
        hits_taken++;
        LifeBar_Player.life = MathF.Max(0f, LifeBar_Player.life - damage);
        if (ricochet != null)
        {
            ricochet.pitch = Rng.Range(0.85f, 1.15f);
            ricochet.Play();
        }
    }
}
