using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The riding keys and gamepad buttons, pressing and releasing the same operations as the on-screen buttons:
/// each control acts only when its keys go down or come up, so keys and buttons never fight over the bike.
/// <para>Two rules differ from the on-screen buttons, as a keyboard rider expects: a held throttle key stays a held
/// throttle when the boost is let go, and letting go of the steering keys (or the stick) brings the bike back to
/// the road's heading, so that a short tap moves it over a lane rather than leaving it on a diagonal.</para>
/// </summary>
public sealed class BikeKeys : Behaviour
{
    public BikeCamera? bikeCamera;
    public Button_Horn? horn;
    /// <summary>The boost's rev in the chosen bike's voice, as the on-screen boost button plays it.</summary>
    public Button_Giro? rev;
    /// <summary>The help card, shown and hidden with F1.</summary>
    public GameObject? help;
    /// <summary>The card opens at the start of every ride in this scene (the tutorial), not only on the first ride ever.</summary>
    public bool helpAtStart;

    /// <summary>How far the stick must lean before it steers.</summary>
    const float StickSteer = 0.2f;
    /// <summary>Heading return after the steering is let go: steering per degree off the road's heading, and per degree a second of turning.</summary>
    const float ReturnGain = 0.3f, ReturnDamping = 0.05f;
    /// <summary>Further off the road's heading than this the rider is turning round on purpose: no hold.</summary>
    const float ReturnWithin = 70f;
    /// <summary>A steering press this short is a tap: it moves the bike into the next lane.</summary>
    const float TapSeconds = 0.3f;
    /// <summary>Into a lane after a tap: degrees of heading per metre still to go, at most so many; a lane nearer than the last figure is not the next.</summary>
    const float LaneAim = 2.5f, LaneHeading = 6f, LaneReached = 0.3f;

    bool throttle, brakeBack, boost, handBrake, honking, helpUntilRiding;
    float steering;
    /// <summary>Set from the first steer with the keys or stick: from then on the bike holds the road's heading whenever they let go.</summary>
    bool returning;
    /// <summary>The keys or the stick steered in the last frame.</summary>
    bool steeringByKeys;
    float steerSide, steerStart, startX;
    /// <summary>Decided when a tap lets go: the lane it moves into (NaN: none, a plain heading return).</summary>
    float? laneTarget;

    /// <summary>On the first ride ever the card opens by itself, and goes once the rider rides off.</summary>
    public override void Start()
    {
        if (help == null) return;
        helpUntilRiding = helpAtStart || Prefs.GetInt(StoreKeys.help_card_seen) == 0;
        help.SetActive(helpUntilRiding);
        if (helpUntilRiding) Prefs.SetInt(StoreKeys.help_card_seen, 1);
    }

    public override void Update()
    {
        // Under a card or overlay the keys are its own; what is held is seen again once it closes.
        if (!UiInput.Reaches(this)) return;
        var camera = bikeCamera;
        if (Input.GetKeyDown(Key.F1)) ToggleHelp();
        if (camera == null) return;

        if (Changed(ref throttle, Input.GetKey(Key.W) || Input.GetKey(Key.UpArrow) || Input.GetPadButton(PadButton.RightTrigger)))
            camera.BikeAccelForward(throttle ? 1f : 0f);
        if (Changed(ref brakeBack, Input.GetKey(Key.S) || Input.GetKey(Key.DownArrow) || Input.GetPadButton(PadButton.LeftTrigger)))
            camera.BikeAccelBack(brakeBack ? -1f : 0f);
        if (Changed(ref boost, Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) || Input.GetPadButton(PadButton.South)))
        {
            if (boost)
            {
                camera.Shift_Start();
                rev?.Button();
            }
            else
            {
                camera.Shift_Stop();
                // The boost button's release lets go of the throttle; a throttle key still held keeps it open.
                if (throttle) camera.BikeAccelForward(1f);
            }
        }
        if (Changed(ref handBrake, Input.GetKey(Key.Space) || Input.GetPadButton(PadButton.West)))
            camera.BikeHandBrake(handBrake);
        if (Changed(ref honking, Input.GetKey(Key.H) || Input.GetPadButton(PadButton.LeftShoulder)) && horn != null)
        {
            if (honking) horn.Button_Pressed();
            else horn.Button_Released();
        }
        if (Input.GetPadButtonDown(PadButton.North)) camera.RestBike();

