using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Carries the bike's gun and its hit volume beside the bike without being part of its body: a volume under the
/// bike's rigid body would count in the bike's mass and inertia. Every physics step and frame the mount takes the
/// bike's place at <see cref="offset"/>, heading where the bike heads, level with the road.
/// </summary>
public sealed class Weapon_Bike_Mount : Behaviour
{
    public Transform? bike;
    public Vector3 offset;

    public override void FixedUpdate() => Follow();
    public override void LateUpdate() => Follow();

    void Follow()
    {
        if (bike == null || bike.IsDestroyed) return;
        var yaw = Quat.Euler(0f, bike.eulerAngles.Y, 0f);
        transform.SetPositionAndRotation(bike.position + Vector3.Transform(offset, yaw), yaw);
    }
}
