/*
 * Runs one physics step of the motorbike, turning the rider's input into gear, engine speed, motor
 * and brake torque, steering angle and sound. FixedUpdate sets the order: input comes first, the
 * gearbox then reads it, and both wheels are stepped before either is driven, because torque
 * depends on an engine speed taken from the driven wheels. Wheel 0 is the front and wheel 1 the
 * rear; fields such as slip, w_rotate, wantedRPM and curTorque are shared by both, so a later
 * write by the rear wheel stands. The frame update supplies the crash brake, the wheelie angle and
 * the active-control flag used here.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

// The physics step: input, brake lights, gearbox, the wheels, engine speed, torque, steering and engine sounds.
public sealed partial class BikeControl
{
    /// <summary>The game's one speed unit: the speed it shows and scores (<see cref="speed"/>, <c>Speedometer.speed</c>)
    /// is the body's metres a second times this. Level tables, stand-ins and the autopilot convert with it.</summary>
    public const float SpeedFactor = 2.7f;
    /// <summary>
    /// TiltStep and KeyStep are amounts per physics step, not per second, so changing the step rate
    /// changes how fast the steering answers.
    /// </summary>
    const float TiltFactor = 1.4f, TiltStep = 0.055f;
    const float KeyStep = 0.1f;
    const float BrakeLightIntensity = 8f, BrakeLightBlend = 0.1f;
    const float FullThrottleRPM = 5500f;
    /// <summary>
    /// Passing the cap drops the engine speed to the fall-back value instead of holding it, so at
    /// the limit it swings between the two.
    /// </summary>
    const float RPMCap = 5500f, RPMFallBack = 5200f;
    const float IdleBrakeTorque = 3000f;
    const float OverSpeedBrakeTorque = 2000f;
    const float AirborneDownForce = 10000f;
    const float BoostReArm = 20f, BoostParticleRate = 50f;

    static readonly Vector3 AirborneCentre = new(0f, 0.2f, 0f);

    public override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        var setting = bikeSetting;
        var rb = myRigidbody;

        speed = rb.velocity.Length() * SpeedFactor;
        Speedometer.speed = speed;

        // Set again each step: a crashed bike may tumble about its roll axis, while a ridden one
        // has roll frozen because the frame update turns it upright. This also undoes the centre
        // of mass that GroundContact sets in the air.
        if (crash)
        {
            rb.constraints = RigidbodyConstraints.None;
            rb.centerOfMass = Vector3.Zero;
        }
        else
        {
            rb.constraints = RigidbodyConstraints.FreezeRotationZ;
            rb.centerOfMass = setting.shiftCentre;
        }

        ReadInput(dt);
        DriveBrakeLights();
        if (setting.automaticGear) AutomaticGearbox();

        // In reverse gear the sign of accel is flipped, so pulling back becomes positive throttle
        // and the negative ratio turns it into backward torque. With gears[0] at -10 this holds
        // below speed 100. It must follow the gearbox, whose rules need the unflipped sign;
        // ReadInput sets accel afresh next step, so flips never pile up.
        if (speed < 1f) Backward = true;
        if (currentGear != 0) Backward = false;
        else if (Backward && speed < setting.gears[0] * -10f) accel = -accel;

        // Moves a tenth of the way to the target each step: full throttle from rest gives 550,
        // then 1045, and approaches 5500. Braking in StepWheel resets it to 0.
        wantedRPM = accel * FullThrottleRPM * 0.1f + wantedRPM * 0.9f;

        float rpmSum = 0f;
        int rpmSamples = 0;
        for (int i = 0; i < wheels.Length; i++) StepWheel(i, dt, ref rpmSum, ref rpmSamples);

        float average = rpmSamples > 1 ? rpmSum / rpmSamples : rpmSum;
        // Engine speed follows wheel speed times gear ratio, 5% a step: a wheel at 500 rpm in gear
        // 2 (ratio 6) pulls it towards 3000.
        motorRPM = motorRPM * 0.95f + MathF.Abs(average * setting.gears[currentGear]) * 0.05f;
        if (motorRPM > RPMCap) motorRPM = RPMFallBack;

        // One table entry per 250 RPM: 3000 gives entry 12, efficiency 0.6. The clamp matters at
        // exactly 5500, which would give 22, one past the last entry.
        int k = Math.Clamp((int)(motorRPM / efficiencyTableStep), 0, efficiencyTable.Length - 1);
        float efficiency = efficiencyTable[k];

        for (int i = 0; i < wheels.Length; i++) DriveAndSteer(wheels[i], efficiency);

        MixEngineSounds();
    }

    /// <summary>
    /// In touch mode, brake and shift keep what the on-screen controls wrote; in key mode both are
    /// read afresh each step. Without active control all four inputs are cleared.
    /// </summary>
    void ReadInput(float dt)
    {
        if (!activeControl)
        {
            accel = 0f;
            steer = 0f;
            shift = false;
            brake = false;
            return;
        }
        if (controlMode == ControlMode.touch)
        {
            // Forward throttle or boost wins over the back control, which counts only when neither
            // is in use.
            accel = accelFwd == 0f && !shift ? accelBack : accelFwd;
            steer = Controls.controls is 1 or 0
                ? Mathx.MoveTowards(steer, steerAmount, 2f * dt)
                : Mathx.MoveTowards(steer, Input.acceleration.X * TiltFactor, TiltStep);
            return;
        }
        accel = 0f;
        shift = false;
        brake = false;
        if (crash)
        {
            steer = 0f;
            return;
        }
        steer = Mathx.MoveTowards(steer, Input.GetAxis("Horizontal"), KeyStep);
        accel = Input.GetAxis("Vertical");
        brake = Input.GetButton("Jump");
        shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
    }

    void DriveBrakeLights()
    {
        float target = accel < 0f || speed < 1f ? BrakeLightIntensity : 0f;
        var lights = bikeLights.brakeLights;
        for (int i = 0; i < lights.Length; i++)
            if (lights[i] != null) lights[i].intensity = Mathx.Lerp(lights[i].intensity, target, BrakeLightBlend);
    }

    /// <summary>The first rule that matches decides; the shift operations may still refuse.</summary>
    void AutomaticGearbox()
    {
        // At speed 5 or more this branch does nothing, yet still keeps the later rules from being
        // tried.
        if (currentGear == 0 && accel > 0f)
        {
            if (speed < 5f) ShiftUp();
        }
        else if (currentGear == 1 && accel < 0f)
        {
            if (speed < 1f) ShiftDown();
        }
        else if (motorRPM > bikeSetting.shiftUpRPM && accel > 0f && speed > 10f && !brake) ShiftUp();
        else if (motorRPM < bikeSetting.shiftDownRPM && currentGear >= 2) ShiftDown();
    }

    void StepWheel(int index, float dt, ref float rpmSum, ref int rpmSamples)
    {
        var w = wheels[index];
        var collider = w.collider;
        var setting = bikeSetting;
        bool rear = index == 1;

        // The free-revving samples replace wheel speed in neutral, or when braking in the two
        // lowest gears; at full throttle with idleRPM 700 they are 1400 and 700.
        if (w.drive)
        {
            float sample = NeutralGear ? setting.idleRPM * 2f * accel
                : brake && currentGear < 2 ? accel * setting.idleRPM
                : collider.rpm;
            rpmSum += sample;
            rpmSamples++;
        }

        // A crash swaps the suspension colliders for the wheels' own body colliders, where a wheel
        // has one.
        collider.enabled = !crash;
        if (wheelBodies[index] is { } body) body.enabled = crash;

        // Brakes. The front wheel under the hand brake alone keeps what it had.
        if (brake || accel < 0f)
        {
            if (accel < 0f || (brake && rear))
            {
                slip = brake && accel > 0f
                    ? Mathx.Lerp(slip, setting.slipBrake, accel * 0.01f)
                    : Mathx.Lerp(slip, 1f, speed > 1f ? 0.002f : 0.02f);
                wantedRPM = 0f;
                collider.brakeTorque = setting.brakePower;
                // Returning to the last angle stored while the brakes were off makes the wheel
                // look locked, since the spin added below starts from the same angle each step.
                w.rotation = w_rotate;
            }
        }
        else
        {
            collider.brakeTorque = accel == 0f ? IdleBrakeTorque : 0f;
            slip = Mathx.Lerp(slip, 1f, 0.02f);
            w_rotate = w.rotation;
        }

        // Slip starts at 0, but the branches above have always moved the rear wheel's value off it
        // before this division. Slip 3 leaves a third of the grip.
        if (rear) SetRearStiffness(collider, setting.stiffness / slip);

        Boost(dt);

        w.rotation = Mathx.Repeat(w.rotation + dt * collider.rpm * 360f / 60f, 360f);
        w.wheel.localRotation = Quat.Euler(w.rotation, 0f, 0f);

        GroundContact(index, dt);
    }

    /// <summary>Both friction curves of the rear tyre get the stiffness; a curve is handed back only when it changes.</summary>
    static void SetRearStiffness(WheelCollider collider, float stiffness)
    {
        var f = collider.forwardFriction;
        if (f.stiffness != stiffness)
        {
            f.stiffness = stiffness;
            collider.forwardFriction = f;
        }
        var s = collider.sidewaysFriction;
        if (s.stiffness != stiffness)
        {
            s.stiffness = stiffness;
            collider.sidewaysFriction = s;
        }
    }

    /// <summary>Runs once per wheel, so the reserve drains and refills at twice the rates written here.</summary>
    void Boost(float dt)
    {
        var setting = bikeSetting;
        var nitro = bikeSounds.nitro;
        var particles = bikeParticles;
        // Takes effect from the next step in touch mode, as accel has already been read in this
        // one.
        if (shift) accelFwd = 1f;
        if (shift && speed > 5f && shifmotor)
        {
            shifting = true;
            // Tested before draining, so an emptied reserve disarms the boost on the following
            // call. At 20 a second over two wheels, a full reserve lasts about 5 seconds;
            // refilling takes 10, with re-arming after about 2.
            if (powerShift == 0f) shifmotor = false;
            powerShift = Mathx.MoveTowards(powerShift, 0f, 10f * dt);
            if (nitro != null)
            {
                nitro.volume = Mathx.Lerp(nitro.volume, 1f, 10f * dt);
                if (!nitro.isPlaying) nitro.Play();
            }
            curTorque = powerShift > 0f ? setting.shiftPower : setting.bikePower;
            float rate = powerShift > 0f ? BoostParticleRate : 0f;
            BlendRate(particles.shiftParticle1, rate, 10f * dt);
            BlendRate(particles.shiftParticle2, rate, 10f * dt);
        }
        else
        {
            shifting = false;
            if (powerShift > BoostReArm) shifmotor = true;
            if (nitro != null)
            {
                nitro.volume = Mathx.MoveTowards(nitro.volume, 0f, 2f * dt);
                if (nitro.volume == 0f) nitro.Stop();
            }
            powerShift = Mathx.MoveTowards(powerShift, 100f, 5f * dt);
            curTorque = setting.bikePower;
            BlendRate(particles.shiftParticle1, 0f, 10f * dt);
            BlendRate(particles.shiftParticle2, 0f, 10f * dt);
        }
    }

    static void BlendRate(ParticleSystem? system, float target, float t)
    {
        if (system != null) system.rateOverTime = Mathx.Lerp(system.rateOverTime, target, t);
    }

    void GroundContact(int index, float dt)
    {
        var w = wheels[index];
        var collider = w.collider;
        bool rear = index == 1;
        var local = w.axle.localPosition;
        bool touching = collider.GetGroundHit(out var hit);
        float distance = bikeWheels.setting.Distance;
        float height;
        // A front wheel lifted by a wheelie is treated as off the ground even if its collider
        // touches, so its axle hangs at full droop.
        if (touching && (rear || Wheelie == 0f))
        {
            if (bikeParticles.brakeParticlePrefab != null) DustAndSkid(index, hit, dt);
            // Shifts the axle so the wheel's centre sits one radius above the contact along the
            // bike's up direction: radius 0.3 and d 0.35 lower it by 0.05, within the suspension
            // travel either side of its start.
            float d = Vector3.Dot(w.wheel.position - hit.point, transform.up);
            height = Mathx.Clamp(local.Y - (d - collider.radius), w.startPos.Y - distance, w.startPos.Y + distance);
            myRigidbody.angularDrag = crash ? 0f : 10f;
            grounded = true;
            SwitchSkidmarks(index, true);
        }
        else
        {
            grounded = false;
            SwitchSkidmarks(index, false);
            if (dust[index] != null) dust[index]!.enableEmission = false;
            height = w.startPos.Y - distance;
            // Reached once for each wheel while both are in the air, so the down force is applied
            // twice a step.
            if (!wheels[0].collider.isGrounded && !wheels[1].collider.isGrounded)
            {
                myRigidbody.centerOfMass = AirborneCentre;
                myRigidbody.angularDrag = 1f;
                myRigidbody.AddForce(new Vector3(0f, -AirborneDownForce, 0f));
            }
        }
        w.axle.localPosition = new Vector3(local.X, height, local.Z);
    }

    /// <summary>A wheel marks the road only while it touches it.</summary>
    void SwitchSkidmarks(int index, bool on)
    {
        // The lookup is repeated until it finds a component, because the mark maker may be added
        // after the bike is created.
        var marks = skidmarkers[index] ??= wheels[index].collider.GetComponent<WheelSkidmarks>();
        if (marks != null && marks.enabled != on) marks.enabled = on;
    }

    /// <summary>
    /// The caller must have checked that the particle prefab is set. The effect and its sound
    /// source are made once per wheel and reused.
    /// </summary>
    void DustAndSkid(int index, in WheelHit hit, float dt)
    {
        if (Particle[index] == null)
        {
            var made = GameObject.Instantiate(bikeParticles.brakeParticlePrefab!, wheels[index].wheel.position, Quaternion.Identity);
            made.name = "WheelParticle";
            made.transform.SetParent(transform);
            Particle[index] = made;
            dust[index] = made.GetComponent<ParticleSystem>();
            dustSound[index] = made.AddComponent<AudioSource>();
        }
        var system = dust[index];
        var sound = dustSound[index]!;
        bool rear = index == 1;
        float sideways = MathF.Abs(hit.sidewaysSlip);
        bool dustyGround = false;
        var table = bikeSetting.hitGround;
        string groundTag = hit.collider.gameObject.tag;
        // The search doesn't stop at a match, so the last row with the tag decides. An unlisted
        // tag counts as not dusty and keeps the current clip.
        for (int i = 0; i < table.Length; i++)
        {
            var ground = table[i];
            if (ground.tag != groundTag) continue;
            dustyGround = ground.grounded;
            if ((brake || sideways > 0.5f) && speed > 1f) sound.clip = ground.brakeSound;
            else if (sound.clip != ground.groundSound && !sound.isPlaying) sound.clip = ground.groundSound;
            if (system != null) system.startColor = ground.brakeColor;
        }

        if (dustyGround && speed > 5f && !brake)
        {
            if (system != null) system.enableEmission = true;
            sound.volume = 0.5f;
            if (!sound.isPlaying) sound.Play();
            return;
        }
        float s = brake || sideways > 0.6f ? speed : 0f;
        if (s > 1f)
        {
            // A front wheel braked by hand alone matches neither case and keeps its present sound
            // and emission.
            if (accel < 0f || ((brake || sideways > 0.6f) && rear))
            {
                if (!sound.isPlaying) sound.Play();
                if (system != null) system.enableEmission = true;
                sound.volume = Mathx.Clamp(speed / 60f, 0f, 1f);
            }
        }
        else
        {
            if (system != null) system.enableEmission = false;
            sound.volume = Mathx.Lerp(sound.volume, 0f, 10f * dt);
        }
    }

    void DriveAndSteer(WheelComponent w, float efficiency)
    {
        var setting = bikeSetting;
        var collider = w.collider;
        if (w.drive)
        {
            // wantedRPM acts as a governor: a wheel already turning faster gets no torque.
            if (MathF.Abs(collider.rpm) > MathF.Abs(wantedRPM)) collider.motorTorque = 0f;
            else if (brake || accel == 0f || NeutralGear) collider.motorTorque = 0f;
            else if ((speed < setting.LimitForwardSpeed && currentGear > 0) || (speed < setting.LimitBackwardSpeed && currentGear == 0))
                collider.motorTorque = curTorque * setting.gears[currentGear] * efficiency + collider.motorTorque * 0.9f;
            else
            {
                collider.motorTorque = 0f;
                // Lasts until StepWheel writes the brake torque again in the next step.
                collider.brakeTorque = OverSpeedBrakeTorque;
            }
        }
        // Steering narrows with speed: with both angles at 30, full lock gives 30° up to speed 30
        // and 10° at speed 90. The rear wheel's maxSteer of 0 keeps it straight.
        collider.steerAngle = steer * w.maxSteer / Mathx.Clamp(speed / setting.maxSteerAngle, 1f, setting.maxSteerAngle);
    }

    void MixEngineSounds()
    {
        var setting = bikeSetting;
        var sounds = bikeSounds;
        // With idle at 700 and shift-up at 4000, those engine speeds give pitch 1.2 and 2.2; the
        // floor of 1 is met at about 40 RPM and below.
        Pitch = Mathx.Clamp((motorRPM - setting.idleRPM) / (setting.shiftUpRPM - setting.idleRPM) + 1.2f, 1f, 10f);
        shiftTime = Mathx.MoveTowards(shiftTime, 0f, 0.1f);
        if (Pitch != 1f && currentGear != 0)
        {
            Blend(sounds.IdleEngine, 1.8f - Pitch, 0.1f);
            // Rising pitch or open throttle brings in the high engine layer, but only once the
            // gear-change lock has run out: ten steps after an up-shift, twenty after a
            // down-shift.
            bool pulling = (Pitch > PitchDelay || accel > 0f) && shiftTime == 0f;
            Blend(sounds.LowEngine, pulling ? 0f : 1f, 0.2f);
            Blend(sounds.HighEngine, pulling ? 1f : 0f, 0.2f);
            if (sounds.HighEngine != null) sounds.HighEngine.pitch = Pitch * 0.8f;
            if (sounds.LowEngine != null) sounds.LowEngine.pitch = Pitch;
            PitchDelay = Pitch;
        }
        else
        {
            Blend(sounds.IdleEngine, 1f, 0.1f);
            Blend(sounds.LowEngine, 0.5f, 0.1f);
            Blend(sounds.HighEngine, 0f, 0.1f);
        }
    }

    /// <summary>Blends a source's volume towards the target; a volume stays within 0 … 1, as on any sound source.</summary>
    static void Blend(AudioSource? source, float target, float t)
    {
        if (source != null) source.volume = Mathx.Clamp01(Mathx.Lerp(source.volume, target, t));
    }
}
