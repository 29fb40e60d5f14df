/*
 * Checks the high-speed and opposing-lane bonuses by stepping frames and comparing the points
 * earned. A helper builds the few objects a bonus needs; each test then sets the static speed,
 * play and traffic fields before the frames run. Those statics outlive a scene, so the cases rely
 * on the fixture resetting them.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Highway;

public sealed class BonusTests : GameFixture
{
    /// <summary>
    /// Hands back the animator as well, because its "Animate" flag is how the tests see whether the
    /// banner shows.
    /// </summary>
    static (T bonus, Animator banner) Bonus<T>() where T : Bonus_Banner, new()
    {
        var holder = new GameObject("Banner");
        var banner = holder.AddComponent<Animator>();
        var bonus = new GameObject("Bonus").AddComponent<T>();
        bonus.holder = holder;
        bonus.text_object = new GameObject("Text").AddComponent<Text>();
        return (bonus, banner);
    }

    [Fact]
    public void Riding_at_121_earns_26_points_a_second_with_the_speed_tiers_and_the_banner_shows()
    {
        new GameObject("Race").AddComponent<Score_Controller>();
        var (highSpeed, banner) = Bonus<HighSpeed_Controller>();
        Speedometer.speed = Speedometer.speed_actual = 121f;
        Frames(1);
        // Read after one frame, so just the next second is measured: 10 of its 26 points are the
        // bonus, the other 16 come on top.
        float before = Score_Controller.score, bonusBefore = HighSpeed_Controller.highspeed;
        Seconds(1);
        Assert.Equal(26f, Score_Controller.score - before, 0.01f);
        Assert.Equal(10f, HighSpeed_Controller.highspeed - bonusBefore, 0.01f);
        Assert.True(banner.GetBool("Animate"));
        Assert.Equal("+10", highSpeed.text_object!.text);

        Speedometer.speed = 120f;
        Seconds(1);
        Assert.False(banner.GetBool("Animate"));
        // The frame before the measured second can add 10/60, about 0.17, which the 0.2 tolerance
        // covers.
        Assert.Equal(10f, HighSpeed_Controller.highspeed, 0.2f);
    }

    [Fact]
    public void The_high_speed_bonus_stops_with_play()
    {
        Bonus<HighSpeed_Controller>();
        Speedometer.speed = 150f;
        Controller_01.can_play = false;
        Seconds(1);
        Assert.Equal(0f, HighSpeed_Controller.highspeed);
    }

    [Theory]
    // two-way, player x, speed → runs
    [InlineData(true, -1f, 50f, true)]
    [InlineData(true, -1f, 40f, false)]
    [InlineData(true, -0.8f, 50f, false)]
    [InlineData(false, -1f, 50f, false)]
    public void The_opposing_lane_bonus_runs_on_the_oncoming_side_of_two_way_traffic_above_40(bool twoWay, float x, float speed, bool runs)
    {
        Endless_Vehicle_Creator.two_way = twoWay;
        var player = new GameObject("Player");
        player.transform.position = new Vector3(x, 0, 0);
        var (_, banner) = Bonus<OpposingLane_Controller>();
        Speedometer.speed = speed;
        Seconds(1);
        Assert.Equal(runs ? 10f : 0f, OpposingLane_Controller.opposingLane, 0.2f);
        // No Score_Controller is added here, so the points must be paid in by the bonus itself.
        Assert.Equal(runs ? 10f : 0f, Score_Controller.score, 0.2f);
        Assert.Equal(runs, banner.GetBool("Animate"));
    }
}
