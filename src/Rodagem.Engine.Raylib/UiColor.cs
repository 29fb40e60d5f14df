namespace Rodagem.Engine.Raylib;

/// <summary>A colour as the four bytes a vertex carries.</summary>
internal readonly record struct UiColor(byte R, byte G, byte B, byte A)
{
    public static UiColor Of(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
