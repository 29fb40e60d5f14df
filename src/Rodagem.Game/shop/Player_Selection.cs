using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The rider screen: back (and the back key) lead to the main menu.</summary>
public sealed class Player_Selection : Behaviour
{
    public void Back() => SceneManager.LoadScene(GameSetup.MainMenuScene);

    public override void Update()
    {
        if (UiInput.GetKeyDown(this, Key.Escape)) Back();
    }
}
