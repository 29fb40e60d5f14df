using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// How the executable was asked to start the game, and what that choice does once the record is loaded. It lives in
/// core so that the boot routine and the components that behave differently under the autopilot read it without
/// reaching up to <see cref="GameSetup"/>, which installs the scenes.
/// </summary>
public sealed class GameLaunch
{
    public const string FirstScene = "Boot";
    public const string MainMenuScene = "MainMenu";

    /// <summary>The launch of the running game, set when it is installed.</summary>
    public static GameLaunch Current { get; internal set; } = new();

    /// <summary>Go to this scene after boot instead of the main menu.</summary>
    public string? StartScene;
    /// <summary>A built-in rider plays the player's bike.</summary>
    public bool Autopilot;
    /// <summary>Play this mission in the day city, as the mission list would send the player there.</summary>
    public int? Mission;

    /// <summary>Where the boot routine goes: the main menu, or the scene the command line asked for.</summary>
    public string SceneAfterBoot => StartScene is { Length: > 0 } s && s != FirstScene ? s : MainMenuScene;

    /// <summary>A mission asked for on the command line is chosen as the mission list chooses one, once the record is loaded.</summary>
    public void ApplyMission()
    {
        if (Mission is not int n) return;
        Controller_01.level_selected_mission = n;
        Controller_01.play_mission = true;
        Controller_01.mode = 2;
    }

    /// <summary>
    /// A race level asked for on the command line is chosen as the level list chooses one, once the record is loaded:
    /// the racing mode and that level, so that its win unlocks the next and its score goes on that level's board.
    /// </summary>
    public void ApplyLevel()
    {
        const string prefix = "Level_";
        if (StartScene is not { } scene || !scene.StartsWith(prefix, StringComparison.Ordinal)) return;
        if (!int.TryParse(scene.AsSpan(prefix.Length), out int n) || n < 1 || n > Content.LevelTable.Count) return;
        Controller_01.level_selected = n;
        Controller_01.mode = 1;
    }
}
