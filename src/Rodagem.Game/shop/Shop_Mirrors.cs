using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The mirror button: the next of the eleven mirror sets (0, no mirrors, … 10) for the current bike.</summary>
public sealed class Shop_Mirrors : Behaviour
{
    public const int Last = 10;

    public void Pressed()
    {
        int set = Mirrors_Update.mirror_selected + 1;
        if (set > Last) set = 0;
        Mirrors_Update.mirror_selected = set;
        Mirrors_Update._mirror_update = true;
        Prefs.SetInt(BikePartKeys.Mirror(BikePartKeys.Vehicle), set);
        Sound_Player.audio = Sound_Player.Tune;
    }
}
