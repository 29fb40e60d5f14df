using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The rider's arms: a rider shown in the main menu stands without them, so there they take themselves away.</summary>
public sealed class Arms : Behaviour
{
    public override void Start()
    {
        if (SceneManager.activeSceneName == "MainMenu") GameObject.Destroy(gameObject);
    }
}
