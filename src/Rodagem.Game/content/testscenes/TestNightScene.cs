using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_Night": a pale ground at night with no sun and no ambient light, lit only by one spot light
/// <see cref="LampHeight"/> m above the origin shining straight down in a cone of <see cref="ConeAngle"/>°. The
/// camera looks at the origin from behind and above, so the lit disc sits in the middle of the picture and the
/// ground near the camera, at the bottom corners, stays dark.
/// </summary>
public static class TestNightScene
{
    public const string Name = "Test_Night";
    public static readonly Vector3 CameraPosition = new(0, 14, -12);
    public const float LampHeight = 8f, ConeAngle = 40f;

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        var s = TestSceneParts.FreshSettings();
        s.ambientLight = Color.black;
        s.sunIntensity = 0f;
        s.skyTop = Color.FromHex(0x02040F);
        s.skyHorizon = Color.FromHex(0x0A1230);
        TestSceneParts.Camera(CameraPosition, Vector3.Zero);
        TestSceneParts.Solid("Ground", TestSceneParts.PlainGround(), new Material("Ground") { color = new Color(0.8f, 0.8f, 0.8f) },
            Vector3.Zero, new Vector3(200, 1, 200));
        TestSceneParts.Lamp("Spot", LightType.Spot, new Vector3(0, LampHeight, 0), Color.white, 2f, 20f, Vector3.Zero, ConeAngle);
    }
}
