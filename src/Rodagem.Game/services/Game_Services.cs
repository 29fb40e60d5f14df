using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The persistent game-services object "GPGS", here a local one: a leaderboard of the best scores of every race level
/// kept beside the saved progress (<see cref="Leaderboard"/>). "Post_Score" records the results table's score
/// (<c>Scoretable_Score.score_static</c>) for <c>level_selected</c> with the date and the bike; "Show_All_Leaderboards"
/// opens the leaderboard panel on that level's board. Nothing leaves the machine.
/// </summary>
public sealed class Game_Services : Behaviour
{
    public const string ObjectName = "GPGS";

    public Leaderboard? leaderboard;
    /// <summary>The score posted last in this run, marked on the panel.</summary>
    public LeaderboardEntry? last_posted;

    public override void Awake()
    {
        GameObject.DontDestroyOnLoad(gameObject);
        leaderboard ??= Leaderboard.OfStore(Runtime.Current.Store);
    }

    public void Post_Score()
    {
        int level = Controller_01.level_selected, score = Scoretable_Score.score_static;
        // A table with nothing scored (or outside a race level) has nothing to rank.
        if (level < 1 || score <= 0 || leaderboard == null) return;
        var entry = new LeaderboardEntry(level, score, DateTime.UtcNow, Prefs.GetInt(StoreKeys.vehicle_selected));
        int place = leaderboard.Record(entry);
        last_posted = place > 0 ? entry : null;
        Log.Info(place > 0 ? $"Score Posted: level {level}, {score} points, place {place}" : $"Score Posted: level {level}, {score} points, not in the top {Leaderboard.PerLevel}");
    }

    public void Show_All_Leaderboards()
    {
        if (leaderboard == null || GameObject.Find(Leaderboard_Panel.ObjectName) != null) return;
        Sound_Player.audio = Sound_Player.Click;
        int level = last_posted?.Level ?? (Controller_01.level_selected >= 1 ? Controller_01.level_selected : 1);
        Leaderboard_Panel.Open(this, level);
    }
}
