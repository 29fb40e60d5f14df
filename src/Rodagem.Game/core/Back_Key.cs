using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The back key (Escape) closes what lies on top of a menu first: an open exit dialog, then an open settings panel.</summary>
public static class Back_Key
{
    /// <summary>Closes the topmost dialog; returns false when none was open.</summary>
    public static bool Close_Top_Dialog()
    {
        if (GameObject.Find(ExitGame.ObjectName)?.GetComponent<ExitGame>() is { } exit)
        {
            exit.Button_No();
            return true;
        }
        if (GameObject.Find("Settings_Controls_Panel")?.GetComponentInChildren<Settings_Controls>() is { } input)
        {
            input.Close();
            return true;
        }
        if (GameObject.Find("Config")?.GetComponent<Config>() is { } config)
        {
            config.Close();
            return true;
        }
        return false;
    }
}
