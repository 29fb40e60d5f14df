using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// A mission on foot in the day city: the walking player beside the parked bike (get on and off with F), the
/// mission's enemies, bombs and props at the city's mission spots, the count, the 4:59 clock, the briefing that
/// holds play for 4 s, the small and full maps and the arrow to the nearest target.
/// </summary>
public static class MissionSetup
{
    /// <summary>Layer that only the map cameras draw: the markers of the player, the enemies and the bombs.</summary>
    public const int MapLayer = 13;

    public static void Build(GameObject bike, BikeCamera camera)
    {
        var mission = MissionTable.Of(Controller_01.level_selected_mission);
        var view = camera.GetComponent<Camera>()!;
        view.cullingMask &= ~(1 << MapLayer);

        var walker = OnFootPlayer(bike.transform.position + bike.transform.right * 2.2f, bike.transform.rotation);
        var hud = OnFootHud.Build(walker);
        var parked = ParkedBike(bike, hud.Enter.gameObject);
        var exit = UiKit.BigButton(GameObject.Find("Canvas_Bike")!.transform, "Button_Exit", new Vector2(0, 120), new Vector2(220, 52),
            "GET OFF (F)", "DESMONTAR (F)", () => { }, UiIcon.Bike, UiPalette.Green, Key.F, UiKit.Bottom);
        exit.gameObject.name = "Button_Exit";
        var exitButton = exit.gameObject.AddComponent<Button_EnterExit>();
        exit.onClick.AddListener(exitButton.Button_Click);

        RidingPieces(bike);

        var manager = new GameObject("Player_Manager").AddComponent<Player_Manager>();
        manager.player_onfoot = walker;
        manager.canvas_onfoot = hud.Canvas;
        manager.player_onbike = bike;
        manager.camera_onbike = camera.gameObject;
        manager.canvas_onbike = GameObject.Find("Canvas_Bike");
        manager.bike = parked;
        // Missions start on foot beside the parked bike.
        manager.Exit_Bike();

        var count = new GameObject("Enemies_Controller").AddComponent<Enemies_Controller>();
        count.text_object = hud.Enemies;
        count.scoretable_next = MissionTables.Complete;
        var clock = new GameObject("Time_Controller_FPS").AddComponent<Time_Controller_FPS>();
        clock.text_object = hud.Clock;
        clock.scoretable_restart = MissionTables.Lost;
        new GameObject("Controls_Switch").AddComponent<OnFootControls>().Set(walker, hud.Sticks, hud.ControlsLine);

        Place(mission);
        MissionMaps.Build(walker, bike, hud.Canvas.transform);
        MissionBriefing.Show();
        Controller_01.can_play = false;
        Controller_01.race_started = false;
    }

    /// <summary>The walking player "PlayerBody": capsule, controls, footsteps, hit volume, and its camera with the weapon.</summary>
    static GameObject OnFootPlayer(Vector3 at, Quaternion rotation)
    {
        var root = new GameObject("PlayerBody") { tag = "Player", layer = CombatLayers.OnFoot };
        root.transform.SetPositionAndRotation(at, Quat.Euler(0f, Quat.ToEuler(rotation).Y, 0f));
        var cc = root.AddComponent<CharacterController>();
        cc.height = 1.8f;
        cc.radius = 0.4f;
        cc.center = new Vector3(0f, 0.9f, 0f);
        root.AddComponent<CharacterControl>();
        root.AddComponent<FPS_Player>().enabled = false;
        root.AddComponent<CharController>();

        var hitVolume = ModelPieces.Node(root.transform, "Player_Hit", new Vector3(0f, 0.9f, 0f)).gameObject;
        hitVolume.layer = CombatLayers.OnFoot;
        hitVolume.tag = "Player";
        var capsule = hitVolume.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = 0.45f;
        capsule.height = 1.9f;
        hitVolume.AddComponent<Rigidbody>().isKinematic = true;
        hitVolume.AddComponent<Health_Trigger>();

        var steps = ModelPieces.Node(root.transform, "FootSteps", Vector3.Zero).gameObject;
        steps.AddComponent<AudioSource>();
        var feet = steps.AddComponent<FootSteps>();
        var cache = ContentCache.Shared;
        (feet.audio_footstep_01, feet.audio_footstep_02, feet.audio_footstep_03, feet.audio_footstep_04) =
            (cache.Impact(false, 0), cache.Impact(false, 1), cache.GearClick, cache.Impact(false, 0));

        var eye = ModelPieces.Node(root.transform, "Camera", new Vector3(0f, 1.62f, 0f)).gameObject;
        eye.tag = "MainCamera";
        var view = eye.AddComponent<Camera>();
        view.nearClipPlane = 0.05f;
        view.farClipPlane = 800f;
        view.cullingMask = ~(1 << MapLayer);
        eye.AddComponent<AudioListener>();
        eye.AddComponent<FPS_Camera>();
        eye.AddComponent<Animator>().enabled = false;
        eye.AddComponent<CameraFall>();
        WeaponHolder(eye.transform);

        var aim = new GameObject("Aim").AddComponent<Aim>();
        aim.aim = ModelPieces.Node(aim.transform, "aim", new Vector3(0f, 1.29f, 1.2f)).gameObject;
        TargetArrow(aim.aim.transform);
        return root;
    }

