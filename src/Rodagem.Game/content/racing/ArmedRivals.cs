using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The riders of the fights from the bike, the hunted rivals and the armed suspects, nested as their parts expect:
/// <code>
/// "Challenger_0k"           ground-following drive on a capsule, on the course's centre line; the ground sensor
///   Lanes                   lane chooser, with three lane sensors ahead
///   Rider                   moved between the lanes
///     Swerve                swerve and side sensors
///       "Challenger"        what the bike's gun hits: the body, the health bar over it, the fire of the wreck
///                           (with the wreck's crash volume), bike and rider models
///       Gun                 facing back, with its zone behind the rider
/// </code>
/// Downed, the "Challenger" part is cut loose as the wreck and the rest goes. Riders and the player's hit volume
/// meet on their own layers: the gun's zone and the suspect's sight feel only the player.
/// </summary>
public static class ArmedRivals
{
    /// <summary>The layer of the guns' zones (they feel only the player) and of the bike gun's hit volume (it feels riders and traffic).</summary>
    public const int ZoneLayer = 26, ShotLayer = 27;
    /// <summary>The layer of the warning gates before the line: they feel the player and the riders' bodies.</summary>
    public const int GateLayer = 28;
    /// <summary>Where the warning gates stand before the line.</summary>
    const float NearGate = 500f, LastGate = 150f;
    /// <summary>The wreck's mass: the downing kick of 26000 … 36000 throws it up at 10 … 14 m/s.</summary>
    public const float WreckMass = 2500f;
    /// <summary>How far behind a rider its gun's zone and a suspect's sight reach.</summary>
    public const float ZoneLength = 45f;

    /// <summary>Run after <see cref="RivalPrefab.ApplyLayers"/>: the zones meet only the player, the hit volume only riders and traffic.</summary>
    public static void ApplyLayers()
    {
        for (int layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(ZoneLayer, layer, layer != 0);
            Physics.IgnoreLayerCollision(ShotLayer, layer, layer != RivalPrefab.BodyLayer && layer != HighwayLayers.Traffic);
            Physics.IgnoreLayerCollision(GateLayer, layer, layer != 0 && layer != RivalPrefab.BodyLayer);
        }
    }

    /// <summary>The two warning gates before the line at <paramref name="finish"/>, road-wide, under their warnings.</summary>
    public static void WarningGates(GameObject finish, float width)
    {
        var warnings = new GameObject("Escape_Warning");
        warnings.transform.position = finish.transform.position;
        var warning = warnings.AddComponent<Escape_Warning>();
        (warning.line_near, warning.last_chance, warning.rider_escaping) = (RaceMessages.LineNear, RaceMessages.LastChance, RaceMessages.RiderEscaping);
        Gate<Trigger_01>(warnings.transform, NearGate, width);
        Gate<Trigger_02>(warnings.transform, LastGate, width);
    }

