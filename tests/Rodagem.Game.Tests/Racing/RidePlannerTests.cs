using System.Numerics;
using Rodagem.Game;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Racing;

public sealed class RidePlannerTests
{
    /// <summary>
    /// The planner works on vehicles and plans a vector at a time, padding the last vector and growing its tables
    /// with the traffic: however many vehicles stand far behind the bike, and wherever they come in the list, the
    /// plan is the one it makes without them — off the lane of a slow car ahead, whose side a rival is nudging.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vehicles_far_behind_change_nothing_however_many_there_are(bool twoWay)
    {
        var road = RoadLayout.For(twoWay);
        float lane = road.OwnLanes[1];
        var bike = new Vector3(lane, 0f, 1000f);
        SeenVehicle[] ahead =
        [
            new() { X = lane, Z = bike.Z + 25f, HalfWidth = 1f, HalfLength = 2.3f, SpeedZ = 8f, Facing = 1f },
            new() { X = road.OwnLanes[2], Z = bike.Z + 60f, HalfWidth = 1f, HalfLength = 2.3f, SpeedZ = 14f, Facing = 1f },
        ];
        SeenRival[] rivals =
        [
            new() { X = lane + 2.2f, SensedX = lane + 2.2f, Reach = 1.4f, HalfWidth = 0.4f, Z = bike.Z + 25f, HalfLength = 1f, SpeedZ = 8f },
        ];
        var alone = Plan(road, bike, ahead, rivals);
        Assert.NotEqual(lane, alone.Line);

        foreach (int behind in new[] { 1, 7, 9, 130, 300 })
        {
            var traffic = new List<SeenVehicle>();
            for (int i = 0; i < behind; i++)
            {
                traffic.Add(new SeenVehicle { X = road.OwnLanes[i % 3], Z = bike.Z - 200f - 10f * i, HalfWidth = 1f, HalfLength = 2.3f, Facing = 1f });
                if (i == behind / 2) traffic.AddRange(ahead);
            }
            Assert.Equal(alone, Plan(road, bike, traffic.ToArray(), rivals));
        }
    }

    static RidePlan Plan(RoadLayout road, Vector3 bike, SeenVehicle[] traffic, SeenRival[] rivals)
    {
        var planner = new RidePlanner(road) { topSpeed = 55f };
        var plan = new RidePlan(bike.X, Pace.Full, true);
        // A few plans in a row, each from the last, as the autopilot makes them.
        for (int i = 0; i < 3; i++) plan = planner.Choose(bike, 0f, 30f, traffic, rivals, plan);
        return plan;
    }
}
