using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Turns its object about its own vertical axis, 10 degrees per second.</summary>
public sealed class Camera_Rotate : Behaviour
{
    public const float DegreesPerSecond = 10f;

    public override void Update() => transform.Rotate(0, DegreesPerSecond * Time.deltaTime, 0);
}
