using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A shot that is only seen: it flies straight along its own z at <see cref="speed"/> units a second.</summary>
public sealed class Tracer : Behaviour
{
    public float speed = 300f;

    public override void Update() => transform.position += transform.forward * (speed * Time.deltaTime);
}
