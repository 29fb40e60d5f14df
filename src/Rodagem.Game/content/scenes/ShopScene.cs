using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "Shop", the garage: the chosen bike turning on the show room's turntable, the four bikes to the left, the parts
/// to the right (paint, grips, mirrors, fuel cap), the money and the free coins, the rider screen, ride on, leave and
/// settings, and once per run the notice of what is new.
/// Keys: 1 … 4 bikes, P paint, G grips, M mirrors, F fuel cap, Q / E turn the bike, R riders, V free coins, Enter
/// ride, Escape back.
/// </summary>
public static class ShopScene
{
    /// <summary>The bike and part panels: between the back and settings buttons above and the money and ride buttons below.</summary>
    const float PanelY = -10, PanelHeight = 270;

    /// <summary>Where row <paramref name="i"/> of a side panel sits, from the panel's middle.</summary>
    static float RowY(int i) => 72 - i * 58;

    public static void Build()
    {
        var turntable = GarageRoom.Build();
        turntable.gameObject.AddComponent<Shop_Camera>();
        Bikes(turntable);

        var canvas = UiKit.Canvas("Canvas_Shop");
        canvas.AddComponent<Music_Back>();
        var shop = canvas.AddComponent<Shop>();
        shop.exit_game = ExitDialog.Template;
        shop.settings = ConfigPanel.Template;
        var c = canvas.transform;

        UiKit.Title(c, "Garage", "Garagem", 300);
        UiKit.IconButton(c, "Button_Back", new Vector2(46, -82), 60, UiIcon.Back, shop.Back, UiPalette.Slate, anchor: UiKit.TopLeft);
        UiKit.IconButton(c, "Button_Config", new Vector2(-46, -82), 60, UiIcon.Settings, shop.Settings, UiPalette.Slate, anchor: UiKit.TopRight);

        BikeButtons(c, shop);
        PartButtons(c);
        MoneyAndCoins(c);
        UiKit.BigButton(c, "Button_Riders", new Vector2(-312, 50), new Vector2(170, 56), "Riders", "Pilotos", shop.Riders, UiIcon.Star, UiPalette.Blue, Key.R, UiKit.BottomRight);
        var play = UiKit.BigButton(c, "Button_Play", new Vector2(-118, 52), new Vector2(196, 66), "Ride", "Pilotar", shop.Button_Play, UiIcon.Play, UiPalette.Orange, anchor: UiKit.BottomRight);
        Default_Focus.On(canvas, play);
        Notice();
    }

    /// <summary>
    /// The four bikes on the turntable, dressed; element 0 (before any choice) is the sport bike. All start shown, so
    /// that the chosen one is dressed in the very first frame; the model switch then hides the others.
    /// </summary>
    static void Bikes(Transform turntable)
    {
        var stand = ModelPieces.Node(turntable, "Bikes", new Vector3(0f, GarageRoom.TurntableTop, 0f));
        var motos = new GameObject?[BikeModels.Count + 1];
        for (int model = 1; model <= BikeModels.Count; model++)
        {
            motos[model] = BikeModels.Dressed(model)(stand, 0, 1).Root.gameObject;
        }
        motos[0] = motos[1];
        stand.gameObject.AddComponent<Player_Moto_Update>().motos = motos;
    }

    static void BikeButtons(Transform canvas, Shop shop)
    {
        var panel = UiKit.Panel(canvas, "Panel_Bikes", new Vector2(88, PanelY), new Vector2(156, PanelHeight), anchor: new Vector2(0f, 0.5f));
        UiKit.Label(panel.transform, "Caption", new Vector2(0, -22), new Vector2(140, 30), "Bike", "Moto", UiText.Body, UiPalette.Yellow, anchor: UiKit.Top);
        var marker = UiKit.Block(panel.transform, "Marker", Vector2.Zero, new Vector2(142, 62), UiPalette.Marker, 14);
        var picks = new Action[] { shop.Moto_1, shop.Moto_2, shop.Moto_3, shop.Moto_4 };
        var buttons = new RectTransform?[BikeModels.Count + 1];
        for (int i = 0; i < BikeModels.Count; i++)
        {
            var (english, portuguese) = BikeNames.All[i];
            var button = UiKit.PlainButton(panel.transform, "Button_Moto_" + (i + 1), new Vector2(0, RowY(i)), new Vector2(132, 54),
                UiPalette.Blue, 14, picks[i], Key.Alpha1 + i);
            UiKit.Block(button.transform, "Badge", new Vector2(-46, 0), new Vector2(26, 26), UiPalette.Shade(UiPalette.Blue, -0.45f), 13);
            UiKit.Text(button.transform, "Number", new Vector2(-46, 0), new Vector2(26, 26), ShownNumbers.Plain(i + 1), UiText.Body, UiPalette.Yellow);
            UiKit.Label(button.transform, "Label", new Vector2(14, 0), new Vector2(92, 50), english, portuguese, UiText.Body);
            buttons[i + 1] = button.GetComponent<RectTransform>();
        }
        var follow = marker.gameObject.AddComponent<Selection_Marker>();
        follow.buttons = buttons;
        follow.chosen = () => BikePartKeys.Vehicle;
    }

