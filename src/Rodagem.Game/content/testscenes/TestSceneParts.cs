using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.TestScenes;

/// <summary>The few pieces the window test scenes are made of: a camera, plain shapes and lights.</summary>
static class TestSceneParts
{
    /// <summary>A 1 m cube with flat faces and no baked shading, so its lit colour is exactly tint × light.</summary>
    public static Mesh PlainCube(Color color) => Plain(b => b.Box(Vector3.Zero, Vector3.One, color), "PlainCube");

    /// <summary>A 1 × 1 m square facing up, in <paramref name="tiles"/> × <paramref name="tiles"/> cells so lights fall on it evenly.</summary>
    public static Mesh PlainGround(int tiles = 1)
    {
        return Plain(b =>
        {
            float cell = 1f / tiles;
            for (int x = 0; x < tiles; x++)
                for (int z = 0; z < tiles; z++)
                    b.Plane(new Vector3((x + 0.5f) * cell - 0.5f, 0, (z + 0.5f) * cell - 0.5f), new Vector2(cell), Color.white);
        }, "PlainGround");
    }

    static Mesh Plain(Action<MeshBuilder> make, string name)
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        make(b);
        return b.Build(name);
    }

    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView = 60f)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    public static MeshRenderer Solid(string name, Mesh mesh, Material material, Vector3 position, Vector3? scale = null,
        Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale ?? Vector3.One;
        go.transform.rotation = rotation ?? Quaternion.Identity;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }

    public static Light Lamp(string name, LightType type, Vector3 position, Color color, float intensity, float range,
        Vector3? lookAt = null, float spotAngle = 30f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        if (lookAt.HasValue) go.transform.LookAt(lookAt.Value);
        var light = go.AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
        light.spotAngle = spotAngle;
        return light;
    }

    /// <summary>The scene's sky and light back at their defaults, fog off: each test scene states what it needs.</summary>
    public static RenderSettings FreshSettings()
    {
        var s = RenderWorld.Settings;
        s.Reset();
        s.fog = false;
        return s;
    }
}
