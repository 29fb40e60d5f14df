using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Paints the fuel tank by the stored "tank_selected" (0 reads as 1), each colour component divided by <see cref="d"/>.</summary>
public sealed class ColorUpdate : Behaviour
{
    public int color;
    public float d;

    /// <summary>Red, green and blue of tank colours 1 … 12, 0–255.</summary>
    public static readonly byte[,] Table =
    {
        { 72, 103, 0 }, { 198, 198, 198 }, { 198, 198, 198 }, { 106, 0, 0 }, { 0, 0, 0 }, { 0, 9, 130 },
        { 142, 113, 15 }, { 87, 7, 94 }, { 174, 88, 0 }, { 34, 34, 34 }, { 126, 126, 126 }, { 63, 70, 4 },
    };

    public override void Start()
    {
        var material = GetComponent<MeshRenderer>()?.material;
        if (material == null) return;
        material.color = new Color(0f, 0f, 0f, 0f);
        color = Prefs.GetInt(StoreKeys.tank_selected);
        if (color == 0) color = 1;
        if (color < 1 || color > 12) return;
        material.color = new Color(Table[color - 1, 0] / d, Table[color - 1, 1] / d, Table[color - 1, 2] / d, 1f);
    }
}
