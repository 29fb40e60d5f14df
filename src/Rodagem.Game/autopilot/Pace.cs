namespace Rodagem.Game;

/// <summary>
/// How fast the autopilot means to ride: flat out; at the speed it has now; down to a speed at which a touch is
/// harmless; a little slower than the traffic, to drop back behind it; or to a stop.
/// </summary>
internal enum Pace { Full, Keep, Safe, Trail, Halt }
