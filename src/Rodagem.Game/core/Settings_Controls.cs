using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The input-mode panel: on-screen buttons or tilt, saved at once under "controls_selected".</summary>
public sealed class Settings_Controls : Behaviour
{
    /// <summary>1 = on-screen buttons, 2 = tilt.</summary>
    public static int controls = 1;

    /// <summary>The markers of the two choices.</summary>
    public GameObject? _buttons, _tilt;

    public override void Awake() => controls = Prefs.GetInt(StoreKeys.controls_selected);

    public override void Update()
    {
        if (controls == 0) controls = 1;
        _buttons?.SetActive(controls == 1);
        _tilt?.SetActive(controls != 1);
    }

    public void Controls_Buttons() => Choose(1);
    public void Controls_Tilt() => Choose(2);

    void Choose(int mode)
    {
        MainMenu_Script.audio_play = true;
        controls = mode;
        Prefs.SetInt(StoreKeys.controls_selected, mode);
    }

    public void Close()
    {
        MainMenu_Script.audio_play = true;
        GameObject.Destroy(transform.parent != null ? transform.parent.gameObject : gameObject);
    }
}
