using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Roadside clutter that is kept with probability 4/9 when it is made.</summary>
public sealed class Endless_Random_Objects : Behaviour
{
    public override void Awake()
    {
        if (Roadside_Roll.ThinOut()) GameObject.Destroy(gameObject);
    }
}
