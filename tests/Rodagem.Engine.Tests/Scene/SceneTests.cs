/*
 * Checks how scenes are registered, loaded, reloaded and refused. Each test calls RegisterScenes
 * first, then loads at once through Engine.LoadSceneNow or asks SceneManager, whose change waits
 * for the end of the frame.
 */
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Scene;

public class SceneTests : EngineFixture
{
    /// <summary>
    /// Counts runs of the MainMenu builder. xUnit creates a new instance for each test, so it
    /// starts at zero.
    /// </summary>
    int builds;

    void RegisterScenes()
    {
        Engine.Scenes.Register("Boot", () =>
        {
            var keep = new GameObject("Music_Player");
            GameObject.DontDestroyOnLoad(keep);
            new GameObject("Controller");
        });
        Engine.Scenes.Register("MainMenu", () =>
        {
            builds++;
            new GameObject("Menu").AddComponent<Probe>();
        });
    }

    [Fact]
    public void A_load_at_the_end_of_the_frame_keeps_persistent_objects_and_replaces_the_rest()
    {
        RegisterScenes();
        Engine.LoadSceneNow("Boot");
        var music = GameObject.Find("Music_Player");
        SceneManager.LoadScene("MainMenu");
        Assert.NotNull(GameObject.Find("Controller")); // nothing changes before the frame ends
        Frames(1);
        Assert.Equal("MainMenu", SceneManager.activeSceneName);
        Assert.Same(music, GameObject.Find("Music_Player"));
        Assert.Null(GameObject.Find("Controller"));
        var menu = GameObject.Find("Menu")!.GetComponent<Probe>()!;
        // The new scene is built after that frame's updates, so its probe has woken but not
        // started.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, menu.log);
    }

    [Fact]
    public void Reloading_the_current_scene_builds_it_afresh()
    {
        RegisterScenes();
        Engine.LoadSceneNow("MainMenu");
        var first = GameObject.Find("Menu");
        SceneManager.ReloadScene();
        Frames(1);
        // One build comes from LoadSceneNow and one from the reload.
        Assert.Equal(2, builds);
        Assert.NotSame(first, GameObject.Find("Menu"));
        Assert.True(first!.IsDestroyed);
    }

    [Fact]
    public void An_unknown_scene_fails_at_the_request_and_names_the_known_ones()
    {
        RegisterScenes();
        // The exception comes from the request itself, with no frame run in between.
        var e = Assert.Throws<UnknownSceneException>(() => SceneManager.LoadScene("Level_99"));
        Assert.Contains("Level_99", e.Message);
        Assert.Contains("Boot, MainMenu", e.Message);
    }
}
