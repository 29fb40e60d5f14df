using System.Numerics;

namespace Rodagem.Engine;

/// <summary>How a surface looks: tint × vertex colour × texture, lit by the one lit shader unless unlit.</summary>
public sealed class Material
{
    public string name;
    public Color color = Color.white;
    public Texture? mainTexture;
    /// <summary>Shifts the texture coordinates (the sea scrolls this way).</summary>
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;
    /// <summary>Light the surface gives off by itself (lamps, brake lights, screens); black for none.</summary>
    public Color emission = Color.black;
    /// <summary>Blended with what is behind it, using the colour's alpha (glass, smoke, skid marks).</summary>
    public bool transparent;
    /// <summary>Ignores lights and fog (sky, UI-like signs).</summary>
    public bool unlit;
    public bool doubleSided;

    public Material(string name = "Material") => this.name = name;

    public Material Clone() => (Material)MemberwiseClone();
}
