using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The metres the player's bike has ridden over the ground while play was on, for the run's report.</summary>
public sealed class Odometer : Behaviour
{
    public static float distance;

    Rigidbody? body;

    public override void Start()
    {
        distance = 0f;
        body = GetComponent<Rigidbody>();
    }

    public override void FixedUpdate()
    {
        if (body == null || !Controller_01.can_play) return;
        var v = body.velocity;
        distance += MathF.Sqrt(v.X * v.X + v.Z * v.Z) * Time.deltaTime;
    }
}
