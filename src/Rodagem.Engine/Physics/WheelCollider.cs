using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Rodagem.Engine;

/// <summary>
/// A suspended wheel made of a ray cast: no shape of its own. Each physics step it casts from its centre down the
/// object's up axis over travel plus radius, pushes the body up with its spring and damper, and passes tyre forces
/// from the friction curves, scaled by the load on the wheel, at the contact point.
/// <para>
/// The spin: motor and brake torques turn a wheel of spin inertia <see cref="mass"/> · <see cref="radius"/>². While
/// the tyre can pass what the torques ask for (up to the forward curve's extremum grip), the wheel rolls with the
/// ground and the body receives torque / radius, so a free wheel costs the bike nothing. When the torques ask for
/// more, the tyre slips: the spin runs ahead (wheelspin) or stops (locked brake) at the rate the inertia allows and
/// the grip follows the curve down to its asymptote. The wheel grips again as soon as the torques fall within grip.
/// </para>
/// <para>
/// The suspension carries the wheel's share of the body's weight at <see cref="JointSpring.targetPosition"/> and
/// springs about it; spring and damper are solved implicitly, so they stay stable at any rate and mass.
/// </para>
/// </summary>
public sealed class WheelCollider : Collider
{
    float r = 0.3f, wheelMass = 1000f, travel = 0.2f;
    JointSpring spring = new(35000f, 4000f, 0.5f);
    WheelFrictionCurve forward = new(0.4f, 1f, 0.8f, 0.5f, 1f);
    WheelFrictionCurve sideways = new(0.2f, 1f, 0.5f, 0.75f, 1f);
    float motor, brake, steer;

    // Per-step state.
    float omega;          // spin, rad/s, positive rolling forward
    bool slipping;
    float compression;    // how far the suspension is pushed in, metres
    float spinAngle;      // visual spin, radians
    bool grounded;
    WheelHit groundHit;
    internal float carriedMass, carriedWeight;

    // ---- Settings ----

    public float radius
    {
        get => r;
        set => r = JitterMath.Positive(value, nameof(radius));
    }

    /// <summary>Mass that sets the spin inertia (mass · radius²) the motor and brake work against.</summary>
    public float mass
    {
        get => wheelMass;
        set => wheelMass = JitterMath.Positive(value, nameof(mass));
    }

    /// <summary>Suspension travel in metres.</summary>
    public float suspensionDistance
    {
        get => travel;
        set => travel = JitterMath.NotNegative(value, nameof(suspensionDistance));
    }

    public JointSpring suspensionSpring
    {
        get => spring;
        set
        {
            JitterMath.NotNegative(value.spring, nameof(JointSpring.spring));
            JitterMath.NotNegative(value.damper, nameof(JointSpring.damper));
            if (!(value.targetPosition >= 0f && value.targetPosition <= 1f))
                throw new ArgumentOutOfRangeException(nameof(JointSpring.targetPosition), value.targetPosition, "targetPosition runs from 0 to 1");
            spring = value;
        }
    }

    public WheelFrictionCurve forwardFriction
    {
        get => forward;
        set { value.Validate(nameof(forwardFriction)); forward = value; }
    }

    public WheelFrictionCurve sidewaysFriction
    {
        get => sideways;
        set { value.Validate(nameof(sidewaysFriction)); sideways = value; }
    }

    /// <summary>Drive torque on the wheel in N·m (negative drives backwards).</summary>
    public float motorTorque
    {
        get => motor;
        set => motor = JitterMath.Finite(value, nameof(motorTorque));
    }

    /// <summary>Brake torque in N·m, never below zero.</summary>
    public float brakeTorque
    {
        get => brake;
        set => brake = JitterMath.NotNegative(value, nameof(brakeTorque));
    }

    /// <summary>Steering in degrees about the wheel object's up axis, positive to the right.</summary>
    public float steerAngle
    {
        get => steer;
        set => steer = JitterMath.Finite(value, nameof(steerAngle));
    }

    // ---- Read back ----

    /// <summary>Revolutions per minute, positive rolling forward.</summary>
    public float rpm => omega * 60f / (2f * MathF.PI);

    public bool isGrounded => grounded;

