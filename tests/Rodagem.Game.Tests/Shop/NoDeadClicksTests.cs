/*
 * Checks that screens respond sensibly to a press and start on the right button. Scenes are opened
 * directly, with language and money set beforehand where the answer depends on them. The cases
 * then compare the hint's text, the last sound played, the scene reached or the name of the
 * focused button.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Shop;

/// <summary>Every press answers: a locked tile says what unlocks it, back leads where the player came from, each screen's focus starts on its main action.</summary>
public sealed class NoDeadClicksTests : ShopFixture
{
    /// <summary>
    /// Gives an empty string when no hint is up, so a missing hint fails as a text mismatch rather
    /// than a null reference.
    /// </summary>
    string Hint => GameObject.Find(UiHint.ObjectName)?.GetComponentInChildren<Text>()?.text ?? "";

    [Theory]
    [InlineData("Levels_Racing", "5/Button", 0, "Vença o nível 4 para liberar o nível 5")]
    [InlineData("Levels_Missions", "3/Button", 0, "Complete a missão 2 para liberar a missão 3")]
    [InlineData(RiderScreen, "Rider_2", 1, "This rider needs more than 30000 coins; you have 100")]
    public void A_locked_tile_refuses_with_a_sound_and_says_what_unlocks_it(string scene, string tile, int language, string said)
    {
        // Language and money are set before the scene opens; the rider's hint quotes the 100
        // coins.
        Controller_01.language = language;
        Controller_01.money = 100;
        Open(scene);
        Frames(2);
        Press(tile);
        Frames(1);
        Assert.Equal(Sound_Player.Click_Denied, Sound_Player.audio);
        Assert.Equal(said, Hint);
        Assert.Equal(scene, Scene);
        Seconds(UiHint.Seconds + 0.1);
        Assert.Null(GameObject.Find(UiHint.ObjectName));
    }

    [Fact]
    public void Back_from_the_riders_returns_to_the_garage_when_the_garage_opened_them_else_to_the_menu()
    {
        Open("Shop");
        Press("Button_Riders");
        WaitForScene(RiderScreen, 0.1);
        Tap(Key.Escape);
        WaitForScene("Shop", 0.1);

        // Opened directly this time, so back must lead to the menu even though the garage opened
        // this screen earlier in the same run.
        Open(RiderScreen);
        Press("Button_Back");
        WaitForScene(GameLaunch.MainMenuScene, 0.1);
    }

    [Theory]
    [InlineData("MainMenu", "Button_Play")]
    [InlineData("Shop", "Button_Play")]
    [InlineData("Mode", "Button_Racing")]
    [InlineData("Levels_Racing", "Button")]
    [InlineData("Levels_Missions", "Button")]
    [InlineData(RiderScreen, "Rider_1")]
    public void Each_screen_starts_with_the_focus_on_its_main_action(string scene, string focused)
    {
        Open(scene);
        // Puts away the garage's first-visit notice, which would hold the focus itself; on screens
        // without it the call does nothing.
        GameObject.Find(Updates.ObjectName)?.GetComponent<Updates>()!.Button_OK();
        Frames(2);
        // Only the name is compared. Level tiles share the child name "Button", so for the two
        // level lists this does not tell which tile has the focus.
        Assert.Equal(focused, UiSystem.Of(Engine).FocusedButton?.name);
    }
}
