using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A weapon's button ("Button_01" … "Button_04"): choosing it sets the weapon, saved when the screen is left.</summary>
public sealed class Shop_Weapon_Button : Behaviour
{
    public void Button()
    {
        int n = WeaponNumber(name, "Button_");
        if (n != 0) Controller_01.weapon = n;
        Sound_Player.audio = Sound_Player.Click;
    }

    /// <summary>The weapon (1–4) a name like "Button_03" or "Buy_03" stands for, or 0.</summary>
    public static int WeaponNumber(string objectName, string prefix) =>
        objectName.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(objectName.AsSpan(prefix.Length), out int n) && n is >= 1 and <= 4 ? n : 0;
}
