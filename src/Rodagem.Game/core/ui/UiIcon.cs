namespace Rodagem.Game.Content;

/// <summary>The interface pictures. Most are white (tinted by the image's colour); Lock, Tick, Coin and the flag are in their own colours.</summary>
public enum UiIcon
{
    None,
    Play, Back, Next, Settings, Music, MusicOff, Pause, Home, Restart, Close,
    Lock, Tick, Coin, Bike, Flag, Sun, Moon, Target, Video, Globe, Power, Star,
    Tilt, Buttons, Layout, Gauge,
}
