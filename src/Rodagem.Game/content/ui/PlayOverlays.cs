/*
 * Builds the two in-play overlays from one layout that differs only in title and component type.
 * Each prefab names its component and picks the three methods its buttons call; Build adds the
 * component, asks for those methods and wires them up.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The overlays of a play scene: the pause overlay and the settings overlay, each with resume, restart and menu.</summary>
public static class PlayOverlays
{
    public static readonly Prefab Pause = new("Pause", () => Build<Pause>("Pause", "Paused", "Pausado", p => (p.Play, p.Restart, p.MainMenu)));
    public static readonly Prefab Settings = new("Settings", () => Build<Settings_Script>("Settings", "Settings", "Configurações", s => (s.Play, s.Restart, s.MainMenu)));

    /// <summary>
    /// The actions come through a function because they belong to a component that exists only once
    /// Build has added it to the new root, and Behaviour alone does not offer them.
    /// </summary>
    static GameObject Build<T>(string name, string english, string portuguese, Func<T, (Action play, Action restart, Action menu)> actions)
        where T : Behaviour, new()
    {
        var panel = UiKit.Dialog(name, new Vector2(360, 310), english, portuguese, 60);
        var root = panel.transform.parent!.gameObject;
        var (play, restart, menu) = actions(root.AddComponent<T>());
        // Holds both Escape and the default focus, so either Escape or Enter resumes the ride.
        var resume = UiKit.BigButton(panel.transform, "Button_Play", new Vector2(0, 40), new Vector2(260, 58), "Resume", "Continuar", play, UiIcon.Play, UiPalette.Green, Key.Escape);
        UiKit.BigButton(panel.transform, "Button_Restart", new Vector2(0, -30), new Vector2(260, 58), "Restart", "Reiniciar", restart, UiIcon.Restart, UiPalette.Orange);
        UiKit.BigButton(panel.transform, "Button_MainMenu", new Vector2(0, -100), new Vector2(260, 58), "Main menu", "Menu principal", menu, UiIcon.Home, UiPalette.Slate);
        Default_Focus.On(root, resume);
        return root;
    }
}
