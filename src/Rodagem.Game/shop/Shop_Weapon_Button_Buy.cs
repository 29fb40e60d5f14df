using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The cover over a locked weapon ("Buy_02", "Buy_03", "Buy_04"): it catches presses (a refused click) until the
/// missions opened reach 3, 8 or 12, then it is gone.
/// </summary>
public sealed class Shop_Weapon_Button_Buy : Behaviour
{
    /// <summary>The missions open that remove the cover of a weapon.</summary>
    public static int Threshold(int weapon) => weapon switch { 2 => 3, 3 => 8, 4 => 12, _ => 0 };

    public override void Update()
    {
        int weapon = Shop_Weapon_Button.WeaponNumber(name, "Buy_");
        if (weapon != 0 && Controller_01.level_mission >= Threshold(weapon)) GameObject.Destroy(gameObject);
    }

    public void Button_Buy()
    {
        Controller_01.Request_Post_Data();
        Sound_Player.audio = Sound_Player.Click_Denied;
    }
}
