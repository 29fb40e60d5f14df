using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The back button of a level list: back to the mode screen, also on the back key (Escape).</summary>
public sealed class Button_Mode_01 : Behaviour
{
    public override void Update()
    {
        if (UiInput.GetKeyDown(this, Key.Escape)) Back();
    }

    public void Back()
    {
        Sound_Player.audio = Sound_Player.Click;
        SceneManager.LoadScene("Mode");
    }
}
