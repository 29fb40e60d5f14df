using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// The root of a UI tree, laid out on a reference size and scaled to the window.
/// <para>
/// Scaling rule: one canvas unit is <see cref="ScaleFactor"/> pixels, the smaller of window width / 800 and window
/// height / 480. The canvas then covers the whole window and is at least 800 × 480 units in both directions, so the
/// whole reference area is always on screen, at the largest size that fits: widgets anchored to the centre keep
/// their reference places around the centre, widgets anchored to an edge or corner follow it, and the extra width
/// of a wide window (or height of a tall one) goes to the margins. 1280 × 720 gives 1.5 pixels a unit (853 × 480
/// units), 320 × 200 gives 0.4 (800 × 500), 3840 × 2160 gives 4.5 (853 × 480).
/// </para>
/// The canvas's own object is not laid out: the canvas is the window. The first canvas enabled in an engine
/// instance starts its <see cref="UiSystem"/>, which routes the pointer and the keyboard to the widgets.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(800, 480);

    /// <summary>Canvases draw (and take the pointer) from lowest order to highest.</summary>
    public int sortingOrder;

    /// <summary>
    /// Whether arrow keys may move the focus onto this canvas's buttons. Heads-up displays whose buttons stand in for
    /// touch controls turn it off, so that steering with the arrows does not move a focus ring about.
    /// </summary>
    public bool keyboardNavigation = true;

    /// <summary>
    /// A card, dialog or overlay that takes all input while it is up: the pointer, shortcuts, the focus and Enter
    /// reach only the topmost modal canvas (and canvases drawn above it), and game code that reads keys itself asks
    /// <see cref="UiSystem.Reaches"/> (or reads them through <see cref="UiInput"/>).
    /// </summary>
    public bool modal;

    /// <summary>Order of enabling, to keep canvases of equal sorting order in a stable order.</summary>
    internal int enableSerial;

    /// <summary>Pixels per canvas unit for a window of this size.</summary>
    public static float ScaleFactor(Vector2 screenSize)
    {
        float s = MathF.Min(screenSize.X / ReferenceResolution.X, screenSize.Y / ReferenceResolution.Y);
        return s > 0f ? s : 1f;
    }

    /// <summary>The canvas's size in canvas units for a window of this size.</summary>
    public static Vector2 Size(Vector2 screenSize) => screenSize / ScaleFactor(screenSize);

    public override void OnEnable() => UiSystem.Of(gameObject.runtime).Add(this);
    public override void OnDisable() => UiSystem.Of(gameObject.runtime).Remove(this);
}
