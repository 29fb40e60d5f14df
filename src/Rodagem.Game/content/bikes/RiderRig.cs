using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The rider's poses, driven by the state machine on the rider ("speed", "right", "grounded"): sitting up when slow
/// with the left foot put down, tucked in deeper the faster the bike goes, leaning and hanging off into turns,
/// pushed up and back against the bars under hard braking, hunched over the tank in a wheelie, up off the seat in the
/// air, and turned to look back over the right shoulder with both feet paddling in reverse. After the pose, the
/// inverse-kinematics pass (<see cref="RiderIK"/>) may pin hands and feet; the arms and legs then reach for them.
/// While the state machine is off (the rider thrown off as a ragdoll) the rig leaves every segment to the physics.
/// </summary>
public sealed class RiderRig : Behaviour
{
    public Transform? pelvis, torso, head;
    public Transform? shoulderLeft, shoulderRight;
    public Transform? upperLeft, upperRight, foreLeft, foreRight;
    public Transform? thighLeft, thighRight, shinLeft, shinRight, bootLeft, bootRight;

    // Where the animation puts hands and feet, in the rider's own space: on the grips and pegs as built.
    Vector3 gripLeft, gripRight, pegLeft, pegRight;
    float groundY;

    // The pose, eased towards what the state machine asks for.
    float crouch = 0.6f, lean, brake, reverse, air, wheelie, footDown;
    float lastSpeed;

    Animator? animator;
    RiderIK? ik;

