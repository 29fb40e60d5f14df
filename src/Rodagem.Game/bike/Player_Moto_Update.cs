using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Shows the bike model chosen in the garage: element "vehicle_selected" of <see cref="motos"/> (element 0 before
/// any choice), each time the garage asks for a refresh through <see cref="_update_moto"/>.
/// </summary>
public sealed class Player_Moto_Update : Behaviour
{
    /// <summary>The bike model objects, by model number.</summary>
    public GameObject?[] motos = [];

    public static int moto_selected = 0;
    /// <summary>Refresh requested: the garage sets it after a bike button.</summary>
    public static bool _update_moto = false;

    public override void Awake() => _update_moto = true;

    public override void Update()
    {
        if (moto_selected == 0) moto_selected = 1;
        if (!_update_moto) return;
        moto_selected = Prefs.GetInt(StoreKeys.vehicle_selected);
        _update_moto = false;
        PartSets.ShowOnly(motos, moto_selected);
    }
}
