using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// What the fights from the bike show: the guns and their shots (pooled: they go back to <see cref="ShotPool"/>),
/// the sparks of a hit, the bars and markers over the riders, the pointer, and the 500-points pop-up.
/// </summary>
public static class HuntEffects
{
    public const float BarWidth = 1.5f;

    static readonly Dictionary<Color, Material> glows = new();

    /// <summary>An unlit colour: bars, markers and shots read the same by day and by night.</summary>
    public static Material Glow(Color color)
    {
        if (!glows.TryGetValue(color, out var material))
            glows[color] = material = new Material($"Hunt_Glow_{color}") { color = color, unlit = true };
        return material;
    }

    public static Mesh BarBack => ModelPieces.Cached("Hunt_Bar_Back", b => b.Box(Vector3.Zero, new Vector3(BarWidth + 0.12f, 0.3f, 0.02f), Color.white));
    /// <summary>The bar's fill grows to the right from its holder, so that scaling the holder's x by the life shortens it from the right.</summary>
    public static Mesh BarFill => ModelPieces.Cached("Hunt_Bar_Fill", b => b.Box(new Vector3(BarWidth / 2f, 0f, 0f), new Vector3(BarWidth, 0.18f, 0.02f), Color.white));
    /// <summary>A point-down marker floating over an enemy rider's helmet.</summary>
    public static Mesh MarkerMesh => ModelPieces.Cached("Hunt_Marker", b => b.Cone(Vector3.Zero, 0.24f, 0.42f, Color.white, 4, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)));

    public static Mesh GunMesh => ModelPieces.Cached("Hunt_Gun", b =>
    {
        var dark = Color.FromHex(0x26282C);
        b.Box(new Vector3(0f, 0f, 0.1f), new Vector3(0.07f, 0.09f, 0.42f), dark);
        b.Box(new Vector3(0f, -0.09f, -0.02f), new Vector3(0.05f, 0.14f, 0.06f), dark);
        b.Cylinder(new Vector3(0f, 0.01f, 0.3f), 0.022f, 0.1f, Color.FromHex(0x55585E), 8, rotation: MeshBuilder.AlongZ);
    });

    static Mesh TracerMesh => ModelPieces.Cached("Hunt_Tracer", b => b.Box(Vector3.Zero, new Vector3(0.05f, 0.05f, 2.4f), Color.white));
    static Mesh SparkMesh => ModelPieces.Cached("Hunt_Spark", b =>
    {
        b.Box(Vector3.Zero, new Vector3(0.9f, 0.12f, 0.12f), Color.white);
        b.Box(Vector3.Zero, new Vector3(0.12f, 0.9f, 0.12f), Color.white);
        b.Sphere(Vector3.Zero, 0.22f, Color.white, 8, 4);
    });

    /// <summary>The bike gun's seen shot: a tracer racing ahead for a quarter of a second.</summary>
    public static readonly Prefab BikeTracer = new("Bullet_Bike", () =>
    {
        var go = Pooled("Bullet_Bike", 0.25f);
        ModelPieces.Draw(go.transform, TracerMesh, Glow(new Color(1f, 0.92f, 0.45f, 1f)));
        go.AddComponent<Tracer>().speed = 320f;
        return go;
    });

    /// <summary>A rival's or a suspect's bullet: a red tracer that hurts the rider it reaches.</summary>
    public static readonly Prefab RivalBullet = new("Bullet_Challenger", () =>
    {
        var go = Pooled("bullet", 2f);
        ModelPieces.Draw(go.transform, TracerMesh, Glow(new Color(1f, 0.35f, 0.2f, 1f)));
        go.AddComponent<Bullet_Challenger>();
        return go;
    });

    /// <summary>A muzzle flash, seen for three frames.</summary>
    public static readonly Prefab Flash = new("Muzzle_Flash", () =>
    {
        var go = Pooled("Muzzle_Flash", 0.05f);
        ModelPieces.Drawn(go.transform, "Flash", Vector3.Zero, CombatEffects.FlashMesh, CombatEffects.FlashMaterial).transform.localScale = new Vector3(1.4f, 1.4f, 1.8f);
        return go;
    });

    /// <summary>The bike gun's muzzle flash, with the shot's bang.</summary>
    public static readonly Prefab BikeFlash = new("Muzzle_Bike", () =>
    {
        var go = Pooled("Muzzle_Bike", 0.06f);
        ModelPieces.Drawn(go.transform, "Flash", Vector3.Zero, CombatEffects.FlashMesh, CombatEffects.FlashMaterial).transform.localScale = new Vector3(1.6f, 1.6f, 2f);
        var bang = go.AddComponent<AudioSource>();
        bang.clip = ContentCache.Shared.ShotPistol;
        bang.volume = 0.55f;
        bang.playOnAwake = true;
        return go;
    });

    /// <summary>The spark where a shot hits.</summary>
    public static readonly Prefab Spark = new("Spark", () =>
    {
        var go = Pooled("Spark", 0.12f);
        ModelPieces.Drawn(go.transform, "Star", new Vector3(0f, 1f, 0f), SparkMesh, Glow(new Color(1f, 0.85f, 0.35f, 1f)));
        return go;
    });

    /// <summary>The pointer to the next rider to down: a flat arrow along its own z, read from above like a map's.</summary>
    public static Mesh PointerMesh => ModelPieces.Cached("Hunt_Pointer", b =>
    {
        b.Cone(new Vector3(0f, 0f, 0.1f), 0.2f, 0.32f, Color.white, 4, Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2, MathF.PI / 4));
        b.Box(new Vector3(0f, 0f, -0.1f), new Vector3(0.1f, 0.1f, 0.28f), Color.white);
    });

    /// <summary>"+500" over the road for a second when a rider goes down.</summary>
    public static readonly Prefab Score500 = new("Score_500", () =>
    {
        var canvas = UiKit.Canvas("Score_500", 12);
        // Clear of the close-call pop-ups, which take the middle and the two sides.
        UiKit.Text(canvas.transform, "Points", new Vector2(-150, 140), new Vector2(240, 70), "+500", UiText.Huge, UiPalette.Yellow);
        canvas.AddComponent<Score_500>();
        return canvas;
    });

    static GameObject Pooled(string name, float lifetime)
    {
        var go = new GameObject(name);
        go.AddComponent<Pooled_Shot>().lifetime = lifetime;
        return go;
    }
}
