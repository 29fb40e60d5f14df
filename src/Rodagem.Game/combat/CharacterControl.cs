using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The walking player on keys and mouse (the desktop's default): the mouse looks (the pointer is locked to the
/// window while play runs), W A S D or the arrows walk, Left Shift runs at 1.6 times the pace.
/// </summary>
public sealed class CharacterControl : Behaviour
{
    public float speed = 10f;
    public float sensitivity = 100f;
    public float xRotation;
    public Transform? cam;
    public CharacterController? charController;

    float fall;

    public override void Start()
    {
        charController = GetComponent<CharacterController>();
        cam = transform.Find("Camera");
    }

    public override void Update()
    {
        // The pointer is free for the tables, the pause overlay and a halted game.
        Application.cursorLocked = Controller_01.can_play && Time.timeScale > 0f;
        float mouseX = Input.GetAxis("Mouse X") * sensitivity * Time.deltaTime;
        float mouseY = Input.GetAxis("Mouse Y") * sensitivity * Time.deltaTime;
        xRotation -= mouseY;
        if (cam != null) cam.localRotation = Quat.Euler(Math.Clamp(xRotation, -70f, 70f), 0f, 0f);
        transform.Rotate(0f, mouseX, 0f);
        var move = Vec.ClampMagnitude(transform.right * Input.GetAxis("Horizontal") + transform.forward * Input.GetAxis("Vertical"), 1f);
        move *= speed * (Input.GetKey(Key.LeftShift) ? 1.6f : 1f);
        if (charController != null) OnFootMotion.Move(charController, move, ref fall);
    }

    public override void OnDisable() => Application.cursorLocked = false;
}
