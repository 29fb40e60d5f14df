using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

/// <summary>The whole game installed, the system language fixed, and helpers to press what a player presses.</summary>
public abstract class CoreFixture : GameFixture
{
    protected readonly List<string> LogLines = new();

    protected CoreFixture(string? dataDirectory = null, SystemLanguage language = SystemLanguage.Portuguese) : base(installGame: true, dataDirectory)
    {
        Application.LanguageOverride = language;
        Log.Sink = (_, line) => LogLines.Add(line);
        // The stand-in play scenes, whatever the race levels and the city register under the real names.
        Engine.Scenes.Register(Race, Rodagem.Game.Content.PlaceholderPlayScenes.Level(1));
        Engine.Scenes.Register(FreeRide, Rodagem.Game.Content.PlaceholderPlayScenes.FreeModeDay);
        Engine.Scenes.Register(NightRide, Rodagem.Game.Content.PlaceholderPlayScenes.FreeModeNight);
    }

    protected const string Race = "Race_Stand_In", FreeRide = "FreeRide_Stand_In", NightRide = "NightRide_Stand_In";

    protected string Scene => Engine.ActiveScene;

    /// <summary>Starts the program from its first scene and runs until the main menu is up.</summary>
    protected void BootToMainMenu()
    {
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => Scene == "MainMenu", 5));
    }

    /// <summary>Clicks the active button of that name (or at that path below a named object: "1/Button").</summary>
    protected void Press(string path)
    {
        var parts = path.Split('/', 2);
        var go = GameObject.Find(parts[0]) ?? throw new Xunit.Sdk.XunitException($"no object '{parts[0]}' in {Scene}");
        if (parts.Length > 1) go = go.transform.Find(parts[1])?.gameObject ?? throw new Xunit.Sdk.XunitException($"no '{path}' in {Scene}");
        var button = go.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"'{path}' is not a button");
        button.Press();
    }

    /// <summary>Holds a key for one frame and releases it on the next.</summary>
    protected void Tap(Key key)
    {
        Engine.Input.SetKey(key, true);
        Frames(1);
        Engine.Input.SetKey(key, false);
        Frames(1);
    }

    /// <summary>Runs until the scene is <paramref name="name"/>; fails after <paramref name="maxSeconds"/>.</summary>
    protected void WaitForScene(string name, double maxSeconds = 5)
    {
        Assert.True(RunUntil(() => Scene == name, maxSeconds), $"still in '{Scene}', expected '{name}'");
    }

    /// <summary>Closes the full-screen house ad once it may be closed.</summary>
    protected void CloseAdCard(string name)
    {
        Assert.True(RunUntil(() => GameObject.Find(name)?.transform.Find("Panel/Button_Close")?.gameObject.activeInHierarchy == true, 10), $"no closable '{name}'");
        GameObject.Find(name)!.transform.Find("Panel/Button_Close")!.gameObject.GetComponent<Button>()!.Press();
    }

    protected static float MusicVolume => GameObject.Find("Music_Player")!.GetComponent<AudioSource>()!.volume;
}
