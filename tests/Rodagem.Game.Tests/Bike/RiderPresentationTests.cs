/*
 * Checks how a rider figure is shown in two situations: a rival that rides, then falls off, and a
 * player's rider with or without arms. The rival test runs on game time and then changes one
 * object name to set off the fall. The arms test builds the same bike under two scene names and
 * looks for the arms after a few frames.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

/// <summary>The rival rider's riding loop and its ragdoll hand-over, and the arms that a main-menu rider goes without.</summary>
public sealed class RiderPresentationTests : BikeFixture
{
    [Fact]
    public void A_rival_settles_into_the_drive_loop_after_5_s_and_falls_limp_only_once_its_root_is_named_Challenger()
    {
        Road();
        var rival = RivalPrefab.Create(new RivalEntry("Challenger (1)", 20f, 5f), new Vector3(0f, 0f, 10f));
        var figure = rival.transform.FindDeep("Rider_Figure")!.gameObject;
        var animator = figure.GetComponent<Animator>()!;
        var keeper = figure.GetComponent<Biker_Animation>()!;
        // 4.9 s and then 0.2 s more bracket the 5 s mark, so a loop that starts too early fails as
        // well as one that starts too late.
        Seconds(4.9);
        Assert.NotEqual("drive-loop", animator.currentState);
        Seconds(0.2);
        Assert.Equal("drive-loop", animator.currentState);
        Seconds(1);
        Assert.False(keeper.crashed);
        Assert.NotNull(figure.transform.parent);

        // The rival's body rides as a root of its own; cut loose under the hand-over name, its rider lets go.
        var wreck = figure.transform.root.gameObject;
        Assert.Equal("Bike", wreck.name);
        // The name is the only thing changed here, so the crash seen one frame later can only come
        // from it.
        wreck.name = Biker_Animation.HandOverName;
        Frames(1);
        Assert.True(keeper.crashed);
        Assert.False(animator.enabled);
        Assert.Null(figure.transform.parent);
        Assert.False(figure.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(figure.GetComponent<Collider>()!.enabled);
        float seat = figure.transform.position.Y;
        Seconds(1.5);
        Assert.True(figure.transform.position.Y < seat - 0.3f, $"still at {figure.transform.position.Y:0.00} m (seat {seat:0.00})");
    }

    [Theory]
    [InlineData("MainMenu", false)]
    [InlineData("Test_Track", true)]
    public void Arms_stay_on_the_rider_except_in_the_main_menu(string scene, bool kept)
    {
        // Both cases register the same content, which leaves the scene's name as the only thing
        // that can decide about the arms.
        Engine.Scenes.Register(scene, () =>
        {
            Road();
            PlayerBikePrefab.Create(Vector3.Zero, Quaternion.Identity, BikeLook.Sport);
        });
        Engine.LoadSceneNow(scene);
        Frames(3);
        var rider = GameObject.Find("Rider")!;
        Assert.Equal(kept, rider.transform.Find("Arms") != null);
        Assert.Equal(kept, GameObject.Find("Forearm_Right") != null);
    }
}
