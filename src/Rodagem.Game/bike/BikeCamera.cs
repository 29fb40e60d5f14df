using System.Collections;
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The riding camera: it sits at the view point the bike carries, widens its field of view with speed, watches
/// the rider after a crash, fills the heads-up display and hosts the operations the on-screen controls call.
/// </summary>
public sealed class BikeCamera : Behaviour
{
    public sealed class BikeUIClass
    {
        public Image? tachometerNeedle;
        public Image? barShiftGUI;
        public Text? speedText;
        public Text? GearText;
    }

    public static readonly Color GearForward = UiPalette.Green;
    public static readonly Color GearReverse = UiPalette.Red;
    public static readonly Color GearNeutral = Color.white;

    public GameObject? target;
    public GameObject? BikerMan;
    public float smooth = 0.3f;
    public float distance = 5f;
    public float height = 1f;
    public float Angle = 20f;
    public List<Transform> cameraSwitchView = new();
    public BikeUIClass BikeUI = new();
    public int lineOfSightMask = 0;
    public int Switch;
    public int gearst;
    public float thisAngle = -150f;
    public float restTime = 0f;
    public Rigidbody? myRigidbody;
    public BikeControl? bikeScript;
    public GameObject? view_01;
    public int PLValue = 0;
    /// <summary>The road's heading in degrees (the course runs along +z: 0), which the bike reset and the riding keys' return face.</summary>
    public float roadHeading = 0f;
    /// <summary>Across the road (x), the lanes the bike reset may put the bike in; empty keeps it where it is across the road.</summary>
    public float[] resetLanes = [];

    Camera? view;

    public override void Awake() => view = GetComponent<Camera>();

    public override void Start() => StartCoroutine(FindBike());

    IEnumerator FindBike()
    {
        yield return new WaitForSeconds(0.1f);
        LookUp();
        if (bikeScript != null) cameraSwitchView = bikeScript.bikeSetting.cameraSwitchView;
    }

    void LookUp()
    {
        if (!target.Exists()) target = GameObject.Find("Player");
        if (!BikerMan.Exists()) BikerMan = GameObject.Find("Pelvis_001");
        if (!view_01.Exists()) view_01 = GameObject.Find("View_001");
        Switch = 1;
        bikeScript = target?.GetComponent<BikeControl>();
        myRigidbody = target?.GetComponent<Rigidbody>();
    }

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        LookUp();

        if (UiInput.Reaches(this))
        {
            if (Input.GetKeyDown(Key.G)) RestBike();
            if (Input.GetKeyDown(Key.R)) SceneManager.ReloadScene();
            if (Input.GetKeyDown(Key.E)) PoliceLightSwitch();
        }

        restTime = Mathx.MoveTowards(restTime, 0f, dt);

        if (bikeScript == null) return;
        EngineSound.accelerating = bikeScript.accelFwd;
        ShowBikeUI();
        if (view != null)
        {
            view.fieldOfView = Mathx.Clamp(bikeScript.speed / 20f + 60f, 60f, 90f);
            // Riding, the camera sits on the bike's view point: it is drawn with the bike wherever the bike is drawn.
            view.follows = Controller_01.crashed || bikeScript.crash || view_01 == null ? null : myRigidbody;
        }

