using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// A hold-down control of the riding screen: one action when the pointer presses it, another when it lets go —
/// also when the pointer slides off it, so that a throttle never sticks open.
/// </summary>
public sealed class BikeButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public Action? onPress;
    public Action? onRelease;

    public bool isPressed { get; private set; }

    public void OnPointerDown(PointerEventData e) => Hold(true);

    public void OnPointerUp(PointerEventData e) => Hold(false);

    public void OnPointerExit(PointerEventData e) => Hold(false);

    public override void OnDisable() => Hold(false);

    void Hold(bool held)
    {
        if (isPressed == held) return;
        isPressed = held;
        if (held) onPress?.Invoke();
        else onRelease?.Invoke();
    }
}
