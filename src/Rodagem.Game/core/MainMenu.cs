using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The main menu: play and garage lead to "Shop", the settings panel, the music toggle, and the exit dialog on the
/// back key. Escape closes what lies on top first — an open exit dialog, then an open settings panel — and only
/// then asks to leave the game.
/// </summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>The exit dialog.</summary>
    public Prefab? crosspromotion_exit;
    /// <summary>The settings panel.</summary>
    public Prefab? config;

    OverlaySlot? exitDialog;

    public override void Awake() => AdRequest.Send("Banner_Show");

    public override void Start() => AdRequest.Send("Banner_Show");

    public void Shop() => SceneManager.LoadScene("Shop");

    public void MainMenu_Play()
    {
        Sound_Player.audio = Sound_Player.Click;
        SceneManager.LoadScene("Shop");
    }

    public void Config()
    {
        Sound_Player.audio = Sound_Player.Click;
        if (GameObject.Find("Config") == null && config != null) GameObject.Instantiate(config);
    }

    public void Music() => GameObject.Find("Music_Player")?.SendMessage(Controller_01.music != 0 ? "Music_On" : "Music_Off");

    public void ExitGame()
    {
        if (crosspromotion_exit != null) (exitDialog ??= new OverlaySlot(crosspromotion_exit)).Open();
    }

    public override void Update()
    {
        if (UiInput.GetKeyDown(this, Key.Escape)) ExitGame();
    }
}
