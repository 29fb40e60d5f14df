using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Shows the chosen rider's name in its text widget.</summary>
public sealed class Rider_Name : Behaviour
{
    Text? widget;

    public override void Awake() => widget = GetComponent<Text>();

    public override void Update()
    {
        if (widget != null) widget.text = RiderLooks.Get(Controller_01.player).Name;
    }
}
