using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The player's bike as a race level sets it up: the level's speed limit and pull, the highway's crash and continue
/// handling, the crash sensor and the close-call sensors around it.
/// </summary>
public static class RaceBike
{
    /// <summary>
    /// The race tyres' grip over the plain bike's: with the plain grip the boost's extra pull mostly spins the rear
    /// wheel up in the low gears and hardly gets the bike to its limit sooner; much more grip and the pull lifts
    /// the front and loops the bike over.
    /// </summary>
    public const float RaceTyreGrip = 1.15f;
    /// <summary>The race bike's linear drag: slipperier than the plain bike's, so the pull reaches 160 in under 20 s.</summary>
    public const float RaceDrag = 0.015f;

    /// <summary>The bike of <paramref name="level"/> at <paramref name="start"/>; the garage's bike unless <paramref name="look"/> says otherwise.</summary>
    public static GameObject Create(RaceLevel level, Vector3 start, BikeLook? look = null)
    {
        var bike = PlayerBikePrefab.Create(start, Quaternion.Identity, look);
        var control = bike.GetComponent<BikeControl>()!;
        control.bikeSetting.LimitForwardSpeed = level.Bike.LimitForwardSpeed;
        control.bikeSetting.bikePower = level.Bike.BikePower;
        control.bikeSetting.shiftPower = level.Bike.ShiftPower;
        // Given after the bike woke: the rear tyre takes it at the next step, the front keeps the plain grip it was
        // given then (a grippier front tips the bike over its nose under hard braking).
        control.bikeSetting.stiffness = RaceTyreGrip;
        bike.GetComponent<Rigidbody>()!.drag = RaceDrag;

        // The highway's crash handling comes first: it must see play still running when a crash is reported.
        var run = bike.AddComponent<Endless_Player>();
        run.cracked_screen = RaceMessages.CrackedScreen;
        run.scoretable_restart = ContinueOffer.Template(RaceTables.Restart);
        run.body = control.bikeSetting.MainBody?.gameObject;
        run.steer = control.bikeSetting.bikeSteer?.gameObject;
        bike.AddComponent<Player>();

        Sensor<Player_Crash_Detector>(bike.transform, "Crash_Sensor", new Vector3(0f, 0.7f, 0.1f), new Vector3(0.7f, 1.2f, 2.1f));
        Sensor<CloseCall_Detector>(bike.transform, "Right", new Vector3(1.7f, 0.8f, 0f), new Vector3(1.4f, 1.4f, 3f))
            .closecall_right = RaceMessages.CloseCallRight;
        Sensor<CloseCall_Detector>(bike.transform, "Left", new Vector3(-1.7f, 0.8f, 0f), new Vector3(1.4f, 1.4f, 3f))
            .closecall_left = RaceMessages.CloseCallLeft;
        Sensor<Detector_CloseCall>(bike.transform, "CloseCall", new Vector3(0f, 0.8f, 0f), new Vector3(4.6f, 1.4f, 3.4f))
            .effect_closecall = RaceMessages.CloseCall;
        return bike;
    }

    internal static T Sensor<T>(Transform bike, string name, Vector3 center, Vector3 size) where T : Behaviour, new()
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(bike, false);
        var volume = holder.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = center;
        volume.size = size;
        return holder.AddComponent<T>();
    }
}
