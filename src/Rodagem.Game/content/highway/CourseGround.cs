using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// What travels along the road with the player: the guard-rail walls (<see cref="Endless_Walls"/>) with the solid
/// ground and the rivals' road volume named "level" under them, and the two off-road strips over the gravel.
/// Being one long body each instead of one per piece, the road is always under every rider within a kilometre.
/// </summary>
public static class CourseGround
{
    const float Reach = 2000f;

    public static GameObject Walls(RoadLayout layout)
    {
        var walls = new GameObject("Walls") { layer = HighwayLayers.Ground };
        walls.AddComponent<Endless_Walls>();
        float width = layout.RailRight - layout.RailLeft;
        SceneParts.Volume(walls, "Ground", new Vector3(layout.Middle, -0.6f, 0), new Vector3(width + 40f, 1.2f, Reach), trigger: false);
        // Flat on the road, so that traffic (whose volumes start above it) never overlaps it.
        SceneParts.Volume(walls, "level", new Vector3(layout.Middle, -0.15f, 0), new Vector3(width, 0.5f, Reach), trigger: true);
        SceneParts.Volume(walls, "Wall_Left", new Vector3(layout.RailLeft - 0.3f, 1f, 0), new Vector3(0.6f, 2f, Reach), trigger: false);
        SceneParts.Volume(walls, "Wall_Right", new Vector3(layout.RailRight + 0.3f, 1f, 0), new Vector3(0.6f, 2f, Reach), trigger: false);
        return walls;
    }

    /// <summary>The off-road strips: each a strip object over one side's gravel with its off-road volume as a child.</summary>
    public static GameObject[] OffRoadStrips(RoadLayout layout)
    {
        var rumble = ContentCache.Shared.GravelRumble;
        GameObject Strip(string name, float from, float to)
        {
            var strip = new GameObject(name) { layer = HighwayLayers.Course };
            strip.transform.position = new Vector3((from + to) / 2, 0, 0);
            var volume = SceneParts.Volume(strip, "OffRoad_Trigger", new Vector3(0, 1f, 0), new Vector3(to - from, 2f, Reach), trigger: true);
            var sound = volume.gameObject.AddComponent<AudioSource>();
            sound.clip = rumble;
            sound.loop = true;
            volume.gameObject.AddComponent<OffRoad_Trigger>()._audioSource = sound;
            return strip;
        }
        return [Strip("OffRoad_Left", layout.RailLeft, layout.GravelLeft), Strip("OffRoad_Right", layout.GravelRight, layout.RailRight)];
    }
}
