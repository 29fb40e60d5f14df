using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// Builds the scenes "Level_1" … "Level_30" from the level table: the course and its traffic, the player's bike
/// tuned for the level, the rivals on the grid, the race's logic, its display and overlays, and the autopilot
/// when the game was started with one.
/// </summary>
public static class RaceLevelScene
{
    /// <summary>Rivals line up ahead of the player, alternating sides of the road, this far apart.</summary>
    const float GridStart = 8f, GridStep = 5f;
    /// <summary>The riders of a hunt or a pursuit get away first: they start this far ahead, further apart.</summary>
    const float HeadStart = 90f, HeadStartStep = 60f;

    /// <summary>What the level last built is played as ("race", "hunt", "pursuit"), for the run report.</summary>
    public static string playedKind = "race";

    public static void Register(SceneRegistry scenes)
    {
        for (int n = 1; n <= LevelTable.Count; n++)
        {
            var level = LevelTable.Get(n);
            scenes.Register(level.SceneName, () => Build(level));
        }
    }

    public static void Build(RaceLevel level)
    {
        playedKind = level.KindName;
        RivalPrefab.ApplyLayers();
        if (level.Shooting) ArmedRivals.ApplyLayers();
        var flow = new GameObject("GamePlay_Controller").AddComponent<GamePlay_Controller>();
        flow.shooting = level.Shooting;
        flow.is_two_way = level.TwoWay;
        flow.night = level.Night;
        CountdownSigns.Fill(new GameObject("Go").AddComponent<Go>());

        // The finish stands where the line itself will put it: 2000 on, and 200 more for every level unlocked.
        var course = HighwayBuilder.Build(new HighwaySettings
        {
            TwoWay = level.TwoWay,
            TrafficDensity = level.TrafficDensity,
            Night = level.Night,
            Theme = level.Theme,
            FinishZ = FinishLine.DistanceFor(Controller_01.level),
            Checkpoints = level.Clock.HasValue,
        });

        var bike = RaceBike.Create(level, course.PlayerStart, level.Kind == LevelKind.Pursuit ? BikeLook.Police : null);
        SkidmarksPrefab.Create();
        var camera = BikeCameraPrefab.Create();
        camera.resetLanes = course.Layout.OwnLanes;
        // The riders to down keep to the player's side of the road: on a two-way road that is the right-hand half.
        var lanes = course.Layout.OwnLanes;
        float ownSide = lanes[lanes.Length / 2];
        for (int i = 0; i < level.Rivals.Length + level.Pacers.Count; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            var grid = level.Shooting ? new Vector3(side, 0f, HeadStart + HeadStartStep * i) : new Vector3(side, 0f, GridStart + GridStep * i);
            if (i >= level.Rivals.Length) RivalPrefab.Pacer(level.Pacers[i - level.Rivals.Length], grid);
            else if (level.Shooting) ArmedRivals.Create(level.Rivals[i], grid, ownSide, suspect: level.Kind == LevelKind.Pursuit);
            else RivalPrefab.Create(level.Rivals[i], grid);
        }

        var hud = RaceHud.Build(level.Clock.HasValue);
        var logic = WireRace(level, course, hud, bike);
        if (level.Shooting)
        {
            HuntHud.Build(hud, logic, bike, camera.GetComponent<Camera>()!, pursuit: level.Kind == LevelKind.Pursuit);
            BikeGun.Fit(bike, hud.Root.transform);
            ArmedRivals.WarningGates(course.FinishLine, course.Layout.RailRight - course.Layout.RailLeft);
        }
        if (GameLaunch.Current.Autopilot) new GameObject("Autopilot").AddComponent<Autopilot>();
        CodeWarmup.Start(Runtime.Current, RaceCode);
    }

