/*
 * Follows a run through a crash, the offer to continue, the ride on and the second crash. The
 * constructor builds a bike whose two crash components, Endless_Player and Player, can both react
 * to the "Crash" message, and steps a frame before each test begins. The tests send that message,
 * press the offer's button in code and step time to either side of each delay. Static flags carry
 * the state between the components, and tagged prefabs make the screens countable.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game;
using Rodagem.Game.Tests.Racing;

namespace Rodagem.Game.Tests.Highway;

public sealed class CrashContinueTests : GameFixture
{
    static readonly Prefab Cracked = new("Cracked", () => new GameObject("Overlay") { tag = "cracked" });
    static readonly Prefab RestartTable = new("Restart", () => new GameObject("Restart table") { tag = "table" });
    /// <summary>
    /// The bike is given just this offer, and the restart table is held by the offer's Continue
    /// component. The table after a second crash is therefore reached through the offer.
    /// </summary>
    static readonly Prefab Offer = new("Offer", () =>
    {
        var offer = new GameObject("Continue offer") { tag = "offer" };
        offer.AddComponent<Continue>().scoretable_restart = RestartTable;
        return offer;
    });

    readonly GameObject bike, steer, body;
    readonly Endless_Player run;

    public CrashContinueTests()
    {
        // Set before the components are added, so that they find the mode in place when they
        // start.
        Controller_01.mode = 1;
        bike = CrashBike.Create();
        steer = CrashBike.Part(bike, "Steer");
        body = CrashBike.Part(bike, "Body");
        run = bike.AddComponent<Endless_Player>();
        run.steer = steer;
        run.body = body;
        run.cracked_screen = Cracked;
        run.scoretable_restart = Offer;
        bike.AddComponent<Player>().body = body;
        Frames(1);
    }

    void Place(float x, float z, float heading)
    {
        // The height stays at 0.9, which the position checks below expect back.
        bike.transform.SetPositionAndRotation(new Vector3(x, 0.9f, z), Quat.Euler(0, heading, 0));
    }

    [Fact]
    public void A_crash_freezes_the_run_behind_the_cracked_screen_and_brings_up_the_offer_a_second_later_once()
    {
        bike.SendMessage("Crash");
        bike.SendMessage("Crash");
        Assert.False(Controller_01.can_play);
        Assert.True(Controller_01.crashed);
        Assert.False(steer.activeSelf || body.activeSelf);
        // The prefab names its object "Overlay", so finding it under this name shows that the run
        // renames its copy.
        Assert.NotNull(GameObject.Find("cracked_screen"));
        Assert.Equal(1, GameObject.CountWithTag("cracked"));
        Seconds(0.95);
        Assert.Equal(0, GameObject.CountWithTag("offer"));
        // Now 1.05 s after the crash; at 0.95 s there was no offer yet.
        Seconds(0.1);
        Assert.Equal(1, GameObject.CountWithTag("offer"));
    }

    [Fact]
    public void Continue_rides_on_from_where_the_last_crash_was_reported_a_second_after_it_is_granted()
    {
        Place(3f, 500f, 10f);
        bike.SendMessage("Crash");
        // The second report moves the recorded placement although the run is already frozen. The
        // later move to (9, 560) comes without a crash and must be ignored.
        Place(3.5f, 503f, 20f);
        bike.SendMessage("Crash");
        Seconds(1.1);
        Place(9f, 560f, 80f);

        GameObject.FindWithTag("offer")!.GetComponent<Continue>()!.Button_Yes();
        Seconds(0.25);
        // The grant is a static flag that has to be taken back once used, here within 0.25 s.
        Assert.False(Endless_Player.player_continue);
        Seconds(0.9);
        Assert.False(Controller_01.can_play);
        // Play is still off 1.15 s after the button and must be back by about 1.35 s.
        Assert.True(RunUntil(() => Controller_01.can_play, 0.2));

        Assert.True(Controller_01.can_play);
        Assert.False(Controller_01.crashed);
        Assert.Equal(new Vector3(3.5f, 0.9f, 503f), bike.transform.position);
        Assert.True(Quat.Angle(Quat.Euler(0, 20f, 0), bike.transform.rotation) < 0.01f);
        Assert.True(steer.activeSelf && body.activeSelf);
        Assert.Null(GameObject.Find("cracked_screen"));
        // The bike's own crash handling lets go of it again, so it can ride on.
        Assert.False(Player.crashed);
        Assert.False(bike.GetComponent<Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void A_second_crash_goes_straight_to_the_restart_table()
    {
        bike.SendMessage("Crash");
        Seconds(1.1);
        GameObject.FindWithTag("offer")!.GetComponent<Continue>()!.Button_Yes();
        // Longer than the 1.35 s allowed for riding on, so the second crash hits a run that is
        // live again.
        Seconds(1.4);
        Assert.True(Controller_01.can_play);

        bike.SendMessage("Crash");
        Seconds(1.1);
        Assert.Equal(0, GameObject.CountWithTag("offer"));
        Assert.Equal(1, GameObject.CountWithTag("table"));
    }

    [Fact]
    public void A_crash_after_the_run_ended_only_moves_the_recorded_placement()
    {
        Controller_01.can_play = false;
        Place(2f, 100f, 0f);
        // Called directly, so Player's own handling stays out of it and just the run's reaction is
        // tested.
        run.Crash();
        Seconds(1.5);
        Assert.False(Controller_01.crashed);
        Assert.True(steer.activeSelf);
        Assert.Equal(0, GameObject.CountWithTag("cracked") + GameObject.CountWithTag("offer"));
        Assert.Equal(new Vector3(2f, 0.9f, 100f), run.crash_position);
    }

    [Fact]
    public void An_obstacle_crashes_only_the_player()
    {
        var obstacle = new GameObject("Roadworks").AddComponent<Crash_Detector>();
        var stranger = new GameObject("Rival");
        var part = new GameObject("Wheel");
        part.transform.SetParent(stranger.transform);
        // The wheel hangs under the rival, so the hit must be traced to its owner; the steering
        // part below belongs to the bike.
        obstacle.OnTriggerEnter(part.AddComponent<SphereCollider>());
        Assert.True(Controller_01.can_play);
        obstacle.OnTriggerEnter(steer.AddComponent<SphereCollider>());
        Assert.True(Controller_01.crashed);
    }
}
