using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// Placement of a widget inside its parent widget's rectangle, in canvas units (the 800 × 480 reference, y up):
/// anchors are fractions of the parent rectangle, the pivot a fraction of this one, and the anchored position the
/// offset of the pivot from the anchor point. Scale and z-rotation come from the object's transform.
/// </summary>
public sealed class RectTransform : Behaviour
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);
}
