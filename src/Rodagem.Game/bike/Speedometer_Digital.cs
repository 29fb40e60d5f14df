using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A digital speed read-out in 3D text, scaled by 1.6.</summary>
public sealed class Speedometer_Digital : Behaviour
{
    public float speed;
    public TextMesh? _text;

    public override void Update()
    {
        speed = Speedometer.speed * 1.6f;
        if (_text != null) _text.text = ShownNumbers.Plain(ShownNumbers.Nearest(speed));
    }
}
