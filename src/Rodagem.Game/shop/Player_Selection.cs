using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The rider screen: back (and the back key) lead to the main menu, or to the garage when the garage opened it.
/// </summary>
public sealed class Player_Selection : Behaviour
{
    /// <summary>Where back leads; the garage sets itself before opening the screen, and each way back clears it.</summary>
    public static string way_back = GameLaunch.MainMenuScene;

    public void Back()
    {
        string scene = way_back;
        way_back = GameLaunch.MainMenuScene;
        SceneManager.LoadScene(scene);
    }

    public override void Update()
    {
        if (UiInput.GetKeyDown(this, Key.Escape)) Back();
    }
}
