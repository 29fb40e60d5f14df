using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A rival's or a suspect's bullet, named "bullet": 200 units a second along its own z for 2 s (a pooled shot). It
/// hits the riding player when its path over a frame passes within <see cref="HitRadius"/> of the rider's chest;
/// the player's bike then hears "Shot" and the bullet is spent.
/// </summary>
public sealed class Bullet_Challenger : Behaviour
{
    public const float HitRadius = 0.8f;
    /// <summary>The rider's chest above the bike's root.</summary>
    static readonly Vector3 Chest = new(0f, 0.6f, 0f);

    public float speed = 200f;

    GameObject? player;
    Pooled_Shot? pooled;

    public override void Awake() => pooled = GetComponent<Pooled_Shot>();

    public override void OnEnable()
    {
        name = "bullet";
        player = GameObject.Find("Player");
    }

    public override void Update()
    {
        var from = transform.position;
        var to = from + transform.forward * (speed * Time.deltaTime);
        transform.position = to;
        if (player == null || !player.activeInHierarchy) return;
        if (DistanceToSegment(player.transform.position + Chest, from, to) > HitRadius) return;
        player.SendMessage("Shot");
        if (pooled != null) pooled.Spent();
        else GameObject.Destroy(gameObject);
    }

    static float DistanceToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float along = ab.LengthSquared() > 0f ? Mathx.Clamp01(Vector3.Dot(point - a, ab) / ab.LengthSquared()) : 0f;
        return Vector3.Distance(point, a + ab * along);
    }
}
