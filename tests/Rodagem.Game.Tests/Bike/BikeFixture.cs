using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>
/// The player's bike standing on a long flat road with the race flags set for riding, and helpers to ride it
/// through the on-screen controls' fields.
/// </summary>
public abstract class BikeFixture : GameFixture
{
    protected GameObject Bike = null!;
    protected BikeControl Control = null!;
    protected Rigidbody Body = null!;

    /// <summary>Builds the road and the bike (<paramref name="setUp"/> runs before it wakes); <paramref name="frames"/> of settling follow.</summary>
    protected void Ride(int frames = 30, Action<BikeControl>? tune = null, Action<BikeControl>? setUp = null, BikeLook? look = null)
    {
        Controller_01.can_play = true;
        Controller_01.race_started = true;
        Controller_01.race_finished = false;
        Controller_01.crashed = false;
        Road();
        Bike = PlayerBikePrefab.Create(Vector3.Zero, Quaternion.Identity, look ?? BikeLook.Sport, setUp);
        Control = Bike.GetComponent<BikeControl>()!;
        Body = Bike.GetComponent<Rigidbody>()!;
        tune?.Invoke(Control);
        Frames(frames);
    }

    /// <summary>A flat street 3 km wide from 100 m behind the start to 3 km ahead, its top at y = 0.</summary>
    protected static GameObject Road()
    {
        var road = new GameObject("Road") { tag = PlayerBikePrefab.StreetTag };
        road.transform.position = new Vector3(0f, -0.5f, 1400f);
        road.AddComponent<BoxCollider>().size = new Vector3(3000f, 1f, 3000f);
        return road;
    }

    /// <summary>Steps 50 Hz frames (one physics step each).</summary>
    protected void Steps(int n) => Frames(n, 0.02f);

    protected void StepsUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds * 50 && !condition(); i++) Engine.Step(0.02f);
    }

    /// <summary>Turns the bike now, overriding the rotation move its upright hold queued in the last frame.</summary>
    protected void Turn(float pitch, float heading, float roll)
    {
        var rotation = Quat.Euler(pitch, heading, roll);
        Bike.transform.rotation = rotation;
        Body.MoveRotation(rotation);
    }

    protected float Heading => Bike.transform.eulerAngles.Y;
    protected float Roll => Bike.transform.eulerAngles.Z;

    /// <summary>Holds full throttle until the bike reaches the speed (or the time runs out); returns the seconds taken.</summary>
    protected float ThrottleTo(float speed, float maxSeconds = 20f)
    {
        float start = Time.time;
        Control.accelFwd = 1f;
        StepsUntil(() => Control.speed >= speed, maxSeconds);
        return Time.time - start;
    }
}
