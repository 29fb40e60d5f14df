using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Which controls move the walking player; C changes them. Keys and mouse are the desktop's default (the pointer is
/// locked for mouse look); the touch sticks follow the mouse's presses on either half of the screen; the third way
/// walks with the left stick and turns the view by dragging on the right half.
/// </summary>
public sealed class OnFootControls : Behaviour
{
    public enum Mode { KeysAndMouse, TouchSticks, StickAndDrag }

    /// <summary>Kept for the rest of the run.</summary>
    public static Mode mode = Mode.KeysAndMouse;

    CharacterControl? keys;
    FPS_Player? drag;
    MobileControl? sticks;
    Text? line;

    public void Set(GameObject walker, MobileControl touch, Text controlsLine)
    {
        keys = walker.GetComponent<CharacterControl>();
        drag = walker.GetComponent<FPS_Player>();
        sticks = touch;
        line = controlsLine;
        Apply();
    }

    // Once the sticks have found their parts (they wake after the scene is built).
    public override void Start() => Apply();

    public override void Update()
    {
        if (Input.GetKeyDown(Key.C)) Use((Mode)(((int)mode + 1) % 3));
    }

    public void Use(Mode chosen)
    {
        mode = chosen;
        Apply();
    }

    void Apply()
    {
        if (keys != null) keys.enabled = mode == Mode.KeysAndMouse;
        if (drag != null) drag.enabled = mode == Mode.StickAndDrag;
        if (sticks != null)
        {
            sticks.enabled = mode != Mode.KeysAndMouse;
            sticks.lookStick = mode == Mode.TouchSticks;
            sticks.gameObject.GetComponent<Image>()!.raycastTarget = mode != Mode.KeysAndMouse;
            sticks.analogLeft?.SetActive(mode != Mode.KeysAndMouse);
            sticks.lookDirection?.SetActive(mode == Mode.TouchSticks);
        }
        if (line != null)
            line.text = mode switch
            {
                Mode.KeysAndMouse => Controller_01.language == 1 ? "Keys and mouse · C: touch sticks" : "Teclas e rato · C: joysticks de toque",
                Mode.TouchSticks => Controller_01.language == 1 ? "Touch sticks: press left to walk, right to look · C: drag to look" : "Joysticks: esquerda anda, direita olha · C: arrastar",
                _ => Controller_01.language == 1 ? "Stick and drag: left walks, drag right to look · C: keys and mouse" : "Arrastar: esquerda anda, arraste à direita · C: teclas e rato",
            };
    }
}
