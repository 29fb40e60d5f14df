using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>
/// Who can meet whom along the road, for one engine instance: the traffic vehicles that have joined the physics
/// world's reach and the rivals whose sensors feel them. A vehicle stays in the world while a rival is near it,
/// and a rival's sensors stay in the world while a joined vehicle is near, so the two always meet as they would
/// with everything in the world. "Near" reaches well past the rival's longest sensor (up to 33 ahead of it) and
/// the longest vehicle, so both are in the world several steps before they can touch, even at closing speed.
/// </summary>
public sealed class TrafficProximity : IRuntimeService<TrafficProximity>
{
    /// <summary>How far behind a rival (along the road) a vehicle counts as near it.</summary>
    public const float RivalBehind = 20f;
    /// <summary>How far ahead of a rival a vehicle counts as near it.</summary>
    public const float RivalAhead = 60f;

    readonly List<Traffic_Reach> joined = new();
    readonly List<Transform> rivals = new();

    static TrafficProximity IRuntimeService<TrafficProximity>.Create(Runtime runtime) => new();

    internal void Join(Traffic_Reach vehicle) => joined.Add(vehicle);
    internal void Leave(Traffic_Reach vehicle) => joined.Remove(vehicle);
    internal void Join(Transform rival) => rivals.Add(rival);
    internal void Leave(Transform rival) => rivals.Remove(rival);

    /// <summary>Whether a vehicle at <paramref name="z"/> is near any rival.</summary>
    internal bool NearRival(float z)
    {
        for (int i = 0; i < rivals.Count; i++)
            if (Near(z, rivals[i].position.Z)) return true;
        return false;
    }

    /// <summary>Whether any joined vehicle is near a rival at <paramref name="z"/>.</summary>
    internal bool NearTraffic(float z)
    {
        for (int i = 0; i < joined.Count; i++)
            if (Near(joined[i].transform.position.Z, z)) return true;
        return false;
    }

    static bool Near(float vehicleZ, float rivalZ)
    {
        float d = vehicleZ - rivalZ;
        return d > -RivalBehind && d < RivalAhead;
    }
}
