using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>An enemy's hit volume caught in a blast: blood, and "Bomb_Hit" to the enemy — never to one already dead.</summary>
public sealed class Triggers : Behaviour
{
    public Prefab? blood;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name != "bomb_trigger") return;
        var root = transform.root.gameObject;
        if (root.name == "Enemy_Dead") return;
        if (blood != null) GameObject.Instantiate(blood, transform.position, transform.rotation);
        root.SendMessage("Bomb_Hit");
    }
}
