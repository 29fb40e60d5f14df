using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The built-in rider: it rides the player's bike through the same controls a player uses (throttle, brake,
/// steering and boost on the bike camera). It watches the traffic and the rivals around it, lets the planner pick a
/// line across its own side of the road and a pace, steers onto that line, holds the pace with throttle and brake,
/// boosts on open road, and rides into the finish; in a hunt or a pursuit it rides up behind the riders and shoots. On the continue offer it takes the continue; on a results table
/// it waits 3 s and presses on. It is the main menu's demo rider and the tool of tests and timing runs.
/// </summary>
public sealed class Autopilot : Behaviour
{
    /// <summary>How long a results table is shown before the autopilot presses on.</summary>
    public float pressAfter = 3f;

    /// <summary>Steering per degree of heading still to turn.</summary>
    const float SteerGain = 0.18f;
    /// <summary>Seconds between two plans: a plan looks seconds ahead, so looking again twenty times a second is plenty.</summary>
    const float PlanEvery = 0.05f;
    /// <summary>
    /// Seconds stopped (or lying on its back) under throttle before it acts as a player would: on its back the bike
    /// is reset, nose against something (a car knocked aside and come to rest) it backs off for a while.
    /// </summary>
    const float StuckFor = 2f, BackOffFor = 1.5f;

    readonly TrafficWatch traffic = new();
    readonly Gunner gunner = new();
    Weapon_Bike_Button_Shoot? trigger;
    RidePlanner? planner;
    BikeCamera? controls;
    BikeControl? drive;
    GameObject? bike;
    RidePlan plan = new(float.NaN, Pace.Full, false);
    float tableSeen = -1f, offerSeen = -1f, plannedAt = float.NegativeInfinity, stuckSince = -1f, backOffUntil = -1f;
    bool boosting;

    public override void Update()
    {
        PressOnThroughTables();
        if (!FindBike()) return;
        if (!Controller_01.can_play || Controller_01.race_finished)
        {
            Release();
            return;
        }
        Ride();
    }

    bool FindBike()
    {
        if (bike == null || !bike.activeInHierarchy)
        {
            bike = GameObject.Find("Player");
            drive = bike?.GetComponent<BikeControl>();
        }
        if (controls == null || controls.IsDestroyed) controls = GameObject.Find("Camera")?.GetComponent<BikeCamera>();
        if (planner == null)
        {
            planner = new RidePlanner(RoadLayout.For(GamePlay_Controller.is_two_way_set));
            RiderHands.PutAwayHelpCard();
        }
        return bike != null && controls != null;
    }

    void Ride()
    {
        var t = bike!.transform;
        var position = t.position;
        float speed = Speedometer.speed / BikeControl.SpeedFactor;
        float heading = Mathx.DeltaAngle(0f, t.eulerAngles.Y) * Mathx.Deg2Rad;
        var planner = this.planner!;
        if (drive != null) planner.topSpeed = drive.bikeSetting.LimitForwardSpeed / BikeControl.SpeedFactor;
        bool upright = MathF.Abs(Mathx.DeltaAngle(0f, t.eulerAngles.Z)) < 90f;
        if (Stuck(upright, speed))
        {
            if (upright) backOffUntil = Time.time + BackOffFor;
            else controls!.RestBike();
        }
        if (Time.time < backOffUntil)
        {
            BackOff(position);
            return;
        }

        if (GamePlay_Controller.shooting_set) Hunt(position);
        if (Time.time - plannedAt >= PlanEvery || Time.time < plannedAt)
        {
            plannedAt = Time.time;
            traffic.Look(position);
            plan = planner.Choose(position, heading, speed, traffic.Vehicles, traffic.Rivals, plan);
        }

        float wanted = planner.WantedHeading(plan.Line - position.X, speed);
        controls!.BikeSteer(Mathx.Clamp((wanted - heading) * Mathx.Rad2Deg * SteerGain, -1f, 1f));

        bool boost = plan.Pace == Pace.Full && plan.Clear && MathF.Abs(position.X - plan.Line) < 0.5f && speed > 8f;
        if (boost != boosting)
        {
            boosting = boost;
            if (boosting) controls.Shift_Start();
            else controls.Shift_Stop();
        }
        // Releasing the boost releases the throttle too: throttle and brake are set again here every frame.
        float target = planner.Target(plan.Pace);
        if (GamePlay_Controller.shooting_set) target = gunner.Hold(target);
        controls.BikeAccelForward(speed < target ? 1f : 0f);
        controls.BikeAccelBack(speed > target + 1f ? -1f : 0f);
        // It never holds the hand brake; letting go of it every frame also frees one the crash left on.
        controls.BikeHandBrake(false);
    }

    /// <summary>In a fight from the bike: rides into the line of the nearest rider ahead and fires once it is in reach.</summary>
    void Hunt(Vector3 position)
    {
        gunner.Look(position);
        planner!.aimAt = gunner.Line;
        if (!gunner.InReach) return;
        if (trigger == null || trigger.IsDestroyed) trigger = GameObject.Find("Button_Shoot")?.GetComponent<Weapon_Bike_Button_Shoot>();
        trigger?.Shoot_Start();
    }

    /// <summary>The bike lies on its back, or has stood still under throttle, for a while.</summary>
    bool Stuck(bool upright, float speed)
    {
        if (upright && (speed > 1f || Time.time < backOffUntil))
        {
            stuckSince = -1f;
            return false;
        }
        if (stuckSince < 0f) stuckSince = Time.time;
        if (Time.time - stuckSince < StuckFor) return false;
        stuckSince = -1f;
        return true;
    }

    /// <summary>Reverses away from what it ran into, turning towards the middle of its side of the road.</summary>
    void BackOff(Vector3 position)
    {
        var controls = this.controls!;
        if (boosting) controls.Shift_Stop();
        boosting = false;
        var lanes = RoadLayout.For(GamePlay_Controller.is_two_way_set).OwnLanes;
        controls.BikeSteer(MathF.Sign((lanes[0] + lanes[^1]) / 2f - position.X));
        controls.BikeAccelForward(0f);
        controls.BikeAccelBack(-1f);
        controls.BikeHandBrake(false);
    }

    void Release()
    {
        if (controls == null) return;
        if (boosting) controls.Shift_Stop();
        boosting = false;
        RiderHands.LetGo(controls);
    }

    /// <summary>A results table is pressed on after a while; a continue offer is taken.</summary>
    void PressOnThroughTables()
    {
        var table = GameObject.Find("Scoretable")?.GetComponent<Scoretable>();
        if (RiderHands.Due(ref tableSeen, table != null, pressAfter)) table!.Play();
        var offer = GameObject.Find("Continue")?.GetComponent<Continue>();
        if (RiderHands.Due(ref offerSeen, offer != null, 1f)) offer!.Button_Yes();
    }
}
