/*
 * Checks the Reset component, which empties the store shortly after its scene starts when it is
 * switched on and logs ArmedLine when armed. The log line is what lets the last test search many
 * scenes quickly, with one frame for each.
 */
using Rodagem.Engine;
using Rodagem.Game.TestScenes;

namespace Rodagem.Game.Tests.Core;

/// <summary>The development switch that clears the store, and that no scene a player reaches carries it.</summary>
public sealed class ResetTests : CoreFixture
{
    [Fact]
    public void Its_scene_clears_the_store_one_second_after_it_starts_and_leaves_the_record_alone()
    {
        Prefs.SetInt("money", 500);
        Controller_01.money = 500;
        Engine.LoadSceneNow(TestResetScene.Name);
        // 0.9 and then 1.1 seconds bracket the clearing at one second. Only the store is emptied;
        // the money in memory stays at 500.
        Seconds(0.9);
        Assert.Equal(500, Prefs.GetInt("money"));
        Seconds(0.2);
        Assert.False(Prefs.HasKey("money"));
        Assert.Equal(500, Controller_01.money);
    }

    [Fact]
    public void Switched_off_it_clears_nothing()
    {
        Prefs.SetInt("money", 500);
        new GameObject("Dev").AddComponent<Reset>();
        Seconds(1.5);
        Assert.Equal(500, Prefs.GetInt("money"));
    }

    [Fact]
    public void No_scene_a_player_reaches_holds_it()
    {
        var playerScenes = Engine.Scenes.Names.Where(n => !n.StartsWith("Test_", StringComparison.Ordinal) && n != "Gallery" && !n.EndsWith("_Stand_In", StringComparison.Ordinal));
        foreach (var scene in playerScenes)
        {
            Engine.LoadSceneNow(scene);
            Frames(1);
            Assert.False(LogLines.Contains(Reset.ArmedLine), $"'{scene}' clears the store");
        }
        // Loading the scene that does carry the switch proves that the line searched for above
        // really is logged within one frame.
        Engine.LoadSceneNow(TestResetScene.Name);
        Frames(1);
        Assert.Contains(Reset.ArmedLine, LogLines);
    }
}
