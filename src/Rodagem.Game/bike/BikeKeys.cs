using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The riding keys and gamepad buttons, pressing and releasing the same operations as the on-screen buttons:
/// each control acts only when its keys go down or come up, so keys and buttons never fight over the bike.
/// </summary>
public sealed class BikeKeys : Behaviour
{
    public BikeCamera? bikeCamera;
    public Button_Horn? horn;
    /// <summary>The help card, shown and hidden with F1.</summary>
    public GameObject? help;

    /// <summary>How far the stick must lean before it steers.</summary>
    const float StickSteer = 0.2f;

    bool throttle, brakeBack, boost, handBrake, honking;
    float steering;

    public override void Update()
    {
        var camera = bikeCamera;
        if (Input.GetKeyDown(Key.F1)) ToggleHelp();
        if (camera == null) return;

        if (Changed(ref throttle, Input.GetKey(Key.W) || Input.GetKey(Key.UpArrow) || Input.GetPadButton(PadButton.RightTrigger)))
            camera.BikeAccelForward(throttle ? 1f : 0f);
        if (Changed(ref brakeBack, Input.GetKey(Key.S) || Input.GetKey(Key.DownArrow) || Input.GetPadButton(PadButton.LeftTrigger)))
            camera.BikeAccelBack(brakeBack ? -1f : 0f);
        if (Changed(ref boost, Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) || Input.GetPadButton(PadButton.South)))
        {
            if (boost) camera.Shift_Start();
            else camera.Shift_Stop();
        }
        if (Changed(ref handBrake, Input.GetKey(Key.Space) || Input.GetPadButton(PadButton.West)))
            camera.BikeHandBrake(handBrake);
        if (Changed(ref honking, Input.GetKey(Key.H) || Input.GetPadButton(PadButton.LeftShoulder)) && horn != null)
        {
            if (honking) horn.Button_Pressed();
            else horn.Button_Released();
        }
        if (Input.GetPadButtonDown(PadButton.North)) camera.RestBike();

        float wanted = SteerWanted();
        if (wanted != steering)
        {
            steering = wanted;
            camera.BikeSteer(wanted);
        }
    }

    public void ToggleHelp() => help?.SetActive(!help.activeSelf);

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
