using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The map's switch between the small corner map and the full-screen one; it works only during play.</summary>
public sealed class MiniMap : Behaviour
{
    public int minimap_selected = 1;
    public GameObject? minimap_1, minimap_2, minimap_full;
    public GameObject? button_image;

    public override void Awake()
    {
        minimap_selected = 1;
        Show(small: true);
    }

    public void MiniMap_Switch()
    {
        if (!Controller_01.can_play) return;
        Sound_Player.audio = Sound_Player.Click;
        minimap_selected = minimap_selected == 1 ? 2 : 1;
        Show(small: minimap_selected == 1);
    }

    void Show(bool small)
    {
        minimap_1?.SetActive(small);
        minimap_2?.SetActive(!small);
        minimap_full?.SetActive(!small);
        button_image?.SetActive(!small);
    }
}
