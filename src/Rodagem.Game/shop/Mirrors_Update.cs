using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Shows the mirror set stored for the current model ("mirror_vehicle_" + model; 0 is the bike without mirrors).
/// The stored value is read every frame, the sets are switched only on a refresh request.
/// </summary>
public sealed class Mirrors_Update : Behaviour
{
    /// <summary>The mirror sets, by number.</summary>
    public GameObject?[] mirrors = [];

    public static int mirror_selected = 0;
    /// <summary>Refresh requested: set when shown and by the garage's mirror button.</summary>
    public static bool _mirror_update = false;

    public override void OnEnable() => _mirror_update = true;

    public override void Start() => _mirror_update = true;

    public override void Update()
    {
        mirror_selected = Prefs.GetInt(BikePartKeys.Mirror(BikePartKeys.Vehicle));
        if (!_mirror_update) return;
        _mirror_update = false;
        PartSets.ShowOnly(mirrors, mirror_selected);
    }
}
