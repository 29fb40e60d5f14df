/*
 * Follows a crash from its cause to the restart table. A "Crash" message makes the Player
 * component stop play, freeze the bike, hide its body and spawn the effect, which after 1.6 s puts
 * up the table and goes away. The later tests call Player_Crash_Detector's trigger handler
 * directly, without physics, to check which contacts lead to a crash.
 */
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Racing;

public sealed class CrashTests : GameFixture
{
    static readonly Prefab RestartTable = new("Restart", () => new GameObject("Restart table") { tag = "table" });
    /// <summary>
    /// The effect, not the player, carries the restart table; both get a tag so the tests can count
    /// the copies spawned.
    /// </summary>
    static readonly Prefab Effect = new("Crash effect", () =>
    {
        var effect = new GameObject("Crash effect") { tag = "effect" };
        effect.AddComponent<Effect_Crashed>().scoretable_restart = RestartTable;
        return effect;
    });

    readonly GameObject bike;
    readonly GameObject body;

    public CrashTests()
    {
        bike = CrashBike.Create();
        body = CrashBike.Part(bike, "Body");
        var player = bike.AddComponent<Player>();
        player.effect_crashed = Effect;
        player.body = body;
        Frames(1);
    }

    [Fact]
    public void A_crash_stops_play_freezes_the_bike_and_offers_the_restart_after_1_6_s_once()
    {
        bike.SendMessage("Crash");
        // The second message must change nothing: one effect now, and one table later.
        bike.SendMessage("Crash");
        Assert.False(Controller_01.can_play);
        Assert.True(Player.crashed);
        Assert.False(body.activeSelf);
        Assert.True(bike.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(bike.GetComponent<SphereCollider>()!.isTrigger);
        Assert.Equal(1, GameObject.CountWithTag("effect"));

        // The checks at 1.5 s and 1.7 s sit on either side of the 1.6 s delay.
        Seconds(1.5);
        Assert.Equal(0, GameObject.CountWithTag("table"));
        Seconds(0.2);
        Assert.Equal(1, GameObject.CountWithTag("table"));
        Assert.Equal(0, GameObject.CountWithTag("effect"));
    }

    [Fact]
    public void A_crash_after_the_finish_shows_no_restart_table()
    {
        FinishLine.finished = true;
        bike.SendMessage("Crash");
        // Longer than the 1.6 s delay, so a missing table has been withheld and is not merely
        // late.
        Seconds(2);
        Assert.Equal(0, GameObject.CountWithTag("table"));
    }

    [Theory]
    // two-way, detector x, speed → crashes
    [InlineData(false, 2f, 90f, false)]
    [InlineData(false, 2f, 91f, true)]
    [InlineData(true, -1f, 50f, true)]
    [InlineData(true, -0.5f, 50f, false)]
    public void Traffic_crashes_the_player_in_the_oncoming_lanes_or_above_speed_90(bool twoWay, float x, float speed, bool crashes)
    {
        // Speed 90 is still allowed and 91 is not. The two-way rows ride at 50, so there only the
        // lane counts, and its edge lies between x -1 and -0.5.
        GamePlay_Controller.is_two_way_set = twoWay;
        Speedometer.speed = speed;
        var sensor = new GameObject("Crash sensor");
        // Parented before the bike is moved, so the detector is carried along to x.
        sensor.transform.SetParent(bike.transform);
        bike.transform.position = new System.Numerics.Vector3(x, 0, 0);
        var detector = sensor.AddComponent<Player_Crash_Detector>();
        var car = new GameObject("vehicle").AddComponent<BoxCollider>();
        detector.OnTriggerEnter(car);
        Assert.Equal(crashes, Player.crashed);
    }

    [Fact]
    public void The_ground_blocks_crash_the_player_even_while_play_is_stopped()
    {
        Controller_01.can_play = false;
        var detector = new GameObject("Crash sensor");
        detector.transform.SetParent(bike.transform);
        // The block has only a name and a collider, so the name is what marks it as ground.
        detector.AddComponent<Player_Crash_Detector>().OnTriggerEnter(new GameObject("GroundBlock").AddComponent<BoxCollider>());
        Assert.True(Player.crashed);
    }
}
