using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The fuel-cap button: one choice for every bike, "fuelcap". The wrap after cap 10 stores 0, which is read as 1.
/// </summary>
public sealed class Shop_FuelCaps : Behaviour
{
    public const int Last = 10;

    /// <summary>The fuel cap the bikes show.</summary>
    public static int fuelcap = 1;

    public override void Start() => fuelcap = Prefs.GetInt(StoreKeys.fuelcap);

    public override void Update()
    {
        if (fuelcap == 0) fuelcap = 1;
    }

    public void Pressed()
    {
        fuelcap++;
        if (fuelcap > Last) fuelcap = 0;
        FuelCap_Update._fuelcap_update = true;
        Prefs.SetInt(StoreKeys.fuelcap, fuelcap);
        Sound_Player.audio = Sound_Player.Tune;
    }
}
