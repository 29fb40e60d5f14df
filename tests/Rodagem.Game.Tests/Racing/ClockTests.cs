/*
 * Checks the race countdown, from its display to its end. The constructor wires a Time_Controller
 * to one object holding both the text and the warning animator, with play stopped; Set then gives
 * the limit and runs a frame, and a test starts the countdown by turning Controller_01.can_play
 * on. The remaining minutes and seconds are static, so tests read them and overwrite them
 * directly.
 */
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class ClockTests : GameFixture
{
    readonly Text display;
    readonly Animator warning;

    public ClockTests()
    {
        // Play is off so that the frame run in Set shows the full limit without counting it down.
        Controller_01.can_play = false;
        var shown = new GameObject("Clock");
        display = shown.AddComponent<Text>();
        warning = shown.AddComponent<Animator>();
        var clock = new GameObject("Time").AddComponent<Time_Controller>();
        clock.text_object = shown;
    }

    /// <summary>
    /// The frame at the end lets the clock take over the limit, so call this before play starts.
    /// </summary>
    void Set(int minutes, int seconds)
    {
        var clock = GameObject.Find("Time")!.GetComponent<Time_Controller>()!;
        clock.minutes_set = minutes;
        clock.seconds_set = seconds;
        Frames(1);
    }

    [Fact]
    public void The_first_running_frame_takes_a_second_off_and_minutes_pass_through_60_seconds()
    {
        Set(1, 2);
        Assert.Equal("01:02s", display.text);
        Controller_01.can_play = true;
        Frames(1);
        Assert.Equal("01:01s", display.text);
        Seconds(1);
        Assert.Equal("01:00s", display.text);
        Seconds(1);
        // The borrowed minute shows as 60, so 01:00 and 00:60 are two separate steps, a second
        // apart.
        Assert.Equal("00:60s", display.text);
        Seconds(1);
        Assert.Equal("00:59s", display.text);
    }

    [Fact]
    public void A_clock_set_to_nothing_runs_out_on_the_first_running_frame()
    {
        Set(0, 0);
        Controller_01.can_play = true;
        Frames(1);
        Assert.False(Controller_01.can_play);
        Assert.Equal("00:00s", display.text);
    }

    [Theory]
    [InlineData(5, 25f)]
    [InlineData(50, 60f)]
    public void A_checkpoint_adds_20_seconds_once_and_never_past_60(int seconds, float after)
    {
        // 5 + 20 gives 25, while 50 + 20 would be 70 and is held at 60. Play is still off, so no
        // countdown disturbs the sum.
        Set(0, seconds);
        var player = new GameObject("Player") { tag = "Player" }.AddComponent<SphereCollider>();
        var gate = new GameObject("CheckPoint").AddComponent<CheckPoint>();
        gate.OnTriggerEnter(player);
        Frames(1);
        Assert.Equal(after, Time_Controller.seconds);
        Assert.Equal(0f, Time_Controller.minutes);
        Assert.True(gate.IsDestroyed);
        // A full 60 stays in the seconds and is not carried over into a minute.
        if (after == 60f) Assert.Equal("00:60s", display.text);
    }

    [Fact]
    public void The_warning_is_on_in_the_last_20_seconds_of_the_last_minute_only()
    {
        // Ten seconds are showing but a whole minute is left, so the warning must look at the
        // minutes too.
        Set(1, 10);
        Assert.False(warning.GetBool("time_warning"));
        Time_Controller.minutes = 0;
        Time_Controller.seconds = 20;
        Frames(1);
        Assert.True(warning.GetBool("time_warning"));
        Time_Controller.seconds = 40;
        Frames(1);
        Assert.False(warning.GetBool("time_warning"));
    }

    [Fact]
    public void Running_out_ends_play_once_and_marks_the_player_crashed()
    {
        var clock = GameObject.Find("Time")!.GetComponent<Time_Controller>()!;
        clock.message_timesup = new Prefab("Time up", () => new GameObject("Time up") { tag = "message" });
        Set(0, 2);
        Controller_01.can_play = true;
        // The clock goes from 2 to 1 on the first frame and reaches 0 a second later; the
        // remaining time would expose a second message.
        Seconds(2.5);

        Assert.False(Controller_01.can_play);
        Assert.True(Player.crashed);
        Assert.Equal("00:00s", display.text);
        Assert.Equal(1, GameObject.CountWithTag("message"));
    }
}
