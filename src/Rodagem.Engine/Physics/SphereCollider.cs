/*
 * Turns one stored radius and the object's scale into a single Jitter sphere, and reports the same
 * scaled size as a thickness.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Rodagem.Engine;

/// <summary>A ball around <see cref="Collider.center"/>; the largest axis of the object's scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    float r = 0.5f;

    public float radius
    {
        get => r;
        set
        {
            r = JitterMath.Positive(value, nameof(radius));
            Changed();
        }
    }

    /// <summary>
    /// A radius of 0.5 at scale (1, 3, 2) gives 1.5: uneven scale never flattens the ball.
    /// </summary>
    float ScaledRadius(Vector3 scale) => r * MaxAbs(scale);

    internal override void BuildShapes(List<RigidBodyShape> into, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        float sr = ScaledRadius(scale);
        // One zero axis still passes, as the largest counts; zero on all three throws before a
        // shape is added.
        if (sr <= 0f) throw new InvalidOperationException($"sphere collider on '{name}' has zero size at scale {scale}");
        into.Add(new ColliderShape(this, new SphereShape(sr), Place(center, offset, rotation, scale), rotation));
    }

    internal override float Thickness(Vector3 scale) => 2f * ScaledRadius(scale);
}
