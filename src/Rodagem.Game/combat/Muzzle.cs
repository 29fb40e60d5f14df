namespace Rodagem.Game;

/// <summary>The hand weapon's muzzle flash, gone 0.4 s after it appeared.</summary>
public sealed class Muzzle : ShotLife
{
    protected override float Seconds => 0.4f;
}
