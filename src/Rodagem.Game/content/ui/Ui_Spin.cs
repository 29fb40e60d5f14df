using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Turns a widget clockwise on screen (the loading indicator), in real time so it turns even while the game stands still.</summary>
public sealed class Ui_Spin : Behaviour
{
    public float degreesPerSecond = 240f;

    public override void Update() => transform.Rotate(0, 0, -degreesPerSecond * Time.unscaledDeltaTime);
}
