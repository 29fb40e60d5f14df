using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// Paints the bike, every frame, in the colour stored for the current model ("paint_vehicle_" + model). Models 0,
/// 1 and 2 fall back to paints 1, 1 and 2 while nothing is stored; the others keep their own colour.
/// </summary>
public sealed class Paint_Update : Behaviour
{
    /// <summary>The painted renderer; found on this object when empty.</summary>
    public MeshRenderer? renderer_object;
    /// <summary>Which of the renderer's materials is painted: our renderers carry one, number 0.</summary>
    public int material_number;

    public static int selected = 0;

    public override void Update()
    {
        renderer_object ??= GetComponent<MeshRenderer>();
        int vehicle = BikePartKeys.Vehicle;
        selected = Prefs.GetInt(BikePartKeys.Paint(vehicle));
        if (selected == 0)
        {
            if (vehicle is 0 or 1) selected = 1;
            else if (vehicle == 2) selected = 2;
            else return;
        }
        Tint(renderer_object, material_number, BikePalette.Paint(selected));
    }

    /// <summary>Gives material <paramref name="number"/> of the renderer the colour, when it has such a material.</summary>
    internal static void Tint(MeshRenderer? renderer, int number, Color color)
    {
        if (number == 0 && renderer?.material is { } material) material.color = color;
    }
}
