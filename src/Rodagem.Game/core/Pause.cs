using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The pause overlay: time stands still and play halts until resume, restart or the way to the menu.</summary>
public sealed class Pause : Behaviour
{
    /// <summary>The overlay that is open now, if any.</summary>
    public static Pause? open = null;

    public override void Start()
    {
        open = this;
        Time.timeScale = 0f;
        Controller_01.can_play = false;
        AdRequest.Send("Banner_Show");
    }

    public void Play()
    {
        Time.timeScale = 1f;
        Controller_01.can_play = true;
        AdRequest.Send("Banner_Hide");
        Close();
    }

    public void Restart()
    {
        Time.timeScale = 1f;
        AdRequest.Send("Banner_Hide");
        SceneManager.ReloadScene();
    }

    public void MainMenu()
    {
        Time.timeScale = 1f;
        Controller_01.can_play = true;
        AdRequest.Send("Banner_Show");
        SceneManager.LoadScene("Loading_MainMenu");
    }

    void Close()
    {
        if (open == this) open = null;
        GameObject.Destroy(gameObject);
    }

    public override void OnDestroy()
    {
        if (open == this) open = null;
    }
}
