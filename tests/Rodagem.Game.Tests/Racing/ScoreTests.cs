/*
 * Checks how Score_Controller turns speed into points over time and how it displays them. The
 * constructor puts the controller and its text on one object; the tests then set the static speed,
 * run frames and read the static score.
 */
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class ScoreTests : GameFixture
{
    readonly Text shown;

    public ScoreTests()
    {
        var score = new GameObject("Score").AddComponent<Score_Controller>();
        shown = score.gameObject.AddComponent<Text>();
        score.text_object = shown;
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(80f, 4f)]
    [InlineData(80.5f, 8f)]
    [InlineData(130f, 16f)]
    [InlineData(150f, 20f)]
    public void Each_speed_tier_passed_earns_4_points_a_second(float speed, float perSecond)
    {
        // A tier must be exceeded and not just met: 80 still earns 4 a second, while 80.5 earns 8.
        Speedometer.speed_actual = speed;
        Frames(1);
        // Cleared after the first frame, so that just the next two seconds count: 2 × 8 = 16 at
        // 80.5.
        Score_Controller.score = 0f;
        Seconds(2);
        Assert.Equal(2 * perSecond, Score_Controller.score, 2);
    }

    [Fact]
    public void Riding_at_121_earns_26_points_a_second_with_the_high_speed_bonus()
    {
        new GameObject("HighSpeed").AddComponent<HighSpeed_Controller>();
        Speedometer.speed = Speedometer.speed_actual = 121f;
        Frames(1);
        Score_Controller.score = 0f;
        Seconds(2);
        Assert.Equal(52f, Score_Controller.score, 1);
    }

    [Fact]
    public void Nothing_is_earned_while_play_is_stopped_and_the_display_rounds()
    {
        Speedometer.speed_actual = 150f;
        Controller_01.can_play = false;
        Seconds(1);
        Assert.Equal(0f, Score_Controller.score);
        Score_Controller.score = 41.5f;
        Frames(1);
        Assert.Equal("+42", shown.text);
    }
}
