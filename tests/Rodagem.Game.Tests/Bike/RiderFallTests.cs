/*
 * Plays one crash from start to finish in the fall scene of the test track and compares bike,
 * rider and pelvis at each stage. The crash flag of the bike's control marks the stages: it must
 * rise after the launch, stay up while the ragdoll lies on the road and drop once the rider is
 * seated again. The waits move the game forward, so the steps only make sense in this order.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The test track's launch into the tyre wall: thrown off, a ragdoll on the road, back on an upright bike.</summary>
public sealed class RiderFallTests() : GameFixture(installGame: true)
{
    [Fact]
    public void Launched_into_the_tyre_wall_the_rider_is_thrown_off_lands_as_a_ragdoll_and_is_put_back_on_an_upright_bike()
    {
        Engine.LoadSceneNow(TestTrackScene.FallName);
        var bike = GameObject.Find("Player")!;
        var control = bike.GetComponent<BikeControl>()!;
        var keeper = bike.GetComponent<BikeAnimation>()!;
        var rider = keeper.player!;
        var pelvis = GameObject.Find("Pelvis_001")!;
        // A false result means 0.9 s passed without a crash. Those 0.9 s are spent, so the next
        // wait covers the time from 0.9 s to about 2.9 s.
        Assert.False(RunUntil(() => control.crash, 0.9), "thrown before the launch");

        Assert.True(RunUntil(() => control.crash, 2.0), "the rider was never thrown");
        Assert.Null(rider.transform.parent);
        Assert.False(rider.GetComponent<Animator>()!.enabled);
        Assert.False(pelvis.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(pelvis.GetComponent<Collider>()!.enabled);

        // Down on the road, still in one piece: every limb within reach of the pelvis.
        Assert.True(RunUntil(() => pelvis.transform.position.Y < 0.5f, 3.0), $"the rider never came down ({pelvis.transform.position})");
        Seconds(0.5);
        var limbs = new List<Rigidbody>();
        rider.GetComponentsInChildren(limbs);
        Assert.Equal(10, limbs.Count);
        foreach (var limb in limbs)
            Assert.True(Vector3.Distance(limb.transform.position, pelvis.transform.position) < 1.4f, $"{limb.name} came apart");
        Assert.True(control.crash);

        // The bound is the keeper's own rest time, counted from here although the fall and the 0.5
        // s on the ground have already passed.
        Assert.True(RunUntil(() => !control.crash, keeper.RestTime), "never put back");
        Seconds(1);
        Assert.Same(control.bikeSetting.MainBody, rider.transform.parent);
        Assert.Equal(keeper.myPosition, rider.transform.localPosition);
        Assert.True(pelvis.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(pelvis.GetComponent<Collider>()!.enabled);
        var up = Vector3.Transform(Vector3.UnitY, bike.transform.rotation);
        // The Y of the turned up vector is the cosine of the tilt, so 0.97 allows a lean of about
        // 14 degrees.
        Assert.True(up.Y > 0.97f, $"the bike stands tilted ({up})");
        Assert.InRange(bike.transform.position.Y, PlayerBikePrefab.RestHeight - 0.3f, PlayerBikePrefab.RestHeight + 0.3f);
    }
}
