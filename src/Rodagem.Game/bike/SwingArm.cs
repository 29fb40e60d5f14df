using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Keeps the rear swingarm pointing from its pivot at the rear axle as the suspension moves.</summary>
public sealed class SwingArm : Behaviour
{
    public Transform? axle;

    public override void LateUpdate()
    {
        if (axle == null) return;
        var t = transform;
        var up = t.parent != null ? t.parent.up : System.Numerics.Vector3.UnitY;
        t.rotation = Quat.LookRotation(axle.position - t.position, up);
    }
}
