using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A model chooser over eight models placed in the scene: on its first frame it shows the one drawn, 1 … 8.</summary>
public sealed class Vehicles : Behaviour
{
    public int vehicle = 1;
    public GameObject? vehicle_01, vehicle_02, vehicle_03, vehicle_04, vehicle_05, vehicle_06, vehicle_07, vehicle_08;

    public override void Start()
    {
        vehicle = Rng.Range(1, 9);
        vehicle_01?.SetActive(false);
        var shown = vehicle switch
        {
            1 => vehicle_01, 2 => vehicle_02, 3 => vehicle_03, 4 => vehicle_04,
            5 => vehicle_05, 6 => vehicle_06, 7 => vehicle_07, _ => vehicle_08,
        };
        shown?.SetActive(true);
    }
}
