namespace Rodagem.Game;

/// <summary>Where the bike reads its rider's input from.</summary>
public enum ControlMode
{
    /// <summary>The keyboard and joystick axes, read by the bike itself.</summary>
    simple = 1,
    /// <summary>The on-screen buttons or the tilt of the device, written into the bike by the controls.</summary>
    touch = 2,
}
