using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>How the player's bike looks: the model, its paint and grips, and the rider's colours.</summary>
public sealed record BikeLook(BikeModelBuilder Model, int Paint, int Grips, Color Jacket, Color Helmet)
{
    static readonly Color RiderJacket = Color.FromHex(0x2F6FD8), RiderHelmet = Color.FromHex(0xF4F4F4);

    /// <summary>The plain sport bike in yellow with orange grips.</summary>
    public static BikeLook Sport => new(SportBikeModel.Build, 10, 2, RiderJacket, RiderHelmet);

    /// <summary>
    /// The police bike (model 3) in its own white and blue, for the pursuits: not dressed by the garage, whose
    /// paint follows the bike chosen there.
    /// </summary>
    public static BikeLook Police => Player with { Model = BikeModels.Builder(PoliceModel) };

    public const int PoliceModel = 3;

    /// <summary>
    /// The bike chosen in the garage ("vehicle_selected"), dressed as the garage keeps it, ridden by the rider chosen
    /// on the rider screen in their own jacket and helmet.
    /// </summary>
    public static BikeLook Player
    {
        get
        {
            var rider = RiderLooks.Get(Controller_01.player);
            return new(BikeModels.Dressed(Prefs.GetInt(StoreKeys.vehicle_selected)), 0, 0, rider.Jacket, rider.Helmet);
        }
    }
}

/// <summary>
/// The player's motorbike: a root named "Player" with the rigid body, the body colliders and
/// <see cref="BikeControl"/>; under it the visual body (which leans and lifts for wheelies) carrying the model and
/// the rider, the sound sources, the boost exhaust, the brake light and the camera's view point "View_001". The
/// bike's model is swappable: any <see cref="BikeModelBuilder"/> goes.
/// </summary>
public static class PlayerBikePrefab
{
    /// <summary>Height of the root above the ground when the bike stands at rest.</summary>
    public const float RestHeight = 1.2f;
    /// <summary>
    /// Body mass and linear drag. The mass keeps the front down under the first gears' pull (a lighter body loops
    /// over); the drag is low enough that a race level's pull takes the bike to its speed limit well within 20 s.
    /// </summary>
    public const float Mass = 3300f;
    public const float Drag = 0.02f;
    /// <summary>Brake torque per wheel: with the lower drag the settings' 8000 stops the bike from 100 in a little over 80 m, and 9000 tips it over its nose.</summary>
    public const float BrakePower = 8500f;
    /// <summary>The wheel colliders' rest point (a fraction of the travel), which the bike keeps as it finds it.</summary>
    const float SuspensionTarget = 0.5f;

    /// <summary>Tags of the grounds in the bike's ground table.</summary>
    public const string StreetTag = "street", GrassTag = "grass", SandTag = "sand";

    /// <summary>Where the camera rides, in the root's frame: behind and above, looking a little down the road.</summary>
    public static readonly Vector3 ViewPosition = new(0f, 1.0f, -4.1f);
    /// <summary>Where it glides during a wheelie: out to the right and higher, so the lifted front shows in profile.</summary>
    public static readonly Vector3 WheelieViewPosition = new(1.6f, 1.35f, -4.8f);
    /// <summary>The view point's own tilt on top of its holder's (the holder tilts 6° riding, 20° in a wheelie).</summary>
    static readonly Quaternion ViewTilt = Quat.Euler(9f, 0f, 0f);

    /// <summary>
    /// Builds the bike standing at rest on the ground point <paramref name="ground"/>, heading along
    /// <paramref name="rotation"/>'s forward; returns its root "Player". <paramref name="setUp"/> gives the scene's
    /// own values to <see cref="BikeControl"/> before the bike wakes (a manual gearbox, another speed limit).
    /// </summary>
    public static GameObject Create(Vector3 ground, Quaternion rotation, BikeLook? look = null, Action<BikeControl>? setUp = null) =>
        GameObject.Instantiate(Template(look, setUp), ground + Vector3.Transform(new Vector3(0f, RestHeight, 0f), rotation), rotation);

