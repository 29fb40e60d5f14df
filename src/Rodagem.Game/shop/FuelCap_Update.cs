using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Shows fuel cap <see cref="Shop_FuelCaps.fuelcap"/> (one choice for every bike) on a refresh request. The 0 that
/// the garage stores after cap 10 reads as cap 1 here as it does in the garage, whichever of the two runs first.
/// </summary>
public sealed class FuelCap_Update : Behaviour
{
    /// <summary>The fuel caps, by number.</summary>
    public GameObject?[] fuelcaps = [];

    /// <summary>Refresh requested: set when shown and by the garage's fuel-cap button.</summary>
    public static bool _fuelcap_update = false;

    // Every time it is shown, not only the first: in the garage a bike shown again must not keep the cap it had
    // when it was last on the turntable, since the cap is shared by all bikes.
    public override void OnEnable() => _fuelcap_update = true;

    public override void Update()
    {
        if (!_fuelcap_update) return;
        _fuelcap_update = false;
        int cap = Shop_FuelCaps.fuelcap;
        PartSets.ShowOnly(fuelcaps, cap == 0 ? 1 : cap);
    }
}
