/*
 * Samples raylib's current state in Poll and writes it over the InputState passed in; the class
 * itself holds only static lookup tables. Keys are handled first, then the mouse, then gamepad 0,
 * and the tilt comes last because it is derived from the stick or pointer values just stored.
 * Presses that began and ended between two polls are picked up from raylib's key queue and from
 * QuickClicks, and handed on as taps.
 */
using System.Numerics;
using Raylib_cs;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// Copies the keyboard, the mouse and the first gamepad into the engine's <see cref="InputState"/> once per frame,
/// and makes the tilt stand-in: <see cref="InputState.acceleration"/>.x is the gamepad's left stick when a pad is
/// connected, else the mouse's horizontal offset from the middle of the window (−1 at the left edge, 1 at the
/// right), with no key to hold; 0 while the pointer is outside the window.
/// </summary>
public sealed class InputReader
{
    /// <summary>Stick travel ignored around the centre, where worn sticks rest.</summary>
    const float StickDeadZone = 0.15f;

    static readonly (Key key, KeyboardKey raylib)[] Keys = BuildKeyTable();
    /// <summary>
    /// Reverse lookup for the codes in raylib's key queue. It must stay below Keys, since static
    /// initialisers run in textual order, and ToDictionary throws if a raylib key is listed twice.
    /// </summary>
    static readonly Dictionary<int, Key> KeyOf = Keys.ToDictionary(k => (int)k.raylib, k => k.key);

    /// <summary>
    /// The position here is the engine's button number and also the bit tested in the QuickClicks
    /// mask.
    /// </summary>
    static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    static readonly (PadButton button, GamepadButton raylib)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Select, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(Key, KeyboardKey)>();
        // These three loops rely on both enums numbering the letters, digits and function keys
        // consecutively, so that one offset fits both sides.
        for (int i = 0; i < 26; i++) table.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((Key.F1 + i, KeyboardKey.F1 + i));
        table.AddRange([
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.Insert, KeyboardKey.Insert), (Key.Delete, KeyboardKey.Delete),
        ]);
        return table.ToArray();
    }

    public void Poll(InputState input, int screenWidth, int screenHeight)
    {
        // Writes released keys too, which clears last frame's state. It has to run before the
        // keypad check below, or the main Enter's false would overwrite it.
        for (int i = 0; i < Keys.Length; i++) input.SetKey(Keys[i].key, Raylib_cs.Raylib.IsKeyDown(Keys[i].raylib));
        // The keypad's Enter works as Enter.
        if (Raylib_cs.Raylib.IsKeyDown(KeyboardKey.KpEnter)) input.SetKey(Key.Enter, true);
        // Keys pressed and already let go since the last frame are a press all the same.
        for (int pressed = Raylib_cs.Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib_cs.Raylib.GetKeyPressed())
        {
            // A key still held was already set by the loop above; only one that is up again needs
            // a tap.
            if (Raylib_cs.Raylib.IsKeyDown((KeyboardKey)pressed)) continue;
            // The keypad's Enter is not in the table, so its code is swapped for Enter's; other
            // codes without an entry are dropped.
            if (KeyOf.TryGetValue(pressed == (int)KeyboardKey.KpEnter ? (int)KeyboardKey.Enter : pressed, out var key)) input.TapKey(key);
        }

        input.screenSize = new Vector2(screenWidth, screenHeight);
        input.mousePosition = Raylib_cs.Raylib.GetMousePosition();
        input.mouseWheel = Raylib_cs.Raylib.GetMouseWheelMove();
        int clicked = QuickClicks.TakePressed();
        for (int b = 0; b < MouseButtons.Length; b++)
        {
            bool down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButtons[b]);
            input.SetMouseButton(b, down);
            // Bit b stands for MouseButtons[b]: a mask of 4 with the middle button already up taps
            // button 2.
            if (!down && (clicked & (1 << b)) != 0) input.TapMouseButton(b);
        }

        input.padConnected = Raylib_cs.Raylib.IsGamepadAvailable(0);
        if (input.padConnected)
        {
            // Raylib's stick y grows downwards; the engine's grows upwards.
            input.padLeftStick = DeadZone(new Vector2(Axis(GamepadAxis.LeftX), -Axis(GamepadAxis.LeftY)));
            input.padRightStick = DeadZone(new Vector2(Axis(GamepadAxis.RightX), -Axis(GamepadAxis.RightY)));
            for (int i = 0; i < PadButtons.Length; i++)
                input.SetPadButton(PadButtons[i].button, Raylib_cs.Raylib.IsGamepadButtonDown(0, PadButtons[i].raylib));
        }
        else
        {
            // Without a pad the sticks are centred and the buttons released, so unplugging it in
            // mid-press leaves nothing held.
            input.padLeftStick = input.padRightStick = Vector2.Zero;
            for (int i = 0; i < PadButtons.Length; i++) input.SetPadButton(PadButtons[i].button, false);
        }

        float tilt = 0f;
        // A connected pad decides the tilt even while its stick rests, so the mouse is then
        // ignored. Otherwise, in a window 800 wide, a pointer at x = 600 gives (600 - 400) / 400 =
        // 0.5.
        if (input.padConnected) tilt = input.padLeftStick.X;
        else if (Raylib_cs.Raylib.IsCursorOnScreen() && screenWidth > 0)
            tilt = Math.Clamp((input.mousePosition.X - screenWidth * 0.5f) / (screenWidth * 0.5f), -1f, 1f);
        // Only x is replaced; y and z keep what the InputState already held.
        input.acceleration = new Vector3(tilt, input.acceleration.Y, input.acceleration.Z);
    }

    static float Axis(GamepadAxis axis) => Raylib_cs.Raylib.GetGamepadAxisMovement(0, axis);

    /// <summary>
    /// Works on the stick's length rather than on each axis, so the direction is kept. The
    /// remaining travel is stretched to start from 0, which avoids a jump at the edge: (0.575, 0)
    /// becomes 0.425 / 0.85 = 0.5. Lengths above 1, as in a corner, are capped at 1.
    /// </summary>
    static Vector2 DeadZone(Vector2 stick)
    {
        float length = stick.Length();
        // Also keeps a centred stick, of length 0, from reaching the division below.
        if (length <= StickDeadZone) return Vector2.Zero;
        float scaled = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * scaled;
    }
}
