using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The sound of an enemy's shot, gone 2 s after it was made.</summary>
public sealed class Audio_Bullet_Enemy : Behaviour
{
    public override void Start() => GameObject.Destroy(gameObject, 2f);
}
