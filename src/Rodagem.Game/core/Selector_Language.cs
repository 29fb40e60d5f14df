using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Marks the chosen language: x = −84 for Portuguese, 84 for English.</summary>
public sealed class Selector_Language : Behaviour
{
    RectTransform? marker;

    public override void Awake() => marker = GetComponent<RectTransform>();

    public override void Update() => Setting_Marker.Pair(marker, Controller_01.language);
}
