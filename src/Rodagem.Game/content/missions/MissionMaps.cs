using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The mission's maps: a small map in the top-right corner that turns with the player, and a full-screen map
/// (Tab or the map button) panned by dragging. Both are cameras looking straight down.
/// </summary>
public static class MissionMaps
{
    public static void Build(GameObject walker, GameObject bike, Transform hud)
    {
        var marker = new GameObject("Player_MiniMap");
        var follow = marker.AddComponent<Player_MiniMap>();
        follow.player_onfoot = walker;
        follow.player_onbike = bike;
        marker.AddComponent<Player_Status>();
        var arrow = ModelPieces.Drawn(marker.transform, "Map_Arrow", new Vector3(0f, 62f, 0f), ModelPieces.Cached("Map_Arrow", b =>
            b.Cone(Vector3.Zero, 5f, 11f, Color.white, 3, MeshBuilder.AlongZ)), new Material("Map_Player") { color = UiPalette.Marker, unlit = true });
        arrow.gameObject.layer = MissionSetup.MapLayer;

        var small = new GameObject("MiniMap_Camera");
        small.AddComponent<MiniMap_CameraFollow>();
        MapCamera(small.transform, new Rect(0.775f, 0.6f, 0.21f, 0.37f), 45f, 1);

        var full = new GameObject("Minimap_Camera_Full");
        full.transform.position = new Vector3(0f, 0f, 0f);
        MapCamera(full.transform, new Rect(0f, 0f, 1f, 1f), 150f, 2);
        full.AddComponent<Minimap_Camera_Full>();

        // Over the sticks: a drag on the open map pans the map and does not turn the view.
        var fullPanel = UiKit.Fill(hud, "MiniMap_Full", Color.clear).gameObject;
        UiKit.Label(fullPanel.transform, "Hint", new Vector2(0, 200), new Vector2(600, 24), "Drag to look round the map · Tab closes it",
            "Arraste para ver o mapa · Tab fecha", UiText.Body, anchor: UiKit.Bottom);
        var switcher = hud.gameObject.AddComponent<MiniMap>();
        var button = UiKit.IconButton(hud, "Button_MiniMap", new Vector2(-100, -40), 48, UiIcon.Globe, switcher.MiniMap_Switch, UiPalette.Blue, Key.Tab, UiKit.TopRight);
        var close = UiKit.Icon(button.transform, "Close", UiIcon.Close, Vector2.Zero, 30);
        switcher.minimap_1 = small;
        switcher.minimap_2 = fullPanel;
        switcher.minimap_full = full;
        switcher.button_image = close.gameObject;
    }

    static Camera MapCamera(Transform holder, Rect rect, float size, int depth)
    {
        var eye = ModelPieces.Node(holder, "View", new Vector3(0f, 150f, 0f), Quat.Euler(90f, 0f, 0f)).gameObject;
        var camera = eye.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = size;
        camera.rect = rect;
        camera.depth = depth;
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 400f;
        camera.clearFlags = CameraClear.SolidColor;
        camera.backgroundColor = Color.FromHex(0x1E3A4A);
        return camera;
    }
}
