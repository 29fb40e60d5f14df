using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Gives a button the keyboard focus when its screen or dialog opens, so Enter presses it straight away; when a
/// dialog closes, the focus goes back to the button that opened it (or had the focus before).
/// </summary>
public sealed class Default_Focus : Behaviour
{
    public Button? button;

    Button? returnTo;

    public override void OnEnable()
    {
        var ui = UiSystem.Of(Runtime.Current);
        returnTo = ui.Pressing ?? ui.FocusedButton;
        if (returnTo != null && returnTo.transform.IsChildOf(transform)) returnTo = null;
        button?.Select();
    }

    public override void OnDisable()
    {
        var ui = UiSystem.Of(Runtime.Current);
        var focused = ui.FocusedButton;
        bool focusIsHere = focused == null || focused.IsDestroyed || focused.transform.IsChildOf(transform);
        if (focusIsHere && returnTo is { IsDestroyed: false, IsUsable: true } back) ui.Focus(back);
        returnTo = null;
    }

    /// <summary>Puts a default-focus marker for <paramref name="button"/> on <paramref name="host"/>.</summary>
    public static void On(GameObject host, Button button) => host.AddComponent<Default_Focus>().button = button;
}
