using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The coastal road's far end: lane cars that have driven past <see cref="endZ"/> leave the road. It looks twice a
/// second rather than waiting for them in a volume, because a lane car far from the player is out of the physics
/// world (<see cref="CityTrafficReach"/>).
/// </summary>
public sealed class CoastRoadEnd : Behaviour
{
    public const string LaneCarTag = "lane_car";
    public float endZ;

    readonly List<GameObject> cars = new(64);
    float lookedAt = float.NegativeInfinity;

    public override void Update()
    {
        if (Time.time - lookedAt < 0.5f) return;
        lookedAt = Time.time;
        GameObject.FindGameObjectsWithTag(LaneCarTag, cars);
        for (int i = 0; i < cars.Count; i++)
            if (cars[i].transform.position.Z > endZ) GameObject.Destroy(cars[i]);
    }
}
