namespace Rodagem.Engine;

/// <summary>An RGBA8 picture in memory, row 0 at the top. The backend uploads it when <see cref="Version"/> changes.</summary>
public sealed class Texture
{
    public string Name;
    public readonly int Width;
    public readonly int Height;
    public readonly byte[] Pixels;

    /// <summary>Repeat (tiling road and facade textures) or clamp (UI pictures) at the edges.</summary>
    public bool Repeat = true;
    /// <summary>Smooth (bilinear, with mipmaps) or nearest-pixel sampling.</summary>
    public bool Smooth = true;

    public int Version { get; private set; }

    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' needs a positive size, got {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void MarkChanged() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
