using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The missions' short-lived things: the player's and the enemies' bullets, muzzle flashes, the shots' sounds,
/// blood, the impact on scenery, the head-shot sign, a bomb's blast and the death cries. Each removes itself.
/// </summary>
public static class CombatEffects
{
    public static readonly Material FlashMaterial = new("Combat_Flash") { color = new Color(1f, 0.85f, 0.4f, 0.9f), unlit = true, transparent = true };
    static readonly Material TracerMaterial = new("Combat_Tracer") { color = new Color(1f, 0.9f, 0.5f, 0.8f), unlit = true, transparent = true };
    static readonly Material EnemyTracerMaterial = new("Combat_Tracer_Enemy") { color = new Color(1f, 0.45f, 0.3f, 0.85f), unlit = true, transparent = true };

    public static Mesh FlashMesh => ModelPieces.Cached("Muzzle_Flash", b =>
    {
        b.Cone(new Vector3(0f, 0f, 0.12f), 0.07f, 0.24f, Color.white, 8, MeshBuilder.AlongZ);
        b.Sphere(Vector3.Zero, 0.06f, Color.white, 8, 4);
    });

    static Mesh TracerMesh => ModelPieces.Cached("Bullet_Tracer", b => b.Box(Vector3.Zero, new Vector3(0.025f, 0.025f, 0.9f), Color.white));

    /// <summary>The player's bullet for weapon 1 (single shots) and for weapons 2–4 (bursts): a tracer with a long hit volume.</summary>
    public static readonly Prefab PlayerBullet = new("Bullet", () => Bullet(enemy: false, heavy: false));
    public static readonly Prefab PlayerBulletBurst = new("Bullet", () => Bullet(enemy: false, heavy: true));
    public static readonly Prefab EnemyBullet = new("Bullet_Enemy", () => Bullet(enemy: true, heavy: false));

    static GameObject Bullet(bool enemy, bool heavy)
    {
        var go = new GameObject("bullet") { layer = CombatLayers.Bullets };
        ModelPieces.Draw(go.transform, TracerMesh, enemy ? EnemyTracerMaterial : TracerMaterial);
        // Long along the flight: at 100 units a second the volume covers the ground between two physics steps.
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(heavy ? 0.14f : 0.1f, heavy ? 0.14f : 0.1f, 2.2f);
        volume.center = new Vector3(0f, 0f, -0.9f);
        // The player's hit volume moves with its own body, so an enemy's bullet (fifty a second in a big fight)
        // needs none: a plain trigger volume costs nothing to move. The player's bullets must move to meet the
        // enemies' volumes.
        if (!enemy) go.AddComponent<Rigidbody>().isKinematic = true;
        if (enemy) go.AddComponent<Bullets_Enemy>();
        else
        {
            go.AddComponent<Bullets>();
            var hits = go.AddComponent<Weapon_Bullet>();
            hits.blood_body = Blood;
            hits.blood_head = BloodHead;
        }
        return go;
    }

    public static readonly Prefab Muzzle = new("Muzzle", () =>
    {
        var go = new GameObject("Muzzle");
        // A flash this close to the eye reads large.
        ModelPieces.Drawn(go.transform, "Flash", Vector3.Zero, FlashMesh, FlashMaterial).transform.localScale = new Vector3(0.35f, 0.35f, 0.5f);
        go.AddComponent<Rodagem.Game.Muzzle>();
        var bang = go.AddComponent<AudioSource>();
        bang.clip = ContentCache.Shared.ShotPistol;
        bang.volume = 0.7f;
        bang.playOnAwake = true;
        return go;
    });

    public static readonly Prefab EnemyShotSound = new("Audio_Bullet_Enemy", () =>
    {
        var go = new GameObject("Audio_Bullet_Enemy");
        var bang = go.AddComponent<AudioSource>();
        bang.clip = ContentCache.Shared.ShotRifle;
        bang.spatialBlend = 1f;
        bang.minDistance = 6f;
        bang.maxDistance = 120f;
        bang.volume = 0.6f;
        bang.playOnAwake = true;
        go.AddComponent<Audio_Bullet_Enemy>();
        return go;
    });

