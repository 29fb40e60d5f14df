using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// An orbit: every frame its position turns <see cref="velocidad"/> degrees about the vertical axis through the
/// world's origin, and the object spins 1 degree about its own vertical axis.
/// </summary>
public sealed class Rotacion : Behaviour
{
    public Vector3 targetPosition;
    public Quaternion targetRot = Quaternion.Identity;
    public float velocidad;

    public override void Start() => targetRot = Quat.AngleAxis(velocidad, Vector3.UnitY);

    public override void Update()
    {
        targetPosition = Vector3.Transform(targetPosition, targetRot);
        transform.position = targetPosition;
        transform.Rotate(0f, 1f, 0f);
    }
}
