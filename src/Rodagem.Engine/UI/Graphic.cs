using System.Numerics;

namespace Rodagem.Engine;

/// <summary>A visible widget with a colour; it takes pointer events when <see cref="raycastTarget"/> is set.</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>The look of the button driving this graphic (its state colour), multiplied into <see cref="color"/> when drawn.</summary>
    internal Color stateTint = Color.white;
    /// <summary>From the last layout: the rectangle it fills in its widget's units, and those units' map to the screen.</summary>
    public Rect area { get; internal set; }
    public Matrix3x2 toScreen { get; internal set; } = Matrix3x2.Identity;
    /// <summary>Its canvas's place in the drawing order, as of the last layout.</summary>
    public int canvasRank { get; internal set; }

    /// <summary>The colour it is drawn in.</summary>
    public Color drawColor => color * stateTint;
}
