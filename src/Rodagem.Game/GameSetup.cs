using System.Text.Json;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>How the executable was asked to start the game.</summary>
public sealed class GameLaunch
{
    /// <summary>Go to this scene after boot instead of the main menu.</summary>
    public string? StartScene;
    /// <summary>A built-in rider plays the player's bike.</summary>
    public bool Autopilot;
}

/// <summary>Installs the game into an engine instance: its scenes, and the first one to load.</summary>
public static class GameSetup
{
    public const string FirstScene = "Boot";

    public static GameLaunch Launch { get; private set; } = new();

    public static void Install(Runtime runtime, GameLaunch? launch = null)
    {
        Launch = launch ?? new GameLaunch();
        runtime.Scenes.Register(FirstScene, () => new GameObject("Controller"));
    }

    /// <summary>Adds the game's own fields to the run report.</summary>
    public static void WriteReport(Utf8JsonWriter w)
    {
    }
}