    static void WeaponHolder(Transform eye)
    {
        var holder = ModelPieces.Node(eye, "Weapon_Holder", Vector3.Zero);
        // Held low and to the right, turned in a little so that its shots meet the crosshair 25 m ahead.
        var grip = new Vector3(0.16f, -0.18f, 0.3f);
        var muzzle = grip + new Vector3(0.132f, 0.031f, 0.6f);
        var weaponObject = ModelPieces.Node(holder, "Weapon", grip, Quat.LookRotation(new Vector3(0f, 0f, 25f) - muzzle));
        var weapon = weaponObject.gameObject.AddComponent<Weapon>();
        var models = new GameObject[4];
        for (int n = 1; n <= 4; n++)
        {
            var model = ModelPieces.Drawn(weaponObject, $"Weapon_0{n}", Vector3.Zero, CombatModels.WeaponMesh(n), CombatModels.Plain).gameObject;
            model.AddComponent<Animator>().Play("Idle");
            model.AddComponent<WeaponSway>();
            model.SetActive(false);
            models[n - 1] = model;
        }
        (weapon.weapon_01, weapon.weapon_02, weapon.weapon_03, weapon.weapon_04) = (models[0], models[1], models[2], models[3]);
        weapon.weapon_point = ModelPieces.Node(weaponObject, "Weapon_Point", Vector3.Zero).gameObject;
        weapon.bullet_01 = CombatEffects.PlayerBullet;
        weapon.bullet_02 = CombatEffects.PlayerBulletBurst;
        weapon.muzzle = CombatEffects.Muzzle;
        weapon.normalHit = CombatEffects.Impact;
        var tracer = ModelPieces.Drawn(weapon.weapon_point.transform, "Weapon_Bullet", new Vector3(0f, 0f, 0.05f), CombatEffects.FlashMesh, CombatEffects.FlashMaterial);
        tracer.transform.localScale = new Vector3(0.5f, 0.5f, 0.8f);
        weapon.weapon_bullet = tracer.gameObject;
    }

    /// <summary>The small 3D arrow floating ahead of the player at head height, turned towards the target.</summary>
    static void TargetArrow(Transform at)
    {
        var arrow = ModelPieces.Node(at, "Arrow", Vector3.Zero).gameObject;
        arrow.AddComponent<Arrow>();
        // Above the line of sight, so that it never hides the target it points at.
        arrow.transform.localPosition = new Vector3(0f, 0.62f, 0.6f);
        ModelPieces.Drawn(arrow.transform, "Shape", Vector3.Zero, ModelPieces.Cached("Target_Arrow", b =>
        {
            b.Cone(new Vector3(0f, 0f, 0.09f), 0.05f, 0.12f, Color.FromHex(0xFF4030), 10, MeshBuilder.AlongZ);
            b.Rod(new Vector3(0f, 0f, -0.08f), new Vector3(0f, 0f, 0.04f), 0.018f, Color.FromHex(0xFF4030));
        }), new Material("Arrow") { unlit = true }).transform.localScale = new Vector3(0.6f, 0.6f, 0.6f);
    }

    /// <summary>
    /// What the mission adds to the riding bike: the volume that lifts it out of whatever it got stuck in (clear of
    /// the ground, the parked bike's own volume and the bike ignored), the rider's life bar on the riding screen, and
    /// the starting pad that goes once the ride is under way.
    /// </summary>
    static void RidingPieces(GameObject bike)
    {
        var unstick = ModelPieces.Node(bike.transform, "Bike_Position", new Vector3(0f, 0.2f, 0f)).gameObject;
        var box = unstick.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.5f, 0.5f, 1.4f);
        unstick.AddComponent<Bike_Position_Trigger>();

