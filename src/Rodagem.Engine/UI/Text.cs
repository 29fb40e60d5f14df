namespace Rodagem.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A line or block of text in the bundled font, sized in canvas units.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 24f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    /// <summary>Outline drawn around the letters when its alpha is above 0.</summary>
    public Color outlineColor = Color.clear;
    public float outlineWidth = 1.5f;

    public Text() => raycastTarget = false;
}
