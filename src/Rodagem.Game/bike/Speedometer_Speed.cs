using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The speedometer needle: 90° at standstill, turning 1.6° per unit of speed.</summary>
public sealed class Speedometer_Speed : Behaviour
{
    public static float speed = 0f;

    public Vector3 currentEulerAngles;

    public override void Update()
    {
        speed = Speedometer.speed;
        var e = transform.localEulerAngles;
        currentEulerAngles = new Vector3(e.X, e.Y, speed * 1.6f + 90f);
        transform.localEulerAngles = currentEulerAngles;
    }
}
