using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// The keyboard side of the UI. A button's shortcut key presses it (the topmost such button, when several share a
/// key); the arrow keys (or the pad's cross) move the focus to the nearest usable button in that direction on the
/// topmost canvas that has any, taking it there first if it is elsewhere; Enter (or the pad's south button)
/// presses the focused button. While a modal canvas is up, only its buttons (and those drawn above it) take keys.
/// </summary>
internal sealed class KeyboardFocus
{
    public Button? focused;
    readonly bool[] claimed = new bool[(int)Key.Count];
    int modalRank = -1;

    public void Route(UiSystem ui, InputState input)
    {
        var buttons = ui.Buttons;
        modalRank = ui.modalRank;
        Array.Clear(claimed);
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (b.canvasRank < modalRank) break;
            var key = b.shortcut;
            if (key == Key.None || claimed[(int)key] || !b.IsUsable || !input.GetKeyDown(key)) continue;
            claimed[(int)key] = true;
            b.PressFromKeyboard();
        }

        var direction = Direction(input);
        if (direction != Vector2.Zero) Move(buttons, direction);

        bool submit = input.GetKeyDown(Key.Enter) && !claimed[(int)Key.Enter] || input.GetPadButtonDown(PadButton.South);
        if (submit && focused is { IsUsable: true } f && f.canvasRank >= modalRank)
        {
            claimed[(int)Key.Enter] = true;
            f.PressFromKeyboard();
        }
    }

    /// <summary>Whether a shortcut or the focus took that key this frame.</summary>
    public bool Taken(Key key) => claimed[(int)key];

    /// <summary>Whether the gamepad moves or presses the focus this frame (keys are seen through any key going down).</summary>
    internal static bool PadNavigates(InputState input) => Direction(input) != Vector2.Zero || input.GetPadButtonDown(PadButton.South);

    static Vector2 Direction(InputState input)
    {
        if (input.GetKeyDown(Key.UpArrow) || input.GetPadButtonDown(PadButton.DPadUp)) return Vector2.UnitY;
        if (input.GetKeyDown(Key.DownArrow) || input.GetPadButtonDown(PadButton.DPadDown)) return -Vector2.UnitY;
        if (input.GetKeyDown(Key.LeftArrow) || input.GetPadButtonDown(PadButton.DPadLeft)) return -Vector2.UnitX;
        if (input.GetKeyDown(Key.RightArrow) || input.GetPadButtonDown(PadButton.DPadRight)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    void Move(IReadOnlyList<Button> buttons, Vector2 direction)
    {
        int top = -1;
        Button? first = null;
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (!Navigable(b)) continue;
            if (top < 0) top = b.canvasRank;
            if (b.canvasRank == top) first = b; // walking backwards: ends on the first in hierarchy order
            else break;
        }
        if (first == null) return;
        if (focused == null || !Navigable(focused) || focused.canvasRank != top)
        {
            focused = first;
            return;
        }

        // The nearest button ahead, favouring ones in line with the move over ones off to the side.
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b == focused || b.canvasRank != top || !Navigable(b)) continue;
            var offset = b.screenCenter - focused.screenCenter;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0.5f) continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = ahead + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best != null) focused = best;
    }

    bool Navigable(Button b) => b.IsUsable && b.canvas is { keyboardNavigation: true } && b.canvasRank >= modalRank;
}
