namespace Rodagem.Game;

/// <summary>How a spline car's path parameter wraps at the ends of the path.</summary>
public enum WrapMode { Default, Once, Loop, PingPong, ClampForever }