        if (Controller_01.crashed)
        {
            if (BikerMan != null) transform.rotation = Quat.LookRotation(BikerMan.transform.position - transform.position);
        }
        else if (bikeScript.crash && BikerMan != null)
        {
            // The rider thrown off: the camera leaves the tumbling bike and follows the rider down, from behind and above.
            var rider = BikerMan.transform.position;
            var behind = Quat.Euler(0f, bikeScript.transform.eulerAngles.Y, 0f);
            transform.position = Vector3.Lerp(transform.position, rider + Vector3.Transform(ThrownView, behind), 3f * dt);
            transform.rotation = Quat.LookRotation(rider - transform.position);
        }
        else if (view_01 != null)
        {
            transform.position = view_01.transform.position;
            transform.rotation = Quat.Lerp(transform.rotation, view_01.transform.rotation, 5f * dt);
        }
    }

    /// <summary>Where the camera watches a thrown rider from, in the bike's heading.</summary>
    static readonly Vector3 ThrownView = new(1.5f, 2.2f, -5.5f);

    public void ShowBikeUI()
    {
        var bike = bikeScript;
        if (bike == null) return;
        gearst = bike.currentGear;
        var ui = BikeUI;
        if (ui.speedText != null) ui.speedText.text = ShownNumbers.Plain(ShownNumbers.Nearest(MathF.Truncate(bike.speed) * 1.6f));
        if (ui.GearText != null) ShowGear(ui.GearText, bike);
        thisAngle = Mathx.Clamp(bike.motorRPM / 20f - 175f, -180f, 90f);
        if (ui.tachometerNeedle != null) ui.tachometerNeedle.transform.localRotation = Quat.Euler(0f, 0f, -thisAngle);
        if (ui.barShiftGUI != null) ui.barShiftGUI.transform.localScale = new Vector3(bike.powerShift / 100f, 1f, 1f);
    }

    void ShowGear(Text gearText, BikeControl bike)
    {
        bool moving = bike.speed > 1f;
        if (bike.bikeSetting.automaticGear)
        {
            if (gearst >= 1 && moving) Gear(gearText, GearForward, ShownNumbers.Plain(gearst));
            else if (moving) Gear(gearText, GearReverse, "R");
            else Gear(gearText, GearNeutral, "N");
        }
        else if (bike.NeutralGear) Gear(gearText, GearNeutral, "N");
        else if (gearst == 0) Gear(gearText, GearReverse, "R");
        else Gear(gearText, GearForward, ShownNumbers.Plain(gearst));
    }

    static void Gear(Text gearText, Color color, string text)
    {
        gearText.color = color;
        gearText.text = text;
    }

    // ---- What the on-screen controls call ----

    public void BikeAccelForward(float amount)
    {
        if (bikeScript != null) bikeScript.accelFwd = amount;
    }

    public void BikeAccelBack(float amount)
    {
        if (bikeScript != null) bikeScript.accelBack = amount;
    }

    public void BikeSteer(float amount)
    {
        if (bikeScript != null) bikeScript.steerAmount = amount;
    }

    public void BikeHandBrake(bool HBrakeing)
    {
        if (bikeScript != null) bikeScript.brake = HBrakeing;
    }

    public void BikeShift(bool Shifting)
    {
        if (bikeScript != null) bikeScript.shift = Shifting;
    }

    public void Shift_Start()
    {
        if (bikeScript == null) return;
        bikeScript.shift = true;
        bikeScript.accelFwd = 1f;
    }

    public void Shift_Stop()
    {
        if (bikeScript == null) return;
        bikeScript.shift = false;
        bikeScript.accelFwd = 0f;
    }

    /// <summary>
    /// Rights the bike with a push up, upright and facing down the road, in the lane nearest to where it stood,
    /// at rest; at most once every 2 seconds. A bike pinned against the rail, on its side or turned round rides on
    /// from there.
    /// </summary>
    public void RestBike()
    {
        if (restTime != 0f || myRigidbody == null) return;
        var bike = myRigidbody.transform;
        var upright = Quat.Euler(0f, roadHeading, 0f);
        // The bike turns about the middle of its body (its riding centre of mass), not about its root, so that
        // righting a bike that lies on its side never sinks the body into the ground.
        var middle = bikeScript != null ? bikeScript.bikeSetting.shiftCentre : Vector3.Zero;
        var place = bike.TransformPoint(middle) - Vector3.Transform(middle, upright);
        if (resetLanes.Length > 0) place.X = NearestLane(place.X);
        bike.SetPositionAndRotation(place, upright);
        myRigidbody.velocity = Vector3.Zero;
        myRigidbody.angularVelocity = Vector3.Zero;
        myRigidbody.AddForce(new Vector3(0f, 500000f, 0f));
        // Also as the body's rotation move: called after the bike's frame update, it replaces the move the upright
        // hold queued from the old rotation.
        myRigidbody.MoveRotation(upright);
        if (bikeScript != null) bikeScript.steer = 0f;
        restTime = 2f;
    }

    float NearestLane(float x)
    {
        float best = resetLanes[0];
        for (int i = 1; i < resetLanes.Length; i++)
            if (MathF.Abs(resetLanes[i] - x) < MathF.Abs(best - x)) best = resetLanes[i];
        return best;
    }

    /// <summary>Switches a police bike's lights on and off on alternate calls.</summary>
    public void PoliceLightSwitch()
    {
        var lights = target?.GetComponentInChildren<PoliceLights>();
        if (lights == null) return;
        PLValue = PLValue == 1 ? 0 : 1;
        lights.activeLight = PLValue == 1;
    }
}
