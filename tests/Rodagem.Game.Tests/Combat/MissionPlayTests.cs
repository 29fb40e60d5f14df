/*
 * Runs whole missions in the FreeMode_Day scene and checks what the player would meet there:
 * mounting the bike, traffic thinning and the autopilot's win. Each test begins with StartMission,
 * which must come first because the tests look up scene objects by name. Time then moves only
 * through Seconds, Frames and RunUntil, and the results are read from those objects and from the
 * game's static state, such as Player_Manager and Controller_01.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Combat;

/// <summary>A mission played in the day city as the command line starts it: the autopilot walks, shoots and goes on.</summary>
public sealed class MissionPlayTests : GameFixture
{
    [Fact]
    public void F_gets_on_the_parked_bike_beside_the_player_and_off_it_again_where_it_stopped()
    {
        StartMission(2);
        Seconds(4.5);
        var walker = GameObject.Find("PlayerBody")!;
        var bike = GameObject.Find("Player_Manager")!.GetComponent<Player_Manager>()!.player_onbike!;
        Assert.False(bike.activeSelf);
        Assert.True(Player_Manager.onfoot);
        Assert.True(GameObject.Find("Button_Enter")!.activeSelf);
        // The height is taken while the bike object is still inactive, so the later check measures
        // any climb, up to 0.3, from where it was parked.
        float rest = bike.transform.position.Y;
        Tap(Key.F);
        Assert.True(Player_Manager.onbike);
        Assert.True(bike.activeSelf);
        Assert.False(walker.activeInHierarchy);
        Assert.Null(GameObject.Find("Bike"));
        Seconds(2);
        Assert.True(bike.transform.position.Y < rest + 0.3f, "the bike stays on the ground");
        Assert.Same(GameObject.Find("Player_MiniMap"), MiniMap_CameraFollow.target);
        Tap(Key.F);
        Assert.True(Player_Manager.onfoot);
        Assert.True(walker.activeInHierarchy);
        Assert.NotNull(GameObject.Find("Bike"));
        Assert.True(Vector3.Distance(walker.transform.position, GameObject.Find("Bike")!.transform.position) < 4f);
    }

    [Fact]
    public void On_foot_the_far_traffic_leaves_the_physics_world_as_it_does_around_the_ridden_bike()
    {
        StartMission(3);
        Seconds(2);
        var walker = GameObject.Find("PlayerBody")!.transform.position;
        var cars = new List<Rodagem.Game.Content.CityTrafficReach>();
        GameObject.FindObjectsOfType(cars);
        int far = 0;
        foreach (var car in cars)
        {
            var body = car.GetComponent<Rigidbody>();
            // Only the ground distance counts. With d.X = 120 and d.Z = 60 the sum is 18000, above
            // 130² = 16900, so that car must have its body disabled.
            var d = car.transform.position - walker;
            if (body == null || d.X * d.X + d.Z * d.Z < 130f * 130f) continue;
            far++;
            Assert.False(body.enabled, $"{car.name} {MathF.Sqrt(d.X * d.X + d.Z * d.Z):0} m from the walker is still simulated");
        }
        // Without this the loop could pass by finding no distant car at all.
        Assert.True(far > 0);
    }

    /// <summary>Starts mission <paramref name="number"/> in the day city as <c>--scene FreeMode_Day --mission N</c> does.</summary>
    void StartMission(int number, bool autopilot = false)
    {
        // The mission is applied before the scene loads, so the scene's objects start up with it
        // already chosen.
        GameSetup.Install(Engine, new GameLaunch { StartScene = "FreeMode_Day", Autopilot = autopilot, Mission = number });
        GameLaunch.Current.ApplyMission();
        Engine.LoadSceneNow("FreeMode_Day");
    }

    /// <summary>
    /// Holds the key for one full frame, then gives the game two frames after the release to finish
    /// the change before the caller checks it.
    /// </summary>
    void Tap(Key key)
    {
        Engine.Input.SetKey(key, true);
        Frames(1);
        Engine.Input.SetKey(key, false);
        Frames(2);
    }

    [Fact]
    public void The_autopilot_completes_mission_1_and_the_next_mission_opens()
    {
        StartMission(1, autopilot: true);
        Assert.False(Controller_01.can_play);
        Assert.NotNull(GameObject.Find("Mission_Resume"));
        // Outlasts the briefing, which holds play back for 4 s.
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
        // The message is built even when the run succeeds, so PlayerBody must still be findable at
        // the end.
        Assert.True(RunUntil(() => GameObject.Find("Scoretable_FPS") != null, 120), $"killed {Enemies_Controller.enemies_killed}, life {HealthBar.life}, at {GameObject.Find("PlayerBody")!.transform.position}");
        Assert.True(GameObject.Find("Scoretable_FPS")!.GetComponent<FPS_Scoretable>()!.next);
        Assert.Equal(2, Controller_01.level_mission);
    }
}
