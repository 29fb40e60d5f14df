using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The pause button of a play scene; the back key (Escape) does the same. While the pause overlay is open the back
/// key resumes instead (its resume button's shortcut), and while another overlay or a full-screen ad covers the game
/// the key is theirs.
/// </summary>
public sealed class Button_Pause : Behaviour
{
    /// <summary>The pause overlay.</summary>
    public Prefab? pause;

    public void Button()
    {
        if (pause != null && Pause.open == null) GameObject.Instantiate(pause);
    }

    public override void Update()
    {
        // With the pause overlay (or any card) up, Escape is the overlay's: its resume button takes it.
        if (UiInput.GetKeyDown(this, Key.Escape)) Button();
    }
}
