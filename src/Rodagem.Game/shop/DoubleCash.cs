using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The mission table's double-cash button: an advert, the cash sound, the table's total paid into the money — once.</summary>
public sealed class DoubleCash : Behaviour
{
    public void Button_Click()
    {
        AdRequest.Send("RewardedVideo_Show");
        Sound_Player.audio = Sound_Player.Cash;
        Controller_01.money += FPS_Scoretable.totalscore;
        GameObject.Destroy(gameObject);
    }
}
