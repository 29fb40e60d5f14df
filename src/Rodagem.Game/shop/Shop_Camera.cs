using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The garage's turntable: a slow spin of its own; holding the pointer for more than 0.1 s stops the spin and
/// lets the pointer turn it. Keys Q and E turn it too (the arrows move between the buttons).
/// </summary>
public sealed class Shop_Camera : Behaviour
{
    public const float SpinDegreesPerSecond = -60f;
    public const float DragDegrees = 300f;
    public const float KeyDegreesPerSecond = 150f;

    /// <summary>How long the pointer has been held, in hundredths of a second.</summary>
    public float can_rotate;

    public override void Update()
    {
        float dt = Time.deltaTime;
        // Under a dialog the keys and the pointer are the dialog's: the turntable just spins.
        bool reaches = UiInput.Reaches(this);
        float keys = reaches ? (Input.GetKey(Key.E) ? 1f : 0f) - (Input.GetKey(Key.Q) ? 1f : 0f) : 0f;
        if (!reaches || !Input.GetMouseButton(0))
        {
            can_rotate = 0f;
            Turn(keys != 0f ? keys * KeyDegreesPerSecond * dt : SpinDegreesPerSecond * dt);
            return;
        }
        can_rotate += 100f * dt;
        if (can_rotate > 10f) Turn(Input.GetAxis("Mouse X") * DragDegrees * dt);
        else if (can_rotate < 10f) Turn(SpinDegreesPerSecond * dt);
    }

    void Turn(float degrees) => transform.Rotate(0f, degrees, 0f);
}
