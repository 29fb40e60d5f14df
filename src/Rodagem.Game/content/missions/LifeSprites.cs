using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The life bar's three fills: green while healthy, orange when low, red when critical — a gloss along the top of each.</summary>
public static class LifeSprites
{
    public static readonly Texture Green = Make("Life_Green", Color.FromHex(0x3CCB5A));
    public static readonly Texture Orange = Make("Life_Orange", Color.FromHex(0xFF9A1A));
    public static readonly Texture Red = Make("Life_Red", Color.FromHex(0xE8312C));

    static Texture Make(string name, Color colour)
    {
        var t = new Texture(name, 4, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 4; x++)
                t.SetPixel(x, y, y >= 5 ? UiPalette.Shade(colour, 0.25f) : colour);
        return t;
    }
}
