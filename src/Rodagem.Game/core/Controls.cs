using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Shows the steering controls of the chosen input mode in a game scene, and switches the mode from the settings
/// panel: 1 on-screen steering buttons, 2 tilt (0, nothing stored yet, counts as 1). Both groups stay hidden while
/// the rider rides with the keyboard or a gamepad (<see cref="ridingWithKeys"/>). It stands in core with the record,
/// which loads the stored mode into it; the bike's keys (bike/BikeKeys) say when the rider rides with them.
/// </summary>
public sealed class Controls : Behaviour
{
    public static int controls = 1;

    /// <summary>Set once the rider rides with the keyboard or a gamepad (the touch controls then hide), cleared by a
    /// mouse press (a touch) on the riding screen.</summary>
    public static bool ridingWithKeys;

    public GameObject? _buttons;
    public GameObject? _tilt;

    public override void Awake() => controls = Prefs.GetInt(StoreKeys.controls_selected);

    public override void Update()
    {
        if (controls == 0) controls = 1;
        bool buttons = controls == 1;
        // A rider on the keyboard or a gamepad sees the road, not the touch controls.
        bool shown = !ridingWithKeys;
        _buttons?.SetActive(buttons && shown);
        _tilt?.SetActive(!buttons && shown);
    }

    public void Controls_Buttons() => Choose(1);

    public void Controls_Tilt() => Choose(2);

    static void Choose(int mode)
    {
        Sound_Player.audio = Sound_Player.Click;
        controls = mode;
        Prefs.SetInt(StoreKeys.controls_selected, mode);
    }
}
