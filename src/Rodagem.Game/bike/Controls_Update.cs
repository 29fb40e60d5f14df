using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Shows the right and left steering buttons in button mode only.</summary>
public sealed class Controls_Update : Behaviour
{
    public GameObject? button_right;
    public GameObject? button_left;

    public override void Update()
    {
        bool wanted = Controls.controls is 1 or 0;
        Show(button_right, wanted);
        Show(button_left, wanted);
    }

    static void Show(GameObject? button, bool wanted)
    {
        if (button != null && button.activeSelf != wanted) button.SetActive(wanted);
    }
}
