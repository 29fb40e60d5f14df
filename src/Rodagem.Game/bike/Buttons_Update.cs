using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Shows the on-screen button layout chosen in the settings (1, 2 or 3; 0 counts as 1).</summary>
public sealed class Buttons_Update : Behaviour
{
    public GameObject? buttons_01;
    public GameObject? buttons_02;
    public GameObject? buttons_03;

    public override void Start()
    {
        buttons_01?.SetActive(false);
        if (Controller_01.control == 0) Controller_01.control = 1;
        var shown = Controller_01.control switch
        {
            1 => buttons_01,
            2 => buttons_02,
            3 => buttons_03,
            _ => null,
        };
        shown?.SetActive(true);
    }
}
