namespace Rodagem.Engine;

/// <summary>
/// An RGBA8 picture in memory, row 0 at the top. The backend uploads it when <see cref="Version"/> changes. A texture
/// made with a painter is painted the first time its pixels are wanted, so a run with no window never paints it.
/// </summary>
public sealed class Texture
{
    public string Name;
    public readonly int Width;
    public readonly int Height;
    byte[]? pixels;
    Action<Texture>? painter;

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
    }

    /// <summary>A texture painted by <paramref name="paint"/> (pixel by pixel) when its pixels are first wanted.</summary>
    public Texture(string name, int width, int height, Action<Texture> paint) : this(name, width, height)
    {
        painter = paint;
        Version = 1;
    }

    public byte[] Pixels
    {
        get
        {
            if (pixels != null) return pixels;
            pixels = new byte[Width * Height * 4];
            var paint = painter;
            painter = null;
            paint?.Invoke(this);
            return pixels;
        }
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        var p = Pixels;
        p[i] = ToByte(c.r);
        p[i + 1] = ToByte(c.g);
        p[i + 2] = ToByte(c.b);
        p[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        var p = Pixels;
        return Color.FromBytes(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void MarkChanged() => Version++;

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
