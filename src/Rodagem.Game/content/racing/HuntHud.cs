using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// The display of a hunt or a pursuit: in place of the race's place, the riders still to down; the rider's life
/// bar under it; the count that ends the level when all are down; and the pointer, floating above the road ahead
/// of the camera to the right of the rider, turned towards the next rider to down.
/// </summary>
public static class HuntHud
{
    /// <summary>Where the pointer floats in the riding camera's view.</summary>
    static readonly Vector3 PointerAt = new(1.0f, 0.4f, 3.2f);

    public static Enemies_Controller_02 Build(RaceHudParts hud, GameObject logic, GameObject bike, Camera camera, bool pursuit)
    {
        var screen = hud.Root.transform;
        screen.Find("Place_Panel")?.gameObject.SetActive(false);
        var panel = UiKit.Panel(screen, "Targets_Panel", new Vector2(82, -116), new Vector2(136, 76), anchor: UiKit.TopLeft);
        UiKit.Label(panel.transform, "Caption", new Vector2(0, 24), new Vector2(128, 20),
            pursuit ? "SUSPECTS" : "TARGETS", pursuit ? "SUSPEITOS" : "ALVOS", UiText.Small, UiPalette.TextDim);
        UiKit.Icon(panel.transform, "Icon", UiIcon.Target, new Vector2(-34, -8), 30, pursuit ? UiPalette.Blue : UiPalette.Red);
        var left = UiKit.Text(panel.transform, "Left", new Vector2(18, -8), new Vector2(70, 46), "0", UiText.Title, UiPalette.Yellow);

        var count = logic.AddComponent<Enemies_Controller_02>();
        count.text_object = left;
        count.scoretable_next = RaceTables.Win;

        LifeBarHud.Build(screen, new Vector2(14, -166), UiKit.TopLeft).player = bike;

        var pointer = ModelPieces.Node(camera.transform, "Endless_Arrow", PointerAt).gameObject;
        // Flattened: seen from the camera above it, it lies on the road's plane like a map's arrow.
        ModelPieces.Drawn(pointer.transform, "Arrow", Vector3.Zero, HuntEffects.PointerMesh, HuntEffects.Glow(UiPalette.Yellow)).transform.localScale = new Vector3(1.2f, 0.25f, 1.2f);
        pointer.AddComponent<Endless_Arrow>();
        return count;
    }
}