    /// <summary>The bike as a template (root at the origin, standing RestHeight above the ground); the garage's choice unless told otherwise.</summary>
    public static Prefab Template(BikeLook? look = null, Action<BikeControl>? setUp = null) =>
        new("Player", () => Build(look ?? BikeLook.Player, setUp));

    static GameObject Build(BikeLook look, Action<BikeControl>? setUp)
    {
        var root = new GameObject("Player") { tag = "Player" };
        var t = root.transform;

        var body = root.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.drag = Drag;
        // Both body colliders are centred on the riding centre of mass, so the body's inertia is the colliders' own.
        var centre = new BikeControl.BikeSetting().shiftCentre;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.radius = 0.32f;
        sphere.center = centre;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(0.45f, 0.5f, 1.3f);
        box.center = centre;
        Node(t, "Player_Rigidbody", Vector3.Zero);

        // The visual body pivots on the rear tyre's contact, so a wheelie lifts the front about the back wheel.
        var mainBody = Node(t, "MainBody", Vector3.Zero);
        var parts = look.Model(mainBody, look.Paint, look.Grips);
        float half = parts.Wheelbase / 2f;
        mainBody.localPosition = new Vector3(0f, -RestHeight, -half);
        parts.Root.localPosition = new Vector3(0f, 0f, half);
        var rider = RiderModel.Build(mainBody, parts, look.Jacket, look.Helmet);
        ThrottleHand.Fit(rider);

        var control = root.AddComponent<BikeControl>();
        // The metres ridden, for the run report, wherever the bike is ridden.
        root.AddComponent<Odometer>();
        var wheelSetting = control.bikeWheels.setting;
        wheelSetting.Radius = parts.WheelRadius;
        // Wheels are modelled at rest; they start raised by the suspension's sag and settle onto the ground.
        float sag = wheelSetting.Distance * SuspensionTarget;
        RaiseAlongAxle(parts.AxleFront, sag);
        RaiseAlongAxle(parts.AxleBack, sag);
        control.bikeWheels.wheels = new BikeControl.ConnectWheel
        {
            wheelFront = parts.WheelFront,
            wheelBack = parts.WheelBack,
            AxleFront = parts.AxleFront,
            AxleBack = parts.AxleBack,
        };
        var viewRig = Node(t, "View_Rig", ViewPosition);
        var wheelieView = viewRig.gameObject.AddComponent<Wheelie_View>();
        wheelieView.position_normal = ViewPosition;
        wheelieView.position_wheelie = WheelieViewPosition;
        var view = Node(viewRig, "View_001", Vector3.Zero, ViewTilt);
        var setting = control.bikeSetting;
        setting.brakePower = BrakePower;
        setting.MainBody = mainBody;
        setting.bikeSteer = parts.Steer;
        setting.bikerMan = rider;
        setting.cameraSwitchView = [view];
        setting.hitGround = GroundTable();

        control.bikeLights.brakeLights = [BrakeLight(parts.BrakeLight)];
        control.bikeSounds = Sounds(t);
        Seat(root, mainBody, parts, rider, control.bikeSounds.lowCrash_03);
        BikeReadOuts.Build(t, parts.Steer);
        control.bikeParticles = new BikeControl.BikeParticles
        {
            brakeParticlePrefab = BikeEffects.WheelDust,
            shiftParticle1 = BikeEffects.BoostFlame(parts.Exhaust),
            shiftParticle2 = BikeEffects.BoostSmoke(parts.Exhaust),
        };
        setUp?.Invoke(control);
        return root;
    }

