using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The colours of a sky picture from the zenith (top row) through the middle down to the horizon (bottom row).</summary>
public readonly record struct SkyLook(Color Top, Color Middle, Color Horizon, int Stars = 0)
{
    public static readonly SkyLook Day = new(Color.FromHex(0x3C7FE0), Color.FromHex(0x80B8F0), Color.FromHex(0xDCEBFA));
    public static readonly SkyLook Dusk = new(Color.FromHex(0x2A2F6E), Color.FromHex(0xD46C5E), Color.FromHex(0xFFB454));
    public static readonly SkyLook Night = new(Color.FromHex(0x02040F), Color.FromHex(0x08102A), Color.FromHex(0x1A2448), 420);
}
