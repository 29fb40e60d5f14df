using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The weapon screen "Shop_Weapon", between the mode screen and the mission list.</summary>
public sealed class Shop_Weapon : Behaviour
{
    public void Button_Play() => Leave("Levels_Missions");

    public void Button_Back() => Leave("Mode");

    static void Leave(string scene)
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.Request_Post_Data();
        SceneManager.LoadScene(scene);
    }
}
