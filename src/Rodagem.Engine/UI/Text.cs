namespace Rodagem.Engine;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A line or block of text in the bundled font, sized in canvas units: <see cref="fontSize"/> is the height of a
/// line. Lines break at '\n' and, with <see cref="wrap"/>, between words that would run past the rectangle.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 24f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool bold;
    public bool wrap = true;
    /// <summary>Distance between lines as a multiple of <see cref="fontSize"/>.</summary>
    public float lineSpacing = 1f;
    /// <summary>Outline drawn around the letters when its alpha is above 0.</summary>
    public Color outlineColor = Color.clear;
    public float outlineWidth = 1.5f;

    public Text() => raycastTarget = false;
}
