using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The on-foot touch sticks, driven by a finger or the mouse: a press on the left half of the screen places the
/// move stick under it, on the right half the look stick. The look stick turns the view up to 60° up or down and
/// 180° either way from where the press began; the move stick walks (Left Shift doubles the pace).
/// </summary>
public sealed class MobileControl : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public bool toqueAnalogic, toqueLook;
    public GameObject? analogLeft, lookDirection;
    public GameObject? player;
    public Transform? camLook;
    public Image? imgAnalog, imgLook;
    public Image? joystickImgAnalog, joystickImgLook;
    public Vector3 inputVectorAnalogic, inputVectorLook;
    public float speed = 10f;
    public RectTransform? rectTransform;
    public Vector2 xyBase;
    public CharacterController? charController;
    /// <summary>The right half works the look stick; off when drag-to-look (<see cref="FPS_Player"/>) turns the view instead.</summary>
    public bool lookStick = true;

    float fall;

    public override void Awake()
    {
        Application.targetFrameRate = 60;
        analogLeft = transform.Find("AnalogLeft")?.gameObject;
        lookDirection = transform.Find("LookDirection")?.gameObject;
        camLook = player?.transform.Find("Camera");
        imgAnalog = analogLeft?.GetComponent<Image>();
        imgLook = lookDirection?.GetComponent<Image>();
        joystickImgAnalog = analogLeft != null && analogLeft.transform.childCount > 0 ? analogLeft.transform.GetChild(0).GetComponent<Image>() : null;
        joystickImgLook = lookDirection != null && lookDirection.transform.childCount > 0 ? lookDirection.transform.GetChild(0).GetComponent<Image>() : null;
        charController = player?.GetComponent<CharacterController>();
        rectTransform = GetComponent<RectTransform>();
        TakeBase();
    }

    void TakeBase()
    {
        if (camLook != null && player != null) xyBase = new Vector2(camLook.localEulerAngles.X, player.transform.localEulerAngles.Y);
    }

    bool RightHalf(PointerEventData e) => e.position.X > (int)Runtime.Current.Input.screenSize.X / 2;

    public void OnPointerDown(PointerEventData e)
    {
        if (RightHalf(e))
        {
            if (toqueLook || !lookStick) return;
            toqueLook = true;
            TakeBase();
            PlaceUnder(imgLook, e.position);
        }
        else
        {
            if (toqueAnalogic) return;
            toqueAnalogic = true;
            PlaceUnder(imgAnalog, e.position);
        }
        OnDrag(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (RightHalf(e))
        {
            if (lookStick) inputVectorLook = Deflect(imgLook, joystickImgLook, e.position);
        }
        else inputVectorAnalogic = Deflect(imgAnalog, joystickImgAnalog, e.position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (RightHalf(e))
        {
            toqueLook = false;
            return;
        }
        inputVectorAnalogic = Vector3.Zero;
        toqueAnalogic = false;
        if (joystickImgAnalog != null) joystickImgAnalog.GetComponent<RectTransform>()!.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Moves a stick's background (anchored at the canvas's lower left) so that its centre is under the press.</summary>
    void PlaceUnder(Image? background, Vector2 screenPoint)
    {
        if (background == null) return;
        var size = Runtime.Current.Input.screenSize;
        float unit = MathF.Min(size.X / 800f, size.Y / 480f);
        background.GetComponent<RectTransform>()!.anchoredPosition = screenPoint / unit;
    }

    /// <summary>The press as a deflection of the stick (x and z in −1 … 1, at most 1 long), with the knob drawn there.</summary>
    static Vector3 Deflect(Image? background, Image? knob, Vector2 screenPoint)
    {
        if (background == null) return Vector3.Zero;
        var area = UiSystem.ScreenRect(background.GetComponent<RectTransform>()!);
        var f = (screenPoint - area.center) / new Vector2(area.width / 2, area.height / 2);
        var deflection = new Vector3(f.X, 0f, f.Y);
        if (deflection.LengthSquared() > 1f) deflection = Vector3.Normalize(deflection);
        if (knob != null)
        {
            var s = background.GetComponent<RectTransform>()!.sizeDelta;
            knob.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(deflection.X * s.X / 3, deflection.Z * s.Y / 3);
        }
        return deflection;
    }

    public override void Update()
    {
        if (player == null) return;
        if (lookStick)
        {
            if (camLook != null) camLook.localRotation = Quat.Euler(xyBase.X - 60f * inputVectorLook.Z, 0f, 0f);
            player.transform.localRotation = Quat.Euler(0f, xyBase.Y + 180f * inputVectorLook.X, 0f);
        }
        var p = player.transform;
        var move = Vec.ClampMagnitude(p.forward * inputVectorAnalogic.Z + p.right * inputVectorAnalogic.X, 1f);
        move *= speed * (Input.GetKey(Key.LeftShift) ? 2f : 1f);
        if (charController != null) OnFootMotion.Move(charController, move, ref fall);
    }
}