        var hud = GameObject.Find("Canvas_Bike")!.transform;
        LifeBarHud.Build(hud, new Vector2(20, -92), UiKit.TopLeft);

        var pad = new GameObject("Ground_Start");
        pad.transform.SetPositionAndRotation(bike.transform.position - new Vector3(0f, PlayerBikePrefab.RestHeight - 0.015f, 0f), bike.transform.rotation);
        ModelPieces.Draw(pad.transform, ModelPieces.Cached("Start_Pad", b =>
        {
            b.Box(new Vector3(0f, 0f, 0f), new Vector3(2.6f, 0.02f, 0.12f), UiPalette.Yellow);
            b.Box(new Vector3(-1.25f, 0f, 0.9f), new Vector3(0.12f, 0.02f, 1.9f), UiPalette.Yellow);
            b.Box(new Vector3(1.25f, 0f, 0.9f), new Vector3(0.12f, 0.02f, 1.9f), UiPalette.Yellow);
        }), CombatModels.Plain);
        pad.AddComponent<Ground_Start>();
    }

    /// <summary>A copy of the player's bike left standing where the rider got off, with the volume that offers the ride.</summary>
    static GameObject ParkedBike(GameObject bike, GameObject enterButton)
    {
        var parked = new GameObject("Bike");
        parked.transform.SetParent(bike.transform, false);
        parked.transform.localPosition = new Vector3(0f, -PlayerBikePrefab.RestHeight, 0f);
        BikeModels.Builder(Prefs.GetInt(StoreKeys.vehicle_selected))(parked.transform, 1, 1);
        var zone = ModelPieces.Node(parked.transform, "EnterExit_Trigger", new Vector3(0f, 1f, 0f)).gameObject;
        var volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(5f, 2f, 5f);
        zone.AddComponent<EnterExit_Trigger>().button_enter = enterButton;
        return parked;
    }

    /// <summary>The mission's enemies, bombs and props at the spots it names; spots the city lacks are skipped.</summary>
    static void Place(MissionTable.Mission mission)
    {
        int look = 0;
        foreach (int n in mission.Enemies)
            if (GameObject.Find($"Spot_Enemy ({n})") is { } spot)
            {
                var enemy = CombatModels.Enemy(look++, mission.Life, spot.transform.position, n * 47f % 360f);
                MapMarker(enemy.transform, UiPalette.Red);
            }
        foreach (int n in mission.Bombs)
            if (GameObject.Find($"Spot_Bomb ({n})") is { } spot) MapMarker(BombAt(spot.transform.position).transform, UiPalette.Yellow);
        int prop = 0;
        foreach (int n in mission.Props)
            if (GameObject.Find($"Spot_Prop ({n})") is { } spot) CombatModels.Prop(prop++, spot.transform.position);
    }

    static GameObject BombAt(Vector3 at)
    {
        var go = new GameObject("Bomb");
        go.transform.position = at;
        var looks = new GameObject[3];
        for (int n = 1; n <= 3; n++)
        {
            looks[n - 1] = ModelPieces.Drawn(go.transform, $"Bomb_0{n}", Vector3.Zero, CombatModels.BombMesh(n), CombatModels.Plain, castShadow: true).gameObject;
            looks[n - 1].SetActive(false);
        }
        var body = go.AddComponent<BoxCollider>();
        body.size = new Vector3(0.9f, 1f, 0.9f);
        body.center = new Vector3(0f, 0.5f, 0f);
        var bomb = go.AddComponent<Bomb>();
        (bomb.object_bomb_01, bomb.object_bomb_02, bomb.object_bomb_03) = (looks[0], looks[1], looks[2]);
        bomb.effect_explosion = CombatEffects.Blast;
        return go;
    }

    /// <summary>A flat disc high over the thing, seen only by the map cameras.</summary>
    public static void MapMarker(Transform on, Color colour, float size = 4f)
    {
        var marker = ModelPieces.Drawn(on, "Map_Marker", new Vector3(0f, 60f, 0f), ModelPieces.Cached("Map_Disc", b => b.Cylinder(Vector3.Zero, 0.5f, 0.05f, Color.white, 16)),
            new Material("Map_Marker") { color = colour, unlit = true });
        marker.gameObject.layer = MapLayer;
        marker.transform.localScale = new Vector3(size, 1f, size);
    }
}
