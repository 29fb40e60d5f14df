using System.Numerics;

namespace Rodagem.Engine;

public enum ButtonState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// A pressable widget. Its look follows its state (normal, hover, pressed, disabled) by tinting its target graphic
/// (the image on the same object unless set) and, where a state sprite is given, by swapping its picture; a click
/// with the left mouse button, Enter while it has the keyboard focus, or its <see cref="shortcut"/> runs every
/// listener. A button that is not <see cref="interactable"/> still covers what lies beneath it, but ignores presses.
/// </summary>
public sealed class Button : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How long a press from the keyboard shows the pressed look, in real seconds.</summary>
    public const float KeyPressFlashSeconds = 0.12f;

    public bool interactable = true;
    /// <summary>State tints, multiplied into the graphic's colour: hover brightens (values above 1 lighten), a press darkens.</summary>
    public Color normalColor = Color.white;
    public Color highlightedColor = new(1.15f, 1.15f, 1.15f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);
    public Texture? highlightedSprite, pressedSprite, disabledSprite;
    /// <summary>Keys that press this button (Enter also presses the focused one).</summary>
    public Key shortcut = Key.None;
    /// <summary>The graphic whose look follows the state; the first graphic on this object when not set.</summary>
    public Graphic? targetGraphic;

    public readonly ButtonClickedEvent onClick = new();

    bool hovered, pointerDown;
    double flashUntil = double.NegativeInfinity;
    Graphic? lookApplied;

    /// <summary>The canvas it was last laid out in, and that canvas's place in the drawing order.</summary>
    internal Canvas? canvas;
    internal int canvasRank;
    /// <summary>Centre on screen (pixels, lower-left origin) from the last layout, for keyboard navigation.</summary>
    internal Vector2 screenCenter;

    /// <summary>Interactable, enabled and on an active object: presses reach it.</summary>
    public bool IsUsable => interactable && isActiveAndEnabled;

    public ButtonState state
    {
        get
        {
            if (!interactable) return ButtonState.Disabled;
            if (pointerDown && hovered || gameObject.runtime.Time.unscaledTime < flashUntil) return ButtonState.Pressed;
            if (hovered || HasFocus) return ButtonState.Highlighted;
            return ButtonState.Normal;
        }
    }

    bool HasFocus => gameObject.runtime.TryGetService<UiSystem>(out var ui) && ui!.FocusedButton == this;

    /// <summary>Gives this button the keyboard focus (shown by a ring); Enter then presses it.</summary>
    public void Select() => UiSystem.Of(gameObject.runtime).Focus(this);

    /// <summary>Runs the click listeners as a click would, if presses reach the button.</summary>
    public void Press()
    {
        if (!IsUsable) return;
        if (!gameObject.runtime.TryGetService<UiSystem>(out var ui))
        {
            onClick.InvokeGuarded(gameObject.runtime, this);
            return;
        }
        var outer = ui!.Pressing;
        ui.Pressing = this;
        try { onClick.InvokeGuarded(gameObject.runtime, this); }
        finally { ui.Pressing = outer; }
    }

    /// <summary>A press from the keyboard: the same click, with a short flash of the pressed look.</summary>
    internal void PressFromKeyboard()
    {
        if (!IsUsable) return;
        flashUntil = gameObject.runtime.Time.unscaledTime + KeyPressFlashSeconds;
        ApplyLook();
        Press();
    }

    public void OnPointerEnter(PointerEventData e) => hovered = true;
    public void OnPointerExit(PointerEventData e) => hovered = false;

    public void OnPointerDown(PointerEventData e)
    {
        if (e.button == 0 && interactable) pointerDown = true;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (e.button == 0) pointerDown = false;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (e.button == 0) Press();
    }

    /// <summary>Puts the state's colour and picture on the target graphic.</summary>
    internal void ApplyLook()
    {
        var target = LookTarget;
        if (target != lookApplied) ClearLook();
        lookApplied = target;
        if (target == null) return;
        var s = state;
        target.stateTint = s switch
        {
            ButtonState.Disabled => disabledColor,
            ButtonState.Pressed => pressedColor,
            ButtonState.Highlighted => highlightedColor,
            _ => normalColor,
        };
        if (target is Image image)
        {
            image.stateSprite = s switch
            {
                ButtonState.Disabled => disabledSprite,
                ButtonState.Pressed => pressedSprite,
                ButtonState.Highlighted => highlightedSprite,
                _ => null,
            };
        }
    }

    /// <summary>The graphic that shows the state (and that the focus ring goes round).</summary>
    public Graphic? LookTarget => targetGraphic ?? GetComponent<Graphic>();

    void ClearLook()
    {
        if (lookApplied == null) return;
        lookApplied.stateTint = Color.white;
        if (lookApplied is Image image) image.stateSprite = null;
        lookApplied = null;
    }

    public override void OnDisable()
    {
        hovered = pointerDown = false;
        flashUntil = double.NegativeInfinity;
        ClearLook();
    }
}