    /// <summary>Takes the grips and pegs where they are now as the animated hands' and feet's places; the ground is at <paramref name="ground"/>'s origin.</summary>
    public void Rest(Transform gripL, Transform gripR, Transform pegL, Transform pegR, Transform ground)
    {
        var t = transform;
        var up = new Vector3(0f, 0.04f, 0f);
        gripLeft = t.InverseTransformPoint(gripL.position);
        gripRight = t.InverseTransformPoint(gripR.position);
        pegLeft = t.InverseTransformPoint(pegL.position) + up;
        pegRight = t.InverseTransformPoint(pegR.position) + up;
        groundY = t.InverseTransformPoint(ground.position).Y;
    }

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        ik = GetComponent<RiderIK>();
    }

    public override void LateUpdate()
    {
        if (animator != null && !animator.enabled) return;
        Ease(Time.deltaTime);
        Pose();
    }

    /// <summary>Moves the pose towards the state machine's values; a figure without one rides at a steady pace.</summary>
    void Ease(float dt)
    {
        float speed = animator != null ? animator.GetFloat("speed") : 100f;
        bool grounded = animator == null || animator.GetBool("grounded");
        float right = animator != null ? animator.GetFloat("right") : 0f;
        float slowing = dt > 0f ? (lastSpeed - speed) / dt : 0f;
        lastSpeed = speed;
        var forward = transform.forward;

        float k = Mathx.Clamp01(6f * dt);
        crouch = Mathx.Lerp(crouch, Mathx.Clamp01((MathF.Abs(speed) - 15f) / 75f), k);
        lean = Mathx.Lerp(lean, Mathx.Clamp(right, -1f, 1f), k);
        brake = Mathx.Lerp(brake, speed > 15f ? Mathx.Clamp01((slowing - 10f) / 30f) : 0f, Mathx.Clamp01(4f * dt));
        reverse = Mathx.Lerp(reverse, speed <= -1f ? 1f : 0f, k);
        air = Mathx.Lerp(air, grounded ? 0f : 1f, k);
        wheelie = Mathx.Lerp(wheelie, Mathx.Clamp01((forward.Y - 0.1f) / 0.35f), k);
        footDown = Mathx.Lerp(footDown, MathF.Abs(speed) < 30f ? 1f : 0f, Mathx.Clamp01(4f * dt));
    }

    /// <summary>Places every segment for the current pose, then the limbs on their goals.</summary>
    public void Pose()
    {
        if (pelvis == null || torso == null || head == null) return;
        var t = transform;
        float settle = 1f - Mathx.Clamp01(crouch + air);

        pelvis.localPosition = new Vector3(lean * 0.07f, 0.08f + air * 0.12f, -0.03f + brake * 0.04f + wheelie * 0.04f);
        pelvis.localRotation = Quat.Euler(0f, reverse * 10f, -lean * 6f);
        float pitch = Mathx.Lerp(30f, 56f, crouch) - brake * 20f + wheelie * 14f + air * 8f - reverse * 12f - settle * 6f;
        torso.localPosition = pelvis.localPosition + new Vector3(0f, 0.05f, 0f);
        torso.localRotation = Quat.Euler(pitch, reverse * 30f, -lean * 14f);
        // The head stays up to look down the road (or back over the right shoulder in reverse).
        head.localRotation = Quat.Euler(-pitch + 8f + brake * 6f, reverse * 55f, lean * 10f);

        var handLeft = t.TransformPoint(gripLeft);
        var handRight = t.TransformPoint(Vector3.Lerp(gripRight, pelvis.localPosition + new Vector3(0.16f, 0.02f, 0.26f), reverse));
        var down = new Vector3(0f, groundY + 0.08f, 0.12f);
        var footLeft = t.TransformPoint(Vector3.Lerp(pegLeft, new Vector3(-0.36f, 0f, pegLeft.Z) + down, MathF.Max(footDown, reverse)));
        var footRight = t.TransformPoint(Vector3.Lerp(pegRight, new Vector3(0.36f, 0f, pegRight.Z) + down, reverse));

        if (ik != null)
        {
            var level = t.rotation;
            ik.Animated(RiderIK.Goal.LeftHand, handLeft, level);
            ik.Animated(RiderIK.Goal.RightHand, handRight, level);
            ik.Animated(RiderIK.Goal.LeftFoot, footLeft, level);
            ik.Animated(RiderIK.Goal.RightFoot, footRight, level);
            ik.onAnimatorIK?.Invoke();
            handLeft = Reach(RiderIK.Goal.LeftHand, handLeft);
            handRight = Reach(RiderIK.Goal.RightHand, handRight);
            footLeft = Reach(RiderIK.Goal.LeftFoot, footLeft);
            footRight = Reach(RiderIK.Goal.RightFoot, footRight);
        }

        Arm(shoulderLeft, handLeft, upperLeft, foreLeft, -1f);
        Arm(shoulderRight, handRight, upperRight, foreRight, 1f);
        Leg(-1f, footLeft, thighLeft, shinLeft, bootLeft);
        Leg(1f, footRight, thighRight, shinRight, bootRight);
    }

    Vector3 Reach(RiderIK.Goal goal, Vector3 animated)
    {
        int g = (int)goal;
        return Vector3.Lerp(animated, ik!.position[g], ik.positionWeight[g]);
    }

    void Arm(Transform? shoulder, Vector3 hand, Transform? upper, Transform? fore, float side)
    {
        if (shoulder == null || upper == null || fore == null || upper.IsDestroyed || fore.IsDestroyed) return;
        var t = transform;
        var from = shoulder.position;
        var elbow = TwoBone.Joint(from, hand, RiderModel.UpperArm, RiderModel.Forearm, t.TransformDirection(new Vector3(side, -0.6f, -0.2f)));
        TwoBone.Place(upper, from, elbow, t.up);
        TwoBone.Place(fore, elbow, hand, t.up);
    }

    void Leg(float side, Vector3 foot, Transform? thigh, Transform? shin, Transform? boot)
    {
        if (thigh == null || shin == null) return;
        var t = transform;
        var hip = pelvis!.TransformPoint(new Vector3(side * 0.1f, -0.02f, 0.04f));
        var knee = TwoBone.Joint(hip, foot, RiderModel.Thigh, RiderModel.Shin, t.TransformDirection(new Vector3(side * 0.35f, 0.2f, 1f)));
        TwoBone.Place(thigh, hip, knee, t.up);
        TwoBone.Place(shin, knee, foot, t.up);
        // The boot rides at the shin's end, kept level with the bike.
        if (boot != null) boot.rotation = t.rotation;
    }
}