    static void Gate<T>(Transform warnings, float before, float width) where T : Behaviour, new()
    {
        var gate = ModelPieces.Node(warnings, typeof(T).Name, new Vector3(0f, 0f, -before)).gameObject;
        gate.layer = GateLayer;
        var volume = gate.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1.5f, 0f);
        volume.size = new Vector3(width, 3f, 2f);
        gate.AddComponent<T>();
    }

    /// <summary>
    /// A hunted rival (<paramref name="suspect"/> false) or a suspect on the run, starting at <paramref name="grid"/>'s z
    /// on the middle of the player's side of the road, <paramref name="middle"/> (its lanes are 4 either side of it).
    /// </summary>
    public static GameObject Create(RivalEntry entry, Vector3 grid, float middle, bool suspect)
    {
        var root = new GameObject(entry.Name) { tag = "challenger", layer = RivalPrefab.BodyLayer };
        // Dropped onto the road from a little above it: a capsule starting flush with the road finds it beside itself.
        root.transform.position = new Vector3(middle, 0.3f, grid.Z);
        var capsule = root.AddComponent<CharacterController>();
        capsule.center = new Vector3(0f, 1f, 0f);
        capsule.height = 2f;
        capsule.radius = 0.4f;
        var drive = root.AddComponent<Challenger>();
        drive.speed_max = entry.SpeedMax;
        drive.SlopeForce = 8f;
        drive.SlopeForceRayLength = 1f;
        var ground = RivalPrefab.Child(root.transform, "Ground_Detector", Vector3.Zero);
        ground.layer = RivalPrefab.BodyLayer;
        var feel = ground.AddComponent<BoxCollider>();
        feel.isTrigger = true;
        feel.center = new Vector3(0f, 0.05f, 0f);
        feel.size = new Vector3(0.6f, 0.3f, 0.6f);
        ground.AddComponent<Challenger_Ground_Detector>();

        var swerve = RivalPrefab.Sensors(root);
        var hit = RivalPrefab.Child(swerve.transform, "Challenger", Vector3.Zero);
        hit.layer = RivalPrefab.BodyLayer;
        var body = hit.AddComponent<Rigidbody>();
        body.mass = WreckMass;
        body.isKinematic = true;
        var hull = hit.AddComponent<BoxCollider>();
        hull.center = new Vector3(0f, 0.6f, 0f);
        hull.size = new Vector3(0.8f, 1.2f, 2f);
        RivalPrefab.Dress(hit.transform);

        var collider = hit.AddComponent<Challenger_Collider>();
        collider.HealthBar = HealthBar(hit.transform, suspect);
        collider.explosion = CityEffects.Explosion;
        collider.fire_smoke = CityEffects.FireSmoke(hit.transform, new Vector3(0f, 0.9f, 0f));
        // The burning wreck is an obstacle: riding into it is a crash. Its volume burns with it, so the living rider
        // (which the player's bike rides through) is none.
        var wreck = ModelPieces.Node(collider.fire_smoke.transform, "Crash_Detector", Vector3.Zero).gameObject;
        wreck.layer = ZoneLayer;
        var obstacle = wreck.AddComponent<BoxCollider>();
        obstacle.isTrigger = true;
        obstacle.size = new Vector3(1.4f, 1.4f, 1.4f);
        wreck.AddComponent<Crash_Detector>();
        collider.score_500 = HuntEffects.Score500;

        var figure = hit.GetComponentInChildren<Challenger_Texture_Update>()!.transform;
        var marker = ModelPieces.Drawn(figure, "Enemy_Marker", new Vector3(0f, 0.98f, 0.15f), HuntEffects.MarkerMesh, HuntEffects.Glow(suspect ? UiPalette.Blue : UiPalette.Red));
        marker.gameObject.AddComponent<Enemies>();

        // The gun rides with the rider, not with the part that is left as the wreck: it goes with the rest when downed.
        if (suspect) SuspectGun(swerve.transform, figure.gameObject);
        else RivalGun(swerve.transform);
        return root;
    }

    static GameObject HealthBar(Transform hit, bool suspect)
    {
        var holder = ModelPieces.Node(hit, "HealthBar", new Vector3(0f, 2.2f, 0f)).gameObject;
        ModelPieces.Drawn(holder.transform, "Back", Vector3.Zero, HuntEffects.BarBack, HuntEffects.Glow(new Color(0.08f, 0.08f, 0.1f, 1f)));
        var bar = ModelPieces.Node(holder.transform, "Bar", new Vector3(-HuntEffects.BarWidth / 2f, 0f, -0.02f)).gameObject;
        ModelPieces.Drawn(bar.transform, "Fill", Vector3.Zero, HuntEffects.BarFill, HuntEffects.Glow(suspect ? UiPalette.Orange : UiPalette.Green));
        holder.AddComponent<HealthBar_Enemies>().bar = bar;
        return holder;
    }

    /// <summary>The hunted rival's gun over its right shoulder, facing back, with its zone behind the rider.</summary>
    static void RivalGun(Transform rider)
    {
        var gun = Gun(rider);
        var weapon = gun.AddComponent<Weapon_Challenger>();
        weapon.bullet = HuntEffects.RivalBullet;
        weapon.muzzle = HuntEffects.Flash;
        weapon.muzzle_point = ModelPieces.Node(gun.transform, "Muzzle_Point", new Vector3(0f, 0f, 0.32f)).gameObject;
        Zone(gun.transform, "Player_Detector").AddComponent<Weapon_Challenger_Player_Detector>();
    }

    /// <summary>The suspect's gun: its volleys, its own sound, and the sight behind it that switches it on and off.</summary>
    static void SuspectGun(Transform rider, GameObject shooter)
    {
        var gun = Gun(rider);
        var muzzle = ModelPieces.Node(gun.transform, "Muzzle", new Vector3(0f, 0f, 0.32f)).gameObject;
        // The gun's own sound source, which the emitter takes from its object when it is made.
        var sound = muzzle.AddComponent<AudioSource>();
        sound.clip = ContentCache.Shared.ShotRifle;
        sound.spatialBlend = 1f;
        sound.minDistance = 8f;
        sound.maxDistance = 150f;
        sound.volume = 0.7f;
        var emitter = muzzle.AddComponent<BulletEmitter_Suspect>();
        emitter.bullet = HuntEffects.RivalBullet;
        emitter.muzzle = HuntEffects.Flash;
        emitter.suspect_shooter = shooter;
        Zone(muzzle.transform, "Suspect_Sight").AddComponent<Suspect_Sight>();
    }

    static GameObject Gun(Transform rider)
    {
        var gun = ModelPieces.Node(rider, "Gun", new Vector3(0.32f, 1.3f, -0.45f), Quat.Euler(0f, 180f, 0f)).gameObject;
        ModelPieces.Drawn(gun.transform, "Model", Vector3.Zero, HuntEffects.GunMesh, CombatModels.Plain);
        return gun;
    }

    /// <summary>A volume along the gun's own z (behind the rider), feeling only the player.</summary>
    static GameObject Zone(Transform gun, string name)
    {
        var zone = ModelPieces.Node(gun, name, Vector3.Zero).gameObject;
        zone.layer = ZoneLayer;
        var volume = zone.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, -0.6f, ZoneLength / 2f);
        volume.size = new Vector3(5f, 3f, ZoneLength);
        return zone;
    }
}
