using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// What a player's bullet hits: a living enemy's chest ("Bullet_Hit") or head ("HeadShot"), with blood, and bombs.
/// The three tests are independent, so one bullet crossing chest and head sends both; it flies on after a hit.
/// </summary>
public sealed class Weapon_Bullet : Behaviour
{
    public Prefab? blood_body, blood_head;

    public override void OnTriggerEnter(Collider other)
    {
        var target = other.gameObject;
        string n = target.name;
        var root = other.transform.root.gameObject;
        if (n == "Trigger_Chest" && root.name == "Enemy_Alive")
        {
            if (blood_body != null) GameObject.Instantiate(blood_body, other.transform.position, other.transform.rotation);
            root.SendMessage("Bullet_Hit");
        }
        if (n == "Trigger_Head" && root.name == "Enemy_Alive")
        {
            if (blood_head != null) GameObject.Instantiate(blood_head, other.transform.position, other.transform.rotation);
            root.SendMessage("HeadShot");
        }
        if (n == "bomb") target.SendMessage("Bullet_Hit");
    }
}
