using System.Collections;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The mission clock: from 4:59 it ticks down a second at a time while play runs; at 0:00 play stops and the
/// mission-lost table comes up, once.
/// </summary>
public sealed class Time_Controller_FPS : Behaviour
{
    public int seconds = 59, minutes = 2;
    public Text? text_object;
    public Prefab? scoretable_restart;

    int shownMinutes = -1, shownSeconds = -1;

    public override void Start()
    {
        minutes = 4;
        seconds = 59;
        StartCoroutine(Tick());
    }

    IEnumerator Tick()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            Tick_Once();
        }
    }

    /// <summary>One second of the clock.</summary>
    public void Tick_Once()
    {
        if (Controller_01.can_play)
        {
            if (seconds > 0) seconds--;
            else
            {
                minutes--;
                seconds = 59;
            }
        }
        if (minutes == 0 && seconds == 0 && Controller_01.can_play)
        {
            Controller_01.can_play = false;
            if (scoretable_restart != null) GameObject.Instantiate(scoretable_restart);
        }
    }

    public override void Update()
    {
        if (text_object == null || (shownMinutes == minutes && shownSeconds == seconds)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        text_object.text = ShownNumbers.Plain(minutes) + ":" + ShownNumbers.TwoDigits(seconds);
    }
}
