using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// The promotion panel: a card in the lower right corner showing one of the house promotions and the way to the
/// game's store page. It leaves the screen below usable (mouse only, so the menu keeps its keys). The house banner
/// opens it on the promotion it shows; <see cref="Template"/> shows the next one in turn.
/// </summary>
public static class PromotionPanel
{
    public const string ObjectName = "CrossPromotion";
    public const int SortingOrder = 80;
    public static readonly Prefab Template = new(ObjectName, () => Build(HousePromotion.All[next++ % HousePromotion.All.Length]));

    static int next;

    /// <summary>Shows <paramref name="promotion"/>, in place of a panel already open.</summary>
    public static GameObject Show(HousePromotion promotion)
    {
        if (GameObject.Find(ObjectName) is { } open) GameObject.Destroy(open);
        return Build(promotion);
    }

    static GameObject Build(HousePromotion promotion)
    {
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        root.GetComponent<Canvas>()!.keyboardNavigation = false;
        var panel = root.AddComponent<CrossPromotion>();
        var card = UiKit.Panel(root.transform, "Panel", new Vector2(-168, 112), new Vector2(316, 170), UiPalette.Shade(UiPalette.Blue, -0.55f), 16, UiKit.BottomRight);
        var c = card.transform;
        UiKit.Icon(c, "Picture", promotion.Icon, new Vector2(-112, 30), 64);
        UiKit.Label(c, "Headline", new Vector2(36, 48), new Vector2(220, 50), promotion.English, promotion.Portuguese, UiText.Body, UiPalette.Yellow);
        UiKit.Label(c, "Line", new Vector2(36, 6), new Vector2(220, 44), promotion.EnglishLine, promotion.PortugueseLine, UiText.Small, UiPalette.TextDim);
        UiKit.BigButton(c, "Button_Download", new Vector2(-14, -52), new Vector2(230, 44), "Store page", "Página na loja", panel.Button_Download, UiIcon.Globe, UiPalette.Green);
        UiKit.IconButton(c, "Button_Close", new Vector2(-22, -22), 32, UiIcon.Close, panel.Button_Close, UiPalette.Slate, anchor: UiKit.TopRight);
        return root;
    }
}
