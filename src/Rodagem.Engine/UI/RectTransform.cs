using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// Placement of a widget inside its parent widget's rectangle, in canvas units (the 800 × 480 reference, y up):
/// anchors are fractions of the parent rectangle, the pivot a fraction of this one, and the anchored position the
/// offset of the pivot from the anchor point. Scale and z-rotation come from the object's transform.
/// <para>
/// With both anchors at one point the widget has the size <see cref="sizeDelta"/>; with anchors apart it stretches
/// with the parent and <see cref="sizeDelta"/> is how much larger than the anchored area it is (negative: smaller).
/// An object inside a canvas without a RectTransform covers its parent's rectangle.
/// </para>
/// </summary>
public sealed class RectTransform : Behaviour
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>Size in canvas units from the last layout.</summary>
    internal Vector2 size;
    /// <summary>From this widget's own units (origin at its pivot, y up, before its scale) to screen pixels (lower-left origin).</summary>
    internal Matrix3x2 localToScreen = Matrix3x2.Identity;

    /// <summary>The widget's rectangle in its own units, relative to its pivot, as of the last layout.</summary>
    public Rect rect => LocalRect(pivot, size);

    /// <summary>Fills the parent, less <paramref name="margin"/> on every side.</summary>
    public void Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * margin, -2f * margin);
    }

    /// <summary>Places the pivot at <paramref name="position"/> from the anchor point <paramref name="anchor"/>, at a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 position, Vector2 widgetSize)
    {
        anchorMin = anchorMax = anchor;
        anchoredPosition = position;
        sizeDelta = widgetSize;
    }

    /// <summary>
    /// Lays this widget out in its parent's rectangle (given in the parent's own units) and returns its own
    /// rectangle; <paramref name="parentToScreen"/> maps the parent's units to the screen.
    /// </summary>
    internal Rect Layout(Rect parent, in Matrix3x2 parentToScreen)
    {
        var min = new Vector2(parent.x + parent.width * anchorMin.X, parent.y + parent.height * anchorMin.Y);
        var max = new Vector2(parent.x + parent.width * anchorMax.X, parent.y + parent.height * anchorMax.Y);
        size = max - min + sizeDelta;
        var pivotInParent = min + (max - min) * pivot + anchoredPosition;

        var t = transform;
        var scale = t.localScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(ZAngle(t.localRotation)) * Matrix3x2.CreateTranslation(pivotInParent);
        localToScreen = local * parentToScreen;
        return rect;
    }

    static Rect LocalRect(Vector2 pivot, Vector2 size) => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>The turn about z in radians, counter-clockwise on screen (widgets only ever turn about z).</summary>
    static float ZAngle(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);
}
