namespace Rodagem.Game;

/// <summary>One score on the local leaderboard: the race level, the points, when (UTC) and on which bike ("vehicle_selected", 0 … 4).</summary>
public readonly record struct LeaderboardEntry(int Level, int Score, DateTime When, int Bike);
