using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The highway's materials, made once and shared by every piece, vehicle and prop. Models carry their colours in
/// their vertices and use <see cref="Paint"/>; glowing parts (lamps, lit signs, flares) use the unlit ones.
/// </summary>
public sealed class HighwayMaterials
{
    public static HighwayMaterials Shared { get; } = new();

    const string OneWayRoad = "HighwayOneWay", TwoWayRoad = "HighwayTwoWay", GravelTexture = "HighwayGravel",
        FieldTexture = "HighwayField", PavementTexture = "HighwayPavement", PoolTexture = "HighwayLightPool";

    readonly ContentCache cache = ContentCache.Shared;
    readonly Material?[] facades = new Material?[2 * ContentCache.FacadeVariants];
    Material? paint, lamps, flare, pool, road1, road2, grass, sand, gravel, water, crops, pavement, glass;

    HighwayMaterials()
    {
        lock (cache)
        {
            if (cache.TextureNames.Contains(OneWayRoad)) return;
            cache.RegisterTexture(OneWayRoad, () => TextureKit.Asphalt(51, new AsphaltMarkings(3)));
            cache.RegisterTexture(TwoWayRoad, () => TextureKit.Asphalt(52, new AsphaltMarkings(6, TwoWay: true)));
            cache.RegisterTexture(GravelTexture, () => TextureKit.Noise(53, new Color(0.42f, 0.4f, 0.37f), new Color(0.66f, 0.63f, 0.58f), period: 32, name: GravelTexture));
            cache.RegisterTexture(FieldTexture, Furrowed);
            cache.RegisterTexture(PoolTexture, LightPool);
            cache.RegisterTexture(PavementTexture, () => TextureKit.Noise(55, new Color(0.62f, 0.62f, 0.6f), new Color(0.78f, 0.77f, 0.74f), period: 16, name: PavementTexture));
        }
    }

    /// <summary>Lit, vertex-coloured: every model.</summary>
    public Material Paint => paint ??= new Material("Highway_Paint") { mainTexture = cache.White };
    /// <summary>Unlit, vertex-coloured: lamps, lit signs, windows at night.</summary>
    public Material Lamps => lamps ??= new Material("Highway_Lamps") { mainTexture = cache.White, unlit = true };
    /// <summary>The bright flash of an oncoming vehicle's high beams.</summary>
    public Material Flare => flare ??= new Material("Highway_Flare") { mainTexture = cache.White, unlit = true, color = new Color(1f, 0.97f, 0.85f) };
    /// <summary>Tinted, see-through glass of bus shelters and bridge screens.</summary>
    public Material Glass => glass ??= new Material("Highway_Glass") { mainTexture = cache.White, transparent = true, color = new Color(0.55f, 0.7f, 0.8f, 0.45f) };

    /// <summary>The glow a street lamp throws on the road at night, laid over the asphalt.</summary>
    public Material Pool => pool ??= new Material("Highway_Pool")
    {
        mainTexture = cache.Texture(PoolTexture), unlit = true, transparent = true, color = new Color(1f, 0.8f, 0.5f, 0.6f),
    };

    public Material Road(bool twoWay) => twoWay
        ? road2 ??= new Material("Highway_Road_TwoWay") { mainTexture = cache.Texture(TwoWayRoad) }
        : road1 ??= new Material("Highway_Road_OneWay") { mainTexture = cache.Texture(OneWayRoad) };

    public Material Grass => grass ??= new Material("Highway_Grass") { mainTexture = cache.Grass };
    public Material Sand => sand ??= new Material("Highway_Sand") { mainTexture = cache.Sand };
    public Material Gravel => gravel ??= new Material("Highway_Gravel") { mainTexture = cache.Texture(GravelTexture) };
    public Material Water => water ??= new Material("Highway_Water") { mainTexture = cache.Water };
    /// <summary>How far apart the furrows of a crop field run: the width the field texture spans.</summary>
    public const float FurrowSpacing = 4f;

    /// <summary>A soft grain with one furrow across it, that crop colours (in the vertices) show through.</summary>
    public Material Field => crops ??= new Material("Highway_Field") { mainTexture = cache.Texture(FieldTexture) };
    public Material Pavement => pavement ??= new Material("Highway_Pavement") { mainTexture = cache.Texture(PavementTexture) };

    /// <summary>A building front; at night it is unlit, so that its lit windows glow and its walls stay dark.</summary>
    public Material Facade(bool night, int variant)
    {
        int i = (night ? ContentCache.FacadeVariants : 0) + variant;
        return facades[i] ??= new Material("Highway_Facade_" + i) { mainTexture = cache.Facade(night, variant), unlit = night };
    }

    /// <summary>
    /// Grain of half-metre cells over <see cref="FurrowSpacing"/> square, with a furrow 0.8 m wide and a little darker
    /// running down it from halfway across (from 2 m to 2.8 m).
    /// </summary>
    static Texture Furrowed()
    {
        const int size = 256;
        const float from = 2f / FurrowSpacing * size, to = 2.8f / FurrowSpacing * size;
        var grain = new TileableNoise(54, period: 8);
        return new Texture(FieldTexture, size, size, t =>
        {
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float furrow = Math.Clamp(MathF.Min(x + 1 - from, to - x), 0, 1);
                    float shade = (0.78f + 0.22f * grain.Sample((float)x / size, (float)y / size)) * (1 - 0.18f * furrow);
                    t.SetPixel(x, y, new Color(shade, shade, shade));
                }
        });
    }

    /// <summary>White, its alpha falling from the middle to nothing at the edge.</summary>
    static Texture LightPool()
    {
        const int size = 64;
        var t = new Texture(PoolTexture, size, size) { Repeat = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                float fall = MathF.Max(0, 1 - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, new Color(1, 1, 1, fall * fall * (3 - 2 * fall)));
            }
        t.MarkChanged();
        return t;
    }
}
