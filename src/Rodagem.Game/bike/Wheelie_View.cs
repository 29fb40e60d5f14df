using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>A view (camera point or display) that glides to its wheelie place and tilts up while the front is lifted.</summary>
public sealed class Wheelie_View : Behaviour
{
    public Vector3 position_normal;
    public Vector3 position_wheelie;
    public float rotation_x = 10f;

    public override void Update()
    {
        float t = 2f * Time.deltaTime;
        bool lifted = BikeControl.shifting_static;
        transform.localPosition = Vec.Lerp(transform.localPosition, lifted ? position_wheelie : position_normal, t);
        rotation_x = Mathx.Lerp(rotation_x, lifted ? 20f : 6f, t);
        // The quaternion's y and z stand in for degrees: they keep yaw and roll at or near zero.
        var q = transform.localRotation;
        transform.localRotation = Quat.Euler(rotation_x, q.Y, q.Z);
    }
}
