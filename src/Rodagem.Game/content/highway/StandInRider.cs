using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// A rider for looking at and timing the highway without the bike's physics: a kinematic "Player" that rides up
/// the course at a steady speed while play runs, publishes that speed as the bike would, and changes lanes to
/// keep clear of the traffic ahead.
/// </summary>
public sealed class StandInRider : Behaviour
{
    /// <summary>Metres per second (the displayed speed is 2.7 times this).</summary>
    public float speed = 44f;
    /// <summary>Lanes to ride in, across the road.</summary>
    public float[] lanes = [0f];
    /// <summary>How far ahead a vehicle in the lane makes the rider move over, and how fast it moves across.</summary>
    public float lookAhead = 90f, sideSpeed = 7f;

    readonly List<GameObject> traffic = new(64);
    float laneX;

    public override void Start() => laneX = transform.position.X;

    public override void Update()
    {
        bool riding = Controller_01.can_play;
        Speedometer.speed = Speedometer.speed_actual = riding ? speed * BikeControl.SpeedFactor : 0f;
        if (!riding) return;
        float dt = Time.deltaTime;
        var p = transform.position;
        if (Blocked(laneX, p.Z)) laneX = FreestLane(p.Z);
        float x = Mathx.MoveTowards(p.X, laneX, sideSpeed * dt);
        transform.position = new Vector3(x, p.Y, p.Z + speed * dt);
    }

    bool Blocked(float x, float z) => Nearest(x, z) < lookAhead;

    float FreestLane(float z)
    {
        float best = laneX, clearest = -1f;
        foreach (float lane in lanes)
        {
            float clear = Nearest(lane, z);
            if (clear > clearest) (best, clearest) = (lane, clear);
        }
        return best;
    }

    /// <summary>How far ahead the nearest vehicle in the lane at <paramref name="x"/> is.</summary>
    float Nearest(float x, float z)
    {
        GameObject.FindGameObjectsWithTag("vehicle", traffic);
        float nearest = float.MaxValue;
        for (int i = 0; i < traffic.Count; i++)
        {
            var v = traffic[i].transform.position;
            if (MathF.Abs(v.X - x) < 2.6f && v.Z > z - 6f) nearest = MathF.Min(nearest, v.Z - z);
        }
        return nearest;
    }
}
