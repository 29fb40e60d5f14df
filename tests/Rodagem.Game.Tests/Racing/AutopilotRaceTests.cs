using Rodagem.Engine;
using Rodagem.Game;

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
}
