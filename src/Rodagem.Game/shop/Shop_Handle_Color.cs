using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The grip button: the next of the ten grip colours for the current bike, stored at once.</summary>
public sealed class Shop_Handle_Color : Behaviour
{
    public override void Start() => Handle_Color_Update.selected = Prefs.GetInt(BikePartKeys.HandleColor(BikePartKeys.Vehicle));

    public void Pressed()
    {
        int grip = Handle_Color_Update.selected;
        if (grip == 0) grip = 1;
        grip++;
        if (grip > Content.BikePalette.GripCount) grip = 1;
        Handle_Color_Update.selected = grip;
        Prefs.SetInt(BikePartKeys.HandleColor(BikePartKeys.Vehicle), grip);
        Sound_Player.audio = Sound_Player.Tune;
    }
}
