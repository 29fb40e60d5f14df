using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// "Player_Selection", the rider screen, reached from the garage: the chosen rider standing on the turntable, the
/// ten riders with their kits, lock pictures and prices, the chosen rider's statistics, the money and free coins.
/// Keys: 1 … 9 and 0 the riders, V free coins, Escape back (to the main menu).
/// </summary>
public static class PlayerSelectionScene
{
    public const string Name = Shop.RiderScene;

    /// <summary>The sound made when a rider is bought.</summary>
    public static readonly Prefab AudioCash = new("Audio_Cash", () =>
    {
        var go = new GameObject("Audio_Cash");
        var source = go.AddComponent<AudioSource>();
        source.clip = ContentCache.Shared.Cash;
        source.playOnAwake = true;
        GameObject.Destroy(go, source.clip.length + 0.1f);
        return go;
    });

    public static void Build()
    {
        var turntable = GarageRoom.Build(new Vector3(0.75f, 1.55f, -5.4f), new Vector3(0.75f, 1.22f, 0f), 34f);
        turntable.gameObject.AddComponent<Camera_Rotate>();
        var figure = new RiderFigure(turntable);
        figure.Root.localPosition = new Vector3(0f, GarageRoom.TurntableTop, 0f);
        figure.Root.localRotation = Quat.Euler(0f, 150f, 0f);
        turntable.gameObject.AddComponent<Rider_Preview>().figure = figure;

        var canvas = UiKit.Canvas("Canvas_Player_Selection");
        canvas.AddComponent<Music_Back>();
        var screen = canvas.AddComponent<Player_Selection>();
        var c = canvas.transform;
        UiKit.Title(c, "Riders", "Pilotos", 260).GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-160, -82);
        UiKit.IconButton(c, "Button_Back", new Vector2(46, -82), 60, UiIcon.Back, screen.Back, UiPalette.Slate, anchor: UiKit.TopLeft);

