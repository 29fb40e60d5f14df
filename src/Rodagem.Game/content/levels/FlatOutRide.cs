using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// A level's race bike ridden flat out from a standstill on a long level road at 50 Hz, in an engine of its own:
/// the highest speed it reaches and when it first comes within 1 of the level's speed limit, on the throttle
/// alone or with the boost held all the way. The level table's rivals are shares of that limit.
/// </summary>
public static class FlatOutRide
{
    const float Step = 0.02f;

    /// <summary>The highest speed, when the limit was first reached, and the steepest the body pitched (degrees).</summary>
    public readonly record struct Result(float TopSpeed, float? SecondsToLimit, float SteepestPitch);

    public static Result Ride(RaceLevel level, bool boost, float seconds = 40f)
    {
        GameStatics.ResetAll();
        var engine = new Runtime(new RuntimeOptions { Seed = 1 });
        var road = new GameObject("Road") { tag = PlayerBikePrefab.StreetTag };
        road.transform.position = new Vector3(0f, -0.5f, 0f);
        road.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 8000f);
        var bike = RaceBike.Create(level, new Vector3(0f, 0f, -3900f)).GetComponent<BikeControl>()!;
        Controller_01.can_play = Controller_01.race_started = true;
        for (int i = 0; i < 25; i++) engine.Step(Step);

        float limit = level.Bike.LimitForwardSpeed, top = 0f, steepest = 0f;
        float? toLimit = null;
        bike.accelFwd = 1f;
        bike.shift = boost;
        for (float t = Step; t <= seconds; t += Step)
        {
            engine.Step(Step);
            top = MathF.Max(top, bike.speed);
            steepest = MathF.Max(steepest, MathF.Abs(Mathx.DeltaAngle(0f, bike.transform.eulerAngles.X)));
            if (toLimit == null && bike.speed >= limit - 1f) toLimit = t;
        }
        return new Result(top, toLimit, steepest);
    }
}
