using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A bullet's flight: 100 units a second along its own forward axis, gone after 1 s.</summary>
public sealed class Bullets : ShotLife
{
    public const float Speed = 100f;

    protected override float Seconds => 1f;

    public override void Update()
    {
        if (!Expired()) transform.position += transform.forward * (Speed * Time.deltaTime);
    }
}