        Steer(camera);
        if (helpUntilRiding && throttle && Controller_01.race_started)
        {
            helpUntilRiding = false;
            help?.SetActive(false);
        }
        if (throttle || brakeBack || boost || handBrake) Controls.ridingWithKeys = true;
        // A press of the mouse (a touch) on the riding screen brings the on-screen controls back.
        else if (Input.GetMouseButtonDown(0) && Controller_01.can_play) Controls.ridingWithKeys = false;
    }

    void Steer(BikeCamera camera)
    {
        float wanted = SteerWanted();
        if (wanted != 0f)
        {
            if (!steeringByKeys || steerSide != MathF.Sign(wanted)) StartSteering(camera, MathF.Sign(wanted));
            steeringByKeys = true;
            returning = true;
            Controls.ridingWithKeys = true;
        }
        else if (returning)
        {
            steeringByKeys = false;
            if (laneTarget == null && Time.time - steerStart <= TapSeconds) laneTarget = NextLane(camera);
            wanted = HoldTheRoad(camera);
        }
        if (wanted != steering)
        {
            steering = wanted;
            camera.BikeSteer(wanted);
        }
    }

    void StartSteering(BikeCamera camera, float side)
    {
        steerSide = side;
        steerStart = Time.time;
        startX = camera.myRigidbody?.transform.position.X ?? 0f;
        laneTarget = null;
    }

    /// <summary>After a tap: the centre of the next lane on the tapped side, if the road has lanes there.</summary>
    float? NextLane(BikeCamera camera)
    {
        float? best = null;
        foreach (float lane in camera.resetLanes)
        {
            float ahead = (lane - startX) * steerSide;
            if (ahead > LaneReached && (best == null || ahead < (best.Value - startX) * steerSide)) best = lane;
        }
        // A tap that found no lane still ends in the heading return; the NaN marks it as decided.
        return best ?? float.NaN;
    }

    /// <summary>
    /// Steers back to the road's heading, damped by the turn under way — after a tap into the next lane and along
    /// it — and keeps the bike so (a knock or a bump is ridden out) until the keys steer again.
    /// </summary>
    float HoldTheRoad(BikeCamera camera)
    {
        var body = camera.myRigidbody;
        if (body == null || !body.gameObject.activeInHierarchy || !Controls.ridingWithKeys)
        {
            returning = false;
            return 0f;
        }
        float off = Mathx.DeltaAngle(camera.roadHeading, body.transform.eulerAngles.Y);
        float turning = body.angularVelocity.Y * Mathx.Rad2Deg;
        float aim = 0f;
        if (laneTarget is float lane && !float.IsNaN(lane))
            aim = Mathx.Clamp((lane - body.transform.position.X) * LaneAim, -LaneHeading, LaneHeading);
        if (MathF.Abs(off) > ReturnWithin) return 0f;
        return Mathx.Clamp(-((off - aim) * ReturnGain + turning * ReturnDamping), -1f, 1f);
    }

    public void ToggleHelp()
    {
        helpUntilRiding = false;
        help?.SetActive(!help.activeSelf);
    }

    static float SteerWanted()
    {
        float keys = 0f;
        if (Input.GetKey(Key.A) || Input.GetKey(Key.LeftArrow) || Input.GetPadButton(PadButton.DPadLeft)) keys -= 1f;
        if (Input.GetKey(Key.D) || Input.GetKey(Key.RightArrow) || Input.GetPadButton(PadButton.DPadRight)) keys += 1f;
        if (keys != 0f) return keys;
        float stick = Runtime.Current.Input.padLeftStick.X;
        return MathF.Abs(stick) > StickSteer ? stick : 0f;
    }

    static bool Changed(ref bool state, bool now)
    {
        if (state == now) return false;
        state = now;
        return true;
    }
}
