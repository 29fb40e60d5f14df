using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The garage screen: ride on to the mode screen, leave (through the exit confirmation), the settings panel, the
/// four bike buttons and the way to the rider screen. Escape closes what lies on top first — a dialog, then the
/// notice — and only then asks to leave.
/// </summary>
public sealed class Shop : Behaviour
{
    public const string RiderScene = "Player_Selection";

    /// <summary>The exit confirmation.</summary>
    public Prefab? exit_game;
    /// <summary>The settings panel.</summary>
    public Prefab? settings;

    OverlaySlot? exitDialog;

    public override void Awake()
    {
        AdRequest.Send("Banner_Show");
        Controller_01.can_play = false;
        Controller_01.race_finished = false;
    }

    public void Button_Play()
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.Request_Post_Data();
        SceneManager.LoadScene("Mode");
    }

    public void Back()
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.Request_Post_Data();
        if (exit_game != null) (exitDialog ??= new OverlaySlot(exit_game)).Open();
    }

    public void Settings()
    {
        Sound_Player.audio = Sound_Player.Click;
        if (settings != null && GameObject.Find(settings.Name) == null) GameObject.Instantiate(settings);
    }

    /// <summary>On to the rider screen.</summary>
    public void Riders()
    {
        Sound_Player.audio = Sound_Player.Click;
        Controller_01.Request_Post_Data();
        Player_Selection.way_back = "Shop";
        SceneManager.LoadScene(RiderScene);
    }

    public void Moto_1() => Moto(1);
    public void Moto_2() => Moto(2);
    public void Moto_3() => Moto(3);
    public void Moto_4() => Moto(4);

    void Moto(int model)
    {
        Sound_Player.audio = Sound_Player.Tune;
        Prefs.SetInt(StoreKeys.vehicle_selected, model);
        Player_Moto_Update._update_moto = true;
    }

    public override void Update()
    {
        // An open dialog takes Escape itself (the modal rule); here it leaves the garage.
        if (UiInput.GetKeyDown(this, Key.Escape)) Back();
    }
}
