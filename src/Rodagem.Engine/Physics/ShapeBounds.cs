using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Rodagem.Engine;

/// <summary>
/// World bounds of a collider's shape at a pose, worked out from the shape's own measures (a box, ball or capsule)
/// instead of asking its support function six times — the trigger bookkeeping needs them for every volume and moving
/// solid each step.
/// </summary>
internal static class ShapeBounds
{
    /// <param name="alignedBox">Whether the shape is a box whose edges run along the world axes: then the bounds are the shape.</param>
    public static JBoundingBox Of(RigidBodyShape shape, in JQuaternion orientation, in JVector position, out bool alignedBox)
    {
        var noCache = new Turned();
        return Of(shape, orientation, position, ref noCache, out alignedBox);
    }

    /// <summary>
    /// The same, remembering what kind of shape it was asked about and the shape's reach from its centre at the last
    /// turn: asked again about that shape, one that moved without turning (most of a race's sensors and traffic, most
    /// steps) works out only its centre again.
    /// </summary>
    public static JBoundingBox Of(RigidBodyShape shape, in JQuaternion orientation, in JVector position, ref Turned last, out bool alignedBox)
    {
        if (last.shape != shape)
        {
            last = default;
            last.shape = shape;
            last.measured = shape is ColliderShape { OriginalShape: BoxShape or SphereShape or CapsuleShape };
        }
        if (!last.measured)
        {
            alignedBox = false;
            shape.CalculateBoundingBox(orientation, position, out var box);
            return box;
        }
        var placed = (ColliderShape)shape;
        var body = orientation.ToQ();
        var centre = position.ToV() + Vector3.Transform(placed.Translation.ToV(), body);
        if (!last.known || !SameBits(last.orientation, orientation))
        {
            last.reach = ReachOf(placed, body * placed.Rotation, out last.aligned);
            last.orientation = orientation;
            last.known = true;
        }
        alignedBox = last.aligned;
        return new JBoundingBox((centre - last.reach).ToJ(), (centre + last.reach).ToJ());
    }

    /// <summary>A shape's reach from its centre along each world axis at a turn.</summary>
    static Vector3 ReachOf(ColliderShape placed, Quaternion turn, out bool alignedBox)
    {
        alignedBox = false;
        switch (placed.OriginalShape)
        {
            case BoxShape box:
                var m = Matrix4x4.CreateFromQuaternion(turn);
                var h = box.Size.ToV() * 0.5f;
                alignedBox = AxisAligned(m);
                return new Vector3(
                    MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                    MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                    MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            case SphereShape ball:
                return new Vector3(ball.Radius);
            default:
                var capsule = (CapsuleShape)placed.OriginalShape;
                return Vector3.Abs(Vector3.Transform(new Vector3(0f, capsule.Length * 0.5f, 0f), turn)) + new Vector3(capsule.Radius);
        }
    }

    /// <summary>What <see cref="Of(RigidBodyShape, in JQuaternion, in JVector, ref Turned, out bool)"/> remembers of a turn.</summary>
    internal struct Turned
    {
        /// <summary>The shape it was asked about, and whether that is a box, ball or capsule whose measures it uses.</summary>
        public RigidBodyShape? shape;
        public JQuaternion orientation;
        public Vector3 reach;
        public bool measured, aligned, known;
    }

    /// <summary>
    /// Whether two turns are the same to the bit: then the reach worked out for one holds for the other (a plain
    /// comparison spends more on telling NaN and signed zeros apart than the whole test is worth).
    /// </summary>
    static bool SameBits(in JQuaternion a, in JQuaternion b) =>
        Unsafe.As<JQuaternion, Vector128<uint>>(ref Unsafe.AsRef(in a)) == Unsafe.As<JQuaternion, Vector128<uint>>(ref Unsafe.AsRef(in b));

    const float Tolerance = 1e-5f;

    /// <summary>Whether a rotation maps each axis onto an axis, so a box keeps its edges along the world's.</summary>
    static bool AxisAligned(in Matrix4x4 m) =>
        Unit(m.M11) && Unit(m.M12) && Unit(m.M13) && Unit(m.M21) && Unit(m.M22) && Unit(m.M23) && Unit(m.M31) && Unit(m.M32) && Unit(m.M33);

    static bool Unit(float x)
    {
        float a = MathF.Abs(x);
        return a < Tolerance || a > 1f - Tolerance;
    }
}
