using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The mirror glass: a blurred sky over a darker road, as a convex mirror shows them.</summary>
public static class MirrorGlass
{
    static readonly Lazy<Texture?[]> pictures = new(() =>
    [
        Reflection("MirrorGlass_Day", Color.FromHex(0x9CC8EE), Color.FromHex(0x5A6472)),
        Reflection("MirrorGlass_Dusk", Color.FromHex(0xE8A27A), Color.FromHex(0x4A4050)),
    ]);

    /// <summary>The pictures of the mirror picker; nothing chooses among them yet, so the first shows.</summary>
    public static Texture?[] Pictures => pictures.Value;

    static Texture Reflection(string name, Color sky, Color road)
    {
        const int size = 32;
        var t = new Texture(name, size, size) { Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float v = (float)y / (size - 1);
                var c = v < 0.55f ? Color.Lerp(Color.white, sky, v / 0.55f) : Color.Lerp(sky * 0.8f, road, (v - 0.55f) / 0.45f);
                // A bright streak across the glass.
                if (MathF.Abs(x - y * 0.6f - 6) < 1.5f) c = Color.Lerp(c, Color.white, 0.5f);
                t.SetPixel(x, y, c);
            }
        t.MarkChanged();
        return t;
    }
}
