namespace Rodagem.Engine;

/// <summary>
/// A pressable widget. Its look follows its state (normal, hover, pressed, disabled) by tinting the image on the
/// same object or by swapping its sprite; a click runs every listener.
/// </summary>
public sealed class Button : Behaviour
{
    public bool interactable = true;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.92f, 0.92f, 0.92f);
    public Color pressedColor = new(0.75f, 0.75f, 0.75f);
    public Color disabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);
    public Texture? highlightedSprite, pressedSprite, disabledSprite;
    /// <summary>Keys that press this button (Enter also presses the focused one).</summary>
    public Key shortcut = Key.None;

    public readonly ButtonClickedEvent onClick = new();
}

/// <summary>The listeners of a button's click.</summary>
public sealed class ButtonClickedEvent
{
    readonly List<Action> listeners = new();
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveAllListeners() => listeners.Clear();
    public void Invoke()
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i]();
    }
}
