using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The knee pads on the tank sides: twelve rubber patterns, chosen by <see cref="Tanks"/>.</summary>
public static class TankPads
{
    public const int Count = 12;

    static readonly Lazy<Texture?[]> pictures = new(() =>
    {
        var list = new Texture?[Count + 1];
        for (int n = 0; n <= Count; n++) list[n] = Pad(n);
        return list;
    });

    /// <summary>Entry n is pad pattern n (entry 0 repeats pattern 1's look in grey).</summary>
    public static Texture?[] Pictures => pictures.Value;

    static readonly Color[] accents =
    [
        Color.FromHex(0x8A9099), Color.FromHex(0xE8412C), Color.FromHex(0xFFC83D), Color.FromHex(0x2F8CFF), Color.FromHex(0x34B85A),
        Color.FromHex(0xF2F2F2), Color.FromHex(0xFF7A1A), Color.FromHex(0x8A5CF0), Color.FromHex(0x39C6D8), Color.FromHex(0xD9A63A),
        Color.FromHex(0xE85AA0), Color.FromHex(0xB9C2CC), Color.FromHex(0x9AD13A),
    ];

    static Texture Pad(int n)
    {
        const int size = 32;
        var t = new Texture("TankPad_" + n, size, size);
        var rubber = Color.FromHex(0x202226);
        var accent = accents[n];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Raised ribs, with the pattern's accent on every third one.
                int rib = (x + y * (n % 3)) / 4;
                bool groove = (x + y * (n % 3)) % 4 == 0;
                var c = groove ? rubber * 0.6f : rib % 3 == 0 ? Color.Lerp(rubber, accent, 0.45f) : rubber * 1.4f;
                t.SetPixel(x, y, c);
            }
        t.MarkChanged();
        return t;
    }
}
