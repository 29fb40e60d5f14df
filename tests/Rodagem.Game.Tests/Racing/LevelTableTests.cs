using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Racing;

public sealed class LevelTableTests : GameFixture
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelTable.Count));

    /// <summary>Every level's bike, ridden flat out on a level road, is stopped by its speed limit and not by its pull.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Flat_out_the_bike_reaches_its_limit_within_20_s_and_the_boost_gets_there_clearly_sooner(int number)
    {
        var level = LevelTable.Get(number);
        float limit = level.Bike.LimitForwardSpeed;
        var plain = FlatOutRide.Ride(level, boost: false);
        var boosted = FlatOutRide.Ride(level, boost: true);

        Assert.True(plain.SecondsToLimit is <= 20f, $"level {number}: {plain.SecondsToLimit?.ToString("0.0") ?? "never"} s to {limit}, top {plain.TopSpeed:0.0}");
        // Above the limit the drive wheel gets no torque and a brake: the bike hovers at it.
        Assert.InRange(plain.TopSpeed, limit - 1f, limit + 2f);
        Assert.True(boosted.SecondsToLimit <= plain.SecondsToLimit * 0.92f,
            $"level {number}: {boosted.SecondsToLimit?.ToString("0.0") ?? "never"} s with the boost, {plain.SecondsToLimit:0.0} s without");
        // The pull never lifts the front: a bike that loops over under the boost lies on its back for the rest of the race.
        Assert.True(MathF.Max(plain.SteepestPitch, boosted.SteepestPitch) < 20f, $"level {number}: pitched {boosted.SteepestPitch:0}°");
        float fastest = level.Rivals.Max(r => r.SpeedMax);
        Assert.True(fastest < limit / BikeControl.SpeedFactor, $"level {number}: the fastest ranked rival rides {fastest:F1} m/s");
    }
}
