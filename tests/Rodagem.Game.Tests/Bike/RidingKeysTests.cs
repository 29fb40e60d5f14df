/*
 * Rides the player's bike through simulated key presses and checks throttle, steering, reset,
 * crash recovery, control mode and the on-screen controls. Most tests start with WithCamera, which
 * builds the camera and its canvas, gets the bike riding and puts the help card away; UpTo then
 * brings it to speed with the throttle key held. Keys are set through Hold and stay down until
 * released, so what a test presses carries on through the frames that follow. The tests that take
 * a frame phase repeat their check at six offsets between frames and physics steps.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>
/// Riding with the keyboard at 60 Hz frames against the 50 Hz physics step, as a desktop player does: one frame in
/// six runs no physics step.
/// </summary>
public sealed class RidingKeysTests : BikeFixture
{
    static readonly float[] Lanes = [-4f, 0f, 4f];

    /// <summary>How many 60 Hz frames to run first: one of the six puts the next frame on one with no physics step.</summary>
    public static readonly TheoryData<int> FramePhases = new() { 0, 1, 2, 3, 4, 5 };

    /// <summary>
    /// Filled by WithCamera and null before it, so a test that builds its camera directly can't use
    /// this field.
    /// </summary>
    BikeCamera Camera = null!;

    void WithCamera()
    {
        Camera = BikeCameraPrefab.Create();
        Camera.resetLanes = Lanes;
        Frames(1);
        Ride();
        // The card is closed by hand here, which is why the test of its first opening does not go
        // through this method.
        GameObject.Find("Help_Card")!.SetActive(false);
    }

    void Hold(Key key, bool held) => Engine.Input.SetKey(key, held);

    float X => Bike.transform.position.X;
    /// <summary>
    /// The heading as a signed angle from straight ahead, so 359 degrees counts as -1 and a range
    /// around 0 works on both sides.
    /// </summary>
    float Off => Mathx.DeltaAngle(0f, Heading);

    void UpTo(float speed)
    {
        // The throttle key is left down on return. Callers rely on this to keep the bike pulling
        // during what they test next.
        Hold(Key.W, true);
        Assert.True(RunUntil(() => Control.speed >= speed, 20), $"reached {Control.speed:F0}");
    }

    [Fact]
    public void A_held_throttle_key_stays_open_when_the_boost_is_let_go()
    {
        WithCamera();
        UpTo(60f);
        var rev = GameObject.Find("Canvas_Bike")!.GetComponent<AudioSource>()!;
        // The silence before the key press is checked first, so the sound heard a frame later must
        // come from the boost key.
        Assert.False(rev.isPlaying);
        Hold(Key.LeftShift, true);
        Frames(1);
        Assert.True(rev.isPlaying, "the boost key revs as the boost button does");
        Seconds(1);
        Hold(Key.LeftShift, false);
        Frames(1);
        // Speed is read one frame after the release. Had the throttle closed with the boost, 3 s
        // of rolling would show as a drop of more than 1.
        float atRelease = Control.speed;
        Seconds(3);
        Assert.Equal(1f, Control.accelFwd);
        Assert.True(Control.speed >= atRelease - 1f, $"speed fell from {atRelease:F0} to {Control.speed:F0}");
        Assert.NotEqual(0, Control.currentGear);
        Assert.False(Control.NeutralGear);
    }

    [Fact]
    public void The_boost_button_still_lets_go_of_the_throttle_when_released()
    {
        WithCamera();
        // The button's handlers are called directly and no throttle key is down, so nothing else
        // holds the throttle open. No frame runs after Shift_Stop, which means the throttle must
        // close within that call.
        Camera.Shift_Start();
        Frames(5);
        Camera.Shift_Stop();
        Assert.Equal(0f, Control.accelFwd);
    }

    [Theory]
    // seconds the steering key is held → the bike ends straight; a tap ends in the next lane
    [InlineData(Key.D, 0.15, 4f)]
    [InlineData(Key.D, 0.25, 4f)]
    [InlineData(Key.A, 0.2, -4f)]
    [InlineData(Key.D, 0.6, float.NaN)]
    [InlineData(Key.A, 1.2, float.NaN)]
    public void Letting_go_of_the_steering_brings_the_bike_straight_and_a_tap_changes_lane(Key key, double held, float lane)
    {
        WithCamera();
        UpTo(90f);
        Assert.InRange(X, -0.3f, 0.3f);
        Hold(key, true);
        Seconds(held);
        Hold(key, false);
        Seconds(3);
        Assert.InRange(Off, -1f, 1f);
        // The bike has had 3 s to straighten by now; the next second measures what sideways
        // movement is left, at most 0.6 either way.
        float drift = X;
        Seconds(1);
        Assert.InRange(X - drift, -0.6f, 0.6f);
        // NaN marks the cases with no target lane and equals nothing, itself included, so it needs
        // IsNaN. For lane 4 the bike must end between 3.4 and 4.6.
        if (!float.IsNaN(lane)) Assert.InRange(X, lane - 0.6f, lane + 0.6f);
        else Assert.True(MathF.Abs(X) > 2f, $"held steering moved the bike only to {X:F1}");
    }

    [Fact]
    public void The_reset_puts_a_bike_pinned_at_the_rail_upright_in_the_nearest_lane_facing_down_the_road()
    {
        WithCamera();
        // At x 7.4 the lanes -4, 0 and 4 lie 11.4, 7.4 and 3.4 away, so the reset must choose 4. Z
        // 50 has to stay nearly as it is.
        Bike.transform.position = new Vector3(7.4f, 0.6f, 50f);
        Turn(0f, 75f, 40f);
        Body.velocity = new Vector3(3f, 0f, 0.5f);
        Frames(2);
        Hold(Key.G, true);
        Frames(1);
        Hold(Key.G, false);
        Seconds(1.5);
        Assert.InRange(X, 3.5f, 4.5f);
        Assert.InRange(Off, -2f, 2f);
        Assert.InRange(Mathx.DeltaAngle(0f, Roll), -3f, 3f);
        Assert.InRange(Bike.transform.position.Z, 49f, 52f);
    }

    [Theory]
    [MemberData(nameof(FramePhases))]
    public void After_a_crash_ends_on_any_frame_the_brake_is_off_and_the_throttle_pulls(int phase)
    {
        WithCamera();
        Controller_01.crashed = true;
        // Six frames at 60 Hz last 0.1 s, as long as five physics steps of 0.02 s. Thirty frames
        // are five whole rounds of that, so the phase alone decides where the crash ends.
        Frames(30 + phase);
        Controller_01.crashed = false;
        // A single frame follows, so for one phase the checks come before a physics step has run.
        Frames(1);
        Assert.False(Control.brake);
        Assert.True(Control.activeControl);
        UpTo(30f);
    }

    [Theory]
    [MemberData(nameof(FramePhases))]
    public void Key_U_switches_to_the_keyboard_axes_on_any_frame(int phase)
    {
        WithCamera();
        Frames(phase);
        // The key is down for one frame only. In one of the six phases no physics step sees it
        // held, and the switch must still happen.
        Hold(Key.U, true);
        Frames(1);
        Hold(Key.U, false);
        Frames(1);
        Assert.Equal(ControlMode.simple, Control.controlMode);
    }

    [Fact]
    public void Riding_with_the_keys_hides_the_touch_controls_and_a_mouse_press_brings_them_back()
    {
        WithCamera();
        var buttons = GameObject.Find("Canvas_Bike")!.transform.Find("Buttons")!.gameObject;
        Assert.True(buttons.activeSelf);
        Hold(Key.W, true);
        Frames(2);
        Assert.False(buttons.activeSelf);
        Hold(Key.W, false);
        Frames(2);
        // Letting go of the key is not enough to bring the buttons back; only the mouse press
        // below does that.
        Assert.False(buttons.activeSelf);
        Engine.Input.SetMouseButton(0, true);
        Frames(1);
        Engine.Input.SetMouseButton(0, false);
        Frames(2);
        Assert.True(buttons.activeSelf);
    }

    [Fact]
    public void The_controls_card_opens_by_itself_on_the_first_ride_only_and_goes_when_the_rider_rides_off()
    {
        BikeCameraPrefab.Create();
        Frames(1);
        Ride();
        var card = GameObject.Find("Help_Card")!;
        Assert.True(card.activeSelf);
        Hold(Key.W, true);
        Frames(2);
        Assert.False(card.activeSelf);
        Hold(Key.W, false);

        // The next ride starts without it; F1 shows and hides it, and riding on no longer puts it away.
        GameObject.Destroy(GameObject.Find("Camera")!);
        // A destroyed object lingers until the end of the frame, so one frame passes before the
        // second camera is built. What remembers the first ride must outlive the camera, or the
        // card would open again.
        Frames(1);
        BikeCameraPrefab.Create();
        Frames(2);
        var again = GameObject.Find("Canvas_Bike")!.transform.Find("Canvas_Help/Help_Card")!.gameObject;
        Assert.False(again.activeSelf);
        Hold(Key.F1, true);
        Frames(1);
        Hold(Key.F1, false);
        // F1 is let go and the throttle pressed before the same two frames, so the card has to
        // stay open while the bike is being ridden.
        Hold(Key.W, true);
        Frames(2);
        Assert.True(again.activeSelf);
    }
}
