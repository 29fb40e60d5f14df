using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A frame kept behind the button of what is chosen now: the garage's bike, the rider screen's rider.</summary>
public sealed class Selection_Marker : Behaviour
{
    /// <summary>The buttons by choice number; element 0 is unused.</summary>
    public RectTransform?[] buttons = [];
    /// <summary>The choice now; 0 (nothing chosen yet) is taken as 1.</summary>
    public Func<int> chosen = () => 1;

    RectTransform? marker;

    public override void Awake() => marker = GetComponent<RectTransform>();

    public override void Update()
    {
        int choice = chosen();
        if (choice == 0) choice = 1;
        if (marker == null || (uint)choice >= (uint)buttons.Length || buttons[choice] is not { } button) return;
        marker.anchoredPosition = button.anchoredPosition;
    }
}
