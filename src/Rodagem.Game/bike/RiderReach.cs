/*
 * Solves each arm as two bones of fixed length in LateUpdate, finding the elbow between shoulder
 * and grip and then laying both arm parts along the result.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>Keeps the rider's hands on the grips as the bars turn: each arm bends at the elbow, out and down.</summary>
public sealed class RiderReach : Behaviour
{
    public Transform? shoulderLeft, shoulderRight;
    public Transform? gripLeft, gripRight;
    public Transform? upperLeft, upperRight;
    public Transform? foreLeft, foreRight;

    public override void LateUpdate() => Reach();

    public void Reach()
    {
        Arm(shoulderLeft, gripLeft, upperLeft, foreLeft, -1f);
        Arm(shoulderRight, gripRight, upperRight, foreRight, 1f);
    }

    void Arm(Transform? shoulder, Transform? grip, Transform? upper, Transform? fore, float side)
    {
        // An arm lacking any of its four transforms keeps its pose; the other is still solved.
        if (shoulder == null || grip == null || upper == null || fore == null) return;
        var t = transform;
        var from = shoulder.position;
        var to = grip.position;
        // Side mirrors the outward pull, and converting from the rider's local axes makes the
        // elbow direction lean and turn with the rider.
        var bend = t.TransformDirection(new Vector3(side, -0.6f, -0.2f));
        var elbow = TwoBone.Joint(from, to, RiderModel.UpperArm, RiderModel.Forearm, bend);
        var up = t.up;
        TwoBone.Place(upper, from, elbow, up);
        TwoBone.Place(fore, elbow, to, up);
    }
}
