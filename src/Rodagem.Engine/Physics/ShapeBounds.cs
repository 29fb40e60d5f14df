using System.Numerics;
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
        alignedBox = false;
        if (shape is not ColliderShape placed)
        {
            shape.CalculateBoundingBox(orientation, position, out var box);
            return box;
        }
        var body = orientation.ToQ();
        var turn = body * placed.Rotation;
        var centre = position.ToV() + Vector3.Transform(placed.Translation.ToV(), body);
        Vector3 reach;
        switch (placed.OriginalShape)
        {
            case BoxShape box:
                var m = Matrix4x4.CreateFromQuaternion(turn);
                var h = box.Size.ToV() * 0.5f;
                reach = new Vector3(
                    MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                    MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                    MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
                alignedBox = AxisAligned(m);
                break;
            case SphereShape ball:
                reach = new Vector3(ball.Radius);
                break;
            case CapsuleShape capsule:
                reach = Vector3.Abs(Vector3.Transform(new Vector3(0f, capsule.Length * 0.5f, 0f), turn)) + new Vector3(capsule.Radius);
                break;
            default:
                shape.CalculateBoundingBox(orientation, position, out var other);
                return other;
        }
        return new JBoundingBox((centre - reach).ToJ(), (centre + reach).ToJ());
    }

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
