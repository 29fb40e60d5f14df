namespace Rodagem.Game;

/// <summary>On a pooled shot, flash or spark of the riding fights: back to its pool after <see cref="lifetime"/> seconds.</summary>
public sealed class Pooled_Shot : ShotLife
{
    public float lifetime = 1f;

    protected override float Seconds => lifetime;
}