        var chosen = Riders(c);
        // The main action is choosing a rider: the focus starts on the one ridden now.
        Default_Focus.On(canvas, chosen);
        Stats(c);
        var money = UiKit.Panel(c, "Money", new Vector2(-312, 50), new Vector2(176, 52), null, 26, UiKit.BottomRight);
        UiKit.Icon(money.transform, "Coin", UiIcon.Coin, new Vector2(-60, 0), 36);
        UiKit.Text(money.transform, "Amount", new Vector2(18, 0), new Vector2(120, 40), "0", UiText.Large, UiPalette.Yellow, TextAnchor.MiddleLeft)
            .gameObject.AddComponent<Money_Controller>();
        FreeCoins.Button(c, new Vector2(-118, 50), UiKit.BottomRight);
    }

    /// <summary>Ten rider buttons in two rows of five, each with its kit, name, lock and price; returns the chosen rider's.</summary>
    static Button Riders(Transform canvas)
    {
        var panel = UiKit.Panel(canvas, "Panel_Riders", new Vector2(-206, 22), new Vector2(392, 290), anchor: new Vector2(1f, 0.5f));
        var marker = UiKit.Block(panel.transform, "Marker", Vector2.Zero, new Vector2(76, 130), UiPalette.Marker, 14);
        var buttons = new RectTransform?[RiderLooks.Count + 1];
        for (int rider = 1; rider <= RiderLooks.Count; rider++)
        {
            int column = (rider - 1) % 5, row = (rider - 1) / 5;
            var at = new Vector2(-148 + column * 74, 68 - row * 136);
            buttons[rider] = RiderButton(panel.transform, rider, at).GetComponent<RectTransform>();
        }
        var follow = marker.gameObject.AddComponent<Selection_Marker>();
        follow.buttons = buttons;
        follow.chosen = () => Controller_01.player;
        return buttons[Math.Clamp(Controller_01.player, 1, RiderLooks.Count)]!.GetComponent<Button>()!;
    }

    static Button RiderButton(Transform panel, int rider, Vector2 at)
    {
        var look = RiderLooks.Get(rider);
        Button_Player_Selection? choice = null;
        var button = UiKit.PlainButton(panel, "Rider_" + rider, at, new Vector2(66, 122), UiPalette.Slate, 12, () => choice?.Button_Click(),
            rider == 10 ? Key.Alpha0 : Key.Alpha0 + rider);
        var b = button.transform;
        // The label is the rider's number: the button reads which rider it stands for from it.
        UiKit.Text(b, "Label", new Vector2(-20, -14), new Vector2(24, 22), ShownNumbers.Plain(rider), UiText.Small, UiPalette.Yellow, anchor: UiKit.Top);
        Portrait(b, look);
        UiKit.Text(b, "Name", new Vector2(0, 14), new Vector2(64, 22), look.Name, UiText.Small, anchor: UiKit.Bottom);

        var locker = UiKit.Block(b, "Locker", Vector2.Zero, new Vector2(66, 122), UiPalette.Dim.WithAlpha(0.42f), 12);
        UiKit.Lock(locker.transform, new Vector2(0, 12), 38);
        var price = UiKit.Text(locker.transform, "Price", new Vector2(0, -30), new Vector2(64, 20), "", UiText.Small, UiPalette.Yellow);
        var label = price.gameObject.AddComponent<Price>();
        label.player = rider;

        var source = button.gameObject.AddComponent<AudioSource>();
        source.clip = ContentCache.Shared.UiClick;
        choice = button.gameObject.AddComponent<Button_Player_Selection>();
        choice.locker = locker.gameObject;
        choice.audio_cash = AudioCash;
        return button;
    }

    /// <summary>A small picture of the rider's kit: helmet with its visor and stripe over the jacket's shoulders.</summary>
    static void Portrait(Transform button, RiderLook look)
    {
        var jacket = UiKit.Block(button, "Jacket", new Vector2(0, -14), new Vector2(50, 30), look.Jacket, 12);
        UiKit.Block(jacket.transform, "Trim", new Vector2(0, 4), new Vector2(8, 26), look.JacketTrim, 3);
        UiKit.Block(button, "Gloves_Left", new Vector2(-25, -24), new Vector2(10, 10), look.Gloves, 5);
        UiKit.Block(button, "Gloves_Right", new Vector2(25, -24), new Vector2(10, 10), look.Gloves, 5);
        var helmet = UiKit.Block(button, "Helmet", new Vector2(0, 16), new Vector2(38, 38), look.Helmet, 19);
        UiKit.Block(helmet.transform, "Stripe", new Vector2(0, 8), new Vector2(8, 22), look.HelmetTrim, 4);
        var visor = look.Style == HelmetStyle.Classic ? Color.FromHex(0xC89070) : Color.FromHex(0x1B2533);
        UiKit.Block(helmet.transform, "Visor", new Vector2(0, -4), new Vector2(28, 12), visor, 6);
        if (look.Style == HelmetStyle.Cross) UiKit.Block(helmet.transform, "Peak", new Vector2(0, 14), new Vector2(44, 6), look.Helmet, 3);
    }

    /// <summary>The chosen rider's name and the three statistics bars.</summary>
    static void Stats(Transform canvas)
    {
        var panel = UiKit.Panel(canvas, "Panel_Statistics", new Vector2(112, -208), new Vector2(204, 150), anchor: UiKit.TopLeft);
        var name = UiKit.Text(panel.transform, "Rider_Name", new Vector2(0, -20), new Vector2(190, 28), "", UiText.Large, UiPalette.Yellow, anchor: UiKit.Top);
        name.gameObject.AddComponent<Rider_Name>();
        var stats = panel.gameObject.AddComponent<Statistics>();
        stats.acceleration_object = Bar(panel.transform, 0, "Acceleration", "Aceleração", UiPalette.Green);
        stats.topspeed_object = Bar(panel.transform, 1, "Top speed", "Velocidade", UiPalette.Orange);
        stats.brakes_object = Bar(panel.transform, 2, "Brakes", "Freios", UiPalette.Blue);
    }

    /// <summary>A bar whose fill grows from the left with its object's horizontal scale.</summary>
    static GameObject Bar(Transform panel, int row, string english, string portuguese, Color color)
    {
        float y = 28 - row * 36;
        UiKit.Label(panel, "Caption_" + row, new Vector2(-8, y + 8), new Vector2(172, 18), english, portuguese, UiText.Small, UiPalette.TextDim, TextAnchor.MiddleLeft);
        var track = UiKit.Block(panel, "Bar_" + row, new Vector2(0, y - 8), new Vector2(180, 12), UiPalette.Well, 6);
        var fill = UiKit.Block(track.transform, "Fill", new Vector2(-88, 0), new Vector2(176, 8), color, 4);
        var rt = fill.GetComponent<RectTransform>()!;
        rt.pivot = new Vector2(0f, 0.5f);
        fill.transform.localScale = new Vector3(0f, 1f, 1f);
        return fill.gameObject;
    }
}
