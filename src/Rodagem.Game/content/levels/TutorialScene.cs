using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "Tutorial", from the mode screen: a practice ride on the first level's bike up a quiet one-way highway behind a
/// guide rider. There is no countdown, no clock, no finish and no ranking: play begins at once, the guide sets off at
/// once and holds a steady pace, and the controls card stays up until the rider rides off. After a crash the ride
/// goes on from where it ended; the pause overlay leads back to the menu.
/// </summary>
public static class TutorialScene
{
    public const string Name = Mode_Selection.TutorialSceneName;
    /// <summary>The guide starts a little ahead, in the lane to the player's right.</summary>
    public static readonly Vector3 GuideStart = new(1f, 0f, 14f);

    static readonly Prefab AfterCrash = new("Tutorial_Continue", () =>
    {
        var go = new GameObject("Tutorial_Continue");
        go.AddComponent<Tutorial_Continue>();
        return go;
    });

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        RivalPrefab.ApplyLayers();
        new GameObject("GamePlay_Controller").AddComponent<GamePlay_Controller>();
        new GameObject("Tutorial").AddComponent<Tutorial>();

        var course = HighwayBuilder.Build(new HighwaySettings { TrafficDensity = 0.12f });
        // Nothing is raced to: the gantry would promise a finish that never comes.
        GameObject.Destroy(course.FinishLine);
        RaceBike.Create(LevelTable.Get(1), course.PlayerStart).GetComponent<Endless_Player>()!.scoretable_restart = AfterCrash;
        SkidmarksPrefab.Create();
        BikeCameraPrefab.Create().resetLanes = course.Layout.OwnLanes;
        RivalPrefab.Create(new RivalEntry("Guide", 0f, 0f), GuideStart, tutorial: true);

        var hud = GameObject.Find("Canvas_Bike")!;
        PlayHud.AddPauseAndHelp(hud.transform);
        hud.GetComponent<BikeKeys>()!.helpAtStart = true;
        UiKit.Label(hud.transform, "Tutorial_Caption", new Vector2(0, -44), new Vector2(420, 22), "Tutorial: ride behind the guide",
            "Tutorial: siga o guia", UiText.Body, UiPalette.Yellow, anchor: UiKit.Top);
        if (GameLaunch.Current.Autopilot) new GameObject("Autopilot").AddComponent<Autopilot>();
    }
}
