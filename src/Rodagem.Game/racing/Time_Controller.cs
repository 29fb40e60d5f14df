using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The race clock of timed levels: counts down while play runs, warns in the last 20 seconds of the last minute
/// and ends the race when the time is up. Seconds that run below 0 start again at 60 as a minute is taken off, so
/// every minute shows x:60 for a second before x:59 and lasts 61 seconds; the level clocks are set with that in mind.
/// </summary>
public sealed class Time_Controller : Behaviour
{
    public static float minutes;
    public static float seconds;

    public float milliseconds;
    public float minutes_set;
    public float seconds_set;
    public GameObject? text_object;
    public Prefab? message_timesup;

    Text? display;
    Animator? displayAnimator;
    int shownMinutes = -1, shownSeconds = -1;

    public override void Start()
    {
        minutes = minutes_set;
        seconds = seconds_set;
        if (text_object != null)
        {
            display = text_object.GetComponentInChildren<Text>(true);
            displayAnimator = text_object.GetComponent<Animator>();
        }
    }

    public override void LateUpdate()
    {
        if (displayAnimator != null && minutes == 0f && seconds < 21f) displayAnimator.SetBool("time_warning", true);
        if (displayAnimator != null && seconds >= 21f) displayAnimator.SetBool("time_warning", false);

        // A clock already at 0:00 is out of time; counting it down would roll it into minute −1 instead.
        bool outOfTime = minutes == 0f && seconds <= 0f;
        if (Controller_01.can_play && !outOfTime)
        {
            milliseconds -= Time.deltaTime * 1000f;
            if (milliseconds < 0f)
            {
                milliseconds = 999f;
                seconds -= 1f;
            }
            if (seconds < 0f)
            {
                seconds = 60f;
                minutes -= 1f;
            }
        }

        if (minutes == 0f && seconds <= 0f && Controller_01.can_play)
        {
            Controller_01.can_play = false;
            Player.crashed = true;
            minutes = seconds = milliseconds = 0f;
            if (message_timesup != null) GameObject.Instantiate(message_timesup);
        }

        if (display != null) Show((int)minutes, (int)seconds);
    }

    void Show(int m, int s)
    {
        if (m == shownMinutes && s == shownSeconds) return;
        shownMinutes = m;
        shownSeconds = s;
        display!.text = ClockText(m, s);
    }

    /// <summary>Minutes and seconds with at least two digits each and an "s": 01:05s.</summary>
    public static string ClockText(int m, int s) => ShownNumbers.TwoDigits(m) + ":" + ShownNumbers.TwoDigits(s) + "s";
}
