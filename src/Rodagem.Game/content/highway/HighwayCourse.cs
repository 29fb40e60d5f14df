using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// What <see cref="HighwayBuilder.Build"/> made, for the race to wire up. Already working on their own: road
/// streaming, traffic, walls, ground, off-road strips (with their component) and the back wall (with its
/// component). Left to the race: the finish line's component on <see cref="FinishLine"/> and the checkpoint
/// components on <see cref="Checkpoints"/>.
/// </summary>
public sealed class HighwayCourse
{
    public required HighwaySettings Settings { get; init; }
    public required RoadLayout Layout { get; init; }

    /// <summary>"FinishLine": the gantry model and a road-wide trigger volume (course layer), at the finish.</summary>
    public required GameObject FinishLine { get; init; }
    /// <summary>Three gates with road-wide trigger volumes at ¼, ½ and ¾ of the course; empty without checkpoints.</summary>
    public required GameObject[] Checkpoints { get; init; }
    /// <summary>The barrier across the road behind the start, carrying the back wall component.</summary>
    public required GameObject BackWall { get; init; }
    /// <summary>Guard-rail walls, ground and the rivals' "level" volume, travelling with the player.</summary>
    public required GameObject Walls { get; init; }
    /// <summary>The two off-road strips (each the parent of an off-road trigger volume).</summary>
    public required GameObject[] OffRoadStrips { get; init; }
    /// <summary>The traffic spawners (none when the density is 0).</summary>
    public required Endless_Vehicle_Creator[] Spawners { get; init; }
    /// <summary>The road piece template the course streams.</summary>
    public required Prefab RoadPiece { get; init; }
    /// <summary>The pieces laid when the course was built; later ones are streamed in (all are named "Level").</summary>
    public required GameObject[] RoadPieces { get; init; }
    /// <summary>The travelling streaming volume of <see cref="RoadStreaming.Endless"/>; null for course pieces.</summary>
    public Endless_Trigger? Streamer { get; init; }

    /// <summary>Where the player's bike starts: at the start line, in the lane of its own side nearest the middle of the course.</summary>
    public Vector3 PlayerStart => new(Layout.OwnLanes.MinBy(MathF.Abs), 0f, 0f);

    /// <summary>The finish line's z as it stands now.</summary>
    public float FinishZ => FinishLine.transform.position.Z;
}
