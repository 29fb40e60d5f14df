using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Drag-to-look: while the pointer is held on the right half of the screen, its motion turns the view.</summary>
public sealed class FPS_Player : Behaviour
{
    public float rotationSpeed = 45f;
    public Vector3 currentEulerAngles;

    public override void OnEnable() => currentEulerAngles = transform.eulerAngles;

    public override void Update()
    {
        var input = Runtime.Current.Input;
        if (!Input.GetMouseButton(0) || Input.mousePosition.X <= (int)input.screenSize.X / 2) return;
        var motion = input.mouseDelta;
        // The window's y grows downwards: dragging up looks up.
        currentEulerAngles += new Vector3(motion.Y, motion.X, 0f) * (Time.deltaTime * rotationSpeed);
        transform.rotation = Quat.Euler(currentEulerAngles);
    }
}
