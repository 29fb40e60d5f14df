using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The mode screen: racing levels, free ride by day or by night, and missions. The missions are played in the day
/// city, so that choice sets <c>mode</c> 2 and goes on to the weapon screen (or, without one, the mission list),
/// where picking a mission marks the ride as a mission.
/// </summary>
public sealed class Mode_Selection : Behaviour
{
    /// <summary>The weapon screen that stands before the mission list.</summary>
    public const string WeaponShopScene = "Shop_Weapon";
    /// <summary>The practice ride behind a guide rider.</summary>
    public const string TutorialSceneName = "Tutorial";

    public override void Awake() => AdRequest.Send("Banner_Show");

    public void Mode_01() => Choose(1);
    public void Mode_02() => Choose(2);
    public void Mode_03() => Choose(3);

    void Choose(int mode)
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.mode = mode;
        Controller_01.play_mission = false;
        Next();
    }

    public void Next()
    {
        if (Controller_01.mode == 1) SceneManager.LoadScene("Levels_Racing");
        else if (Controller_01.mode is 2 or 3 or 4) SceneManager.LoadScene("Loading");
    }

    /// <summary>The missions entry.</summary>
    public void Missions()
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.mode = 2;
        SceneManager.LoadScene(Runtime.Current.Scenes.Contains(WeaponShopScene) ? WeaponShopScene : "Levels_Missions");
    }

    /// <summary>The tutorial ride: no mode is chosen, so the lists and loaders see the player's own choice afterwards.</summary>
    public void Tutorial()
    {
        Sound_Player.audio = Sound_Player.Click;
        SceneManager.LoadScene(TutorialSceneName);
    }

    public void Back()
    {
        Sound_Player.audio = Sound_Player.Click;
        SceneManager.LoadScene("MainMenu");
    }
}