    static void PartButtons(Transform canvas)
    {
        var panel = UiKit.Panel(canvas, "Panel_Parts", new Vector2(-96, PanelY), new Vector2(172, PanelHeight), anchor: new Vector2(1f, 0.5f));
        UiKit.Label(panel.transform, "Caption", new Vector2(0, -22), new Vector2(160, 30), "Parts · free", "Peças · grátis", UiText.Body, UiPalette.Yellow, anchor: UiKit.Top);
        var readout = panel.gameObject.AddComponent<Garage_Part_Readout>();

        readout.paint_swatch = Swatch(Part(panel.transform, "Button_Paint", 0, "Paint", "Pintura", Key.P, UiPalette.Orange,
            button => button.AddComponent<Shop_Paint>().Pressed));
        readout.grip_swatch = Swatch(Part(panel.transform, "Button_Grips", 1, "Grips", "Manoplas", Key.G, UiPalette.Purple,
            button => button.AddComponent<Shop_Handle_Color>().Pressed));
        readout.mirror_text = Number(Part(panel.transform, "Button_Mirrors", 2, "Mirrors", "Retrovisor", Key.M, UiPalette.Green,
            button => button.AddComponent<Shop_Mirrors>().Pressed));
        readout.fuelcap_text = Number(Part(panel.transform, "Button_FuelCap", 3, "Fuel cap", "Tampa", Key.F, UiPalette.Red,
            button => button.AddComponent<Shop_FuelCaps>().Pressed));
    }

    /// <summary>A part button whose press goes to the part component <paramref name="fit"/> puts on it.</summary>
    static Transform Part(Transform panel, string name, int row, string english, string portuguese, Key key, Color color,
        Func<GameObject, Action> fit)
    {
        Action? press = null;
        var button = UiKit.PlainButton(panel, name, new Vector2(0, RowY(row)), new Vector2(150, 54), color, 14, () => press?.Invoke(), key);
        UiKit.Label(button.transform, "Label", new Vector2(-18, 0), new Vector2(104, 50), english, portuguese, UiText.Body);
        press = fit(button.gameObject);
        return button.transform;
    }

    /// <summary>A round colour sample at the right end of a part button.</summary>
    static Image Swatch(Transform button)
    {
        UiKit.Block(button, "Swatch_Rim", new Vector2(52, 0), new Vector2(36, 36), UiPalette.Outline, 18);
        return UiKit.Block(button, "Swatch", new Vector2(52, 0), new Vector2(30, 30), Color.white, 15);
    }

    /// <summary>The part's number at the right end of a part button.</summary>
    static Text Number(Transform button)
    {
        UiKit.Block(button, "Number_Well", new Vector2(52, 0), new Vector2(38, 34), UiPalette.Well, 10);
        return UiKit.Text(button, "Number", new Vector2(52, 0), new Vector2(38, 34), "1", UiText.Body, UiPalette.Yellow);
    }

    static void MoneyAndCoins(Transform canvas)
    {
        var money = UiKit.Panel(canvas, "Money", new Vector2(104, 50), new Vector2(176, 52), null, 26, UiKit.BottomLeft);
        UiKit.Icon(money.transform, "Coin", UiIcon.Coin, new Vector2(-60, 0), 36);
        UiKit.Text(money.transform, "Amount", new Vector2(18, 0), new Vector2(120, 40), "0", UiText.Large, UiPalette.Yellow, TextAnchor.MiddleLeft)
            .gameObject.AddComponent<Money>();
        FreeCoins.Button(canvas, new Vector2(294, 50), UiKit.BottomLeft);
    }

    /// <summary>The notice of what is new, shown the first time the garage opens in a run.</summary>
    static void Notice()
    {
        var panel = UiKit.Dialog(Updates.ObjectName, new Vector2(520, 300), "What's new in the garage", "Novidades na garagem", 40);
        var root = panel.transform.parent!.gameObject;
        var notice = root.AddComponent<Updates>();
        var lines = new (string english, string portuguese)[]
        {
            ("Four bikes: sport, street, police and trail.", "Quatro motos: esportiva, urbana, polícia e trilha."),
            ("Paint, grips, mirrors and fuel caps are free: every press tries the next one.", "Pintura, manoplas, retrovisores e tampas são grátis: cada toque mostra a próxima."),
            ("Watch a video for 1000 free coins, up to three times per game.", "Assista a um vídeo e ganhe 1000 moedas, até três vezes por jogo."),
        };
        for (int i = 0; i < lines.Length; i++)
            UiKit.Label(panel.transform, "Line_" + (i + 1), new Vector2(0, 62 - i * 48), new Vector2(470, 44), lines[i].english, lines[i].portuguese,
                UiText.Body, i == 2 ? UiPalette.Yellow : UiPalette.Text);
        var ok = UiKit.BigButton(panel.transform, "Button_OK", new Vector2(0, -104), new Vector2(180, 54), "OK", "OK", notice.Button_OK, UiIcon.Tick, UiPalette.Green, Key.Escape);
        Default_Focus.On(root, ok);
    }
}
