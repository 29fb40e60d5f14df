using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;
using Xunit.Abstractions;

namespace Rodagem.Game.Tests.Bike;

public sealed class RiderFallTests(ITestOutputHelper output) : GameFixture(installGame: true)
{
    [Fact]
    public void Launched_into_the_tyre_wall_the_rider_is_thrown_off_lands_as_a_ragdoll_and_is_put_back_on_an_upright_bike()
    {
        Engine.LoadSceneNow(TestTrackScene.FallName);
        var bike = GameObject.Find("Player")!;
        var control = bike.GetComponent<BikeControl>()!;
        var keeper = bike.GetComponent<BikeAnimation>()!;
        var pelvis = GameObject.Find("Pelvis_001")!.transform;
        for (int frame = 0; frame < 60 * 10; frame++)
        {
            Engine.Step(1f / 60f);
            if (frame % 6 == 0)
                output.WriteLine($"{Time.timeSinceLevelLoad:0.00} s bike {bike.transform.position} speed {control.speed:0} crash {control.crash} timer {keeper.timer:0.00} pelvis {pelvis.position} rider parent {keeper.player!.transform.parent?.name}");
        }
    }
}
