using System.Text.Json;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>Installs the game into an engine instance: its scenes, and the first one to load.</summary>
public static class GameSetup
{
    public static void Install(Runtime runtime, GameLaunch? launch = null)
    {
        GameLaunch.Current = launch ?? new GameLaunch();
        runtime.Quitting += OnQuit;
        var scenes = runtime.Scenes;
        scenes.Register(GameLaunch.FirstScene, BootScene.Build);
        scenes.Register(GameLaunch.MainMenuScene, Content.MainMenuScene.Build);
        scenes.Register("Shop", ShopScene.Build);
        scenes.Register(PlayerSelectionScene.Name, PlayerSelectionScene.Build);
        scenes.Register("Mode", ModeScene.Build);
        scenes.Register("Levels_Racing", LevelsRacingScene.Build);
        scenes.Register("Levels_Missions", LevelsMissionsScene.Build);
        scenes.Register(Mode_Selection.WeaponShopScene, ShopWeaponScene.Build);
        scenes.Register("Loading", LoadingScenes.Play);
        scenes.Register("Loading_Levels", LoadingScenes.Levels);
        scenes.Register("Loading_MainMenu", LoadingScenes.MainMenu);
        scenes.Register("FreeMode_Day", PlaceholderPlayScenes.FreeModeDay);
        scenes.Register("FreeMode_Night", PlaceholderPlayScenes.FreeModeNight);
        RaceLevelScene.Register(runtime.Scenes);
        TutorialScene.Register(runtime.Scenes);
        EndingScene.Register(runtime.Scenes);
        ShowroomScene.Register(runtime.Scenes);
        TestScenes.TestLitScene.Register(runtime);
        TestScenes.TestNightScene.Register(runtime);
        TestScenes.TestRenderTextureScene.Register(runtime);
        TestScenes.TestCrowdScene.Register(runtime);
        TestScenes.TestShadowScene.Register(runtime);
        Gallery.GalleryScene.Register(runtime);
        CityOverviewScene.Register(runtime);
        TestScenes.TestUiScene.Register(runtime);
        TestScenes.TestResetScene.Register(runtime);
        TestHighwayScene.Register(runtime);
        TestTrackScene.Register(runtime);
    }

    /// <summary>
    /// The program is ending (the window closed, the exit dialog's yes, the end of a headless run; the runtime's quit
    /// hook): the record is written as "Post_Data" writes it, so that nothing earned since the last save is lost, and
    /// the store is flushed.
    /// </summary>
    public static void OnQuit(Runtime runtime)
    {
        runtime.MakeCurrent();
        Controller_01.Save_On_Quit();
        runtime.Store.FlushIfChanged();
    }

    /// <summary>
    /// A race level is being raced (from the start signal until the player crosses the finish line), or a free ride is
    /// under way (from its first frame: it starts as it is built, and the build is not part of the ride).
    /// </summary>
    public static bool RaceUnderWay =>
        Controller_01.race_started && !Controller_01.race_finished && (SceneManager.activeSceneName.StartsWith("Level_", StringComparison.Ordinal)
            || (SceneManager.activeSceneName.StartsWith("FreeMode_", StringComparison.Ordinal) && Time.timeSinceLevelLoad > 0f));

    /// <summary>Adds the game's own fields to the run report.</summary>
    public static void WriteReport(Utf8JsonWriter w)
    {
        w.WriteStartObject("record");
        w.WriteNumber("money", Controller_01.money);
        w.WriteNumber("level", Controller_01.level);
        w.WriteNumber("level_mission", Controller_01.level_mission);
        w.WriteNumber("mode", Controller_01.mode);
        w.WriteBoolean("can_play", Controller_01.can_play);
        w.WriteBoolean("race_started", Controller_01.race_started);
        w.WriteBoolean("race_finished", Controller_01.race_finished);
        w.WriteBoolean("crashed", Controller_01.crashed);
        w.WriteEndObject();
        WriteRace(w);
        WriteServices(w);
    }

    /// <summary>The local services: whether the analytics stand-ins started, and the scores on the leaderboard.</summary>
    static void WriteServices(Utf8JsonWriter w)
    {
        w.WriteStartObject("services");
        w.WriteBoolean("game_analytics_started", LocalAnalytics.GameAnalyticsStarted);
        w.WriteString("app_analytics_status", LocalAnalytics.AppAnalyticsStatus?.ToString() ?? "not checked");
        var board = GameObject.Find(Game_Services.ObjectName)?.GetComponent<Game_Services>()?.leaderboard;
        w.WriteNumber("leaderboard_scores", board?.Levels.Sum(level => board.Scores(level).Count) ?? 0);
        w.WriteEndObject();
    }

    /// <summary>
    /// The shared race values: score, place, field, finish and speed, and the cash the results table paid out (the
    /// score may still grow after the table, from close calls that pay once they have been shown for a while); the
    /// run's top speed, the metres ridden, the score's parts, which add up to the score, and the seconds left on the
    /// race clock (0 on a level without one).
    /// </summary>
    static void WriteRace(Utf8JsonWriter w)
    {
        w.WriteStartObject("race");
        w.WriteNumber("score", Math.Round(Score_Controller.score, 2));
        w.WriteNumber("position", Position_Controller.position);
        w.WriteNumber("racers", Position_Controller.number_of_racers);
        w.WriteBoolean("finished", FinishLine.finished);
        w.WriteNumber("speed", Math.Round(Speedometer.speed, 2));
        w.WriteNumber("distance", Math.Round(Odometer.distance, 1));
        w.WriteNumber("cash", Math.Round(Scoretable_Cash.cash, 2));
        w.WriteNumber("top_speed", Math.Round(Odometer.top_speed, 2));
        w.WriteNumber("score_speed", Math.Round(Score_Controller.score_speed, 2));
        w.WriteNumber("score_wheelie", Math.Round(Score_Controller.score_wheelie, 2));
        w.WriteNumber("score_close_calls", Math.Round(Score_Controller.score_close_calls, 2));
        w.WriteNumber("score_bonus", Math.Round(Score_Controller.score_bonus, 2));
        w.WriteNumber("clock_left", Time_Controller.minutes * 60 + Time_Controller.seconds);
        w.WriteString("kind", RaceLevelScene.playedKind);
        w.WriteNumber("targets_down", Enemies_Controller_02.enemies_killed);
        w.WriteNumber("targets", Enemies_Controller_02.enemies_count);
        w.WriteNumber("score_shots", Math.Round(Score_Controller.score_shots, 2));
        w.WriteNumber("hits_taken", Rider_Hit.hits_taken);
        w.WriteEndObject();
    }
}
