using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The starting ground: it removes itself once the race runs and the bike is past speed 40.</summary>
public sealed class Ground_Start : Behaviour
{
    public override void Update()
    {
        if (Controller_01.can_play && Speedometer_Controller.speed > 40f) GameObject.Destroy(gameObject);
    }
}
