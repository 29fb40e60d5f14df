using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_Lit": cubes in front of a camera at (0, 0, −10) looking along +z, under a sun shining straight along +z
/// (so the faces towards the camera take it fully) of 0.6 and an ambient of 0.3. Their front faces show:
/// red at x = +3 and green at x = −3 (0.9 × the tint), tint × texture × vertex colour in the middle,
/// an unlit yellow above, and an emissive blue below that takes no light.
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
        TestSceneParts.Solid("Glowing", cube, new Material("Glowing") { color = Color.black, emission = GlowColor }, Glowing, new Vector3(1.5f));
    }
}
