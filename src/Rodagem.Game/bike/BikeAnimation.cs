using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Keeps the rider on the bike: every frame it tells the rider's state machine the bike's speed (negative in
/// reverse), steering and ground contact, and pins hands and feet to the grips and pegs in the rider's
/// inverse-kinematics pass. Running into something solid above speed 400 throws the rider off as a ragdoll and lets
/// the bike roll free (<see cref="BikeControl.crash"/>); after <see cref="RestTime"/> the rider is put back and the
/// bike set upright.
/// </summary>
public sealed class BikeAnimation : Behaviour
{
    /// <summary>Above this bike speed a hit in front of the bike throws the rider off.</summary>
    public const float ThrowSpeed = 400f;
    const float RayLength = 1f;
    const float SteerAtSpeed = 50f, LeftFootUpSpeed = 30f;
    const float UprightPush = 10000f;
    const float ThrowPace = 14f, ThrowLift = 3f, ClearOfSeat = 0.6f;

    public Animator? animator;
    public bool ikActive = false;
    public float RestTime = 5f;
    public IKPointsClass IKPoints = new();
    public GameObject? myBike;
    public GameObject? player;
    public GameObject? eventPoint;
    public GameObject? crashSound;
    public Rigidbody? bikeRigidbody;
    public BikeControl? BikeScript;
    public Vector3 myPosition;
    public Quaternion myRotation = Quaternion.Identity;
    public float timer = 0f;
    public float steer = 0f;
    public float speed = 0f;
    public float groundedTime = 0f;
    public bool grounded = true;

    /// <summary>The four pin points on the bike.</summary>
    public sealed class IKPointsClass
    {
        public Transform? rightHand, leftHand, rightFoot, leftFoot;
    }

    readonly List<Rigidbody> ragdollBodies = new();
    readonly List<Collider> ragdollColliders = new();
    readonly RaycastHit[] hits = new RaycastHit[8];
    RiderIK? ik;

    public override void Awake()
    {
        BikeScript = myBike?.GetComponent<BikeControl>();
        animator = player?.GetComponent<Animator>();
        if (player != null)
        {
            myPosition = player.transform.localPosition;
            myRotation = player.transform.localRotation;
            player.GetComponentsInChildren(ragdollBodies, includeInactive: true);
            player.GetComponentsInChildren(ragdollColliders, includeInactive: true);
            ik = player.GetComponent<RiderIK>();
            if (ik != null) ik.onAnimatorIK = OnAnimatorIK;
        }
        DisableRagdoll(true);
        bikeRigidbody = myBike?.GetComponent<Rigidbody>();
    }

    /// <summary>
    /// The rider starts seated: put back before the first physics step, or the limbs' colliders, switched on when the
    /// bike was made, would knock against the bike's own.
    /// </summary>
    public override void Start()
    {
        if (BikeScript != null && player != null && timer == 0f) PutBack(BikeScript);
    }

    /// <summary>
    /// Rigid bodies of the rider physics-driven and colliders on when <paramref name="active"/>; kinematic and off when
    /// not. A resting body also leaves the physics world: without a collider it could touch nothing, and ten bodies
    /// following the rider's every move would cost each physics step for nothing.
    /// </summary>
    public void DisableRagdoll(bool active)
    {
        for (int i = 0; i < ragdollBodies.Count; i++)
        {
            ragdollBodies[i].isKinematic = !active;
            ragdollBodies[i].enabled = active;
        }
        for (int i = 0; i < ragdollColliders.Count; i++) ragdollColliders[i].enabled = active;
    }

    public override void Update()
    {
        var bike = BikeScript;
        if (bike == null || player == null) return;
        float dt = Time.deltaTime;
        if (timer != 0f) timer = Mathx.MoveTowards(timer, 0f, dt);

        if (bike.speed > ThrowSpeed && SomethingAhead()) ThrowOff(bike);
        if (timer == 0f) PutBack(bike);

        if (animator == null || !animator.enabled) return;
        steer = bike.speed > SteerAtSpeed && grounded ? bike.steer : Mathx.MoveTowards(steer, 0f, 10f * dt);
        if (bike.grounded)
        {
            grounded = true;
            groundedTime = 2f;
        }
        else
        {
            groundedTime = Mathx.MoveTowards(groundedTime, 0f, 10f * dt);
            if (groundedTime == 0f) grounded = false;
        }
        speed = bike.currentGear == 0 && bike.Backward ? -bike.speed : bike.speed;
        animator.SetFloat("speed", speed);
        animator.SetFloat("right", steer);
        animator.SetBool("grounded", grounded);
    }

    /// <summary>
    /// The ray from the front of the bike, straight ahead on the ground and a little downwards in the air: does it meet
    /// something solid that is not part of this bike? (Sensors and course volumes do not stop a bike.)
    /// </summary>
    bool SomethingAhead()
    {
        if (eventPoint == null || myBike == null) return false;
        var ep = eventPoint.transform;
        var direction = BikeScript!.grounded ? ep.forward : ep.TransformDirection(new Vector3(0f, -0.25f, 1f));
        // Above speed 400 a bike covers more than 2 m a frame, so the ray also reaches as far as the coming frame takes
        // it, or it would meet a wall only once the bike had stopped against it. Beyond the first metre, and in the air
        // at any distance, only a surface facing the bike counts: the road under a ray tipped down (a hop of a few
        // centimetres at that speed) is not something to run into.
        float frame = bikeRigidbody != null ? bikeRigidbody.velocity.Length() * Time.deltaTime : 0f;
        int n = Physics.RaycastNonAlloc(ep.position, direction, hits, RayLength + frame, queryTriggerInteraction: QueryTriggerInteraction.Ignore);
        var own = myBike.transform.root;
        var unit = Vec.Normalized(direction);
        bool grounded = BikeScript.grounded;
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (hit.collider == null || hit.collider.transform.root == own) continue;
            bool facing = Vector3.Dot(hit.normal, unit) < -0.5f;
            if (facing || (grounded && hit.distance <= RayLength)) return true;
        }
        return false;
    }

    void ThrowOff(BikeControl bike)
    {
        var rider = player!.transform;
        bool stillOn = rider.parent != null;
        if (stillOn)
        {
            crashSound?.GetComponent<AudioSource>()?.Play();
            rider.SetParent(null, worldPositionStays: true);
            // Clear of the bike's own colliders, which the legs straddle on the seat; overlapping them would fire the
            // limbs off far harder than the throw itself.
            rider.position += myBike!.transform.up * ClearOfSeat;
        }
        DisableRagdoll(true);
        // The rider goes over the bars: on along the bike's way and up a little, at a pace that keeps the tumble in view
        // (a rider flung at the full 150 m/s would leave the picture within a frame).
        if (stillOn && bikeRigidbody != null)
        {
            var fling = Vec.ClampMagnitude(bikeRigidbody.velocity, ThrowPace) + new Vector3(0f, ThrowLift, 0f);
            for (int i = 0; i < ragdollBodies.Count; i++) ragdollBodies[i].velocity = fling;
        }
        if (animator != null) animator.enabled = false;
        bike.crash = true;
        timer = RestTime;
    }

    void PutBack(BikeControl bike)
    {
        if (animator != null) animator.enabled = true;
        DisableRagdoll(false);
        var rider = player!.transform;
        var body = bike.bikeSetting.MainBody;
        if (rider.parent != body)
        {
            rider.SetParent(body, worldPositionStays: false);
            rider.localPosition = myPosition;
            rider.localRotation = myRotation;
        }
        if (bike.crash && bikeRigidbody != null)
        {
            bikeRigidbody.AddForce(new Vector3(0f, UprightPush, 0f));
            bikeRigidbody.MoveRotation(Quat.Euler(0f, bike.transform.eulerAngles.Y, 0f));
            StandOnWheels(bike);
            bike.crash = false;
        }
    }

    /// <summary>
    /// A bike lying on its side or its back stands low: turned upright where it lies, its body would be sunk into the
    /// road and fall through. It is lifted onto its wheels above the ground under it, at rest.
    /// </summary>
    void StandOnWheels(BikeControl bike)
    {
        if (bike.wheels.Length == 0) return;
        var rear = bike.wheels[^1].collider;
        float stand = -rear.transform.localPosition.Y + rear.suspensionDistance + rear.radius;
        var above = bike.transform.position + new Vector3(0f, stand + 2f, 0f);
        int n = Physics.RaycastNonAlloc(above, -Vector3.UnitY, hits, stand + 6f, queryTriggerInteraction: QueryTriggerInteraction.Ignore);
        var own = myBike!.transform.root;
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            if (hit.collider == null || hit.collider.transform.root == own || hit.collider.transform.root == player!.transform) continue;
            bikeRigidbody!.MovePosition(hit.point + new Vector3(0f, stand, 0f));
            bikeRigidbody.velocity = Vector3.Zero;
            bikeRigidbody.angularVelocity = Vector3.Zero;
            return;
        }
    }

    /// <summary>The rider's inverse-kinematics pass: hands on the grips, feet on the pegs (the left one down when slow).</summary>
    void OnAnimatorIK()
    {
        if (animator == null || !animator.enabled || ik == null) return;
        if (!ikActive)
        {
            ik.SetIKPositionWeight(RiderIK.Goal.RightHand, 0f);
            ik.SetIKRotationWeight(RiderIK.Goal.RightHand, 0f);
            return;
        }
        for (int g = 0; g < RiderIK.Goals; g++)
        {
            ik.SetIKPositionWeight((RiderIK.Goal)g, 1f);
            ik.SetIKRotationWeight((RiderIK.Goal)g, 1f);
        }
        var points = IKPoints;
        Pin(RiderIK.Goal.LeftHand, points.leftHand);
        if (speed <= -1f) return;
        Pin(RiderIK.Goal.RightHand, points.rightHand);
        Pin(RiderIK.Goal.RightFoot, points.rightFoot);
        if (BikeScript != null && BikeScript.speed > LeftFootUpSpeed) Pin(RiderIK.Goal.LeftFoot, points.leftFoot);
    }

    void Pin(RiderIK.Goal goal, Transform? point)
    {
        if (point == null) return;
        ik!.SetIKPosition(goal, point.position);
        ik.SetIKRotation(goal, point.rotation);
    }
}
