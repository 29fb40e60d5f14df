using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The garage's frame around the chosen bike's button (bike 1's before any choice).</summary>
public sealed class Garage_Bike_Marker : Behaviour
{
    /// <summary>The bike buttons by model number; element 0 is unused.</summary>
    public RectTransform?[] buttons = [];

    public override void Update()
    {
        int model = BikePartKeys.Vehicle;
        if (model == 0) model = 1;
        if ((uint)model >= (uint)buttons.Length || buttons[model] is not { } chosen) return;
        var marker = GetComponent<RectTransform>();
        if (marker != null) marker.anchoredPosition = chosen.anchoredPosition;
    }
}
