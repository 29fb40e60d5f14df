using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.TestScenes;

/// <summary>Circles the object around the vertical axis through the origin, looking at the middle.</summary>
public sealed class TestOrbit : Behaviour
{
    public float degreesPerSecond = 6f;
    public Vector3 target = new(0, 2, 0);

    public override void Update()
    {
        transform.RotateAround(Vector3.Zero, Vector3.UnitY, degreesPerSecond * Time.deltaTime);
        transform.LookAt(target);
    }
}
