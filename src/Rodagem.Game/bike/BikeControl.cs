using System.Collections;
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The player's motorbike: a rigid body on two suspension wheels that this component creates, with a small
/// gearbox and engine-speed model, the boost ("shift") that adds torque and lifts the front into a wheelie,
/// brake lights, layered engine sounds and per-wheel dust. This file holds the data and the creation; the
/// physics step and the frame update have files of their own.
/// </summary>
public sealed partial class BikeControl : Behaviour
{
    internal ControlMode controlMode = ControlMode.touch;
    /// <summary>Input is accepted only while set; the frame update follows the race flags.</summary>
    public bool activeControl = false;
    public BikeWheels bikeWheels = new();
    public BikeLights bikeLights = new();
    public BikeSounds bikeSounds = new();
    public BikeParticles bikeParticles = new();
    /// <summary>Per-wheel dust and skid effect, made on the wheel's first ground contact (0 front, 1 rear).</summary>
    internal GameObject?[] Particle = new GameObject?[4];
    public BikeSetting bikeSetting = new();
    internal Quaternion SteerRotation;
    /// <summary>After a physics step: whether the rear wheel touched ground.</summary>
    public bool grounded = true;
    /// <summary>Visual lean in degrees.</summary>
    internal float MotorRotation = 0f;
    /// <summary>Set while the rider is thrown off: no control, and the bike may roll freely.</summary>
    public bool crash = false;
    public float steer = 0f;
    public bool brake = false;
    /// <summary>Rear-wheel slip factor: the rear tyre's stiffness is divided by it.</summary>
    internal float slip = 0f;
    public bool Backward = false;
    /// <summary>Smoothed steering angle in degrees.</summary>
    public float steer2 = 0f;
    internal float accel = 0f;
    public static float accel_static = 0f;
    /// <summary>Boost available: re-armed once the reserve is back above 20.</summary>
    internal bool shifmotor = false;
    public float curTorque = 100f;
    /// <summary>Boost reserve, 0 … 100.</summary>
    public float powerShift = 100f;
    /// <summary>Boost button held.</summary>
    public bool shift = false;
    internal float flipRotate = 0f;
    /// <summary>Velocity magnitude × 2.7.</summary>
    public float speed = 0f;
    internal float[] efficiencyTable =
        [0.6f, 0.65f, 0.7f, 0.75f, 0.8f, 0.85f, 0.9f, 1.0f, 1.0f, 0.95f, 0.8f,
         0.7f, 0.6f, 0.5f, 0.45f, 0.4f, 0.36f, 0.33f, 0.3f, 0.2f, 0.1f, 0.05f];
    internal float efficiencyTableStep = 250f;
    /// <summary>Time since the level was loaded before which no gear change is accepted.</summary>
    internal float shiftDelay = 0f;
    internal float Pitch = 0f;
    internal float PitchDelay = 0f;
    /// <summary>Gear-change sound lock: 1 after an up-shift, 2 after a down-shift, run down by 0.1 a step.</summary>
    internal float shiftTime = 0f;
    /// <summary>Index into the gear ratios; 0 is reverse.</summary>
    public int currentGear = 0;
    public bool NeutralGear = true;
    public float motorRPM = 0f;
    internal float wantedRPM = 0f;
    internal float w_rotate = 0f;
    internal Rigidbody myRigidbody = null!;
    /// <summary>The boost is being applied this step.</summary>
    internal bool shifting = false;
    public static bool shifting_static = false;
    /// <summary>Wheelie angle in degrees.</summary>
    internal float Wheelie = 0f;
    internal Quaternion deltaRotation1;
    internal Quaternion deltaRotation2;
    /// <summary>Throttle from the on-screen controls, 0 … 1.</summary>
    public float accelFwd = 0f;
    /// <summary>Brake and reverse from the on-screen controls, −1 … 0.</summary>
    public float accelBack = 0f;
    /// <summary>Steering from the on-screen buttons, −1 … 1.</summary>
    public float steerAmount = 0f;
    /// <summary>0 front, 1 rear.</summary>
    internal WheelComponent[] wheels = [];

    // Looked up once at creation so that the physics step never searches.
    Collider?[] wheelBodies = [];
    readonly ParticleSystem?[] dust = new ParticleSystem?[2];
    readonly AudioSource?[] dustSound = new AudioSource?[2];
    /// <summary>The wheels' mark makers, once the scene's skid marks have given them one.</summary>
    readonly WheelSkidmarks?[] skidmarkers = new WheelSkidmarks?[2];
    bool offRoadStarted;
    /// <summary>The frame update holds the brake on while crashed; this marks that it did, so the crash's end lets go.</summary>
    bool crashBrake;

