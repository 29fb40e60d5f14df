using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_Shadow": a pale floor under a sun shining straight down (<see cref="Sun"/>, ambient <see cref="Ambient"/>),
/// a flat plate hovering <see cref="PlateHeight"/> m above the middle and a cube far off to one side, both throwing
/// blob shadows. The camera looks down at the middle from behind and above.
/// </summary>
public static class TestShadowScene
{
    public const string Name = "Test_Shadow";
    public static readonly Vector3 CameraPosition = new(0, 12, -6);
    public const float Ambient = 0.3f, Sun = 0.6f, Floor = 0.8f;
    public const float PlateSize = 3f, PlateHeight = 0.5f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        var s = TestSceneParts.FreshSettings();
        s.ambientLight = new Color(Ambient, Ambient, Ambient);
        s.sunDirection = -Vector3.UnitY;
        s.sunColor = Color.white;
        s.sunIntensity = Sun;
        TestSceneParts.Camera(CameraPosition, Vector3.Zero);
        TestSceneParts.Solid("Floor", TestSceneParts.PlainGround(), new Material("Floor") { color = new Color(Floor, Floor, Floor) },
            Vector3.Zero, new Vector3(60, 1, 60));
        var cube = TestSceneParts.PlainCube(Color.white);
        TestSceneParts.Solid("Plate", cube, new Material("Plate") { color = Color.blue }, new Vector3(0, PlateHeight, 0),
            new Vector3(PlateSize, 0.1f, PlateSize)).castShadow = true;
        TestSceneParts.Solid("Block", cube, new Material("Block") { color = Color.red }, new Vector3(7, 0.5f, 7)).castShadow = true;
    }
}
