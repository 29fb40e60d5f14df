using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The settings overlay of a play scene: play halts (time runs on) until resume, restart or the menu.</summary>
public sealed class Settings_Script : Behaviour
{
    public override void Start() => Controller_01.can_play = false;

    public void Play()
    {
        Time.timeScale = 1f;
        Controller_01.can_play = true;
        GameObject.Destroy(gameObject);
    }

    public void Restart()
    {
        Time.timeScale = 1f;
        SceneManager.ReloadScene();
    }

    public void MainMenu()
    {
        Time.timeScale = 1f;
        Controller_01.can_play = true;
        SceneManager.LoadScene("Loading_MainMenu");
    }
}
