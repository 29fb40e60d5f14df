/*
 * Polls Controller_01.control every frame, so a changed layout moves the marker without any call
 * to this component.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Marks the chosen control layout: (−148, 29), (0, 29) or (148, 29) for layouts 1, 2, 3.</summary>
public sealed class Selector_Control : Behaviour
{
    RectTransform? marker;

    public override void Awake() => marker = GetComponent<RectTransform>();

    public override void Update()
    {
        // Outside 1 to 3 the marker keeps its last position.
        if (marker == null || Controller_01.control is < 1 or > 3) return;
        marker.anchoredPosition = new Vector2((Controller_01.control - 2) * 148f, 29f);
    }
}
