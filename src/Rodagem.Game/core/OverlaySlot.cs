using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Where one overlay of a kind lives: opening it while it is up, or after it was hidden, shows that one again
/// rather than building another on top.
/// </summary>
public sealed class OverlaySlot
{
    readonly Prefab template;
    GameObject? shown;

    public OverlaySlot(Prefab template) => this.template = template;

    public bool IsOpen => shown.Exists() && shown!.activeInHierarchy;

    public GameObject Open()
    {
        if (!shown.Exists()) shown = GameObject.Instantiate(template);
        else if (!shown!.activeSelf) shown.SetActive(true);
        return shown;
    }
}
