using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>Gives a button the keyboard focus when its screen or dialog starts, so Enter presses it straight away.</summary>
public sealed class Default_Focus : Behaviour
{
    public Button? button;

    public override void Start() => button?.Select();

    /// <summary>Puts a default-focus marker for <paramref name="button"/> on <paramref name="host"/>.</summary>
    public static void On(GameObject host, Button button) => host.AddComponent<Default_Focus>().button = button;
}
