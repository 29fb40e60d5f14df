using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.TestScenes;

namespace Rodagem.Game.Content;

/// <summary>
/// The city seen from above, for a look at the whole of it: "City_Overview" by day and "City_Overview_Night", the
/// free ride going on below (traffic and all) while a camera circles high over the square.
/// </summary>
public static class CityOverviewScene
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register("City_Overview", () => Build(night: false));
        runtime.Scenes.Register("City_Overview_Night", () => Build(night: true));
    }

    static void Build(bool night)
    {
        CityScene.Build(night);
        GameObject.Find("Camera")!.GetComponent<Camera>()!.enabled = false;
        GameObject.Find("Canvas_Bike")!.SetActive(false);
        var aerial = new GameObject("Overview_Camera");
        aerial.transform.position = new Vector3(-260f, 190f, -330f);
        var camera = aerial.AddComponent<Camera>();
        camera.farClipPlane = 1500f;
        camera.depth = 1f;
        var orbit = aerial.AddComponent<TestOrbit>();
        orbit.target = new Vector3(30f, 0f, 20f);
        orbit.degreesPerSecond = 4f;
        aerial.transform.LookAt(orbit.target);
        RenderWorld.Settings.fogEnd = 1100f;
        RenderWorld.Settings.fogStart = 500f;
    }
}
