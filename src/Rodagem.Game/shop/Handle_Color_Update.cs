using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// Colours the handle grips, every frame, with the grip colour stored for the current model
/// ("handle_color_vehicle_" + model); while nothing is stored, grip 1 is taken and stored.
/// </summary>
public sealed class Handle_Color_Update : Behaviour
{
    /// <summary>The grips' renderer; found on this object when empty.</summary>
    public MeshRenderer? renderer_object;
    /// <summary>Which of the renderer's materials is coloured: our renderers carry one, number 0.</summary>
    public int material_number;

    public static int selected = 0;

    public override void Update()
    {
        renderer_object ??= GetComponent<MeshRenderer>();
        var key = BikePartKeys.HandleColor(BikePartKeys.Vehicle);
        selected = Prefs.GetInt(key);
        if (selected == 0)
        {
            selected = 1;
            Prefs.SetInt(key, 1);
        }
        Paint_Update.Tint(renderer_object, material_number, BikePalette.Grip(selected));
    }
}
