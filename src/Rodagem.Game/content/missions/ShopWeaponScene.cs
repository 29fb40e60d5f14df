using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "Shop_Weapon", the weapon screen between the mode screen's missions entry and the mission list: four weapons in
/// a row (keys 1–4), the blinking frame round the chosen one, covers over those not yet earned (weapon 2 opens
/// at mission 3, weapon 3 at 8, weapon 4 at 12). Enter goes on to the missions, Escape back to the modes.
/// </summary>
public static class ShopWeaponScene
{
    static readonly string[] Names = ["PISTOL", "COMPACT", "RIFLE", "HEAVY"];
    static readonly string[] Nomes = ["PISTOLA", "COMPACTA", "FUZIL", "PESADA"];

    public static void Build()
    {
        var canvas = MenuScreen.Create("Canvas_Shop_Weapon", BackdropLook.Dusk, "Weapons", "Armas");
        var shop = canvas.AddComponent<Shop_Weapon>();
        var screen = canvas.transform;
        var row = UiKit.Node(screen, "Weapons", new Vector2(0, 10), new Vector2(800, 220)).transform;
        var frame = UiKit.Node(row, "Selector", new Vector2(Shop_Weapon_Selector.FrameX[0], 3.46f), new Vector2(190, 210));
        var selector = frame.AddComponent<Shop_Weapon_Selector>();
        selector.selector_object = UiKit.Block(frame.transform, "Glow", Vector2.Zero, new Vector2(190, 210), UiPalette.Yellow.WithAlpha(0.35f), 22).gameObject;
        for (int n = 1; n <= 4; n++)
        {
            float x = Shop_Weapon_Selector.FrameX[n - 1];
            var button = UiKit.Tile(row, $"Button_0{n}", new Vector2(x, 0), new Vector2(170, 190), Names[n - 1], Nomes[n - 1], () => { },
                UiIcon.Target, UiPalette.Blue, Key.Alpha0 + n);
            var choose = button.gameObject.AddComponent<Shop_Weapon_Button>();
            button.onClick.AddListener(choose.Button);
            if (n == 1) continue;
            var cover = UiKit.PlainButton(row, $"Buy_0{n}", new Vector2(x, 0), new Vector2(176, 196), UiPalette.Locked, 18, () => { }, Key.Alpha0 + n);
            var buy = cover.gameObject.AddComponent<Shop_Weapon_Button_Buy>();
            cover.onClick.AddListener(buy.Button_Buy);
            UiKit.Lock(cover.transform, new Vector2(0, 34), 64);
            int needed = Shop_Weapon_Button_Buy.Threshold(n);
            UiKit.Label(cover.transform, "Needs", new Vector2(0, -28), new Vector2(160, 40), $"MISSION {needed}", $"MISSÃO {needed}", UiText.Body);
        }
        UiKit.BigButton(screen, "Button_Play", new Vector2(0, 60), new Vector2(260, 60), "MISSIONS", "MISSÕES", shop.Button_Play, UiIcon.Play, shortcut: Key.Enter, anchor: UiKit.Bottom);
        UiKit.IconButton(screen, "Button_Back", new Vector2(46, -82), 60, UiIcon.Back, shop.Button_Back, UiPalette.Slate, Key.Escape, UiKit.TopLeft);
    }
}
