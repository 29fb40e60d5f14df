using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The back button of a level list: back to the mode screen, also on the back key (Escape) — unless a dialog over
/// the list holds the button, when the key is that dialog's.
/// </summary>
public sealed class Button_Mode_01 : Behaviour
{
    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape) && GetComponent<Button>() is not { interactable: false }) Back();
    }

    public void Back()
    {
        Sound_Player.audio = Sound_Player.Click;
        SceneManager.LoadScene("Mode");
    }
}
