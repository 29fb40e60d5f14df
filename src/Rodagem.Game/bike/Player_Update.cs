using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Replaces the scene's player holder with a fresh player made from the template.</summary>
public sealed class Player_Update : Behaviour
{
    public GameObject? player_old, player_new;
    public Prefab? player_01;

    public void Player_Update_Void()
    {
        player_old = GameObject.Find(Player_Parent.ObjectName);
        if (player_old == null || player_01 == null) return;
        var at = player_old.transform;
        var position = at.position;
        GameObject.Destroy(player_old);
        player_new = GameObject.Instantiate(player_01, position, at.rotation);
        player_new.name = "Player";
    }
}
