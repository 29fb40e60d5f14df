using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The lap display. A race is one run to the finish line, so nothing advances the lap.</summary>
public sealed class Laps_Controller : Behaviour
{
    public static int lap;
    public static int number_of_laps;

    public int number_of_laps_set = 4;
    public Text? lap_object_a, lap_object_b, number_of_laps_object;

    public override void Start()
    {
        lap = 1;
        number_of_laps = number_of_laps_set;
    }

    public override void Update()
    {
        string shown = ShownNumbers.Plain(lap);
        if (lap_object_a != null) lap_object_a.text = shown;
        if (lap_object_b != null) lap_object_b.text = shown;
        if (number_of_laps_object != null) number_of_laps_object.text = ShownNumbers.OfRacers(number_of_laps);
    }
}
