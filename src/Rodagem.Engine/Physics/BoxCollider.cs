using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Rodagem.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, aligned with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 extent = Vector3.One;

    /// <summary>Full edge lengths in the object's own space; each must be above zero.</summary>
    public Vector3 size
    {
        get => extent;
        set
        {
            JitterMath.Finite(value, nameof(size));
            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f) throw new ArgumentOutOfRangeException(nameof(size), value, "a box needs every edge above zero");
            extent = value;
            Changed();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(extent * scale);
        if (s.X <= 0f || s.Y <= 0f || s.Z <= 0f) throw new InvalidOperationException($"box collider on '{name}' has zero size at scale {scale}");
        into.Add(new ColliderShape(this, new BoxShape(s.ToJ()), Place(center, offset, rotation, scale), rotation));
    }

    internal override float Thickness(Vector3 scale)
    {
        var s = Vector3.Abs(extent * scale);
        return MathF.Min(s.X, MathF.Min(s.Y, s.Z));
    }
}
