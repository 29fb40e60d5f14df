using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The rider screen: back (and the back key) lead to the main menu.</summary>
public sealed class Player_Selection : Behaviour
{
    public void Back() => SceneManager.LoadScene(GameSetup.MainMenuScene);

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && !Back_Key.Close_Top_Dialog()) Back();
    }
}
