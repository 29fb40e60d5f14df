using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The riding camera "Camera": it follows the bike's view point "View_001" and carries the riding screen.</summary>
public static class BikeCameraPrefab
{
    public static readonly Prefab Template = new("Camera", () => Build(hud: true));

    /// <summary>Makes the camera with its riding screen (or without, for tests and cut-scenes); returns its <see cref="BikeCamera"/>.</summary>
    public static BikeCamera Create(bool hud = true) =>
        GameObject.Instantiate(hud ? Template : new Prefab("Camera", () => Build(hud: false))).GetComponent<BikeCamera>()!;

    static GameObject Build(bool hud)
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 800f;
        go.AddComponent<AudioListener>();
        var bikeCamera = go.AddComponent<BikeCamera>();
        if (hud) BikeHud.Build(bikeCamera);
        return go;
    }
}
