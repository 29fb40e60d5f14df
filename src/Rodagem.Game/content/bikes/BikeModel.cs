using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Builds one visual motorbike under <paramref name="parent"/>, painted with paint colour <paramref name="paint"/>
/// (1 … 12) and grips of colour <paramref name="grips"/> (1 … 10) of <see cref="BikePalette"/>.
/// <para>
/// The model's frame: x = 0 is the centre line, +z forward, y = 0 the ground the tyres stand on at rest, and the
/// midpoint between the two tyre contacts at z = 0 — the bike's body sits over it. Wheels are modelled at rest,
/// their centres at <see cref="BikeModelParts.WheelRadius"/> above the ground.
/// </para>
/// </summary>
public delegate BikeModelParts BikeModelBuilder(Transform parent, int paint, int grips);

/// <summary>
/// What a visual bike model hands to the rest of the game: the parts that move, the points the rider holds and
/// stands on, the renderers the garage recolours and the lights and mounts the other parts of the game dress.
/// </summary>
public sealed record BikeModelParts
{
    /// <summary>The model's own root, under the parent it was built in.</summary>
    public required Transform Root { get; init; }

    /// <summary>The visual wheels: they spin about their local x axis.</summary>
    public required Transform WheelFront { get; init; }
    public required Transform WheelBack { get; init; }

    /// <summary>The axles the wheels hang under: they slide along their local y with the suspension.</summary>
    public required Transform AxleFront { get; init; }
    public required Transform AxleBack { get; init; }

    /// <summary>Handlebar and fork: turned about its local y (the steering axis) with the front wheel.</summary>
    public required Transform Steer { get; init; }

    /// <summary>Where the rider sits, looking along +z.</summary>
    public required Transform Seat { get; init; }

    /// <summary>Where the hands hold the bars (they turn with <see cref="Steer"/>) and the feet rest.</summary>
    public required Transform GripLeft { get; init; }
    public required Transform GripRight { get; init; }
    public required Transform PegLeft { get; init; }
    public required Transform PegRight { get; init; }

    /// <summary>Glows while the brake lights are on.</summary>
    public required MeshRenderer BrakeLight { get; init; }

    /// <summary>Every renderer in the paint colour, and the grips: the garage tints their materials.</summary>
    public required MeshRenderer[] Paint { get; init; }
    public required MeshRenderer[] Grips { get; init; }

    /// <summary>Where the mirror sets and the fuel caps are fitted.</summary>
    public required Transform MirrorMount { get; init; }
    public required Transform FuelCapMount { get; init; }

    /// <summary>The headlight beam (for night scenes), pointing along the bike's forward axis.</summary>
    public required Light HeadLight { get; init; }

    /// <summary>The exhaust outlet, facing the way the gases leave: boost flames come out here.</summary>
    public required Transform Exhaust { get; init; }

    public required float WheelRadius { get; init; }

    /// <summary>Distance between the two tyre contacts.</summary>
    public required float Wheelbase { get; init; }
}