    /// <summary>
    /// The rider's state machine and pin goals, and the component that keeps the rider on the bike: hands on the grips,
    /// feet on the pegs, thrown off by a hit ahead of the front wheel at very high speed.
    /// </summary>
    static void Seat(GameObject root, Transform mainBody, BikeModelParts parts, GameObject rider, AudioSource? crash)
    {
        rider.AddComponent<Animator>();
        rider.AddComponent<RiderIK>();
        var front = parts.AxleFront;
        var eventPoint = Node(mainBody, "Event_Point", mainBody.InverseTransformPoint(front.position) + new Vector3(0f, 0.1f, parts.WheelRadius + 0.05f));
        var keeper = root.AddComponent<BikeAnimation>();
        keeper.myBike = root;
        keeper.player = rider;
        keeper.eventPoint = eventPoint.gameObject;
        keeper.crashSound = crash?.gameObject;
        keeper.ikActive = true;
        keeper.IKPoints = new BikeAnimation.IKPointsClass
        {
            leftHand = parts.GripLeft,
            rightHand = parts.GripRight,
            leftFoot = Node(parts.PegLeft, "Foot_Left", new Vector3(0f, 0.04f, 0f)),
            rightFoot = Node(parts.PegRight, "Foot_Right", new Vector3(0f, 0.04f, 0f)),
        };
    }

    static void RaiseAlongAxle(Transform axle, float by) => axle.localPosition += new Vector3(0f, by, 0f);

    static Light BrakeLight(MeshRenderer lens)
    {
        var light = lens.gameObject.AddComponent<Light>();
        light.type = LightType.Point;
        // Intensity 8 when braking: a dim colour and a short reach keep the glow on the tail and the road just behind it.
        light.color = new Color(0.3f, 0.03f, 0.02f);
        light.range = 1.6f;
        light.intensity = 0f;
        lens.gameObject.AddComponent<BrakeLightGlow>();
        return light;
    }

    /// <summary>Streets squeal and smoke under braking and sliding; grass and sand throw dust whenever the bike rolls fast.</summary>
    static BikeControl.HitGround[] GroundTable()
    {
        var kit = ContentCache.Shared;
        return
        [
            new() { tag = StreetTag, grounded = false, brakeSound = kit.TyreSqueal, brakeColor = new Color(0.86f, 0.86f, 0.88f, 0.6f) },
            new() { tag = GrassTag, grounded = true, brakeSound = kit.GravelRumble, groundSound = kit.GravelRumble, brakeColor = new Color(0.55f, 0.47f, 0.3f, 0.7f) },
            new() { tag = SandTag, grounded = true, brakeSound = kit.GravelRumble, groundSound = kit.GravelRumble, brakeColor = new Color(0.85f, 0.74f, 0.5f, 0.7f) },
        ];
    }

    static BikeControl.BikeSounds Sounds(Transform root)
    {
        var kit = ContentCache.Shared;
        var holder = Node(root, "Sounds", Vector3.Zero);
        return new BikeControl.BikeSounds
        {
            IdleEngine = Source(holder, "Engine_Idle", kit.EngineIdle, loop: true, volume: 1f),
            LowEngine = Source(holder, "Engine_Low", kit.EngineLow, loop: true, volume: 0f),
            HighEngine = Source(holder, "Engine_High", kit.EngineHigh, loop: true, volume: 0f),
            lowCrash_01 = Source(holder, "Crash_01", kit.Impact(false, 0)),
            lowCrash_02 = Source(holder, "Crash_02", kit.Impact(false, 1)),
            lowCrash_03 = Source(holder, "Crash_03", kit.Impact(true, 0)),
            lowCrash_04 = Source(holder, "Crash_04", kit.Impact(true, 1)),
            nitro = Source(holder, "Boost", kit.BoostHiss, loop: true, volume: 0f, playNow: false),
            switchGear = Source(holder, "Gear", kit.GearClick),
        };
    }

    static AudioSource Source(Transform holder, string name, AudioClip clip, bool loop = false, float volume = 1f, bool playNow = true)
    {
        var source = Node(holder, name, Vector3.Zero).gameObject.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = loop && playNow;
        return source;
    }
}
