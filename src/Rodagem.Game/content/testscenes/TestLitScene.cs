using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_Lit": cubes in front of a camera at (0, 0, −10) looking along +z, under a sun shining straight along +z
/// (so the faces towards the camera take it fully) of 0.6 and an ambient of 0.3. Their front faces show:
/// red at x = +3 and green at x = −3 (0.9 × the tint), tint × texture × vertex colour in the middle,
/// an unlit yellow above, and an emissive blue below that takes no light. Two 3D texts stand above the side cubes;
/// bottom left, an unlit strip rebuilt while the scene runs (<see cref="TestGrowingStrip"/>) starts at <see cref="Strip"/>.
/// </summary>
public static class TestLitScene
{
    public const string Name = "Test_Lit";
    public static readonly Vector3 CameraPosition = new(0, 0, -10);
    public const float FieldOfView = 60f;
    public const float Ambient = 0.3f, Sun = 0.6f;

    public static readonly Vector3 Red = new(3, 0, 0), Green = new(-3, 0, 0);
    public static readonly Vector3 Mixed = new(0, 0, 0), Unlit = new(0, 2.5f, 0), Glowing = new(0, -2.5f, 0);
    /// <summary>What the middle cube multiplies: its vertex colour, texture and tint.</summary>
    public static readonly Color MixedVertex = new(1, 0.5f, 1), MixedTexture = new(1, 1, 0.5f), MixedTint = new(0.8f, 1, 1);
    public static readonly Color GlowColor = new(0, 0.5f, 1);
    public static readonly Vector3 Strip = new(-4.5f, -2.5f, 0);
    /// <summary>Texts, their colours and where their middles stand.</summary>
    public static readonly (string Text, Color Color, Vector3 At)[] Texts =
    [
        ("Rodagem", new Color(0, 1, 1), new Vector3(-3, 2.6f, 0)),
        ("Ação!", new Color(1, 0, 1), new Vector3(3, 2.6f, 0)),
    ];

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        var s = TestSceneParts.FreshSettings();
        s.ambientLight = new Color(Ambient, Ambient, Ambient);
        s.sunDirection = Vector3.UnitZ;
        s.sunColor = Color.white;
        s.sunIntensity = Sun;
        TestSceneParts.Camera(CameraPosition, CameraPosition + Vector3.UnitZ, FieldOfView);

        var cube = TestSceneParts.PlainCube(Color.white);
        var two = new Vector3(2);
        TestSceneParts.Solid("Red", cube, new Material("Red") { color = Color.red }, Red, two);
        TestSceneParts.Solid("Green", cube, new Material("Green") { color = Color.green }, Green, two);
        TestSceneParts.Solid("Mixed", TestSceneParts.PlainCube(MixedVertex), new Material("Mixed")
        {
            color = MixedTint,
            mainTexture = TextureKit.Solid(MixedTexture),
        }, Mixed, two);
        TestSceneParts.Solid("Unlit", cube, new Material("Unlit") { color = Color.yellow, unlit = true }, Unlit, new Vector3(1.5f));
        var strip = TestSceneParts.Solid("Strip", TestGrowingStrip.Start(Color.black), new Material("Strip") { unlit = true }, Strip);
        strip.gameObject.AddComponent<TestGrowingStrip>().mesh = strip.mesh!;
        foreach (var (text, color, at) in Texts)
        {
            var label = new GameObject("Text_" + text);
            label.transform.position = at;
            var mesh = label.AddComponent<TextMesh>();
            mesh.text = text;
            mesh.color = color;
            mesh.characterSize = 0.5f;
            mesh.billboard = false;
        }
        TestSceneParts.Solid("Glowing", cube, new Material("Glowing") { color = Color.black, emission = GlowColor }, Glowing, new Vector3(1.5f));
    }
}
