/*
 * Checks the shift operations as a state machine over currentGear and NeutralGear, with shiftTime
 * as the lock after a down-shift. Neutral and reverse are both gear 0 and differ only in the flag,
 * so the tests compare the two together. Shifts are called directly on Control or sent through the
 * page keys by Press, with Frames letting the lock run out between them.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The gear-shift operations: the manual state machine, the automatic box, their delays and refusals.</summary>
public sealed class GearboxTests : BikeFixture
{
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 0, true)]
    public void A_manual_gearbox_starts_in_neutral_and_an_automatic_one_in_gear_0(bool automatic, int gear, bool neutral)
    {
        Ride(setUp: c => c.bikeSetting.automaticGear = automatic);
        Assert.Equal(gear, Control.currentGear);
        Assert.Equal(neutral, Control.NeutralGear);
    }

    [Fact]
    public void The_manual_box_runs_reverse_neutral_first_and_up_then_back_down_the_same_way()
    {
        Ride(setUp: c => c.bikeSetting.automaticGear = false);
        // (operation, gear after, neutral after); a down-shift is followed by its 0.2 s lock.
        var steps = new (bool up, int gear, bool neutral)[]
        {
            (true, 1, false), (true, 2, false), (true, 3, false),
            (false, 2, false), (false, 1, false), (false, 0, true), (false, 0, false),
            (false, 0, false), (true, 0, true), (true, 1, false),
        };
        foreach (var (up, gear, neutral) in steps)
        {
            if (up) Control.ShiftUp(); else Control.ShiftDown();
            Assert.Equal((gear, neutral), (Control.currentGear, Control.NeutralGear));
            // 15 frames are 0.25 s, enough for the 0.2 s lock to end.
            Frames(15);
        }
    }

    [Fact]
    public void Two_up_shifts_in_one_frame_are_both_taken_but_a_down_shift_locks_the_box_for_0_2_s()
    {
        Ride(setUp: c => c.bikeSetting.automaticGear = false);
        Control.ShiftUp();
        Control.ShiftUp();
        Assert.Equal(2, Control.currentGear);
        Control.ShiftDown();
        // Both of these fall into the lock and are refused, so the gear stays at the 1 reached
        // from 2.
        Control.ShiftUp();
        Control.ShiftDown();
        Assert.Equal(1, Control.currentGear);
        Assert.Equal(2f, Control.shiftTime);
        // 0.1 s after the down-shift the box is still locked; the 8 further frames below bring it
        // to 0.23 s, past the lock.
        Frames(6);
        Control.ShiftUp();
        Assert.Equal(1, Control.currentGear);
        Frames(8);
        Control.ShiftUp();
        Assert.Equal(2, Control.currentGear);
    }

    [Fact]
    public void Shifting_up_in_the_top_gear_or_down_in_reverse_does_nothing_and_plays_no_click()
    {
        Ride();
        var click = Control.bikeSounds.switchGear!;
        Control.ShiftDown();
        Assert.Equal(0, Control.currentGear);
        Assert.False(click.isPlaying);
        Assert.Equal(0f, Control.shiftTime);

        // Five shifts lead from gear 0 to the top gear, 5.
        for (int i = 0; i < 5; i++) Control.ShiftUp();
        Assert.Equal(5, Control.currentGear);
        // The accepted shifts left a click and a shift time behind; both are cleared so that the
        // refused shift is judged alone.
        click.Stop();
        Control.shiftTime = 0f;
        Control.ShiftUp();
        Assert.Equal(5, Control.currentGear);
        Assert.False(click.isPlaying);
        Assert.Equal(0f, Control.shiftTime);
    }

    [Fact]
    public void Page_up_and_page_down_change_gear_only_with_a_manual_box()
    {
        Ride();
        Press(Key.PageUp);
        Assert.Equal(0, Control.currentGear);

        Control.bikeSetting.automaticGear = false;
        // The bike was made with an automatic box and so stands in gear 0 without the neutral
        // flag, which a manual box takes as reverse. Without this line the first key press would
        // only reach neutral.
        Control.NeutralGear = true;
        Press(Key.PageUp);
        Assert.Equal(1, Control.currentGear);
        Press(Key.PageDown);
        Assert.Equal((0, true), (Control.currentGear, Control.NeutralGear));
    }

    void Press(Key key)
    {
        Engine.Input.SetKey(key, true);
        Frames(1);
        Engine.Input.SetKey(key, false);
        // A third of a second outlasts the lock, so the next press is not refused.
        Frames(20);
    }
}
