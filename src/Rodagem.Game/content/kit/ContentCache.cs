using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The game's textures, sounds and meshes by name, each built once on first request and then shared. The kit's
/// own textures and sounds are registered from the start (and also reachable as properties); the game registers
/// its models with <see cref="RegisterMesh"/>. Everything here is made from fixed seeds, so the cache holds no
/// state that a new game or a test would need to reset.
/// </summary>
public sealed class ContentCache
{
    /// <summary>The cache the game shares between scenes, so nothing is built twice.</summary>
    public static ContentCache Shared { get; } = new();

    public const int FacadeVariants = 4;
    public const int ImpactVariants = 2;

    static readonly Color[] FacadeWalls = [Color.FromHex(0xE3D3B0), Color.FromHex(0xB5583E), Color.FromHex(0x9EA4A8), Color.FromHex(0x8DB3C9)];

    readonly AssetShelf<Texture> textures = new("texture", (t, name) => { t.Name = name; return t; });
    readonly AssetShelf<AudioClip> sounds = new("sound", (c, name) => c.Name == name ? c : new AudioClip(name, c.Samples, c.SampleRate));
    readonly AssetShelf<Mesh> meshes = new("mesh", (m, name) => { m.Name = name; return m; });

    /// <summary>A model smaller than this (triangles) gets no lower-detail twin: the draw of its own would cost more.</summary>
    const int MinTwinTriangles = 200;
    /// <summary>A twin must drop at least this share of the triangles to be kept.</summary>
    const float MaxTwinShare = 0.7f;

    public ContentCache()
    {
        RegisterTexture(nameof(Asphalt), () => TextureKit.Asphalt(11, new AsphaltMarkings(2)));
        RegisterTexture(nameof(AsphaltTwoWay), () => TextureKit.Asphalt(12, new AsphaltMarkings(2, TwoWay: true)));
        RegisterTexture(nameof(AsphaltHighway), () => TextureKit.Asphalt(13, new AsphaltMarkings(4)));
        RegisterTexture(nameof(AsphaltHighwayTwoWay), () => TextureKit.Asphalt(14, new AsphaltMarkings(4, TwoWay: true)));
        RegisterTexture(nameof(Kerb), () => TextureKit.Kerb(15));
        for (int v = 0; v < FacadeVariants; v++)
        {
            int variant = v;
            RegisterTexture(FacadeName(false, v), () => TextureKit.Facade(20 + variant, FacadeWalls[variant], night: false));
            RegisterTexture(FacadeName(true, v), () => TextureKit.Facade(20 + variant, FacadeWalls[variant], night: true));
        }
        RegisterTexture(nameof(Grass), () => TextureKit.Grass(30));
        RegisterTexture(nameof(Sand), () => TextureKit.Sand(31));
        RegisterTexture(nameof(Water), () => TextureKit.Water(32));
        RegisterTexture(nameof(SkyDay), () => TextureKit.Sky(40, SkyLook.Day));
        RegisterTexture(nameof(SkyDusk), () => TextureKit.Sky(41, SkyLook.Dusk));
        RegisterTexture(nameof(SkyNight), () => TextureKit.Sky(42, SkyLook.Night));
        RegisterTexture(nameof(White), () => TextureKit.Solid(Color.white));
        RegisterTexture(nameof(Checker), () => TextureKit.Checker(Color.white, Color.grey));

        RegisterSound(nameof(EngineIdle), () => SoundKit.EngineIdle());
        RegisterSound(nameof(EngineLow), () => SoundKit.EngineLow());
        RegisterSound(nameof(EngineHigh), () => SoundKit.EngineHigh());
        RegisterSound(nameof(BoostHiss), () => SoundKit.BoostHiss());
        RegisterSound(nameof(GearClick), () => SoundKit.GearClick());
        for (int v = 0; v < ImpactVariants; v++)
        {
            int seed = v + 1;
            RegisterSound(ImpactName(false, v), () => SoundKit.Impact(false, seed));
            RegisterSound(ImpactName(true, v), () => SoundKit.Impact(true, seed));
        }
        RegisterSound(nameof(TyreSqueal), () => SoundKit.TyreSqueal());
        RegisterSound(nameof(GravelRumble), () => SoundKit.GravelRumble());
        RegisterSound(nameof(CarHorn), SoundKit.CarHorn);
        RegisterSound(nameof(TruckHorn), SoundKit.TruckHorn);
        RegisterSound(nameof(Siren), SoundKit.Siren);
        RegisterSound(nameof(ShotPistol), () => SoundKit.Shot(rifle: false));
        RegisterSound(nameof(ShotRifle), () => SoundKit.Shot(rifle: true));
        RegisterSound(nameof(Explosion), () => SoundKit.Explosion());
        RegisterSound(nameof(UiClick), () => SoundKit.UiClick());
        RegisterSound(nameof(UiRefused), () => SoundKit.UiRefused());
        RegisterSound(nameof(Tune), SoundKit.Tune);
        RegisterSound(nameof(Chime), SoundKit.Chime);
        RegisterSound(nameof(Fanfare), SoundKit.Fanfare);
        for (int v = 0; v < RevVoices.Length; v++)
        {
            float hz = RevVoices[v];
            int seed = v + 1;
            RegisterSound(RevName(v), () => SoundKit.Rev(hz, seed));
        }
        RegisterSound(nameof(Cash), () => SoundKit.Cash());
        RegisterSound(nameof(Beep), () => SoundKit.Beep(go: false));
        RegisterSound(nameof(BeepGo), () => SoundKit.Beep(go: true));
        RegisterSound(nameof(Music), () => SoundKit.Music());
    }

    public IReadOnlyList<string> TextureNames => textures.Names;
    public IReadOnlyList<string> SoundNames => sounds.Names;
    public IReadOnlyList<string> MeshNames => meshes.Names;

