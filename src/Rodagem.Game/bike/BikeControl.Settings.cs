using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

// The setting records a bike is put together with: wheels, lights, sounds, particles and tuning.
public sealed partial class BikeControl
{
    public sealed class BikeWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    /// <summary>The visual wheels (they spin) and the axles they hang under (they follow the suspension).</summary>
    public sealed class ConnectWheel
    {
        public Transform? wheelFront;
        public Transform? wheelBack;
        public Transform? AxleFront;
        public Transform? AxleBack;
    }

    public sealed class WheelSetting
    {
        public float Radius = 0.3f;
        /// <summary>Wheel mass: the spin inertia the motor and brakes work against.</summary>
        public float Weight = 1000f;
        /// <summary>Suspension travel.</summary>
        public float Distance = 0.2f;
    }

    public sealed class BikeLights
    {
        public Light[] brakeLights = [];
    }

    public sealed class BikeSounds
    {
        public AudioSource? IdleEngine, LowEngine, HighEngine;
        public AudioSource? lowCrash_01, lowCrash_02, lowCrash_03, lowCrash_04;
        public AudioSource? nitro;
        public AudioSource? switchGear;
    }

    public sealed class BikeParticles
    {
        /// <summary>Template of the dust and skid effect each wheel gets on its first ground contact.</summary>
        public Prefab? brakeParticlePrefab;
        public ParticleSystem? shiftParticle1, shiftParticle2;
    }

    /// <summary>One kind of ground, matched by the tag of what the wheel rolls on.</summary>
    public sealed class HitGround
    {
        public string tag = "street";
        /// <summary>This ground throws dust whenever the bike rolls over it fast enough.</summary>
        public bool grounded;
        public AudioClip? brakeSound;
        public AudioClip? groundSound;
        public Color brakeColor = Color.white;
    }

    public sealed class BikeSetting
    {
        public HitGround[] hitGround = [];
        public GameObject? bikerMan;
        public List<Transform> cameraSwitchView = new();
        /// <summary>The visual body, turned for the lean and the wheelie.</summary>
        public Transform? MainBody;
        /// <summary>The handlebar; its rest rotation is taken when the bike is created.</summary>
        public Transform? bikeSteer;

        public float maxWheelie = 40f;
        public float speedWheelie = 30f;
        public float slipBrake = 3f;
        public float springs = 35000f;
        public float dampers = 4000f;
        public float bikePower = 120f;
        public float shiftPower = 150f;
        public float brakePower = 8000f;
        public Vector3 shiftCentre = new(0f, -0.6f, 0f);
        public float maxSteerAngle = 30f;
        public float maxTurn = 1.5f;
        public float shiftDownRPM = 1500f;
        public float shiftUpRPM = 4000f;
        public float idleRPM = 700f;
        public float stiffness = 1f;
        public bool automaticGear = true;
        public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];
        public float LimitBackwardSpeed = 60f;
        public float LimitForwardSpeed = 100f;
    }

    /// <summary>One wheel as the bike drives it, built when the bike is created.</summary>
    public sealed class WheelComponent
    {
        public Transform wheel = null!;
        public Transform axle = null!;
        public WheelCollider collider = null!;
        public Vector3 startPos;
        /// <summary>Visual spin angle in degrees, 0 … 360.</summary>
        public float rotation;
        public float maxSteer;
        public bool drive;
        public float pos_y;
    }
}
