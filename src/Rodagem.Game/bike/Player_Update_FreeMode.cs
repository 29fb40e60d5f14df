using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The free-ride scenes keep a different player for each of their two modes.</summary>
public sealed class Player_Update_FreeMode : Behaviour
{
    public GameObject? player_01, player_02;

    public override void Start()
    {
        if (Controller_01.mode == 3 && player_02 != null) GameObject.Destroy(player_02);
        if (Controller_01.mode == 4 && player_01 != null) GameObject.Destroy(player_01);
    }
}
