using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The sign over an enemy's head after a head shot, gone 4 s later.</summary>
public sealed class HeadShot : Behaviour
{
    public override void Start() => GameObject.Destroy(gameObject, 4f);
}
