/*
 * Checks the riding camera against a live bike: finding and following it, watching the rider after
 * a crash, drawing gear, revs, speed and boost, and passing keys and button calls on to Control.
 * Each test begins with WithCamera, which makes the camera before the bike. The display tests then
 * disable Control, write its fields by hand and call ShowBikeUI directly, so the bike's own
 * updates cannot overwrite the values. The key tests set Engine.Input and let a frame pass for the
 * camera to act on it.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The riding camera: its look-ups, its view, the heads-up display and the operations of the on-screen controls.</summary>
public sealed class CameraAndDisplayTests : BikeFixture
{
    BikeCamera Camera = null!;

    /// <summary>
    /// The camera lives through one frame with no bike in the scene, and only then is the bike
    /// made. Every test here therefore relies on the camera picking up a bike that appears late.
    /// </summary>
    void WithCamera(Action<BikeControl>? setUp = null)
    {
        Camera = BikeCameraPrefab.Create();
        Frames(1);
        Ride(setUp: setUp);
    }

    [Fact]
    public void A_bike_made_after_the_camera_is_found_within_a_frame_and_followed()
    {
        WithCamera();
        Assert.Same(Control, Camera.bikeScript);
        Assert.Same(Body, Camera.myRigidbody);
        Assert.Equal("View_001", Camera.view_01!.name);
        Assert.True(Vector3.Distance(Camera.view_01.transform.position, Camera.transform.position) < 0.01f);
        Assert.Equal(60f, Camera.GetComponent<Camera>()!.fieldOfView, 1);
        Assert.Equal(1, Camera.Switch);
    }

    [Fact]
    public void After_a_crash_the_camera_stays_and_watches_the_riders_pelvis()
    {
        WithCamera();
        var pelvis = GameObject.Find("Pelvis_001")!;
        Assert.Same(pelvis, Camera.BikerMan);
        var where = Camera.transform.position;
        Controller_01.crashed = true;
        // Moving the pelvis aside makes the camera turn to keep it in view; a camera that merely
        // kept its old direction would fail the check below.
        pelvis.transform.position += new Vector3(3f, 0f, 2f);
        Frames(3);
        Assert.Equal(where, Camera.transform.position);
        var looking = Camera.transform.forward;
        var towards = Vector3.Normalize(pelvis.transform.position - where);
        // A dot product above 0.999 means the two directions are less than about 2.6° apart.
        Assert.True(Vector3.Dot(looking, towards) > 0.999f);
    }

    /// <summary>
    /// An automatic box shows N at standstill whatever its gear, and gear 0 as R once moving. A
    /// manual box goes by its neutral flag instead, so gear 2 at speed 0 still shows 2.
    /// </summary>
    [Theory]
    // automatic, gear, speed, neutral → text, colour
    [InlineData(true, 1, 0f, false, "N", 0)]
    [InlineData(true, 0, 0f, false, "N", 0)]
    [InlineData(true, 3, 20f, false, "3", 1)]
    [InlineData(true, 0, 20f, false, "R", 2)]
    [InlineData(false, 0, 0f, true, "N", 0)]
    [InlineData(false, 0, 20f, false, "R", 2)]
    [InlineData(false, 2, 0f, false, "2", 1)]
    public void The_gear_shows_green_forward_red_reverse_and_white_neutral(bool automatic, int gear, float speed, bool neutral, string shown, int colour)
    {
        WithCamera(c => c.bikeSetting.automaticGear = automatic);
        Control.enabled = false;
        Control.currentGear = gear;
        Control.speed = speed;
        Control.NeutralGear = neutral;
        Camera.ShowBikeUI();
        var text = Camera.BikeUI.GearText!;
        Assert.Equal(shown, text.text);
        // The colour argument is an index into this array: 0 neutral, 1 forward, 2 reverse.
        Assert.Equal(new[] { BikeCamera.GearNeutral, BikeCamera.GearForward, BikeCamera.GearReverse }[colour], text.color);
    }

    /// <summary>
    /// The needle starts at -175° and turns 0.05° per rpm: 700 gives -175 + 35 = -140, and 5300
    /// gives -175 + 265 = 90. At 9000 it would stand at 275°, so the stop at 90° holds it.
    /// </summary>
    [Theory]
    [InlineData(0f, -175f)]
    [InlineData(700f, -140f)]
    [InlineData(5300f, 90f)]
    [InlineData(9000f, 90f)]
    public void The_rev_needle_turns_with_the_engine_speed_within_its_limits(float rpm, float angle)
    {
        WithCamera();
        Control.enabled = false;
        Control.motorRPM = rpm;
        Camera.ShowBikeUI();
        Assert.Equal(angle, Camera.thisAngle, 3);
        // The transform turns the opposite way to thisAngle and reads back as 0 to 360, so 90 is
        // expected as 270.
        Assert.Equal(Mathx.Repeat(-angle, 360f), Camera.BikeUI.tachometerNeedle!.transform.localEulerAngles.Z, 1);
    }

    [Fact]
    public void The_display_shows_the_speed_times_1_6_and_the_boost_reserve_as_the_bar_length()
    {
        WithCamera();
        Control.enabled = false;
        Control.speed = 62.9f;
        Control.powerShift = 35f;
        Camera.ShowBikeUI();
        // The speed loses its fraction before the conversion: 62 × 1.6 = 99.2, shown as 99.
        // Multiplying 62.9 directly would give 100.64.
        Assert.Equal("99", Camera.BikeUI.speedText!.text);
        Assert.Equal(new Vector3(0.35f, 1f, 1f), Camera.BikeUI.barShiftGUI!.transform.localScale);
    }

    [Fact]
    public void Releasing_the_boost_also_releases_the_throttle_until_it_is_pressed_anew()
    {
        WithCamera();
        Camera.BikeAccelForward(1f);
        Camera.Shift_Start();
        Assert.True(Control.shift);
        Camera.Shift_Stop();
        Assert.False(Control.shift);
        // The throttle was pressed before the boost, yet letting go of the boost clears it too;
        // only a new press brings it back.
        Assert.Equal(0f, Control.accelFwd);
        Camera.BikeAccelForward(1f);
        Assert.Equal(1f, Control.accelFwd);
    }

    [Fact]
    public void The_camera_writes_the_throttle_into_the_engine_sound_each_frame()
    {
        WithCamera();
        Camera.BikeAccelForward(1f);
        Frames(1);
        Assert.Equal(1f, EngineSound.accelerating);
    }

    [Fact]
    public void The_riding_keys_press_and_release_the_same_operations_as_the_buttons()
    {
        WithCamera();
        var input = Engine.Input;
        (Key key, Func<bool> held)[] controls =
        [
            (Key.W, () => Control.accelFwd == 1f),
            (Key.S, () => Control.accelBack == -1f),
            (Key.D, () => Control.steerAmount == 1f),
            (Key.A, () => Control.steerAmount == -1f),
            (Key.Space, () => Control.brake),
            (Key.LeftShift, () => Control.shift && Control.accelFwd == 1f),
        ];
        foreach (var (key, held) in controls)
        {
            input.SetKey(key, true);
            Frames(1);
            Assert.True(held(), $"{key} held");
            input.SetKey(key, false);
            Frames(1);
            Assert.False(held(), $"{key} released");
        }
    }

    [Fact]
    public void Key_E_switches_a_police_bikes_lights_on_and_off()
    {
        WithCamera();
        var lights = Bike.AddComponent<PoliceLights>();
        // The third round shows that the key goes on toggling after a full on and off cycle.
        foreach (bool on in new[] { true, false, true })
        {
            Engine.Input.SetKey(Key.E, true);
            Frames(1);
            // The key is up for a frame in every round, so the next round counts as a fresh press.
            Engine.Input.SetKey(Key.E, false);
            Frames(1);
            Assert.Equal(on, lights.activeLight);
            Assert.Equal(on ? 1 : 0, Camera.PLValue);
        }
    }
}
