/*
 * Loads three riding scenes in turn and checks that the bike's wheels are wired to the scene's one
 * set of skid marks.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The scenes the bike is ridden in carry the marks, and the bike's wheels are given their mark makers.</summary>
public sealed class SkidmarksSceneTests() : GameFixture(installGame: true)
{
    [Theory]
    [InlineData("Level_1")]
    [InlineData("Level_30")]
    [InlineData("Test_Track")]
    public void Every_riding_scene_has_its_marks_at_the_origin_and_the_bikes_wheels_feed_them(string scene)
    {
        Engine.LoadSceneNow(scene);
        // The mark makers are attached while the game runs, so a few frames must pass before the
        // wheels are looked at.
        Frames(3);
        var marks = GameObject.Find("Skidmarks")!.GetComponent<Skidmarks>()!;
        // Mark vertices hold the positions that were fed in, so moving this object off the origin
        // would shift the drawn strips.
        Assert.Equal(System.Numerics.Vector3.Zero, marks.transform.position);
        Assert.True(marks.skidmake);
        var bike = GameObject.Find("Player")!.GetComponent<BikeControl>()!;
        foreach (var wheel in bike.wheels)
        {
            var maker = wheel.collider.GetComponent<WheelSkidmarks>();
            Assert.NotNull(maker);
            Assert.Same(marks, maker!.skidmarks);
            Assert.Same(bike.gameObject, maker.skidCaller);
        }
    }
}
