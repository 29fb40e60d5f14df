using System.Numerics;

namespace Rodagem.Engine;

/// <summary>The root of a UI tree, laid out on a reference size and scaled to the window.</summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(800, 480);

    /// <summary>Canvases draw (and take the pointer) from lowest order to highest.</summary>
    public int sortingOrder;
}
