/*
 * Forwards gameplay reads to the current runtime's InputState, whose BeginFrame settles key and
 * mouse-button edges once a frame.
 */
using System.Numerics;

namespace Rodagem.Engine;

/// <summary>The running engine's input, read the way gameplay code reads it.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every read, so nothing here outlives a change of Runtime.Current.
    /// </summary>
    static InputState S => Runtime.Current.Input;

    public static bool GetKey(Key k) => S.GetKey(k);
    public static bool GetKeyDown(Key k) => S.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => S.GetKeyUp(k);
    /// <summary>
    /// Buttons run from 0 to 2; another index throws.
    /// </summary>
    public static bool GetMouseButton(int b) => S.GetMouseButton(b);
    public static bool GetMouseButtonDown(int b) => S.GetMouseButtonDown(b);
    public static bool GetMouseButtonUp(int b) => S.GetMouseButtonUp(b);
    /// <summary>
    /// Held keys ramp at 3 units a second, so 0 reaches 1 in a third of a second.
    /// </summary>
    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);
    /// <summary>
    /// Answers only to "Jump"; other names give false.
    /// </summary>
    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetPadButton(PadButton b) => S.GetPadButton(b);
    public static bool GetPadButtonDown(PadButton b) => S.GetPadButtonDown(b);
    public static Vector2 mousePosition => S.mousePosition;
    public static Vector3 acceleration => S.acceleration;
    /// <summary>
    /// Leaves out pad buttons and mouse button 2.
    /// </summary>
    public static bool anyKeyDown => S.AnyKeyDown;
}
