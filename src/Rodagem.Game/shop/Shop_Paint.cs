using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The paint button: the next of the twelve paint colours for the current bike, stored at once.</summary>
public sealed class Shop_Paint : Behaviour
{
    public override void Start() => Paint_Update.selected = Prefs.GetInt(BikePartKeys.Paint(BikePartKeys.Vehicle));

    public void Pressed()
    {
        int paint = Paint_Update.selected + 1;
        if (paint > Content.BikePalette.PaintCount) paint = 1;
        Paint_Update.selected = paint;
        Prefs.SetInt(BikePartKeys.Paint(BikePartKeys.Vehicle), paint);
        Sound_Player.audio = Sound_Player.Tune;
    }
}
