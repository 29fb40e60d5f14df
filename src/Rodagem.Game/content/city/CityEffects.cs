using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The city's short-lived effects: a vehicle's explosion (fireball, bang, a "+100" that pays when it fades), the
/// fire and smoke a wreck keeps, the splash of falling into the sea, a rain drop's streaks and the bike's speed
/// streak. Each removes itself on time.
/// </summary>
public static class CityEffects
{
    public static readonly Prefab Explosion = new("Explosion", () =>
    {
        var root = new GameObject("Explosion");
        Particles(root, new Puff(240f, new Color(1f, 0.7f, 0.25f), new Color(0.9f, 0.2f, 0.05f, 0f), 0.55f, 9f, 1.2f, 3.5f, 80f, 80), additive: true);
        root.transform.rotation = Quat.Euler(-90f, 0f, 0f);
        root.AddComponent<Destroy_Timer>();
        var bang = root.AddComponent<AudioSource>();
        bang.spatialBlend = 1f;
        bang.minDistance = 15f;
        bang.maxDistance = 300f;
        var cache = ContentCache.Shared;
        var sound = root.AddComponent<Audio_Random>();
        sound.hit_01 = cache.Explosion;
        sound.hit_02 = cache.Impact(heavy: true, 0);
        sound.hit_03 = cache.Impact(heavy: true, 1);

        var points = ModelPieces.Node(root.transform, "Score_PopUp", new Vector3(0f, 0f, 4f)).gameObject;
        var text = points.AddComponent<TextMesh>();
        text.text = "+100";
        text.color = UiPalette.Yellow;
        text.characterSize = 1.2f;
        points.AddComponent<Effect_Score>().seconds = 1.2f;
        return root;
    });

    /// <summary>The fire and smoke of a wreck, hidden on the vehicle until it blows up.</summary>
    public static GameObject FireSmoke(Transform body, Vector3 at)
    {
        var holder = ModelPieces.Node(body, "Fire_Smoke", at, Quat.Euler(-90f, 0f, 0f)).gameObject;
        // Flame-coloured at the start of each puff, fading into dark smoke.
        Particles(holder, new Puff(18f, new Color(1f, 0.55f, 0.2f, 0.9f), new Color(0.12f, 0.12f, 0.13f, 0f), 2.4f, 2.5f, 0.8f, 3.2f, 18f, 40));
        holder.SetActive(false);
        return holder;
    }

    public static readonly Prefab Splash = new("Underwater", () =>
    {
        var root = new GameObject("Underwater");
        root.transform.rotation = Quat.Euler(-90f, 0f, 0f);
        Particles(root, new Puff(120f, new Color(0.85f, 0.93f, 1f, 0.8f), new Color(1f, 1f, 1f, 0f), 0.9f, 7f, 0.5f, 1.6f, 35f, 80), gravity: 1f);
        var splash = root.AddComponent<AudioSource>();
        splash.clip = ContentCache.Shared.Impact(heavy: true, 0);
        splash.playOnAwake = true;
        root.AddComponent<Destroy_After_Seconds>().seconds = 1.5f;
        return root;
    });

    /// <summary>A drop of the night's rain: a few streaks falling from where it was made, gone in a moment.</summary>
    public static readonly Prefab RainDrop = new("Rain_Drop", () =>
    {
        // A tag of its own: a hundred drops come and go every second, and the finds keep a list per tag.
        var root = new GameObject("Rain_Drop") { tag = "rain" };
        Particles(root, new Puff(24f, new Color(0.7f, 0.78f, 0.95f, 0.55f), new Color(0.7f, 0.78f, 0.95f, 0f), 0.6f, 16f, 0.06f, 0.05f, 4f, 10));
        root.AddComponent<Destroy_After_Seconds>().seconds = 0.35f;
        return root;
    });

    /// <summary>A speed streak: a thin white line that flies back past the rider.</summary>
    public static readonly Prefab SpeedStreak = new("Speed_Streak", () =>
    {
        var root = new GameObject("Speed_Streak");
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = ModelShelf.Get("City_Speed_Streak", () =>
        {
            var b = new MeshBuilder { Shading = BakedShading.None };
            b.Box(Vector3.Zero, new Vector3(0.02f, 0.02f, 2.4f), Color.white);
            return b.Build("City_Speed_Streak");
        });
        r.material = StreakMaterial;
        root.AddComponent<Effect>();
        return root;
    });

    /// <summary>How a particle effect puffs: rate a second, colours at birth and death, lifetime, speed, sizes, cone, cap.</summary>
    internal readonly record struct Puff(float Rate, Color Start, Color End, float Lifetime, float Speed, float StartSize, float EndSize, float Cone, int Max);

    internal static void Particles(GameObject on, Puff puff, bool additive = false, float gravity = 0f)
    {
        var p = on.AddComponent<ParticleSystem>();
        p.rateOverTime = puff.Rate;
        p.startColor = puff.Start;
        p.endColor = puff.End;
        p.startLifetime = puff.Lifetime;
        p.startSpeed = puff.Speed;
        p.startSize = puff.StartSize;
        p.endSize = puff.EndSize;
        p.coneAngle = puff.Cone;
        p.maxParticles = puff.Max;
        p.additive = additive;
        p.gravityModifier = gravity;
    }

    static readonly Material StreakMaterial = new("City_Streak") { mainTexture = ContentCache.Shared.White, unlit = true, transparent = true, color = new Color(1f, 1f, 1f, 0.55f) };
}
