using System.Numerics;

namespace Rodagem.Engine;

/// <summary>
/// What the player is pressing. The backend (or a test) writes the held state at any time; at the start of each
/// frame the engine derives the pressed-this-frame and released-this-frame edges and ramps the named axes.
/// </summary>
public sealed class InputState
{
    /// <summary>How fast a key-driven axis moves towards its target, in units per second.</summary>
    public const float AxisSensitivity = 3f;
    /// <summary>How fast it falls back to 0 when the keys are released.</summary>
    public const float AxisGravity = 3f;

    readonly bool[] held = new bool[(int)Key.Count];
    readonly bool[] tapped = new bool[(int)Key.Count];
    readonly bool[] heldNow = new bool[(int)Key.Count];
    readonly bool[] wasHeld = new bool[(int)Key.Count];
    readonly bool[] down = new bool[(int)Key.Count];
    readonly bool[] up = new bool[(int)Key.Count];
    readonly bool[] mouseHeld = new bool[3];
    readonly bool[] mouseTapped = new bool[3];
    readonly bool[] mouseHeldNow = new bool[3];
    readonly bool[] mouseWasHeld = new bool[3];
    readonly bool[] mouseDown = new bool[3];
    readonly bool[] mouseUp = new bool[3];
    readonly bool[] padHeld = new bool[(int)PadButton.Count];
    readonly bool[] padWasHeld = new bool[(int)PadButton.Count];
    readonly bool[] padDown = new bool[(int)PadButton.Count];

    float horizontal, vertical;
    Vector2 lastMouse;
    bool haveMouse;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 mousePosition;
    public Vector2 mouseDelta;
    public float mouseWheel;
    /// <summary>Left stick (x right, y up), each −1 … 1.</summary>
    public Vector2 padLeftStick;
    public Vector2 padRightStick;
    public bool padConnected;
    /// <summary>The stand-in for a phone's accelerometer: x is the sideways tilt in −1 … 1.</summary>
    public Vector3 acceleration;
    /// <summary>Window size in pixels, for screen-space maths.</summary>
    public Vector2 screenSize = new(1280, 720);

    public void SetKey(Key key, bool isHeld) => held[(int)key] = isHeld;
    public void SetMouseButton(int button, bool isHeld) => mouseHeld[button] = isHeld;

    /// <summary>
    /// A press that came and went since the last frame (a quick tap or click, both edges between two frames): the
    /// next frame sees the key go down and held, and the one after sees it come up — a press however short.
    /// </summary>
    public void TapKey(Key key) => tapped[(int)key] = true;

    /// <inheritdoc cref="TapKey"/>
    public void TapMouseButton(int button) => mouseTapped[button] = true;
    public void SetPadButton(PadButton button, bool isHeld) => padHeld[(int)button] = isHeld;

    /// <summary>Releases everything (focus lost, a test starting over).</summary>
    public void ReleaseAll()
    {
        Array.Clear(held);
        Array.Clear(tapped);
        Array.Clear(mouseHeld);
        Array.Clear(mouseTapped);
        Array.Clear(padHeld);
        padLeftStick = padRightStick = Vector2.Zero;
    }

    public bool GetKey(Key k) => heldNow[(int)k];
    public bool GetKeyDown(Key k) => down[(int)k];
    public bool GetKeyUp(Key k) => up[(int)k];
    public bool GetMouseButton(int b) => mouseHeldNow[b];
    public bool GetMouseButtonDown(int b) => mouseDown[b];
    public bool GetMouseButtonUp(int b) => mouseUp[b];
    public bool GetPadButton(PadButton b) => padHeld[(int)b];
    public bool GetPadButtonDown(PadButton b) => padDown[(int)b];

    public bool AnyKeyDown
    {
        get
        {
            for (int i = 1; i < down.Length; i++) if (down[i]) return true;
            return mouseDown[0] || mouseDown[1];
        }
    }

    internal void BeginFrame(float dt)
    {
        Edges(held, tapped, heldNow, wasHeld, down, up);
        Edges(mouseHeld, mouseTapped, mouseHeldNow, mouseWasHeld, mouseDown, mouseUp);
        for (int i = 0; i < padHeld.Length; i++)
        {
            padDown[i] = padHeld[i] && !padWasHeld[i];
            padWasHeld[i] = padHeld[i];
        }
        mouseDelta = haveMouse ? mousePosition - lastMouse : Vector2.Zero;
        lastMouse = mousePosition;
        haveMouse = true;
        horizontal = Ramp(horizontal, KeyAxis(Key.RightArrow, Key.D, Key.LeftArrow, Key.A), dt);
        vertical = Ramp(vertical, KeyAxis(Key.UpArrow, Key.W, Key.DownArrow, Key.S), dt);
    }

    /// <summary>This frame's held state (a tap holds for one frame) and its edges against the last frame's.</summary>
    static void Edges(bool[] held, bool[] tapped, bool[] now, bool[] was, bool[] down, bool[] up)
    {
        for (int i = 0; i < held.Length; i++)
        {
            // A tap whose press the last frame already saw held has nothing more to add.
            now[i] = held[i] || tapped[i] && !was[i];
            tapped[i] = false;
            down[i] = now[i] && !was[i];
            up[i] = !now[i] && was[i];
            was[i] = now[i];
        }
    }

    float KeyAxis(Key plus, Key plusAlt, Key minus, Key minusAlt)
    {
        float v = 0f;
        if (heldNow[(int)plus] || heldNow[(int)plusAlt]) v += 1f;
        if (heldNow[(int)minus] || heldNow[(int)minusAlt]) v -= 1f;
        return v;
    }

    static float Ramp(float current, float target, float dt)
    {
        // Reversing snaps through zero, as players expect from digital keys.
        if (target != 0f && MathF.Sign(target) != MathF.Sign(current) && current != 0f) current = 0f;
        float rate = target == 0f ? AxisGravity : AxisSensitivity;
        return Mathx.MoveTowards(current, target, rate * dt);
    }

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Combine(horizontal, padLeftStick.X),
        "Vertical" => Combine(vertical, padLeftStick.Y),
        "Mouse X" => mouseDelta.X * 0.1f + padRightStick.X,
        "Mouse Y" => -mouseDelta.Y * 0.1f + padRightStick.Y,
        _ => 0f,
    };

    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => Combine(KeyAxis(Key.RightArrow, Key.D, Key.LeftArrow, Key.A), padLeftStick.X),
        "Vertical" => Combine(KeyAxis(Key.UpArrow, Key.W, Key.DownArrow, Key.S), padLeftStick.Y),
        _ => GetAxis(name),
    };

    public bool GetButton(string name) => name == "Jump" && (heldNow[(int)Key.Space] || padHeld[(int)PadButton.South]);
    public bool GetButtonDown(string name) => name == "Jump" && (down[(int)Key.Space] || padDown[(int)PadButton.South]);

    static float Combine(float keys, float stick) => MathF.Abs(stick) > MathF.Abs(keys) ? stick : keys;
}
