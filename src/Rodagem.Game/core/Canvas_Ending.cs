using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The ending screen: saves the record when it starts; its menu button returns to the main menu.</summary>
public sealed class Canvas_Ending : Behaviour
{
    public override void Start() => Controller_01.Request_Post_Data();

    public void MainMenu() => SceneManager.LoadScene("MainMenu");
}