    public void RegisterTexture(string name, Func<Texture> build) => textures.Register(name, build);
    public void RegisterSound(string name, Func<AudioClip> build) => sounds.Register(name, build);
    /// <summary>Registers a shared model; it also gets its lower-detail twin where that pays (see <see cref="Mesh.LowDetail"/>), built on first use.</summary>
    public void RegisterMesh(string name, Func<Mesh> build) => meshes.Register(name, () => WithLowDetailTwin(build));

    /// <summary>
    /// A merged stretch of road or city rather than a model: the renderer cuts it into tiles, which draw their own
    /// far versions, and never draws its twin.
    /// </summary>
    static bool Stretch(Mesh mesh) => mesh.TileSize > 0f || mesh.BoundsMax.X - mesh.BoundsMin.X > 50f || mesh.BoundsMax.Z - mesh.BoundsMin.Z > 50f;

    /// <summary>The model, with its twin to be built the first time a renderer asks for it.</summary>
    static Mesh WithLowDetailTwin(Func<Mesh> build)
    {
        var mesh = build();
        if (mesh.IndexCount / 3 < MinTwinTriangles || Stretch(mesh)) return mesh;
        mesh.LowDetailFrom(() =>
        {
            var twin = MeshBuilder.BuildLowDetail(build);
            if (twin == mesh || twin.IndexCount > mesh.IndexCount * MaxTwinShare) return null;
            twin.Name = mesh.Name + "_LowDetail";
            return twin;
        });
        return mesh;
    }

    public bool HasMesh(string name) => meshes.Contains(name);

    public Texture Texture(string name) => textures.Get(name);
    public AudioClip Sound(string name) => sounds.Get(name);
    public Mesh Mesh(string name) => meshes.Get(name);

    /// <summary>Builds everything not built yet, several assets at a time (the gallery, loading screens, timing).</summary>
    public void BuildAll() =>
        // Sounds first: the music takes longest, so it should not wait behind the pictures.
        Parallel.ForEach(sounds.Builds.Concat(textures.Builds).Concat(meshes.Builds), build => build());

    public static string FacadeName(bool night, int variant) => (night ? "FacadeNight_" : "FacadeDay_") + (variant + 1);
    /// <summary>Firing rates of the engine voices the boost button's rev blip comes in: a deep twin, a sport four, a high single.</summary>
    static ReadOnlySpan<float> RevVoices => [48f, 62f, 80f];
    static string RevName(int voice) => "Rev_" + (voice + 1);

    public static string ImpactName(bool heavy, int variant) => (heavy ? "ImpactHeavy_" : "ImpactLight_") + (variant + 1);

    public Texture Facade(bool night, int variant) => Texture(FacadeName(night, variant));
    public AudioClip Impact(bool heavy, int variant) => Sound(ImpactName(heavy, variant));

    /// <summary>Two lanes one way, dashed divider, edge lines.</summary>
    public Texture Asphalt => Texture(nameof(Asphalt));
    /// <summary>Two lanes, one each way, double yellow in the middle.</summary>
    public Texture AsphaltTwoWay => Texture(nameof(AsphaltTwoWay));
    /// <summary>Four lanes one way.</summary>
    public Texture AsphaltHighway => Texture(nameof(AsphaltHighway));
    /// <summary>Four lanes, two each way.</summary>
    public Texture AsphaltHighwayTwoWay => Texture(nameof(AsphaltHighwayTwoWay));
    public Texture Kerb => Texture(nameof(Kerb));
    public Texture Grass => Texture(nameof(Grass));
    public Texture Sand => Texture(nameof(Sand));
    public Texture Water => Texture(nameof(Water));
    public Texture SkyDay => Texture(nameof(SkyDay));
    public Texture SkyDusk => Texture(nameof(SkyDusk));
    public Texture SkyNight => Texture(nameof(SkyNight));
    public Texture White => Texture(nameof(White));
    public Texture Checker => Texture(nameof(Checker));

    public AudioClip EngineIdle => Sound(nameof(EngineIdle));
    public AudioClip EngineLow => Sound(nameof(EngineLow));
    public AudioClip EngineHigh => Sound(nameof(EngineHigh));
    public AudioClip BoostHiss => Sound(nameof(BoostHiss));
    public AudioClip GearClick => Sound(nameof(GearClick));
    public AudioClip TyreSqueal => Sound(nameof(TyreSqueal));
    public AudioClip GravelRumble => Sound(nameof(GravelRumble));
    public AudioClip CarHorn => Sound(nameof(CarHorn));
    public AudioClip TruckHorn => Sound(nameof(TruckHorn));
    public AudioClip Siren => Sound(nameof(Siren));
    public AudioClip ShotPistol => Sound(nameof(ShotPistol));
    public AudioClip ShotRifle => Sound(nameof(ShotRifle));
    public AudioClip Explosion => Sound(nameof(Explosion));
    public AudioClip UiClick => Sound(nameof(UiClick));
    public AudioClip UiRefused => Sound(nameof(UiRefused));
    public AudioClip Tune => Sound(nameof(Tune));
    public AudioClip Chime => Sound(nameof(Chime));
    public AudioClip Fanfare => Sound(nameof(Fanfare));
    /// <summary>The throttle blip of one of the garage's engine voices (0 … <see cref="RevVoices"/> − 1).</summary>
    public AudioClip Rev(int voice) => Sound(RevName(voice));
    public AudioClip Cash => Sound(nameof(Cash));
    public AudioClip Beep => Sound(nameof(Beep));
    public AudioClip BeepGo => Sound(nameof(BeepGo));
    public AudioClip Music => Sound(nameof(Music));
}
