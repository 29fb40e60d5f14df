using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// The hands' and feet's pin goals of a rider, set in the rider's inverse-kinematics pass: after the pose is
/// animated each frame, every goal is reset to where the animation put that hand or foot, <see cref="onAnimatorIK"/>
/// runs (the bike's rider component pins what it wants), and the limbs then reach for the goals by their weights.
/// </summary>
public sealed class RiderIK : Behaviour
{
    public enum Goal { LeftFoot, RightFoot, LeftHand, RightHand }

    public const int Goals = 4;

    public readonly float[] positionWeight = new float[Goals];
    public readonly float[] rotationWeight = new float[Goals];
    public readonly Vector3[] position = new Vector3[Goals];
    public readonly Quaternion[] rotation = new Quaternion[Goals];

    /// <summary>The pass in which pins are given; called once a frame while the rider is animated.</summary>
    public Action? onAnimatorIK;

    public void SetIKPositionWeight(Goal goal, float weight) => positionWeight[(int)goal] = Mathx.Clamp01(weight);
    public void SetIKRotationWeight(Goal goal, float weight) => rotationWeight[(int)goal] = Mathx.Clamp01(weight);
    public void SetIKPosition(Goal goal, Vector3 worldPosition) => position[(int)goal] = worldPosition;
    public void SetIKRotation(Goal goal, Quaternion worldRotation) => rotation[(int)goal] = worldRotation;

    /// <summary>Puts a goal back on the animated pose, with no pull.</summary>
    public void Animated(Goal goal, Vector3 worldPosition, Quaternion worldRotation)
    {
        position[(int)goal] = worldPosition;
        rotation[(int)goal] = worldRotation;
    }
}
