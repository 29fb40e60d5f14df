namespace Rodagem.Game.Content;

/// <summary>What a level is played as. Race levels are all there is so far; hunts and pursuits join later.</summary>
public enum LevelKind { Race }

/// <summary>A rival on the grid: its object name, top speed and acceleration (units per second, per second²).</summary>
public readonly record struct RivalEntry(string Name, float SpeedMax, float Acceleration);

/// <summary>The race clock of a timed level.</summary>
public readonly record struct RaceClock(int Minutes, int Seconds)
{
    public int TotalSeconds => Minutes * 60 + Seconds;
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
}
