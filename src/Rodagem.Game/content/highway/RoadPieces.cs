using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The road piece template: one <see cref="Length"/> of highway from its origin up the course — carriageway,
/// gravel, rails and lamps, and the roadside of its theme, drawn anew for every piece. Pieces name themselves
/// "Level". For course streaming each piece also carries, at its start, the volume that makes the next piece
/// and removes this one once the player is 400 past it.
/// </summary>
public static class RoadPieces
{
    public const float Length = 300f;

    public static Prefab Template(HighwaySettings settings)
    {
        Prefab? self = null;
        self = new Prefab("Road_Piece", () => Build(settings, self!));
        return self;
    }

    static GameObject Build(HighwaySettings settings, Prefab template)
    {
        var layout = RoadLayout.For(settings.TwoWay);
        var m = HighwayMaterials.Shared;
        var piece = new GameObject("Road_Piece") { layer = HighwayLayers.Ground };
        piece.AddComponent<Endless_Level>();
        Roadside.Put(piece, "Road", RoadSurfaces.Road(layout), m.Road(layout.IsTwoWay), Vector3.Zero);
        Roadside.Put(piece, "Gravel", RoadSurfaces.Gravel(layout), m.Gravel, Vector3.Zero);
        Roadside.Put(piece, "Fixtures", RoadSurfaces.Fixtures(layout), m.Paint, Vector3.Zero);
        Roadside.Put(piece, "Lenses", RoadSurfaces.LampLenses(layout, settings.Night), m.Lamps, Vector3.Zero);
        Roadside.Put(piece, "Studs", RoadSurfaces.Studs(layout), m.Lamps, Vector3.Zero);
        if (settings.Night)
        {
            Roadside.Put(piece, "Pools", RoadSurfaces.LightPools(layout), m.Pool, Vector3.Zero);
            LampLights(piece, layout);
        }
        Roadside.Dress(piece, settings, layout);
        if (settings.Streaming == RoadStreaming.Course)
        {
            var box = SceneParts.Volume(piece, "Level_Trigger", new Vector3(layout.Middle, 2f, 10f), new Vector3(layout.RailRight - layout.RailLeft, 4f, 20f), trigger: true);
            box.gameObject.layer = HighwayLayers.Course;
            var next = box.gameObject.AddComponent<Level_Trigger>();
            next.level = template;
            next.distance = Length;
        }
        return piece;
    }

    /// <summary>Every other street lamp casts light at night (the nearest few of them light the scene).</summary>
    static void LampLights(GameObject piece, RoadLayout layout)
    {
        int i = 0;
        foreach (var head in RoadSurfaces.LampHeads(layout))
        {
            if (i++ % 2 != 0) continue;
            var light = SceneParts.Child(piece, "Lamp_Light", head - new Vector3(0, 0.4f, 0)).AddComponent<Light>();
            light.type = LightType.Point;
            light.color = new Color(1f, 0.82f, 0.52f);
            light.intensity = 1.8f;
            light.range = 26f;
        }
    }
}
