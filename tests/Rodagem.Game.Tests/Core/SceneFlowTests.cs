/*
 * Plays one unbroken trip with an empty store: boot, garage, mode, race list, loading screen,
 * race, pause and back to the menu. Each step relies on the scene the previous one reached, so the
 * order cannot be changed. Along the way it checks timings, locks, the time scale and the music.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

/// <summary>From the first scene to a race and back, the way a new player goes.</summary>
public sealed class SceneFlowTests : CoreFixture
{
    [Fact]
    public void An_empty_store_boots_into_a_race_and_back_to_the_menu()
    {
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        WaitForScene("MainMenu");
        Assert.InRange(Engine.Time.time, 2.14, 2.14 + 2.5 / 60);

        Press("Button_Play");
        WaitForScene("Shop", 0.1);
        Press("Button_Play");
        WaitForScene("Mode", 0.1);
        Press("Button_Racing");
        WaitForScene("Levels_Racing", 0.1);
        Frames(1);

        Assert.False(GameObject.Find("1")!.transform.Find("Button/Locker")!.gameObject.activeSelf);
        // On a new record level 1 is open but not won, so it has neither locker nor tick; levels 2
        // to 30 are locked.
        Assert.False(GameObject.Find("1")!.transform.Find("Tick")!.gameObject.activeSelf);
        for (int n = 2; n <= 30; n++)
            Assert.True(GameObject.Find(n.ToString())!.transform.Find("Button/Locker")!.gameObject.activeSelf, $"level {n} should be locked");

        Press("1/Button");
        WaitForScene("Loading", 0.1);
        Assert.True(RunUntil(() => GameObject.Find("Interstitial") != null, 2));
        Assert.InRange(Time.timeSinceLevelLoad, 0.8f, 0.8f + 1.5f / 60);
        // The card freezes time, so the race cannot load until it is closed and the scale returns
        // to 1.
        Assert.Equal(0f, Time.timeScale);
        CloseAdCard("Interstitial");
        Assert.Equal(1f, Time.timeScale);
        WaitForScene("Level_1", 0.5);

        Assert.False(Controller_01.can_play);
        Assert.False(Controller_01.race_started);
        Assert.True(RunUntil(() => Controller_01.can_play, 6));
        Assert.True(Controller_01.race_started);
        Assert.InRange(Time.timeSinceLevelLoad, 4.8f, 4.8f + 2.5f / 60);
        // More than five seconds have passed since the race loaded, well beyond the two-second
        // music fade.
        Seconds(0.5);
        Assert.Equal(0f, MusicVolume);

        Tap(Key.Escape);
        Assert.NotNull(Pause.open);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(Controller_01.can_play);
        Press("Pause/Panel/Button_MainMenu");
        WaitForScene("Loading_MainMenu", 0.1);
        Assert.Equal(1f, Time.timeScale);
        CloseAdCard("Interstitial");
        WaitForScene("MainMenu", 1);
        Seconds(2.1);
        Assert.Equal(1f, MusicVolume);
        Assert.Equal(0, Engine.ErrorCount);
    }
}