    /// <summary>
    /// What a race runs besides its components: the autopilot's planning, the pop-ups and tables it brings up, and the
    /// traffic's vehicles — built from their templates and their components set to work only as they are dropped.
    /// </summary>
    static readonly Type[] RaceCode =
    [
        typeof(TrafficWatch), typeof(RidePlanner), typeof(DriftForecast), typeof(RiderDrive), typeof(RaceMessages),
        typeof(TrafficPool), typeof(Traffic), typeof(TrafficProximity), typeof(CloseCall), typeof(ExtraTime),
        typeof(Finish_Message), typeof(RaceTables), typeof(Skidmarks), typeof(ParticleSystem),
        typeof(TrafficVehicles), typeof(Traffic_Lane), typeof(Traffic_Paint), typeof(Endless_Vehicles), typeof(Traffic_Pooled),
        typeof(Traffic_Reach), typeof(Endless_Lights_Front_High), typeof(Endless_Player_Detector),
    ];

    /// <summary>The race's logic on the course and the display; returns the object that carries it.</summary>
    static GameObject WireRace(RaceLevel level, HighwayCourse course, RaceHudParts hud, GameObject bike)
    {
        var kit = ContentCache.Shared;
        // The gantry and the gates carry their own sounds, placed where they stand.
        Placed(course.FinishLine, kit.Fanfare, 0.9f);
        var line = course.FinishLine.AddComponent<FinishLine>();
        // In a fight from the bike the line is where riders still up get away: only downing them all wins.
        line.finish_message = level.Shooting ? RaceMessages.GotAway : RaceMessages.Finish;
        foreach (var gate in course.Checkpoints)
        {
            gate.AddComponent<CheckPoint>().message_extratime = RaceMessages.ExtraTime;
            ChimeAt(gate, kit.Chime);
        }

        var logic = new GameObject("Race");
        var ranking = logic.AddComponent<Position_Controller>();
        ranking.position_object = hud.Place;
        ranking.number_of_challengers_object = hud.Racers;
        logic.AddComponent<Score_Controller>().text_object = hud.Score;
        var wheelie = logic.AddComponent<Wheelie_Controller>();
        wheelie.text_object = hud.WheelieCount;
        wheelie.holder = hud.WheelieHolder;
        RaceHud.AddLaneBonuses(logic, hud, bike);

        var progress = hud.ProgressMarker.AddComponent<Progress_Player>();
        progress.finishline = course.FinishLine;
        progress.player = bike;
        if (course.Checkpoints.Length == 3)
        {
            progress.checkpoint_01 = course.Checkpoints[0];
            progress.checkpoint_02 = course.Checkpoints[1];
            progress.checkpoint_03 = course.Checkpoints[2];
        }

        if (level.Clock is { } clock)
        {
            var timer = logic.AddComponent<Time_Controller>();
            int seconds = clock.SecondsFor(Controller_01.level, level.Number);
            timer.minutes_set = seconds / 60;
            timer.seconds_set = seconds % 60;
            timer.text_object = hud.Clock;
            timer.message_timesup = RaceMessages.TimesUp;
        }

        var pause = UiKit.IconButton(hud.Root.transform, "Button_Pause", new Vector2(-36, -40), 48, UiIcon.Pause, () => { }, anchor: UiKit.TopRight);
        var pauseButton = pause.gameObject.AddComponent<Button_Pause>();
        pauseButton.pause = PlayOverlays.Pause;
        pause.onClick.RemoveAllListeners();
        pause.onClick.AddListener(pauseButton.Button);
        var settings = new OverlaySlot(PlayOverlays.Settings);
        UiKit.IconButton(hud.Root.transform, "Button_Settings", new Vector2(-92, -40), 48, UiIcon.Settings,
            () => settings.Open(), anchor: UiKit.TopRight);
        return logic;
    }

    /// <summary>
    /// The checkpoint's chime stands beside the gate in a volume of its own: the gate is taken down the moment it
    /// pays its extra time, and a sound on it would be cut off with it.
    /// </summary>
    static void ChimeAt(GameObject gate, AudioClip clip)
    {
        var chime = new GameObject(gate.name + "_Chime") { layer = gate.layer };
        chime.transform.SetPositionAndRotation(gate.transform.position, gate.transform.rotation);
        var gateVolume = gate.GetComponent<BoxCollider>()!;
        var volume = chime.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = gateVolume.center;
        volume.size = gateVolume.size;
        Placed(chime, clip, 0.8f);
        chime.AddComponent<Level_CheckPoint>();
    }

    static void Placed(GameObject holder, AudioClip clip, float volume)
    {
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.minDistance = 30f;
        source.maxDistance = 400f;
    }
}
