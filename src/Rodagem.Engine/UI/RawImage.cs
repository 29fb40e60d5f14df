namespace Rodagem.Engine;

/// <summary>Shows what a camera drew into a render texture (the minimap).</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture;
}
