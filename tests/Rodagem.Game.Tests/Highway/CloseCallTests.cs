/*
 * Checks when passing close to a vehicle brings up a pop-up, and when that pop-up pays. Trigger
 * hits are delivered by calling OnTriggerEnter directly, so no physics contact is needed, and
 * results are read by counting objects with a tag. Each prefab here therefore gives its instances
 * a tag of their own. Timings are probed just before and just after each limit.
 */
using Rodagem.Engine;
using Rodagem.Game;

namespace Rodagem.Game.Tests.Highway;

public sealed class CloseCallTests : GameFixture
{
    static readonly Prefab PopUp = new("Close call", () =>
    {
        var popup = new GameObject("Close call") { tag = "popup" };
        popup.AddComponent<CloseCall>();
        return popup;
    });
    static readonly Prefab Right = new("Right pop-up", () => new GameObject("Right pop-up") { tag = "right" });
    static readonly Prefab Left = new("Left pop-up", () => new GameObject("Left pop-up") { tag = "left" });

    static Collider Side(string tag) => new GameObject("Side") { tag = tag }.AddComponent<BoxCollider>();

    [Fact]
    public void At_most_one_close_call_counts_a_second_across_all_shared_detectors_at_any_speed()
    {
        Speedometer.speed = 0f;
        var first = new GameObject("CloseCall").AddComponent<Detector_CloseCall>();
        var second = new GameObject("CloseCall").AddComponent<Detector_CloseCall>();
        first.effect_closecall = second.effect_closecall = PopUp;
        first.OnTriggerEnter(Side("vehicle_A"));
        Seconds(0.5);
        // The second detector has not fired yet and is still refused, which shows that the wait is
        // shared and not kept per detector.
        second.OnTriggerEnter(Side("vehicle_B"));
        first.OnTriggerEnter(Side("vehicle"));
        Assert.Equal(1, GameObject.CountWithTag("popup"));
        // Now 1.05 s after the first hit. The hits refused at 0.5 s must not have restarted the
        // wait, or this one would be refused too.
        Seconds(0.55);
        second.OnTriggerEnter(Side("vehicle_B"));
        Assert.Equal(2, GameObject.CountWithTag("popup"));
    }

    [Fact]
    public void A_pop_up_pays_50_once_it_has_been_up_for_0_8_s_and_goes_0_6_s_later()
    {
        GameObject.Instantiate(PopUp);
        Seconds(0.75);
        Assert.Equal(0f, Score_Controller.score);
        // Brings the pop-up to 0.85 s, just past the 0.8 s at which it pays; the check before was
        // at 0.75 s.
        Seconds(0.1);
        Assert.Equal(50f, Score_Controller.score);
        // At 1.45 s the pop-up is past its end at 0.8 + 0.6 = 1.4 s, and the score shows it paid
        // once.
        Seconds(0.6);
        Assert.Equal(0, GameObject.CountWithTag("popup"));
        Assert.Equal(50f, Score_Controller.score);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_while_a_pop_up_is_up_pays_nothing(bool timedOut)
    {
        GameObject.Instantiate(PopUp);
        Seconds(0.4);
        if (timedOut) Player.crashed = true;
        else Controller_01.crashed = true;
        // Runs to 1.6 s, beyond both the payment and the removal, so a late payment would be
        // caught.
        Seconds(1.2);
        Assert.Equal(0f, Score_Controller.score);
        Assert.Equal(0, GameObject.CountWithTag("popup"));
    }

    [Theory]
    // detector, vehicle's name, speed, play → pop-up tag (null: none)
    [InlineData("Right", "vehicle", 81f, true, "right")]
    [InlineData("Left", "vehicle", 81f, true, "left")]
    [InlineData("Right", "vehicle", 80f, true, null)]
    [InlineData("Right", "vehicle", 120f, false, null)]
    [InlineData("Right", "Side_A", 120f, true, null)]
    [InlineData("Front", "vehicle", 120f, true, null)]
    public void A_side_detector_pops_up_its_side_for_a_vehicle_passing_faster_than_80(string detector, string vehicle, float speed, bool play, string? popup)
    {
        // The side is chosen by the detector object's name, and the vehicle is likewise told by
        // name, as neither object gets a tag.
        var side = new GameObject(detector).AddComponent<CloseCall_Detector>();
        side.closecall_right = Right;
        side.closecall_left = Left;
        Speedometer.speed = speed;
        Controller_01.can_play = play;
        side.OnTriggerEnter(new GameObject(vehicle).AddComponent<BoxCollider>());
        Assert.Equal(popup == "right" ? 1 : 0, GameObject.CountWithTag("right"));
        Assert.Equal(popup == "left" ? 1 : 0, GameObject.CountWithTag("left"));
    }
}