    /// <summary>The part of the body's mass this wheel carries.</summary>
    public float sprungMass => carriedMass;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return grounded;
    }

    /// <summary>Where the wheel's centre is (on the suspension) and how it is turned (body, steering, spin).</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var t = transform;
        var rot = t.rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        pos = t.TransformPoint(center) - up * (travel - compression);
        quat = rot * Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }

    internal override bool HasShapes => false;
    internal override bool IsMover => false;
    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 offset, Quaternion rotation, Vector3 scale) { }
    internal override float Thickness(Vector3 scale) => 0f;

    /// <summary>The wheel's place seen from above in its body's frame, relative to the centre of mass (x, z).</summary>
    internal Vector2 LeverArm(Vector3 centerOfMass)
    {
        var rb = attachedRigidbody!;
        var local = rb.transform.InverseTransformPoint(transform.TransformPoint(center)) - centerOfMass;
        return new Vector2(local.X, local.Z);
    }

    // ---- The step ----

    internal void Simulate(PhysicsWorld physics, float dt)
    {
        var t = transform;
        var rot = t.rotation;
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var origin = t.TransformPoint(center);
        var rb = attachedRigidbody;
        float inertia = wheelMass * r * r;
        float reach = travel + r;
        grounded = physics.WheelCast(origin, -up, Vector3.Transform(Vector3.UnitX, rot), reach, gameObject.layer, rb?.body, out var ray);
        if (!grounded)
        {
            compression = 0f;
            slipping = false;
            groundHit = default;
            Spin(inertia, dt);
            spinAngle = Wrap(spinAngle + omega * dt);
            return;
        }
        var n = ray.normal;
        var point = ray.point;
        compression = MathF.Min(reach - ray.distance, travel);
        var steerRot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steer * MathF.PI / 180f);
        var heading = Vector3.Transform(Vector3.UnitZ, rot * steerRot);
        var fwd = heading - n * Vector3.Dot(heading, n);
        fwd = fwd.LengthSquared() > 1e-8f ? Vector3.Normalize(fwd) : Vector3.Normalize(Vector3.Cross(Vector3.Transform(Vector3.UnitX, rot), n));
        var side = Vector3.Cross(n, fwd);
        groundHit = new WheelHit { collider = ray.collider, point = point, normal = n, forwardDir = fwd, sidewaysDir = side };

        if (rb == null || rb.body == null || rb.isKinematic)
        {
            omega = 0f;
            return;
        }
        var ground = ray.collider.attachedRigidbody;
        var arm = point - rb.worldCenterOfMass;
        var g = physics.gravity;

        // Suspension, solved implicitly: F = k (x − x_target) + W + (k·dt + c) · ẋ, with ẋ the compression rate this step.
        float rate = -Vector3.Dot(ContactVelocity(rb, ground, point, arm) + g * dt, n);
        float mn = EffectiveMass(rb, arm, n);
        float kdc = spring.spring * dt + spring.damper;
        float offTarget = compression - spring.targetPosition * travel;
        float weight = carriedWeight * MathF.Max(0f, Vector3.Dot(up, n));
        float load = (spring.spring * offTarget + weight + kdc * rate) / (1f + kdc * dt / mn);
        if (reach - ray.distance > travel) // bottomed out: stop the approach and ease back to full travel
            load = MathF.Max(load, mn * (rate + 0.2f * (reach - ray.distance - travel) / dt) / dt);
        load = MathF.Max(load, 0f);
        Push(rb, ground, n * (load * dt), point);

        // Along the tyre.
        var v = ContactVelocity(rb, ground, point, arm) + g * dt;
        float vLong = Vector3.Dot(v, fwd);
        float mf = EffectiveMass(rb, arm, fwd);
        float grip = forward.extremumValue * forward.stiffness * load;
        float asked = motor / r;
        float brakeLimit = brake / r;
        asked += Math.Clamp(-vLong * mf / dt - asked, -brakeLimit, brakeLimit); // the brake holds, never pushes back
        float fLong;
        if (!slipping && MathF.Abs(asked) <= grip)
        {
            fLong = asked;
            groundHit.forwardSlip = MathF.Sign(fLong) * forward.SlipForShare(grip > 0f ? MathF.Abs(fLong) / grip : 0f);
            omega = (vLong + groundHit.forwardSlip) / r;
        }
        else
        {
            if (!slipping)
            {
                slipping = true;
                omega = (vLong + MathF.Sign(asked) * forward.extremumSlip) / r;
            }
            Spin(inertia, dt);
            bool locked = omega == 0f && brake > 0f;
            float u = omega * r - vLong;
            // The most the tyre may pass: what closes the slip within this step.
            float closing = locked ? MathF.Abs(u) * mf / dt : MathF.Abs(u) / (dt * (r * r / inertia + 1f / mf));
            fLong = MathF.Sign(u) * MathF.Min(forward.Evaluate(u) * forward.stiffness * load, closing);
            if (!locked) omega -= fLong * r / inertia * dt;
            groundHit.forwardSlip = u;
            if (MathF.Abs(asked) <= grip) slipping = false;
        }
        Push(rb, ground, fwd * (fLong * dt), point);

        // Across the tyre: grip up to the sideways curve, never more than stops the slide this step.
        v = ContactVelocity(rb, ground, point, arm) + g * dt;
        float vLat = Vector3.Dot(v, side);
        float ms = EffectiveMass(rb, arm, side);
        float fLat = -MathF.Sign(vLat) * MathF.Min(sideways.Evaluate(vLat) * sideways.stiffness * load, MathF.Abs(vLat) * ms / dt);
        Push(rb, ground, side * (fLat * dt), point);
        groundHit.sidewaysSlip = vLat;
        groundHit.force = load;
        spinAngle = Wrap(spinAngle + omega * dt);
    }

    /// <summary>Motor and brake on a free spinning wheel; the brake stops it but never turns it back.</summary>
    void Spin(float inertia, float dt)
    {
        omega += motor / inertia * dt;
        float stop = brake / inertia * dt;
        omega = MathF.Abs(omega) <= stop ? 0f : omega - MathF.Sign(omega) * stop;
    }

    static float Wrap(float a) => a - 2f * MathF.PI * MathF.Floor(a / (2f * MathF.PI));

    static Vector3 ContactVelocity(Rigidbody rb, Rigidbody? ground, Vector3 point, Vector3 arm)
    {
        var v = rb.body!.Velocity.ToV() + Vector3.Cross(rb.body.AngularVelocity.ToV(), arm);
        if (ground?.body != null) v -= ground.GetPointVelocity(point);
        return v;
    }

    static float EffectiveMass(Rigidbody rb, Vector3 arm, Vector3 dir)
    {
        var rxd = Vector3.Cross(arm, dir);
        return 1f / (1f / rb.mass + Vector3.Dot(rxd, rb.InverseInertiaTimes(rxd)));
    }

    /// <summary>An impulse on the wheel's body at the contact, and the opposite one on a dynamic ground body.</summary>
    static void Push(Rigidbody rb, Rigidbody? ground, Vector3 impulse, Vector3 point)
    {
        if (JitterMath.Push(rb.body!, impulse.ToJ(), point.ToJ())) rb.pushedFast = true;
        if (ground?.body != null && !ground.isKinematic) ground.body.ApplyImpulse((-impulse).ToJ(), point.ToJ(), true);
    }
}
