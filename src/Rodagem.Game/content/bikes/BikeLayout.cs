using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Where a bike model's pieces go and what it looks like when nothing has painted it. Positions are in the model's
/// frame (see <see cref="BikeModelBuilder"/>); grips are in the steering frame (y along the steering axis), the
/// right-hand one given (the left mirrors it); pegs the right-hand one.
/// </summary>
public sealed record BikeLayout
{
    public required string Name { get; init; }
    public required float WheelRadius { get; init; }
    public required float Wheelbase { get; init; }
    /// <summary>Steering-head angle from the vertical, degrees.</summary>
    public required float Rake { get; init; }
    /// <summary>From the front axle up the steering axis to the top yoke.</summary>
    public required float ForkLength { get; init; }
    public required Vector3 SwingarmPivot { get; init; }
    public required Vector3 Seat { get; init; }
    public required Vector3 GripRight { get; init; }
    public required Vector3 PegRight { get; init; }
    public required Vector3 BrakeLight { get; init; }
    /// <summary>The mirror mount: in the steering frame when <see cref="MirrorsOnBars"/>, else in the model's.</summary>
    public required Vector3 MirrorMount { get; init; }
    public bool MirrorsOnBars { get; init; }
    public required Vector3 FuelCap { get; init; }
    /// <summary>The headlight beam's origin: in the steering frame when the lenses turn with the bars.</summary>
    public required Vector3 HeadLight { get; init; }
    public required Vector3 Exhaust { get; init; }
    /// <summary>The way the exhaust gases leave.</summary>
    public required Vector3 ExhaustDirection { get; init; }
    /// <summary>The colour of the bodywork before any paint is chosen.</summary>
    public required Color OwnColour { get; init; }
    /// <summary>The see-through material of the screen, where it is not the usual smoked glass.</summary>
    public Material? Glass { get; init; }

    public Vector3 FrontAxle => new(0f, WheelRadius, Wheelbase / 2);
    public Vector3 RearAxle => new(0f, WheelRadius, -Wheelbase / 2);
    public Quaternion ForkRotation => Quat.Euler(-Rake, 0f, 0f);
    public Vector3 SteeringHead => FrontAxle + Vector3.Transform(new Vector3(0f, ForkLength, 0f), ForkRotation);
}
