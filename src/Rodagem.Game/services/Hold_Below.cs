using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Makes its canvas modal: while it is enabled, the buttons of the canvases below it cannot be used, so that their
/// shortcut keys do not reach through a panel opened over them; they come back as they were when it closes.
/// </summary>
public sealed class Hold_Below : Behaviour
{
    readonly List<Button> held = new();

    public override void OnEnable()
    {
        var own = GetComponent<Canvas>();
        if (own == null) return;
        var buttons = new List<Button>();
        foreach (var canvas in UiSystem.Of(Runtime.Current).Canvases)
        {
            if (canvas == own || canvas.sortingOrder >= own.sortingOrder) continue;
            canvas.gameObject.GetComponentsInChildren(buttons);
            foreach (var button in buttons)
                if (button.interactable)
                {
                    button.interactable = false;
                    held.Add(button);
                }
        }
    }

    public override void OnDisable()
    {
        foreach (var button in held)
            if (!button.IsDestroyed) button.interactable = true;
        held.Clear();
    }
}
