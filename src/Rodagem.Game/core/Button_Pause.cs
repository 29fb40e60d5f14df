using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The pause button of a play scene; the back key (Escape) does the same. While the pause overlay is open the back
/// key resumes instead, and while a full-screen ad covers the game the key is the ad's.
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
        if (!Input.GetKeyDown(Key.Escape) || Ads.Card_Open) return;
        if (Pause.open != null) Pause.open.Play();
        else Button();
    }
}
