using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Brings a rival's roll back towards upright at 100° a second while play runs.</summary>
public sealed class Rotation_Challenger : Behaviour
{
    public float rotationZ;

    public override void Update()
    {
        if (!Controller_01.can_play) return;
        float step = 100f * Time.deltaTime;
        rotationZ = Mathx.Clamp(rotationZ, -16f, 16f);
        if (rotationZ > 0f) rotationZ -= step;
        if (rotationZ < 0f) rotationZ += step;
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, -rotationZ);
    }
}
