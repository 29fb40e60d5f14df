/*
 * Drives the settings panels by button and checks three things: where the markers sit, what the
 * Controller_01 statics hold and what reaches the store. Markers are read a frame after a change,
 * since they follow the statics frame by frame. Most choices are saved only when the panel closes,
 * but the input mode is saved at once. LanguageTests covers the start of the game, where the
 * language comes from the store if one is saved and from the device if not.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Tests.Core;

/// <summary>The settings panel, its markers, the music toggle, the input mode and the language.</summary>
public sealed class SettingsTests : CoreFixture
{
    /// <summary>
    /// The device language is fixed so that the tests do not depend on the machine they run on.
    /// </summary>
    public SettingsTests() : base(language: SystemLanguage.English) { }

    static Vector2 Marker(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.anchoredPosition;

    void OpenSettings()
    {
        BootToMainMenu();
        Press("Button_Config");
        Frames(1);
        Assert.NotNull(GameObject.Find("Config"));
    }

    [Theory]
    [InlineData(1, -148f)]
    [InlineData(2, 0f)]
    [InlineData(3, 148f)]
    public void The_control_marker_sits_on_the_chosen_layout(int layout, float x)
    {
        OpenSettings();
        Press($"Control_0{layout}");
        Frames(1);
        Assert.Equal(new Vector2(x, 29), Marker("Marker_Control"));
        Assert.Equal(layout, Controller_01.control);
    }

    [Fact]
    public void Values_outside_the_choices_leave_the_markers_where_they_are()
    {
        OpenSettings();
        Press("Control_03");
        Press("Language_01");
        Press("Music_Off");
        Frames(1);
        // No button offers these values, so they are written straight to the statics. Each marker
        // must keep the place its last valid choice gave it: 148, -84 and 84.
        Controller_01.control = 9;
        Controller_01.language = 7;
        Controller_01.music = 5;
        Frames(2);
        Assert.Equal(new Vector2(148, 29), Marker("Marker_Control"));
        Assert.Equal(-84f, Marker("Marker_Language").X);
        Assert.Equal(84f, Marker("Marker_Music").X);
        Assert.Equal(0, Engine.ErrorCount);
    }

    /// <summary>
    /// Both markers use -84 for the left choice, stored as 0, and 84 for the right one, stored as
    /// 1. For music, 0 is on.
    /// </summary>
    [Fact]
    public void Language_and_music_markers_follow_their_settings()
    {
        OpenSettings();
        Press("Language_02");
        Press("Music_Off");
        Frames(1);
        Assert.Equal(new Vector2(84, 0), Marker("Marker_Language"));
        Assert.Equal(new Vector2(84, 0), Marker("Marker_Music"));
        Press("Language_01");
        Press("Music_On");
        Frames(1);
        Assert.Equal(-84f, Marker("Marker_Language").X);
        Assert.Equal(-84f, Marker("Marker_Music").X);
        Assert.Equal(0, Controller_01.language);
        Assert.Equal(0, Controller_01.music);
    }

    [Fact]
    public void The_music_toggle_saves_nothing_until_the_settings_panel_closes()
    {
        BootToMainMenu();
        Press("Button_Music");
        Assert.Equal(1, Controller_01.music);
        Press("Button_Music");
        Press("Button_Music");
        // Three presses leave music at 1. A second is far longer than the save delay of a fifth of
        // a second, so the missing key means no save was requested.
        Seconds(1);
        Assert.Equal(1, Controller_01.music);
        Assert.False(Engine.Store.HasKey("music"));
        Press("Button_Config");
        Frames(1);
        Press("Button_Close");
        Seconds(0.25);
        Assert.Equal(1, Engine.Store.GetInt("music"));
        Assert.Null(GameObject.Find("Config"));
    }

    [Fact]
    public void The_input_mode_is_saved_the_moment_it_is_chosen()
    {
        OpenSettings();
        Press("Button_Input");
        Frames(1);
        Assert.Equal(1, Settings_Controls.controls);
        Assert.True(GameObject.Find("Marker_Buttons")!.activeSelf);
        Press("Controls_Tilt");
        // Read straight after the press, with no frame in between, so the choice was stored during
        // the click itself.
        Assert.Equal(2, Engine.Store.GetInt("controls_selected"));
        Frames(1);
        Assert.Null(GameObject.Find("Marker_Buttons"));
        Assert.NotNull(GameObject.Find("Marker_Tilt"));
        // The full path is needed because the Config panel underneath has a Button_Close too.
        Press("Settings_Controls_Panel/Panel/Button_Close");
        Frames(1);
        Assert.Null(GameObject.Find("Settings_Controls_Panel"));
        Assert.NotNull(GameObject.Find("Config"));
    }

    [Fact]
    public void Escape_closes_the_panel_on_top_before_it_asks_to_leave()
    {
        OpenSettings();
        Tap(Key.Escape);
        Assert.Null(GameObject.Find("Config"));
        Tap(Key.Escape);
        Assert.NotNull(GameObject.Find("ExitGame"));
        Tap(Key.Escape);
        Assert.Null(GameObject.Find("ExitGame"));
        Assert.False(Engine.QuitRequested);
        // The third Escape only dismissed the question, so it has to be opened again before Yes
        // can be pressed.
        Tap(Key.Escape);
        Press("Button_Yes");
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void Texts_switch_language_at_once_when_chosen()
    {
        OpenSettings();
        Press("Language_01");
        Frames(1);
        Assert.Equal("Configurações", GameObject.Find("Caption")!.GetComponent<Text>()!.text);
        Press("Language_02");
        Frames(1);
        Assert.Equal("Settings", GameObject.Find("Caption")!.GetComponent<Text>()!.text);
    }
}

/// <summary>Which language the game starts in: the device's on a first run, the player's afterwards.</summary>
public sealed class LanguageTests : GameFixture
{
    public LanguageTests() : base(installGame: true) { }

    /// <summary>
    /// Portuguese gives 0 and English gives 1; a device set to anything else falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, 0)]
    [InlineData(SystemLanguage.English, 1)]
    [InlineData(SystemLanguage.Other, 1)]
    public void A_first_run_takes_the_device_language(SystemLanguage device, int expected)
    {
        Application.LanguageOverride = device;
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Frames(1);
        Assert.Equal(expected, Controller_01.language);
        // The language is checked again at the menu, because the first-run defaults are filled in
        // on the way there and must not overwrite it.
        Assert.True(RunUntil(() => Engine.ActiveScene == "MainMenu", 3));
        Assert.Equal(expected, Controller_01.language);
    }

    /// <summary>
    /// The third row saves 7, which is not one of the choices. Unlike the level, it is kept as it
    /// is and must cause no errors in the menu or the mode screen.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, 1)]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.Portuguese, 7)]
    public void A_saved_language_stands_whatever_the_device_says(SystemLanguage device, int saved)
    {
        Application.LanguageOverride = device;
        Engine.Store.SetInt("language", saved);
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => Engine.ActiveScene == "MainMenu", 3));
        Frames(1);
        Assert.Equal(saved, Controller_01.language);
        Engine.LoadSceneNow("Mode");
        Frames(1);
        Assert.Equal(saved, Controller_01.language);
        Assert.Equal(0, Engine.ErrorCount);
    }

    [Fact]
    public void A_language_the_player_chose_survives_the_next_start()
    {
        Application.LanguageOverride = SystemLanguage.Portuguese;
        Engine.LoadSceneNow(GameLaunch.FirstScene);
        Assert.True(RunUntil(() => Engine.ActiveScene == "MainMenu", 3));
        Assert.Equal(0, Controller_01.language);
        Controller_01.language = 1;
        Controller_01.Request_Post_Data();
        // Twenty frames are a third of a second, enough for the delayed save to be written before
        // the snapshot.
        Frames(20);
        var store = Engine.Store.Snapshot();

        // The statics would otherwise carry the chosen language over in memory, and the test would
        // pass without the store being read.
        GameStatics.ResetAll();
        var next = new Runtime(new RuntimeOptions { RethrowErrors = true });
        // Filled before the first scene loads, since that is when the record is read.
        foreach (var (key, value) in store) next.Store.SetInt(key, value);
        GameSetup.Install(next);
        next.LoadSceneNow(GameLaunch.FirstScene);
        // 200 steps of a sixtieth make 3.3 seconds, more than the boot's two and a bit.
        for (int i = 0; i < 200; i++) next.Step(1f / 60);
        Assert.Equal("MainMenu", next.ActiveScene);
        Assert.Equal(1, Controller_01.language);
    }
}
