using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The promotion panel: a card along the bottom of the screen showing one of the house promotions and the way to the
/// game's store page. It leaves the screen below usable (mouse only, so the menu keeps its keys). The house banner
/// opens it on the promotion it shows; <see cref="Template"/> shows the next one in turn.
/// </summary>
public static class PromotionPanel
{
    public const string ObjectName = "CrossPromotion";
    /// <summary>Placed by a screen: over the screen, under its dialogs. Opened from the banner: over whatever the player was looking at.</summary>
    public const int PlacedOrder = 35, OpenedOrder = 85;
    public static readonly Prefab Template = new(ObjectName, () => Build(HousePromotion.All[next++ % HousePromotion.All.Length], PlacedOrder));

    static int next;

    /// <summary>Shows <paramref name="promotion"/>, in place of a panel already open.</summary>
    public static GameObject Show(HousePromotion promotion)
    {
        if (GameObject.Find(ObjectName) is { } open) GameObject.Destroy(open);
        return Build(promotion, OpenedOrder);
    }

    static GameObject Build(HousePromotion promotion, int sortingOrder)
    {
        var root = UiKit.Canvas(ObjectName, sortingOrder);
        root.GetComponent<Canvas>()!.keyboardNavigation = false;
        var panel = root.AddComponent<CrossPromotion>();
        // Along the bottom, between the menu's corner buttons and the frame-rate read-out, clear of the menu itself.
        var card = UiKit.Panel(root.transform, "Panel", new Vector2(24, 58), new Vector2(400, 96), UiPalette.Shade(UiPalette.Blue, -0.55f), 14, UiKit.Bottom);
        var c = card.transform;
        UiKit.Icon(c, "Picture", promotion.Icon, new Vector2(-162, 0), 54);
        UiKit.Label(c, "Headline", new Vector2(-28, 22), new Vector2(200, 30), promotion.English, promotion.Portuguese, UiText.Body, UiPalette.Yellow, TextAnchor.MiddleLeft);
        UiKit.Label(c, "Line", new Vector2(-28, -14), new Vector2(200, 44), promotion.EnglishLine, promotion.PortugueseLine, UiText.Small, UiPalette.TextDim, TextAnchor.MiddleLeft);
        UiKit.BigButton(c, "Button_Download", new Vector2(134, -12), new Vector2(108, 40), "Store page", "Ver na loja", panel.Button_Download, color: UiPalette.Green);
        UiKit.IconButton(c, "Button_Close_Promotion", new Vector2(-16, -16), 24, UiIcon.Close, panel.Button_Close, UiPalette.Slate, anchor: UiKit.TopRight);
        return root;
    }
}
