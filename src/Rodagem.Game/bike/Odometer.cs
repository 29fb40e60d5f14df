using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// On the player's bike in every scene, for the run's report: the metres ridden over the ground while play was on,
/// and the highest speed the read-out showed.
/// </summary>
public sealed class Odometer : Behaviour
{
    public static float distance, top_speed;

    Rigidbody? body;

    public override void Start()
    {
        distance = top_speed = 0f;
        body = GetComponent<Rigidbody>();
    }

    public override void Update() => top_speed = MathF.Max(top_speed, Speedometer.speed);

    public override void FixedUpdate()
    {
        if (body == null || !Controller_01.can_play) return;
        var v = body.velocity;
        distance += MathF.Sqrt(v.X * v.X + v.Z * v.Z) * Time.deltaTime;
    }
}
