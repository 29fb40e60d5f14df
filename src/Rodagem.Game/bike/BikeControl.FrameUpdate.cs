using Rodagem.Engine;

namespace Rodagem.Game;

// The frame update: the race flags switch the input, the manual gear keys, the lean, the wheelie and the upright
// hold; and the gear-shift operations shared with the automatic gearbox.
public sealed partial class BikeControl
{
    public override void Update()
    {
        float dt = Time.deltaTime;
        var setting = bikeSetting;

        accel_static = accel;
        shifting_static = shifting;

        if (Controller_01.can_play)
        {
            if (Controller_01.race_started && !Controller_01.race_finished) activeControl = true;
            if (Controller_01.race_started && Controller_01.race_finished) activeControl = false;
        }

        // The keys are read here, once a frame: a physics step does not run every frame, and a key that went down in
        // a frame without one would be lost.
        bool keys = UiInput.Reaches(this);
        if (keys && Input.GetKeyDown(Key.U)) controlMode = ControlMode.simple;

        if (Controller_01.crashed)
        {
            activeControl = false;
            brake = true;
            crashBrake = true;
        }
        else if (crashBrake)
        {
            // The brake held while crashed is let go here, with the crash: the physics step that would clear it may
            // not come before the controls are back.
            crashBrake = false;
            brake = false;
        }
        if (keys && !Controller_01.crashed && activeControl && !setting.automaticGear)
        {
            if (Input.GetKeyDown(Key.PageUp)) ShiftUp();
            if (Input.GetKeyDown(Key.PageDown)) ShiftDown();
        }

        steer2 = Mathx.LerpAngle(steer2, -steer * setting.maxSteerAngle, 10f * dt);
        MotorRotation = Mathx.LerpAngle(MotorRotation, steer2 * setting.maxTurn * Mathx.Clamp(speed / 100f, 0f, 1f), 5f * dt);

        if (setting.bikeSteer != null)
            setting.bikeSteer.localRotation = SteerRotation * Quat.Euler(0f, wheels[0].collider.steerAngle / 35f * speed, 0f);

        if (crash)
        {
            if (setting.MainBody != null) setting.MainBody.localRotation = System.Numerics.Quaternion.Identity;
            Wheelie = 0f;
            return;
        }

        float worldRoll = transform.eulerAngles.Z;
        flipRotate = worldRoll > 90f && worldRoll < 270f ? 180f : 0f;

        // The clamp comes first, so one frame may pass the largest angle by one frame's lift.
        Wheelie = Mathx.Clamp(Wheelie, 0f, setting.maxWheelie);
        Wheelie = shifting
            ? Wheelie + setting.speedWheelie * dt
            : Mathx.MoveTowards(Wheelie, 0f, setting.speedWheelie * 2f * dt * 1.3f);

        float roll = transform.localEulerAngles.Z;
        deltaRotation1 = Quat.Euler(-Wheelie, 0f, MotorRotation + flipRotate - roll);
        deltaRotation2 = Quat.Euler(0f, 0f, flipRotate - roll);
        myRigidbody.MoveRotation(myRigidbody.rotation * deltaRotation2);
        if (setting.MainBody != null) setting.MainBody.localRotation = deltaRotation1;
    }

    public void ShiftUp()
    {
        float now = Time.timeSinceLevelLoad;
        if (now < shiftDelay || currentGear >= bikeSetting.gears.Length - 1) return;
        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear || currentGear != 0) currentGear++;
        else if (NeutralGear)
        {
            currentGear = 1;
            NeutralGear = false;
        }
        else NeutralGear = true;
        shiftDelay = now;
        shiftTime = 1f;
    }

    public void ShiftDown()
    {
        float now = Time.timeSinceLevelLoad;
        if (now < shiftDelay || (currentGear <= 0 && !NeutralGear)) return;
        bikeSounds.switchGear?.Play();
        if (bikeSetting.automaticGear) currentGear--;
        else if (currentGear == 0) NeutralGear = false;
        else if (currentGear >= 2) currentGear--;
        else if (!NeutralGear)
        {
            currentGear = 0;
            NeutralGear = true;
        }
        shiftTime = 2f;
        shiftDelay = now + 0.2f;
    }
}
