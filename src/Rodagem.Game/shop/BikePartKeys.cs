using System.Globalization;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The garage's per-bike keys: a prefix followed by the decimal value of "vehicle_selected" at the moment of use
/// (before any choice that value is 0, so the keys end in 0). The keys of the first bikes are made once, so that
/// the bike's looks can read them every frame without allocating.
/// </summary>
public static class BikePartKeys
{
    const int Cached = 10;
    static readonly string[] paint = Make(StoreKeys.paint_vehicle_);
    static readonly string[] grips = Make(StoreKeys.handle_color_vehicle_);
    static readonly string[] mirrors = Make(StoreKeys.mirror_vehicle_);

    /// <summary>The stored bike model, "vehicle_selected" (0 before any choice).</summary>
    public static int Vehicle => Prefs.GetInt(StoreKeys.vehicle_selected);

    public static string Paint(int vehicle) => Key(paint, StoreKeys.paint_vehicle_, vehicle);
    public static string HandleColor(int vehicle) => Key(grips, StoreKeys.handle_color_vehicle_, vehicle);
    public static string Mirror(int vehicle) => Key(mirrors, StoreKeys.mirror_vehicle_, vehicle);

    static string Key(string[] made, string prefix, int vehicle) =>
        (uint)vehicle < Cached ? made[vehicle] : prefix + vehicle.ToString(CultureInfo.InvariantCulture);

    static string[] Make(string prefix)
    {
        var keys = new string[Cached];
        for (int v = 0; v < Cached; v++) keys[v] = prefix + v.ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
