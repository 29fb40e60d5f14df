using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// A bike model's meshes: the unpainted body, the painted bodywork (white, tinted by the paint), the parts that
/// turn with the bars, the rear swingarm, the front and rear wheels and the small lit and textured pieces.
/// </summary>
public sealed record BikeMeshes
{
    /// <summary>Frame, engine, exhaust, seat: drawn as modelled.</summary>
    public required Mesh Body { get; init; }
    /// <summary>Tank and bodywork in white, tinted by the paint.</summary>
    public required Mesh Paint { get; init; }
    /// <summary>Fork, yokes and handlebar in the steering frame.</summary>
    public required Mesh Fork { get; init; }
    /// <summary>Painted parts that turn with the bars (a headlight mask, hand guards), or none.</summary>
    public Mesh? SteerPaint { get; init; }
    /// <summary>Unpainted parts that turn with the bars beyond the fork (a round headlight's shell), or none.</summary>
    public Mesh? SteerBody { get; init; }
    /// <summary>The handlebar itself, in the steering frame, finished by <see cref="Handles_Moto"/>; none where the
    /// bars are part of the fork mesh (clip-ons).</summary>
    public Mesh? Handlebar { get; init; }
    public required Mesh Grips { get; init; }
    /// <summary>Fork sliders and the front brake, hanging from the front axle.</summary>
    public required Mesh Sliders { get; init; }
    /// <summary>The front mudguard (painted), at the front axle.</summary>
    public required Mesh Fender { get; init; }
    /// <summary>In the swingarm's frame: its +z runs from the pivot to the rear axle.</summary>
    public required Mesh Swingarm { get; init; }
    public required Mesh FrontWheel { get; init; }
    public required Mesh RearWheel { get; init; }
    /// <summary>Headlight lenses, lit: in the steering frame when <see cref="LensOnSteer"/>.</summary>
    public required Mesh Lens { get; init; }
    public bool LensOnSteer { get; init; }
    /// <summary>The brake light's lens, at <see cref="BikeLayout.BrakeLight"/>.</summary>
    public required Mesh BrakeLens { get; init; }
    /// <summary>Screens and glass, drawn see-through, or none.</summary>
    public Mesh? Screen { get; init; }
    /// <summary>The rubber knee pads on the tank, finished by <see cref="Tanks"/>, or none.</summary>
    public Mesh? TankPads { get; init; }
}
