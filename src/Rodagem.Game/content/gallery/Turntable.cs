using Rodagem.Engine;

namespace Rodagem.Game.Gallery;

/// <summary>Turns its object about the vertical axis, like a showroom turntable.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 12f;

    public override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
