using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.TestScenes;

namespace Rodagem.Game.Content;

/// <summary>
/// Two fixed views of the free-ride city, for a look and for timing: "City_Overview" (by day) and
/// "City_Overview_Night", the ride going on below while a camera circles high over the square; and "City_Corner" /
/// "City_Corner_Night", the bike standing at the busiest corner — where the square's loop turns past the towers, the
/// parked cars and the lamps — looking up the street.
/// </summary>
public static class CityOverviewScene
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register("City_Overview", () => Build(night: false));
        runtime.Scenes.Register("City_Overview_Night", () => Build(night: true));
        runtime.Scenes.Register("City_Corner", () => Corner(night: false));
        runtime.Scenes.Register("City_Corner_Night", () => Corner(night: true));
    }

    static void Corner(bool night)
    {
        CityScene.Build(night);
        var bike = GameObject.Find("Player")!.transform;
        bike.SetPositionAndRotation(new Vector3(-CityPlan.Lines[3] + CityPlan.StreetWidth / 4, PlayerBikePrefab.RestHeight, -62f), Quat.Euler(0f, 15f, 0f));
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
        // Nothing comes within metres of a camera this high: a near plane that far back keeps the depth fine
        // enough hundreds of metres away that the ring road no longer flickers with the land under it.
        camera.nearClipPlane = 5f;
        camera.depth = 1f;
        var orbit = aerial.AddComponent<TestOrbit>();
        orbit.target = new Vector3(30f, 0f, 20f);
        orbit.degreesPerSecond = 4f;
        aerial.transform.LookAt(orbit.target);
        RenderWorld.Settings.fogEnd = 1100f;
        RenderWorld.Settings.fogStart = 500f;
    }
}
