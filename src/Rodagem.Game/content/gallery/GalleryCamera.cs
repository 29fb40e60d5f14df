using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Gallery;

/// <summary>Drifts slowly from side to side in front of the hall, always looking at its middle.</summary>
public sealed class GalleryCamera : Behaviour
{
    public Vector3 center = new(0f, 3.4f, -13f);
    public Vector3 lookAt = new(0f, 2.2f, 8f);
    public float sway = 3f;
    public float period = 30f;

    public override void LateUpdate()
    {
        float phase = MathF.Sin(Time.timeSinceLevelLoad * MathF.Tau / period);
        transform.position = center + new Vector3(phase * sway, 0f, 0f);
        transform.LookAt(lookAt);
    }
}
