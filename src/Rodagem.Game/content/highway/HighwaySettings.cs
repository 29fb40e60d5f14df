namespace Rodagem.Game.Content;

/// <summary>How the road pieces follow each other up the course.</summary>
public enum RoadStreaming
{
    /// <summary>Each piece makes the next one when the player rides onto it and goes once 400 behind (course pieces).</summary>
    Course,
    /// <summary>One travelling volume makes piece after piece ahead; pieces stay once made (the endless highway).</summary>
    Endless,
}

/// <summary>What a race course is built from.</summary>
public sealed record HighwaySettings
{
    /// <summary>Traffic both ways: the wide road with oncoming lanes on the left of the centre line.</summary>
    public bool TwoWay { get; init; }
    /// <summary>0 no traffic … 1 the heaviest; light traffic is one spawner, heavy is three.</summary>
    public float TrafficDensity { get; init; } = 0.3f;
    public bool Night { get; init; }
    public SceneryTheme Theme { get; init; } = SceneryTheme.Fields;
    /// <summary>Where the finish gantry stands (the finish line component may move it when it is added).</summary>
    public float FinishZ { get; init; } = 2200f;
    /// <summary>Three checkpoint gates along the course (timed levels).</summary>
    public bool Checkpoints { get; init; }
    public RoadStreaming Streaming { get; init; } = RoadStreaming.Course;
}
