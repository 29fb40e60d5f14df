namespace Rodagem.Game;

/// <summary>The line across the road and the pace the autopilot rides now; clear when it keeps its room from all traffic over the planner's horizon.</summary>
internal readonly record struct RidePlan(float Line, Pace Pace, bool Clear);
