using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The bike's headlight beam: it exists only in night scenes and removes itself in any other.</summary>
public sealed class Player_HeadLight : Behaviour
{
    public override void Update()
    {
        if (!GamePlay_Controller.night_set) GameObject.Destroy(gameObject);
    }
}
