using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The highway on its own, to look at and to time: a course with its traffic and a stand-in rider going up it at a
/// steady 120, followed by a chase camera, under the race display. "Test_Highway" is a one-way day road through
/// fields; "Test_Highway_Night" a two-way city road at night; "Test_Highway_City", "_Forest" and "_Coast" show
/// the other themes by day. <c>--autopilot</c> changes nothing here: the stand-in always rides.
/// </summary>
public static class TestHighwayScene
{
    public static void Register(Runtime runtime)
    {
        var scenes = runtime.Scenes;
        scenes.Register("Test_Highway", () => Build(new HighwaySettings { TrafficDensity = 0.5f }));
        scenes.Register("Test_Highway_Night", () => Build(new HighwaySettings { TwoWay = true, Night = true, Theme = SceneryTheme.City, TrafficDensity = 0.6f }));
        scenes.Register("Test_Highway_City", () => Build(new HighwaySettings { Theme = SceneryTheme.City, TrafficDensity = 0.5f }));
        scenes.Register("Test_Highway_Forest", () => Build(new HighwaySettings { TwoWay = true, Theme = SceneryTheme.Forest, TrafficDensity = 0.4f }));
        scenes.Register("Test_Highway_Coast", () => Build(new HighwaySettings { Theme = SceneryTheme.Coast, TrafficDensity = 0.4f }));
    }

    public static HighwayCourse Build(HighwaySettings settings)
    {
        var flow = new GameObject("GamePlay_Controller").AddComponent<GamePlay_Controller>();
        flow.is_two_way = settings.TwoWay;
        flow.night = settings.Night;
        flow.freemode = true;
        var course = HighwayBuilder.Build(settings);
        var rider = Rider(course);
        ChaseCamera(rider);
        Display(rider);
        return course;
    }

    static GameObject Rider(HighwayCourse course)
    {
        var rider = new GameObject("Player") { tag = "Player" };
        rider.transform.position = course.PlayerStart + new Vector3(0, 0.5f, 0);
        var body = rider.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        rider.AddComponent<SphereCollider>().radius = 0.5f;
        var ride = rider.AddComponent<StandInRider>();
        ride.lanes = course.Layout.OwnLanes;
        var model = new GameObject("Model");
        model.transform.SetParent(rider.transform, worldPositionStays: false);
        model.transform.localPosition = new Vector3(0, -0.5f, 0);
        var look = BikeLook.Sport;
        var parts = look.Model(model.transform, look.Paint, look.Grips);
        RiderModel.Build(model.transform, parts, look.Jacket, look.Helmet);
        return rider;
    }

    static void ChaseCamera(GameObject rider)
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.transform.SetParent(rider.transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0, 2.6f, -7.5f);
        go.transform.localRotation = Quat.Euler(8f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 62f;
        camera.farClipPlane = 800f;
        go.AddComponent<AudioListener>();
    }

    static void Display(GameObject rider)
    {
        var hud = RaceHud.Build(clocked: false);
        var logic = new GameObject("Race");
        logic.AddComponent<Score_Controller>().text_object = hud.Score;
        RaceHud.AddLaneBonuses(logic, hud, rider);
    }
}
