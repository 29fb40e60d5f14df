using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>An enemy's bullet, known to the player's hit volume as "bullet_enemy": 100 units a second forward, gone after 1 s.</summary>
public sealed class Bullets_Enemy : ShotLife
{
    protected override float Seconds => 1f;

    public override void Awake() => name = "bullet_enemy";

    public override void Update()
    {
        if (!Expired()) transform.position += transform.forward * (Bullets.Speed * Time.deltaTime);
    }
}
