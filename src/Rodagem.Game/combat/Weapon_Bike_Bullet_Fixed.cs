using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The bike gun's hit volume in front of the bike: the first rival ("Challenger") or traffic vehicle ("vehicle") it
/// meets is hit, a spark flies there, and the volume goes out until the next shot — one target a shot at most.
/// </summary>
public sealed class Weapon_Bike_Bullet_Fixed : Behaviour
{
    public Prefab? spark;

    /// <summary>Targets hit so far.</summary>
    public int hits;

    public override void OnTriggerEnter(Collider other)
    {
        // Two targets may come into the volume in the same step: the first one took the shot.
        if (!gameObject.activeSelf) return;
        var target = other.gameObject;
        if (target.name != "Challenger" && target.name != "vehicle") return;
        hits++;
        target.SendMessage("Bullet_Hit");
        if (spark != null) ShotPool.Spawn(spark, other.transform.position, other.transform.rotation);
        gameObject.SetActive(false);
    }
}
