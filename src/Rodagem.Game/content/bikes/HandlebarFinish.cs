using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The handlebar's finish, chosen by <see cref="Handles_Moto"/>: black (entry 0) or brushed steel (entry 1, shown while nothing chooses).</summary>
public static class HandlebarFinish
{
    static readonly Lazy<Texture?[]> pictures = new(() =>
    [
        Finish("Handlebar_Black", Color.FromHex(0x2A2C31)),
        Finish("Handlebar_Steel", Color.FromHex(0xC9CFD6)),
    ]);

    public static Texture?[] Pictures => pictures.Value;

    static Texture Finish(string name, Color metal)
    {
        const int size = 16;
        var t = new Texture(name, size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, (x + y) % 5 == 0 ? metal * 0.8f : metal * (0.95f + 0.05f * (y % 2)));
        t.MarkChanged();
        return t;
    }
}
