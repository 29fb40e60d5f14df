using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// An enemy rider's life (0 … 1) and the bar over it. Each hit of the bike's gun takes less the further the player
/// has got in the races; on level 3 it takes 0.06 more. At no life the rider's collider is told "Crash", once, and
/// the bar goes. The life is a 32-bit float: five hits of 0.2 leave a sliver, so the sixth downs the rider.
/// </summary>
public sealed class HealthBar_Enemies : Behaviour
{
    public float life = 1f;
    public GameObject? bar;
    public bool crashed;

    /// <summary>What one hit takes at <paramref name="level"/> (the highest race level reached).</summary>
    public static float Damage(int level) => level switch
    {
        <= 6 => 0.2f,
        <= 12 => 0.1f,
        <= 18 => 0.06f,
        <= 24 => 0.04f,
        _ => 0.02f,
    };

    public override void Start() => Controller_01.crashed = false;

    public override void Update()
    {
        if (bar != null) bar.transform.localScale = new Vector3(life, 1f, 1f);
    }

    public void Bullet_Hit()
    {
        if (life > 0f)
        {
            life -= Damage(Controller_01.level);
            if (Controller_01.level_selected == 3) life -= 0.06f;
        }
        if (life > 0f) return;
        life = 0f;
        if (crashed) return;
        crashed = true;
        transform.parent?.gameObject.SendMessage("Crash");
        GameObject.Destroy(gameObject);
    }

    /// <summary>A knock that hurts without downing.</summary>
    public void Crash_Small() => life = MathF.Max(0f, life - 0.1f);
}
