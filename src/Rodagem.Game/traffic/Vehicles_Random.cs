using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A model chooser over ten models placed in the scene: on its first frame it shows one at random, the hit object "vehicle".</summary>
public sealed class Vehicles_Random : Behaviour
{
    public int vehicle = 1;
    public GameObject?[] vehicles = new GameObject?[10];

    public override void Start()
    {
        vehicles[0]?.SetActive(false);
        vehicle = Rng.Range(0, 10);
        var shown = vehicles[vehicle];
        if (shown == null) return;
        shown.SetActive(true);
        shown.name = "vehicle";
    }
}
