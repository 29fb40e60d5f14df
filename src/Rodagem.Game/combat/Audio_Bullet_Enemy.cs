namespace Rodagem.Game;

/// <summary>The sound of an enemy's shot, gone 2 s after it was fired.</summary>
public sealed class Audio_Bullet_Enemy : ShotLife
{
    protected override float Seconds => 2f;
}
