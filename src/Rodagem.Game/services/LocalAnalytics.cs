using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>What the app-analytics dependency check found.</summary>
public enum DependencyStatus { Available, UnavailableDisabled, UnavailableMissing, UnavailableOther }

/// <summary>
/// The game's analytics, local stand-ins for the two analytics services a phone edition would start: they only
/// report that they started. Nothing is collected, nothing is written, nothing leaves the machine.
/// </summary>
public static class LocalAnalytics
{
    /// <summary>The game-analytics start-up; true once it has run in this program.</summary>
    public static bool GameAnalyticsStarted => gameAnalyticsStarted;

    /// <summary>What the last app-analytics dependency check found, or null before one has finished.</summary>
    public static DependencyStatus? AppAnalyticsStatus => appAnalyticsStatus;

    static bool gameAnalyticsStarted;
    static DependencyStatus? appAnalyticsStatus;

    public static void InitializeGameAnalytics()
    {
        if (gameAnalyticsStarted) return;
        gameAnalyticsStarted = true;
        Log.Info("game analytics: local stand-in started; nothing is collected or sent");
    }

    /// <summary>
    /// The app-analytics dependency check. It completes on the game's loop (a local stand-in has nothing to wait for)
    /// with <see cref="DependencyStatus.Available"/>; callers still treat it as an operation that finishes later.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        appAnalyticsStatus = DependencyStatus.Available;
        Log.Info("app analytics: local stand-in, dependencies available; nothing is collected or sent");
        return Task.FromResult(DependencyStatus.Available);
    }
}
