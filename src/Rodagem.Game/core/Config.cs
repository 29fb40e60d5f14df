/*
 * Layout and language choices go straight into Controller_01's static fields, while music goes as
 * a message to the "Music_Player" object, so closing only requests the store write.
 */
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The settings panel: control layout, music, language. Closing it saves the record.</summary>
public sealed class Config : Behaviour
{
    /// <summary>
    /// MainMenu.Config looks for this name before it opens a panel, which prevents a second one.
    /// </summary>
    public override void Start() => gameObject.name = "Config";

    public void Control_01() => Controller_01.control = 1;
    public void Control_02() => Controller_01.control = 2;
    public void Control_03() => Controller_01.control = 3;

    public void Music_On() => Music("Music_On");
    public void Music_Off() => Music("Music_Off");

    void Music(string request)
    {
        Sound_Player.audio = Sound_Player.Click;
        GameObject.Find("Music_Player")?.SendMessage(request);
    }

    public void Language_01()
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.language = 0;
    }

    public void Language_02()
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.language = 1;
    }

    public void Close()
    {
        Sound_Player.audio = Sound_Player.Click;
        // The write runs 0.2 s later as a coroutine on the "Controller" object, so destroying this
        // panel next does not cancel it.
        Controller_01.Request_Post_Data();
        GameObject.Destroy(gameObject);
    }
}
