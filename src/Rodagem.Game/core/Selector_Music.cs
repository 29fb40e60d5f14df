using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Marks the music state: x = −84 for on, 84 for off.</summary>
public sealed class Selector_Music : Behaviour
{
    RectTransform? marker;

    public override void Awake() => marker = GetComponent<RectTransform>();

    public override void Update() => Setting_Marker.Pair(marker, Controller_01.music);
}
