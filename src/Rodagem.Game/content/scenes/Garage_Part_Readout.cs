using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>What the garage's part buttons show: the paint and grip colours, and the mirror set and fuel cap numbers.</summary>
public sealed class Garage_Part_Readout : Behaviour
{
    public const string NoMirrors = "–";

    public Image? paint_swatch, grip_swatch;
    public Text? mirror_text, fuelcap_text;

    public override void Update()
    {
        if (paint_swatch != null) paint_swatch.color = Paint_Update.selected == 0
            ? BikeModels.OwnColour(BikePartKeys.Vehicle) : BikePalette.Paint(Paint_Update.selected);
        if (grip_swatch != null) grip_swatch.color = BikePalette.Grip(Handle_Color_Update.selected);
        if (mirror_text != null) mirror_text.text = Mirrors_Update.mirror_selected == 0 ? NoMirrors : ShownNumbers.Plain(Mirrors_Update.mirror_selected);
        if (fuelcap_text != null) fuelcap_text.text = ShownNumbers.Plain(Shop_FuelCaps.fuelcap);
    }
}
