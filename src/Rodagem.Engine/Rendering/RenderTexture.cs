namespace Rodagem.Engine;

/// <summary>A picture a camera draws into (the minimap); a UI raw image can show it.</summary>
public sealed class RenderTexture(int width, int height, string name = "RenderTexture")
{
    public readonly int width = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));
    public readonly int height = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));
    public readonly string name = name;
}
