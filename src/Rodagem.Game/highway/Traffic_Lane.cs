using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Where a traffic template drives: the spawner drops every vehicle in the middle of the road, and this moves it
/// sideways into one of its lanes, picked at random, and turns oncoming traffic round.
/// </summary>
public sealed class Traffic_Lane : Behaviour
{
    /// <summary>The lanes' centres, sideways from where the vehicle is dropped.</summary>
    public float[] lanes = [0f];
    public bool oncoming;
    /// <summary>The lane taken.</summary>
    public float x;

    public override void Awake() => Place();

    internal void Place()
    {
        x = lanes.Length > 0 ? lanes[Rng.Range(0, lanes.Length)] : 0f;
        var t = transform;
        var rotation = oncoming ? t.rotation * Quat.Euler(0f, 180f, 0f) : t.rotation;
        t.SetPositionAndRotation(t.position + t.right * x, rotation);
    }
}
