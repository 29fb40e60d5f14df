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
        Engine.LoadSceneNow(GameLaunch.FirstScene);

        Assert.True(RunUntil(() => FinishLine.finished, 150), "the race was not finished");
        Assert.Equal(1, Position_Controller.position);
        // The dash's speed figure feeds the speed tiers; every source's points land in its part of the score.
        Assert.True(Score_Controller.score_speed > 300f, $"speed tiers paid {Score_Controller.score_speed:0}");
        Assert.Equal(Score_Controller.score, Score_Controller.score_speed + Score_Controller.score_wheelie
            + Score_Controller.score_close_calls + Score_Controller.score_bonus, 0.5f);
        Assert.True(Odometer.distance > 2100f, $"rode {Odometer.distance:0} m");
        Assert.True(RunUntil(() => Controller_01.level == 2, 10), "the win did not unlock level 2");
        Assert.Equal((int)Scoretable_Cash.cash, Controller_01.money);
        Seconds(1);
        Assert.Equal(2, Engine.Store.GetInt("level"));
        Assert.Equal(Controller_01.money, Engine.Store.GetInt("money"));
    }

    /// <summary>
    /// The checkpoint gates chime and the finish gantry sounds as the bike passes them; the gate is taken down the
    /// moment it pays, the chime beside it sounds on.
    /// </summary>
    [Fact]
    public void The_checkpoints_chime_and_the_finish_line_sounds_as_the_bike_passes()
    {
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_3", Autopilot = true });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => GameSetup.RaceUnderWay, 20));
        var chime = GameObject.Find("CheckPoint_1_Chime")!.GetComponent<AudioSource>()!;
        var finish = GameObject.Find("FinishLine")!.GetComponent<AudioSource>()!;
        Assert.False(chime.isPlaying || finish.isPlaying);

        Assert.True(RunUntil(() => GameObject.Find("CheckPoint_1") == null, 60), "the first checkpoint was not passed");
        Frames(2);
        Assert.True(chime.isPlaying);
        Assert.True(RunUntil(() => FinishLine.finished, 90), "the race was not finished");
        Assert.True(finish.isPlaying);
    }

    /// <summary>A level asked for on the command line is raced as if chosen from the list: its board, its unlock.</summary>
    [Fact]
    public void A_level_started_from_the_command_line_is_the_selected_level_of_the_racing_mode()
    {
        Controller_01.mode = 0;
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_7" });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => SceneManager.activeSceneName == "Level_7", 10));
        Assert.Equal(7, Controller_01.level_selected);
        Assert.Equal(1, Controller_01.mode);
    }

    /// <summary>A player who has finished every level replays the last: its clock follows the course, 8200 m long now.</summary>
    [Fact]
    public void The_last_level_is_finished_in_time_with_every_level_unlocked()
    {
        Engine.Store.SetInt("level", 31);
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_30", Autopilot = true });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => FinishLine.finished || Player.crashed, 260), "the race neither finished nor timed out");
        Assert.True(FinishLine.finished, $"timed out at {Odometer.distance:0} m");
        Assert.True(Time_Controller.minutes * 60 + Time_Controller.seconds >= 10f, $"{Time_Controller.minutes}:{Time_Controller.seconds} left");
    }

    /// <summary>On a level whose limit is above 140 the bike rides past every speed tier and the high-speed bonus runs.</summary>
    [Fact]
    public void On_a_fast_level_the_top_speed_tier_and_the_high_speed_bonus_pay()
    {
        Engine.Store.SetInt("level", 21);
        GameSetup.Install(Engine, new GameLaunch { StartScene = "Level_21", Autopilot = true });
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => GameSetup.RaceUnderWay, 20));
        float tiersAbove140 = 0f;
        RunUntil(() =>
        {
            float before = Score_Controller.score_speed;
            Engine.Step(1f / 60f);
            if (Speedometer.speed_actual > 140f) tiersAbove140 = MathF.Max(tiersAbove140, (Score_Controller.score_speed - before) * 60f);
            return false;
        }, 40);

        Assert.True(Odometer.top_speed > 140f, $"top speed {Odometer.top_speed:0.0}");
        Assert.Equal(20f, tiersAbove140, 0.1f);
        Assert.True(HighSpeed_Controller.highspeed > 50f, $"high-speed bonus {HighSpeed_Controller.highspeed:0}");
        Assert.True(Score_Controller.score_bonus >= HighSpeed_Controller.highspeed);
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
        Engine.LoadSceneNow(GameLaunch.FirstScene);

        bool crashed = false;
        bool over = RunUntil(() => (crashed |= Controller_01.crashed) || FinishLine.finished, 200);

        Assert.False(crashed, "the autopilot crashed");
        Assert.True(over && FinishLine.finished, "the race was not finished");
    }
}
