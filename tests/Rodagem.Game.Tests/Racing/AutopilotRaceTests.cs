using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Racing;

public sealed class AutopilotRaceTests : GameFixture
{
    [Fact]
    public void The_autopilot_wins_level_1_is_paid_once_and_presses_on_to_the_next_level()
    {
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_1", Autopilot = true });
        Engine.LoadSceneNow(GameSetup.FirstScene);

        Assert.True(RunUntil(() => FinishLine.finished, 150), "the race was not finished");
        Assert.Equal(1, Position_Controller.position);
        Assert.True(RunUntil(() => Controller_01.level == 2, 10), "the win did not unlock level 2");
        Assert.Equal((int)Scoretable_Cash.cash, Controller_01.money);
        Seconds(1);
        Assert.Equal(2, Engine.Store.GetInt("level"));
        Assert.Equal(Controller_01.money, Engine.Store.GetInt("money"));
    }

    /// <summary>
    /// Night, dense two-way traffic and a full field of rivals pushing the traffic about: the autopilot rides it to the
    /// finish without a single crash (the first would end the race here: a race started straight from the command
    /// line offers no continue).
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void The_autopilot_rides_the_busiest_level_to_the_finish_without_a_crash(int seed)
    {
        Rng.Seed(seed);
        GameSetup.Install(Engine, new GameLaunch { StartScene = LevelTable.SceneName(LevelTable.Busiest.Number), Autopilot = true });
        Engine.LoadSceneNow(GameSetup.FirstScene);

        bool crashed = false;
        bool over = RunUntil(() => (crashed |= Controller_01.crashed) || FinishLine.finished, 200);

        Assert.False(crashed, "the autopilot crashed");
        Assert.True(over && FinishLine.finished, "the race was not finished");
    }
}
