using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Rodagem.Engine;

/// <summary>A capsule of <see cref="height"/> (end to end) and <see cref="radius"/> along one of its object's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    float r = 0.5f, h = 2f;
    int axis = 1;

    public float radius
    {
        get => r;
        set { r = JitterMath.Positive(value, nameof(radius)); Changed(); }
    }

    /// <summary>Full length including both rounded ends; a height below twice the radius makes a ball.</summary>
    public float height
    {
        get => h;
        set { h = JitterMath.Positive(value, nameof(height)); Changed(); }
    }

    /// <summary>The long axis: 0 = x, 1 = y, 2 = z.</summary>
    public int direction
    {
        get => axis;
        set
        {
            if ((uint)value > 2) throw new ArgumentOutOfRangeException(nameof(direction), value, "direction is 0 (x), 1 (y) or 2 (z)");
            axis = value;
            Changed();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var (sr, sh) = Scaled(scale);
        if (sr <= 0f || sh <= 0f) throw new InvalidOperationException($"capsule collider on '{name}' has zero size at scale {scale}");
        // Jitter's capsule runs along y; turn it onto the chosen axis.
        var turn = axis switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var shape = new CapsuleShape(sr, MathF.Max(0f, sh - 2f * sr));
        into.Add(new ColliderShape(this, shape, Place(center, offset, rotation, scale), rotation * turn));
    }

    (float radius, float height) Scaled(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        float along = axis switch { 0 => a.X, 2 => a.Z, _ => a.Y };
        float across = axis switch { 0 => MathF.Max(a.Y, a.Z), 2 => MathF.Max(a.X, a.Y), _ => MathF.Max(a.X, a.Z) };
        return (r * across, h * along);
    }

    internal override float Thickness(Vector3 scale) => 2f * Scaled(scale).radius;
}