    public static readonly Prefab Blood = new("Blood", () => Puff("Blood", new Color(0.55f, 0.02f, 0.02f, 0.95f), 0.5f, 40));
    public static readonly Prefab BloodHead = new("Blood_Head", () => Puff("Blood_Head", new Color(0.7f, 0.03f, 0.03f, 1f), 0.7f, 70));
    public static readonly Prefab Impact = new("Hit", () => Puff("Hit", new Color(0.75f, 0.72f, 0.65f, 0.9f), 0.35f, 30));

    static GameObject Puff(string name, Color colour, float size, int count)
    {
        var go = new GameObject(name);
        CityEffects.Particles(go, new CityEffects.Puff(count * 12f, colour, colour.WithAlpha(0f), 0.45f, 3f, size * 0.4f, size, 70f, count), gravity: 0.6f);
        go.AddComponent<Destroy_After_Seconds>().seconds = 0.6f;
        return go;
    }

    public static readonly Prefab HeadShotSign = new("HeadShot", () =>
    {
        var go = new GameObject("HeadShot");
        var text = go.AddComponent<TextMesh>();
        text.text = "HEADSHOT +100";
        text.color = UiPalette.Yellow;
        text.characterSize = 0.5f;
        go.AddComponent<HeadShot>();
        return go;
    });

    /// <summary>A bomb's blast: a fireball and a bang, the deadly volume "bomb_trigger" and a few pieces flung about.</summary>
    public static readonly Prefab Blast = new("Explosion_Bomb", () =>
    {
        var root = new GameObject("Explosion_Bomb");
        var fire = ModelPieces.Node(root.transform, "Fireball", Vector3.Zero, Quat.Euler(-90f, 0f, 0f)).gameObject;
        CityEffects.Particles(fire, new CityEffects.Puff(300f, new Color(1f, 0.7f, 0.25f), new Color(0.9f, 0.2f, 0.05f, 0f), 0.7f, 11f, 1.6f, 4.5f, 85f, 100), additive: true);
        var bang = root.AddComponent<AudioSource>();
        bang.clip = ContentCache.Shared.Explosion;
        bang.spatialBlend = 1f;
        bang.minDistance = 15f;
        bang.maxDistance = 300f;
        bang.playOnAwake = true;
        root.AddComponent<Destroy_After_Seconds>().seconds = 3f;
        var deadly = new GameObject("bomb_trigger") { layer = CombatLayers.Bullets };
        deadly.transform.SetParent(root.transform, false);
        var volume = deadly.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = BlastRadius;
        deadly.AddComponent<Rigidbody>().isKinematic = true;
        deadly.AddComponent<Bomb_Trigger>();
        for (int i = 0; i < 3; i++)
        {
            var piece = ModelPieces.Drawn(root.transform, "Explosion_Collider", new Vector3(0f, 0.5f, 0f),
                ModelPieces.Cached("Blast_Piece", b => b.BevelBox(Vector3.Zero, new Vector3(0.25f, 0.12f, 0.3f), 0.02f, Color.FromHex(0x2A2420))), CombatModels.Plain);
            piece.gameObject.AddComponent<Explosion_Collider>();
        }
        return root;
    });

    /// <summary>How far a blast kills.</summary>
    public const float BlastRadius = 7f;

    public static readonly Prefab[] DeathCries = [Cry(1), Cry(2), Cry(3)];

    static Prefab Cry(int n) => new($"Audio_Death_0{n}", () =>
    {
        var go = new GameObject($"Audio_Death_0{n}");
        var cry = go.AddComponent<AudioSource>();
        cry.clip = ContentCache.Shared.Impact(heavy: true, n % ContentCache.ImpactVariants);
        cry.pitch = 0.6f + 0.1f * n;
        cry.playOnAwake = true;
        go.AddComponent<Destroy_After_Seconds>().seconds = 2f;
        return go;
    });
}
