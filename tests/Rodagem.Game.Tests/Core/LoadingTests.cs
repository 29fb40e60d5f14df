/*
 * Runs the real loading scenes among empty destination scenes and checks where they go, when, and
 * what they ask of the ads. The constructor registers the scenes and loads Start, which creates an
 * ad object that outlives scene changes, so it is there before a loader begins. Each test then
 * sets the mode and level in Controller_01, loads a loader and lets simulated time pass.
 */
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Core;

/// <summary>The loading scenes' choice of the next scene, their ad requests, and the way back when there is nowhere to go.</summary>
public sealed class LoadingTests : GameFixture
{
    /// <summary>Stands in for the ad object and remembers what it was asked.</summary>
    sealed class Ad_Recorder : Behaviour
    {
        /// <summary>
        /// Static, so it outlasts a test; the constructor empties it before each case.
        /// </summary>
        public static readonly List<string> asked = new();
        /// <summary>
        /// Game code cannot refer to this private class, so the calls must find the methods by
        /// name; renaming them would break the recording.
        /// </summary>
        public void Banner_Show() => asked.Add("Banner_Show");
        public void Interstitial_Show() => asked.Add("Interstitial_Show");
    }

    public LoadingTests()
    {
        Ad_Recorder.asked.Clear();
        foreach (var name in new[] { "MainMenu", "Levels_Racing", "FreeMode_Day", "FreeMode_Night", "Level_7" })
            Engine.Scenes.Register(name, () => { });
        Engine.Scenes.Register("Loading", LoadingScenes.Play);
        Engine.Scenes.Register("Loading_Levels", LoadingScenes.Levels);
        Engine.Scenes.Register("Loading_MainMenu", LoadingScenes.MainMenu);
        Engine.Scenes.Register("Start", () =>
        {
            var ads = new GameObject("Ads");
            ads.AddComponent<Ad_Recorder>();
            GameObject.DontDestroyOnLoad(ads);
        });
        Engine.LoadSceneNow("Start");
    }

    /// <summary>
    /// Loading_MainMenu ignores the mode, even -3. In mode 1, Loading goes to the selected level
    /// and Loading_Levels to the level list.
    /// </summary>
    [Theory]
    [InlineData("Loading", 1, "Level_7")]
    [InlineData("Loading", 2, "FreeMode_Day")]
    [InlineData("Loading", 3, "FreeMode_Night")]
    [InlineData("Loading_Levels", 1, "Levels_Racing")]
    [InlineData("Loading_Levels", 2, "FreeMode_Day")]
    [InlineData("Loading_Levels", 3, "FreeMode_Night")]
    [InlineData("Loading_MainMenu", 1, "MainMenu")]
    [InlineData("Loading_MainMenu", -3, "MainMenu")]
    public void A_loader_goes_where_its_kind_and_the_mode_say_one_second_after_it_starts(string loader, int mode, string expected)
    {
        Controller_01.mode = mode;
        Controller_01.level_selected = 7;
        Engine.LoadSceneNow(loader);
        // Still waiting at 0.98 s and gone within 0.1 s more, which brackets the one-second delay.
        Seconds(0.98);
        Assert.Equal(loader, Engine.ActiveScene);
        Assert.True(RunUntil(() => Engine.ActiveScene == expected, 0.1));
        Assert.Equal("Banner_Show", Ad_Recorder.asked[0]);
        // Loading_Levels is the one kind that must not ask for an interstitial.
        Assert.Equal(loader != "Loading_Levels", Ad_Recorder.asked.Contains("Interstitial_Show"));
    }

    [Fact]
    public void The_interstitial_is_asked_for_eight_tenths_of_a_second_after_the_loader_starts()
    {
        Engine.LoadSceneNow("Loading_MainMenu");
        Assert.True(RunUntil(() => Ad_Recorder.asked.Contains("Interstitial_Show"), 2));
        // The request can only fall on a frame, so one and a half frames at 60 a second are
        // allowed, up to 0.825 s.
        Assert.InRange(Time.timeSinceLevelLoad, 0.8f, 0.8f + 1.5f / 60);
    }

    /// <summary>
    /// Modes -3, 4 and 7 have no destination; in the last row the mode is valid but level 31 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData("Loading", -3, 1)]
    [InlineData("Loading", 4, 1)]
    [InlineData("Loading_Levels", 7, 1)]
    [InlineData("Loading", 1, 31)]
    public void A_loader_with_nowhere_to_go_stays_and_offers_the_way_back(string loader, int mode, int level)
    {
        Controller_01.mode = mode;
        Controller_01.level_selected = level;
        Engine.LoadSceneNow(loader);
        var wayBack = GameObject.Find("Canvas_Loading")!.transform.Find("Way_Back")!.gameObject;
        Assert.False(wayBack.activeSelf);
        // Well past the usual one second, so a late scene change would be noticed.
        Seconds(3);
        Assert.Equal(loader, Engine.ActiveScene);
        Assert.True(wayBack.activeSelf);

        Engine.Input.SetKey(Key.Escape, true);
        Frames(1);
        Assert.Equal("MainMenu", Engine.ActiveScene);
    }

    [Fact]
    public void The_way_back_button_leads_to_the_main_menu()
    {
        Controller_01.mode = -3;
        Engine.LoadSceneNow("Loading");
        // The way back is hidden at first, so the one-second point has to pass before its button
        // is pressed.
        Seconds(1.1);
        GameObject.Find("Button_MainMenu")!.GetComponent<Button>()!.Press();
        Frames(1);
        Assert.Equal("MainMenu", Engine.ActiveScene);
    }
}
