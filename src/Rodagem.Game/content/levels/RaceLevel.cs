namespace Rodagem.Game.Content;

/// <summary>
/// What a level is played as: a race to the line among rivals; a hunt, where the player rides armed and downs the
/// armed rivals before the line; or a pursuit, where the player on the police bike downs the armed suspects.
/// </summary>
public enum LevelKind { Race, Hunt, Pursuit }

/// <summary>A rival on the grid: its object name, top speed and acceleration (units per second, per second²).</summary>
public readonly record struct RivalEntry(string Name, float SpeedMax, float Acceleration);

/// <summary>
/// The race clock of a timed level, as it stands for a player who has just reached the level. The finish line
/// stands further on for every level unlocked, so the clock follows the course: the first seconds of the start
/// stay, the rest grows or shrinks with the distance, and the part beyond the level's own course grows a tenth
/// more (the longer the ride, the more traffic to get through, and the checkpoints' extra time is capped).
/// </summary>
public readonly record struct RaceClock(int Minutes, int Seconds)
{
    /// <summary>Seconds of the start (the grid pulling away) that do not grow with the course.</summary>
    const int StartSeconds = 10;
    const float LongerCourseAllowance = 1.1f;

    public int TotalSeconds => Minutes * 60 + Seconds;

    /// <summary>The clock on level <paramref name="number"/> with <paramref name="unlocked"/> levels unlocked.</summary>
    public int SecondsFor(int unlocked, int number)
    {
        float ratio = FinishLine.DistanceFor(unlocked) / FinishLine.DistanceFor(number);
        if (ratio > 1f) ratio = 1f + LongerCourseAllowance * (ratio - 1f);
        return StartSeconds + (int)MathF.Ceiling((TotalSeconds - StartSeconds) * ratio);
    }
}

/// <summary>The player's bike as the level sets it: the forward speed limit and the engine's pull with and without boost.</summary>
public readonly record struct BikeTuning(float LimitForwardSpeed, float BikePower, float ShiftPower);

/// <summary>One row of the level table: everything a "Level_n" scene is built from.</summary>
public sealed record RaceLevel(
    int Number,
    LevelKind Kind,
    RivalEntry[] Rivals,
    bool TwoWay,
    float TrafficDensity,
    bool Night,
    RaceClock? Clock,
    BikeTuning Bike,
    SceneryTheme Theme)
{
    public string SceneName => LevelTable.SceneName(Number);

    /// <summary>The pacers behind the ranked rivals on the grid ("Challenger_01" …): each takes its own fixed speed
    /// from its name when it starts (<see cref="Endless_Challenger"/>), so the table gives only their names.</summary>
    public IReadOnlyList<string> Pacers { get; init; } = [];

    /// <summary>The player rides armed and the level is won by downing every rider of the field.</summary>
    public bool Shooting => Kind != LevelKind.Race;

    /// <summary>What the report calls the kind: "race", "hunt" or "pursuit".</summary>
    public string KindName => Kind switch { LevelKind.Hunt => "hunt", LevelKind.Pursuit => "pursuit", _ => "race" };
}
