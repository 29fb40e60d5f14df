using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Racing;

public sealed class LevelTableTests : GameFixture
{
    /// <summary>The race bike of a level ridden flat out for a minute on a level road: how fast it really goes.</summary>
    float RideFlatOut(RaceLevel level)
    {
        var road = new GameObject("Road") { tag = PlayerBikePrefab.StreetTag };
        road.transform.position = new Vector3(0f, -0.5f, 0f);
        road.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 6000f);
        var bike = RaceBike.Create(level, new Vector3(0f, 0f, -2900f)).GetComponent<BikeControl>()!;
        Controller_01.can_play = true;
        bike.accelFwd = 1f;
        Seconds(60);
        return bike.GetComponent<Rigidbody>()!.velocity.Length();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(30)]
    public void The_bike_rides_as_fast_as_the_table_reckons_and_faster_than_every_ranked_rival(int number)
    {
        var level = LevelTable.Get(number);
        float top = RideFlatOut(level);
        float reckoned = LevelTable.BikeTopSpeed(level.Bike.LimitForwardSpeed, level.Bike.BikePower);
        Assert.InRange(top, reckoned * 0.94f, reckoned * 1.02f);
        float fastest = level.Rivals.Max(r => r.SpeedMax);
        Assert.True(fastest < top, $"level {number}: the fastest ranked rival rides {fastest:F1} m/s, the bike only {top:F1}");
    }
}
