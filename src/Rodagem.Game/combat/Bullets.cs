using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A bullet's flight: 100 units a second along its own forward axis, gone after 1 s.</summary>
public sealed class Bullets : Behaviour
{
    public const float Speed = 100f;

    public override void Start() => GameObject.Destroy(gameObject, 1f);

    public override void Update() => transform.position += transform.forward * (Speed * Time.deltaTime);
}
