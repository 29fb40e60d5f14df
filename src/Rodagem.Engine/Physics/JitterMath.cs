using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>Conversions between the engine's System.Numerics values and Jitter's, plus the few sums both need.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>Refuses a NaN or infinite vector at the call, before it can reach the simulation.</summary>
    public static Vector3 Finite(Vector3 v, string what) =>
        IsFinite(v) ? v : throw new ArgumentException($"{what} must be finite, got {v}", what);

    public static float Finite(float f, string what) =>
        float.IsFinite(f) ? f : throw new ArgumentException($"{what} must be finite, got {f}", what);

    public static Quaternion Finite(Quaternion q, string what)
    {
        if (!IsFinite(q) || q.LengthSquared() < 1e-12f) throw new ArgumentException($"{what} must be a finite rotation, got {q}", what);
        return Quaternion.Normalize(q);
    }

    public static float Positive(float f, string what) =>
        float.IsFinite(f) && f > 0f ? f : throw new ArgumentOutOfRangeException(what, f, $"{what} must be a finite number above zero");

    public static float NotNegative(float f, string what) =>
        float.IsFinite(f) && f >= 0f ? f : throw new ArgumentOutOfRangeException(what, f, $"{what} must be a finite number not below zero");

    /// <summary>
    /// Puts a body at a pose. Each of Jitter's pose setters re-inserts the body's shapes into the broad phase, so a
    /// part that is already there is skipped and a full move of a static body writes the orientation raw and lets
    /// the position setter do the one update for both. A dynamic or kinematic body (a rival's bike, placed on its
    /// rider every step) does what the setters do — its turned inertia, its contacts forgotten, woken — and so does
    /// a static body moved without turning (<see cref="Shift"/>), but both leave a shape in the tree where its new
    /// bounds still fit the padded box it has there, as the tree itself does for bodies it moves, and put it back
    /// padded for the next moves (<see cref="UpdateTree"/>).
    /// </summary>
    public static void Place(Jitter2.Dynamics.RigidBody body, JVector position, JQuaternion orientation)
    {
        bool turned = body.Orientation != orientation;
        bool moved = body.Position != position;
        if (!moved && !turned) return;
        if (body.MotionType != MotionType.Static && !body.EnableCcd && (body.AllowedMotion & MotionAxes.Angular) == MotionAxes.Angular)
        {
            Slide(body, position, orientation, turned);
            return;
        }
        if (body.MotionType == MotionType.Static && moved && !turned)
        {
            Shift(body, position);
            return;
        }
        if (moved && turned) body.Data.Orientation = orientation;
        if (moved) body.Position = position;
        else body.Orientation = orientation;
    }

    /// <summary>
    /// Moves a static body without turning it (the course's ground and walls, kept level with the player every
    /// step) as Jitter's position setter does — its contacts forgotten, the bodies touching it woken — but leaves its
    /// shapes in the tree while they fit there, and puts them back with room ahead for the next moves.
    /// </summary>
    static void Shift(Jitter2.Dynamics.RigidBody body, JVector position)
    {
        var moved = position - body.Data.Position;
        body.Data.Position = position;
        foreach (var contact in body.Contacts) (contact.Body1 == body ? contact.Body2 : contact.Body1).SetActivationState(true);
        foreach (var other in body.Connections) other.SetActivationState(true);
        body.ClearContactCache();
        UpdateTree(body, moved);
    }

    static void Slide(Jitter2.Dynamics.RigidBody body, JVector position, JQuaternion orientation, bool turned)
    {
        ref var data = ref body.Data;
        var moved = position - data.Position;
        data.Position = position;
        data.Orientation = orientation;
        if (turned && data.MotionType == MotionType.Dynamic)
            JSymmetricMatrix.Transform(body.InverseInertia, JMatrix.CreateFromQuaternion(orientation), out data.InverseInertiaWorld);
        body.ClearContactCache();
        body.SetActivationState(true);
        UpdateTree(body, moved);
    }

    /// <summary>Puts a moved body's shapes back in the broad phase where they left their padded boxes, with room for <see cref="CarriedSteps"/> more such moves.</summary>
    static void UpdateTree(Jitter2.Dynamics.RigidBody body, JVector moved)
    {
        var tree = body.World.DynamicTree;
        for (int i = 0; i < body.Shapes.Count; i++)
        {
            var shape = body.Shapes[i];
            shape.UpdateWorldBoundingBox();
            if (tree.Nodes[((Jitter2.Collision.IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(shape.WorldBoundingBox)) continue;
            if (shape is not ColliderShape placed) { tree.Update(shape); continue; }
            // Jitter puts a shape it moves itself back padded by its speed, but one put back by hand exactly as it
            // is: a body carried along every step would leave that box at the next step again.
            placed.reinsertedAs = Ahead(shape.WorldBoundingBox, moved * CarriedSteps);
            placed.reinserting = true;
            tree.Update(shape);
            placed.reinserting = false;
        }
    }

    /// <summary>How many steps of its last move a carried shape's box in the broad phase reaches ahead.</summary>
    const float CarriedSteps = 4f;

    /// <summary>A box grown by <paramref name="reach"/> on the side it points to, as a move would sweep it.</summary>
    static JBoundingBox Ahead(in JBoundingBox box, JVector reach)
    {
        var min = box.Min;
        var max = box.Max;
        if (reach.X > 0) max.X += reach.X; else min.X += reach.X;
        if (reach.Y > 0) max.Y += reach.Y; else min.Y += reach.Y;
        if (reach.Z > 0) max.Z += reach.Z; else min.Z += reach.Z;
        return new JBoundingBox(min, max);
    }

    /// <summary>
    /// Jitter's impulse at a point on a dynamic body, without its re-insertion of a fast body's shapes into the
    /// broad phase after each impulse (a wheel gives three a step): says whether the body is under continuous
    /// collision checks and its speed changed, so that its bounds are refreshed once after all its wheels
    /// (<see cref="RefreshBounds"/>).
    /// </summary>
    public static bool Push(Jitter2.Dynamics.RigidBody body, in JVector impulse, in JVector point)
    {
        ref var data = ref body.Data;
        if (data.MotionType != MotionType.Dynamic || MathHelper.CloseToZero(impulse)) return false;
        body.SetActivationState(true);
        JVector.Subtract(point, data.Position, out var arm);
        JVector.Cross(arm, impulse, out arm);
        var velocity = data.Velocity;
        var spin = data.AngularVelocity;
        data.Velocity += JVector.Multiply(impulse, data.InverseMassVector);
        data.AngularVelocity += JVector.Transform(arm, data.InverseInertiaWorld);
        return body.EnableCcd && (velocity != data.Velocity || spin != data.AngularVelocity);
    }

    /// <summary>Puts a fast body's shapes back in the broad phase with bounds for its speed now.</summary>
    public static void RefreshBounds(Jitter2.Dynamics.RigidBody body, float dt)
    {
        var tree = body.World.DynamicTree;
        for (int i = 0; i < body.Shapes.Count; i++) tree.Update(body.Shapes[i], dt);
    }

    /// <summary>M · v for a symmetric matrix.</summary>
    public static Vector3 Times(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);
}
