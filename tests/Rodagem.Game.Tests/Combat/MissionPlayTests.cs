using Rodagem.Engine;

namespace Rodagem.Game.Tests.Combat;

/// <summary>A mission played in the day city as the command line starts it: the autopilot walks, shoots and goes on.</summary>
public sealed class MissionPlayTests : GameFixture
{
    [Fact]
    public void The_autopilot_completes_mission_1_and_the_next_mission_opens()
    {
        GameSetup.Install(Engine, new GameLaunch { StartScene = "FreeMode_Day", Autopilot = true, Mission = 1 });
        GameSetup.ApplyLaunchMission();
        Engine.LoadSceneNow("FreeMode_Day");
        Assert.False(Controller_01.can_play);
        Assert.NotNull(GameObject.Find("Mission_Resume"));
        Seconds(4.2);
        Assert.True(Controller_01.can_play);
        Assert.Equal(2, Enemies_Controller.enemies_count);
        // Tab opens the full map and closes it again.
        var map = GameObject.Find("Canvas_OnFoot")!.GetComponent<MiniMap>()!;
        foreach (int expected in (int[])[2, 1])
        {
            Engine.Input.SetKey(Key.Tab, true);
            Frames(1);
            Engine.Input.SetKey(Key.Tab, false);
            Frames(1);
            Assert.Equal(expected, map.minimap_selected);
        }
        Assert.True(RunUntil(() => GameObject.Find("Scoretable_FPS") != null, 120), $"killed {Enemies_Controller.enemies_killed}, life {HealthBar.life}, at {GameObject.Find("PlayerBody")!.transform.position}");
        Assert.True(GameObject.Find("Scoretable_FPS")!.GetComponent<FPS_Scoretable>()!.next);
        Assert.Equal(2, Controller_01.level_mission);
    }
}
