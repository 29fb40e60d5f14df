using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The set-up of every play scene, on its creation: banner hidden, play halted, music faded, the scene's flags
/// published, the continue allowed again. Free-ride scenes start play at once; race scenes wait for the countdown.
/// </summary>
public sealed class GamePlay_Controller : Behaviour
{
    public bool shooting, is_two_way, night, freemode;

    public static bool shooting_set = false;
    public static bool is_two_way_set = false;
    public static bool night_set = false;

    public override void Awake()
    {
        AdRequest.Send("Banner_Hide");
        Controller_01.can_play = false;
        Controller_01.crashed = false;
        Controller_01.race_started = false;
        Controller_01.race_finished = false;
        Music_Player.gameplay = true;
        shooting_set = shooting;
        is_two_way_set = is_two_way;
        night_set = night;
        Continue.continued_already = false;
        if (freemode)
        {
            Controller_01.can_play = true;
            Controller_01.race_started = true;
        }
    }
}
