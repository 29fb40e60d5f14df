using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The player's place on the map ("Player_MiniMap"): the walking player's while on foot, the bike's while riding.</summary>
public sealed class Player_MiniMap : Behaviour
{
    public GameObject? player_onfoot, player_onbike;

    public override void Update()
    {
        var from = Player_Manager.onfoot ? player_onfoot : Player_Manager.onbike ? player_onbike : null;
        if (from != null) transform.SetPositionAndRotation(from.transform.position, from.transform.rotation);
    }
}
