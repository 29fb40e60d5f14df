namespace Rodagem.Engine;

/// <summary>
/// Keys as game code outside the widgets reads them, under the modal rule: nothing reaches a reader that lies
/// beneath a modal card, dialog or overlay, and a key press that a button's shortcut or the focus took this frame is
/// spent.
/// </summary>
public static class UiInput
{
    /// <summary>Whether input reaches the reader now (no modal canvas above it).</summary>
    public static bool Reaches(Component reader) =>
        !reader.gameObject.runtime.TryGetService<UiSystem>(out var ui) || ui!.Reaches(reader);

    /// <summary>The key went down this frame, reaches the reader and no widget took it.</summary>
    public static bool GetKeyDown(Component reader, Key key)
    {
        var runtime = reader.gameObject.runtime;
        if (!runtime.Input.GetKeyDown(key)) return false;
        if (!runtime.TryGetService<UiSystem>(out var ui)) return true;
        return !ui!.KeyTaken(key) && ui.Reaches(reader);
    }
}
