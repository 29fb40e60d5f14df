/*
 * Tests the simple engine sound and the speed displays without a bike. Speed and throttle are
 * static values, so the tests write them, run a frame and read back the gear, pitch, needle angle
 * or text. One read-out works differently: it takes its speed from a rigid body and stays at 0
 * until the race has started. The tank test needs no speed at all and only checks which design is
 * switched on.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The simple engine sounds and the speed displays.</summary>
public sealed class SpeedAndSoundTests : GameFixture
{
    EngineSound Engine5 = null!;

    /// <summary>
    /// Only sets the shared inputs; the sound reacts in the frames that run afterwards. Both values
    /// hold until the next call.
    /// </summary>
    void EngineAt(float speed, float throttle)
    {
        Speedometer.speed = speed;
        BikeControl.accel_static = throttle;
    }

    void MakeEngine()
    {
        var go = new GameObject("SoundEngine");
        go.AddComponent<AudioSource>();
        Engine5 = go.AddComponent<EngineSound>();
        // The frame lets the component start before a test overwrites its gear.
        Frames(1);
    }

    [Fact]
    public void The_engine_sound_climbs_to_gear_5_only_under_full_throttle()
    {
        MakeEngine();
        EngineAt(200f, 1f);
        int top = 1;
        // The limit of 3600 frames is 60 s of game time, so a sound that never reaches gear 5
        // fails the check below and does not loop forever.
        for (int i = 0; i < 60 * 60 && Engine5.gear < 5; i++)
        {
            Frames(1);
            top = Math.Max(top, Engine5.gear);
        }
        Assert.Equal(5, Engine5.gear);

        // The speed stays at 200, so the sinking pitch and the return to gear 1 come from the
        // throttle alone: 0.9 does not count as full.
        EngineAt(200f, 0.9f);
        float pitch = Engine5.pitch;
        Frames(30);
        Assert.True(Engine5.pitch < pitch);
        Frames(60 * 20);
        Assert.Equal(1, Engine5.gear);
    }

    [Fact]
    public void Slowing_below_70_drops_the_engine_sound_straight_to_gear_1()
    {
        MakeEngine();
        // The gear is written directly to skip the long climb under full throttle.
        Engine5.gear = 5;
        // Speed × 1.4 = 126: back to gear 3 at 1.52, then the pitch sags as in gear 3 without throttle.
        EngineAt(90f, 0f);
        Frames(1);
        Assert.Equal(3, Engine5.gear);
        Assert.Equal(1.52f - 0.6f / 60f, Engine5.pitch, 4);
        // 49 × 1.4 is 68.6, just under 70. The pitch restarts at 1.52 and loses 1 per second in
        // gear 1, against 0.6 in gear 3, so one frame leaves about 1.503.
        EngineAt(49f, 0f);
        Frames(1);
        Assert.Equal(1, Engine5.gear);
        Assert.Equal(1.52f - 1f / 60f, Engine5.pitch, 4);
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(50f, 170f)]
    public void The_needle_points_at_90_degrees_at_standstill_and_turns_1_6_degrees_per_unit(float speed, float angle)
    {
        var needle = new GameObject("Needle").AddComponent<Speedometer_Speed>();
        // The expected angle is 90 + 1.6 × speed, so 50 gives 90 + 80 = 170.
        Speedometer.speed = speed;
        Frames(1);
        Assert.Equal(angle, needle.transform.localEulerAngles.Z, 2);
    }

    [Fact]
    public void The_second_read_out_shows_0_until_the_race_starts_whatever_the_bike_does()
    {
        var body = new GameObject("Player_Rigidbody").AddComponent<Rigidbody>();
        // Without gravity the body keeps its velocity of 10, which the read-out shows as 80 once
        // the race is on.
        body.useGravity = false;
        body.velocity = new Vector3(0f, 0f, 10f);
        var readOut = new GameObject("Speed").AddComponent<Speedometer_Controller>();
        readOut.speed_text = readOut.gameObject.AddComponent<Text>();
        Controller_01.race_started = false;
        Frames(3);
        Assert.Equal(0f, Speedometer_Controller.speed);
        Assert.Equal("0", readOut.speed_text.text);
        Controller_01.race_started = true;
        Frames(1);
        Assert.Equal(80f, Speedometer_Controller.speed, 1);
        Assert.Equal("80", readOut.speed_text.text);
        Frames(1);
        // No Speedometer_Speed component exists in this test, so the read-out itself must pass its
        // speed on to that static value.
        Assert.Equal(80f, Speedometer_Speed.speed, 1);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(11, 2)]
    [InlineData(10, -1)]
    public void The_speedometer_design_follows_the_tank(int tank, int shown)
    {
        var designs = new[] { new GameObject("Speedometer_01"), new GameObject("Speedometer_02"), new GameObject("Speedometer_03") };
        // The second design starts switched off, so a tank without a design can be told apart. For
        // tank 10 the start state must survive, with the first and third on and the second off.
        designs[1].SetActive(false);
        var chooser = new GameObject("Speedometers").AddComponent<Speedometer_Update>();
        (chooser.speedometer_01, chooser.speedometer_02, chooser.speedometer_03) = (designs[0], designs[1], designs[2]);
        Tanks.tank_selected = tank;
        Frames(1);
        for (int i = 0; i < 3; i++)
            Assert.Equal(shown < 0 ? i != 1 : i == shown, designs[i].activeSelf);
    }

    [Fact]
    public void The_three_read_outs_show_the_published_speed()
    {
        var text = new GameObject("Speedometer").AddComponent<TextMesh>();
        text.gameObject.AddComponent<Speedometer>();
        var digital = new GameObject("Digital").AddComponent<Speedometer_Digital>();
        digital._text = digital.gameObject.AddComponent<TextMesh>();
        // The plain text rounds 61.6 to 62 while speed_actual keeps the fraction. The digital
        // display applies a scale of its own and shows 99 for the same speed.
        Speedometer.speed = 61.6f;
        Frames(1);
        Assert.Equal(61.6f, Speedometer.speed_actual);
        Assert.Equal("62", text.text);
        Assert.Equal("99", digital._text.text);
    }
}
