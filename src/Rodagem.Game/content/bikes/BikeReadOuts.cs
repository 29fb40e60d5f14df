using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// What the player's bike carries besides its own engine layers, in every scene that builds it: the instrument
/// cluster above the bars (the speed figure the race score reads, and one of three dials chosen by the fuel tank
/// bought in the garage) and the two speed-driven engine sounds.
/// </summary>
public static class BikeReadOuts
{
    /// <summary>Above the handlebar, facing the rider; it turns and tilts with the bars.</summary>
    static readonly Vector3 DashPosition = new(0f, 0.16f, -0.04f);
    static readonly Material Plain = new("Dash_Plain");
    static readonly Material Glow = new("Dash_Glow") { emission = new Color(0.5f, 0.5f, 0.5f) };

    public static void Build(Transform root, Transform steer)
    {
        var dash = Node(steer, "Dash", DashPosition);
        // The speed figure stays on whichever dial shows: the race score's speed tiers read its copy of the speed.
        Figure(dash, "Speedometer", new Vector3(0f, 0.035f, 0f), 0.03f, Color.white).gameObject.AddComponent<Speedometer>();

        var designs = dash.gameObject.AddComponent<Speedometer_Update>();
        designs.speedometer_01 = NeedleDial(dash, "Speedometer_01", Color.FromHex(0xFF8A1E));
        var digital = Node(dash, "Speedometer_02", Vector3.Zero);
        digital.gameObject.AddComponent<Speedometer_Digital>()._text = Figure(digital, "Digital", new Vector3(0f, -0.01f, 0f), 0.022f, Color.FromHex(0x6CF0FF));
        designs.speedometer_02 = digital.gameObject;
        designs.speedometer_03 = NeedleDial(dash, "Speedometer_03", Color.FromHex(0xE8E8E8));
        designs.speedometer_02.SetActive(false);
        designs.speedometer_03.SetActive(false);

        var kit = ContentCache.Shared;
        // Quiet layers under the bike's own three: a whine that climbs through five gears, and a drone that follows the road speed.
        var whine = Loop(root, "SoundEngine", kit.EngineHigh, 0.22f);
        whine.gameObject.AddComponent<EngineSound>()._audioSource = whine;
        Loop(root, "Sound_Engine", kit.EngineLow, 0.3f).gameObject.AddComponent<Sound_Engine>();
    }

    static TextMesh Figure(Transform parent, string name, Vector3 at, float size, Color color)
    {
        var text = Node(parent, name, at).gameObject.AddComponent<TextMesh>();
        text.text = "0";
        text.color = color;
        text.characterSize = size;
        text.billboard = false;
        return text;
    }

    /// <summary>A needle (turned by <see cref="Speedometer_Speed"/>) in front of a dark dial face.</summary>
    static GameObject NeedleDial(Transform dash, string name, Color needleColor)
    {
        var dial = Node(dash, name, new Vector3(0f, -0.015f, 0.004f));
        var face = Cached("Dash_Face", b => b.Cylinder(Vector3.Zero, 0.04f, 0.01f, Color.FromHex(0x1A1C22), 16, rotation: Quat.Euler(90f, 0f, 0f)));
        Drawn(dial, "Face", Vector3.Zero, face, Plain);
        var needle = Node(dial, "Needle", new Vector3(0f, 0f, -0.002f));
        needle.gameObject.AddComponent<Speedometer_Speed>();
        // The needle points along its local +x; 90° at standstill puts it straight up.
        var blade = Cached(name + "_Needle", b => b.Beam(Vector3.Zero, new Vector3(0.034f, 0f, 0f), new Vector2(0.004f, 0.002f), needleColor, 0f));
        Drawn(needle, "Blade", Vector3.Zero, blade, Glow);
        return dial.gameObject;
    }

    static AudioSource Loop(Transform root, string name, AudioClip clip, float volume)
    {
        var source = Node(root, name, Vector3.Zero).gameObject.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.volume = volume;
        source.playOnAwake = true;
        return source;
    }
}
