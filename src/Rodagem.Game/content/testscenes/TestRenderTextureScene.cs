using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.TestScenes;

/// <summary>
/// "Test_RenderTexture": a second camera draws a red cube above a blue one on magenta into a render texture, which
/// a UI raw image shows at <see cref="ImagePosition"/> from the canvas centre (reference units). The main camera
/// sees only a white cube on the left, on dark grey. The two cameras see different layers. The cubes are lit by a sun
/// shining along +z plus ambient light, summing to exactly 1 on the faces towards the cameras and far less on the
/// faces away from them — which a render texture drawn with the wrong faces culled would show.
/// </summary>
public static class TestRenderTextureScene
{
    public const string Name = "Test_RenderTexture";
    public const int PictureLayer = 8;
    public static readonly Vector2 ImagePosition = new(200, 0), ImageSize = new(200, 200);
    public static readonly Color Background = new(1, 0, 1), Top = Color.red, Bottom = Color.blue;
    public static readonly Color ScreenBackground = new(0.2f, 0.2f, 0.2f);

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    static void Build()
    {
        var s = TestSceneParts.FreshSettings();
        s.ambientLight = new Color(0.3f, 0.3f, 0.3f);
        s.sunDirection = Vector3.UnitZ;
        s.sunColor = Color.white;
        s.sunIntensity = 0.7f;
        var main = TestSceneParts.Camera(new Vector3(0, 0, -10), Vector3.Zero);
        main.clearFlags = CameraClear.SolidColor;
        main.backgroundColor = ScreenBackground;
        main.cullingMask = ~(1 << PictureLayer);
        var cube = TestSceneParts.PlainCube(Color.white);
        TestSceneParts.Solid("Screen Cube", cube, new Material("White"), new Vector3(-4, 0, 0), new Vector3(2));

        var picture = new RenderTexture(256, 256, "Test Picture");
        var far = new GameObject("Picture Camera");
        far.transform.position = new Vector3(100, 0, -10);
        var camera = far.AddComponent<Camera>();
        camera.targetTexture = picture;
        camera.clearFlags = CameraClear.SolidColor;
        camera.backgroundColor = Background;
        camera.cullingMask = 1 << PictureLayer;
        camera.depth = -1;
        foreach (var (name, color, y) in new[] { ("Top", Top, 2f), ("Bottom", Bottom, -2f) })
            TestSceneParts.Solid(name, cube, new Material(name) { color = color }, new Vector3(100, y, 0), new Vector3(2.5f))
                .gameObject.layer = PictureLayer;

        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var image = new GameObject("Picture");
        image.transform.SetParent(canvas.transform, false);
        image.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), ImagePosition, ImageSize);
        image.AddComponent<RawImage>().texture = picture;
    }
}
