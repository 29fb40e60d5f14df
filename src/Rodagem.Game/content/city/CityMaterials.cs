using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The city's materials: the highway's shared ones (models, lamps, facades, grass, sand, pavement) and the few of
/// its own (the street asphalt, the plain asphalt of junctions, the flowerbeds' three blooms).
/// </summary>
public sealed class CityMaterials
{
    const string JunctionTexture = "CityJunction", SquareTexture = "CitySquare";
    public const int Blooms = 3;
    static readonly Color[] BloomColours = [Color.FromHex(0xD8344A), Color.FromHex(0xF2C230), Color.FromHex(0x8A5CF0)];

    public static CityMaterials Shared { get; } = new();

    readonly ContentCache cache = ContentCache.Shared;
    Material? street, ring, coast, junction, square, kerb, sea;

    CityMaterials()
    {
        lock (cache)
        {
            if (cache.TextureNames.Contains(JunctionTexture)) return;
            cache.RegisterTexture(JunctionTexture, () => TextureKit.Asphalt(61, AsphaltMarkings.Plain));
            cache.RegisterTexture(SquareTexture, () => TextureKit.Checker(new Color(0.78f, 0.74f, 0.68f), new Color(0.66f, 0.62f, 0.58f), cells: 8, size: 128, name: SquareTexture));
            for (int i = 0; i < Blooms; i++)
            {
                int bloom = i;
                cache.RegisterTexture(BloomName(bloom), () => TextureKit.Noise(70 + bloom, Color.FromHex(0x2F7A34), BloomColours[bloom], size: 64, period: 8, name: BloomName(bloom)));
            }
        }
    }

    static string BloomName(int i) => "CityBloom_" + (i + 1);

    public HighwayMaterials Highway => HighwayMaterials.Shared;

    /// <summary>A grid street: one lane each way.</summary>
    public Material Street => street ??= new Material("City_Street") { mainTexture = cache.AsphaltTwoWay };
    /// <summary>The ring road: two lanes each way.</summary>
    public Material Ring => ring ??= new Material("City_Ring") { mainTexture = cache.AsphaltHighwayTwoWay };
    /// <summary>The coastal road: three lanes each way.</summary>
    public Material Coast => coast ??= Highway.Road(twoWay: true);
    public Material Junction => junction ??= new Material("City_Junction") { mainTexture = cache.Texture(JunctionTexture) };
    /// <summary>The paving of the central square.</summary>
    public Material Square => square ??= new Material("City_Square") { mainTexture = cache.Texture(SquareTexture) };
    public Material Kerb => kerb ??= new Material("City_Kerb") { mainTexture = cache.Kerb };
    /// <summary>The sea's own material: its pattern scrolls.</summary>
    public Material NewSea() => sea = new Material("City_Sea") { mainTexture = cache.Water, color = new Color(0.75f, 0.9f, 1f) };
    public Texture Bloom(int i) => cache.Texture(BloomName(i));
}