    public WheelComponent SetWheelComponent(Transform wheel, Transform axle, bool drive, float maxSteer, float pos_y)
    {
        var holder = new GameObject(wheel.name + "WheelCollider");
        holder.transform.SetParent(transform, false);
        holder.transform.position = wheel.position;
        holder.transform.rotation = transform.rotation;
        var collider = holder.AddComponent<WheelCollider>();
        return new WheelComponent
        {
            wheel = wheel,
            axle = axle,
            drive = drive,
            maxSteer = maxSteer,
            collider = collider,
            pos_y = holder.transform.localPosition.Y,
            startPos = axle.localPosition,
        };
    }

    public override void Awake()
    {
        name = "Player";
        transform.SetParent(null);
        var setting = bikeSetting;
        if (setting.automaticGear) NeutralGear = false;
        myRigidbody = GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"the bike '{name}' needs a rigid body");
        if (setting.bikeSteer != null) SteerRotation = setting.bikeSteer.localRotation;

        var connect = bikeWheels.wheels;
        if (connect.wheelFront == null || connect.wheelBack == null || connect.AxleFront == null || connect.AxleBack == null)
            throw new InvalidOperationException($"the bike '{name}' needs both wheels and both axles set");
        wheels =
        [
            SetWheelComponent(connect.wheelFront, connect.AxleFront, false, setting.maxSteerAngle, connect.AxleFront.localPosition.Y),
            SetWheelComponent(connect.wheelBack, connect.AxleBack, true, 0f, connect.AxleBack.localPosition.Y),
        ];
        wheelBodies = new Collider?[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            var holder = wheels[i].collider.transform;
            var p = holder.localPosition;
            holder.localPosition = new Vector3(0f, p.Y, p.Z);
            wheelBodies[i] = wheels[i].wheel.GetComponent<Collider>();
        }
        OffRoad_Trigger.offroad = false;

        var ws = bikeWheels.setting;
        foreach (var w in wheels)
        {
            var c = w.collider;
            c.suspensionDistance = ws.Distance;
            var spring = c.suspensionSpring;
            spring.spring = setting.springs;
            spring.damper = setting.dampers;
            c.suspensionSpring = spring;
            c.radius = ws.Radius;
            c.mass = ws.Weight;
            c.forwardFriction = Curve(c.forwardFriction, 0.4f, 0.8f, 0.5f, setting.stiffness);
            c.sidewaysFriction = Curve(c.sidewaysFriction, 0.2f, 0.5f, 0.75f, setting.stiffness);
        }
    }

    /// <summary>A tyre curve with new slips, asymptote and stiffness; its extremum value is kept.</summary>
    static WheelFrictionCurve Curve(WheelFrictionCurve curve, float extremumSlip, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        curve.extremumSlip = extremumSlip;
        curve.asymptoteSlip = asymptoteSlip;
        curve.asymptoteValue = asymptoteValue;
        curve.stiffness = stiffness;
        return curve;
    }

    public override void OnEnable()
    {
        if (offRoadStarted) return;
        offRoadStarted = true;
        StartCoroutine(OffRoad());
    }

    /// <summary>Takes the controls away (for scene bindings).</summary>
    public void Crashed() => activeControl = false;

    public override void OnCollisionEnter(Collision collision)
    {
        var sounds = bikeSounds;
        var hit = Rng.Range(1, 5) switch
        {
            1 => sounds.lowCrash_01,
            2 => sounds.lowCrash_02,
            3 => sounds.lowCrash_03,
            _ => sounds.lowCrash_04,
        };
        hit?.Play();
        Log.Info(" Collision ");
    }

    /// <summary>Shakes the bike every 0.1 … 0.2 s while it rides off the road above speed 20.</summary>
    IEnumerator OffRoad()
    {
        while (true)
        {
            // Counting the wait down frame by frame keeps the routine free of per-wait allocations.
            float wait = Rng.Range(0.1f, 0.2f);
            for (float waited = 0f; waited < wait; waited += Time.deltaTime) yield return null;
            if (OffRoad_Trigger.offroad && speed > 20f)
            {
                transform.localPosition += new Vector3(0f, Rng.Range(0.1f, 0.2f), 0f);
                transform.Rotate(0f, Rng.Range(-2f, 2f), 0f);
            }
        }
    }
}
