using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The widgets of the race display that the race's components write to.</summary>
public sealed class RaceHudParts
{
    public GameObject Root = null!;
    public GameObject Place = null!;
    public GameObject Racers = null!;
    public Text Score = null!;
    public GameObject Clock = null!;
    public GameObject ProgressMarker = null!;
    public GameObject WheelieHolder = null!;
    public Text WheelieCount = null!;
    public GameObject HighSpeedHolder = null!;
    public Text HighSpeedCount = null!;
    public GameObject OpposingLaneHolder = null!;
    public Text OpposingLaneCount = null!;
}

/// <summary>
/// The race display: place, field and lap at the left under the bike's own buttons, the course with the player's
/// marker across the top, the clock below it on timed levels, the score at the right under the pause buttons,
/// and on the left the bonus banners and the wheelie counter, which pop up while they pay.
/// </summary>
public static class RaceHud
{
    /// <summary>The progress bar is 100 marker steps long; its widget is drawn this many times wider.</summary>
    const float BarScale = 3.2f;

    public static RaceHudParts Build(bool clocked)
    {
        var parts = new RaceHudParts();
        var canvas = UiKit.Canvas("Canvas_Race", 10);
        // The arrow keys ride the bike here; they do not move a focus between buttons.
        canvas.GetComponent<Engine.Canvas>()!.keyboardNavigation = false;
        parts.Root = canvas;
        var screen = canvas.transform;

        BuildPlace(screen, parts);
        BuildScore(screen, parts);
        BuildProgress(screen, parts, clocked);
        if (clocked) BuildClock(screen, parts);
        else parts.Clock = UiKit.Node(screen, "No_Clock", Vector2.Zero, Vector2.Zero);

        (parts.HighSpeedHolder, parts.HighSpeedCount) = Banner(screen, "HighSpeed", new Vector2(-250, -4), "HIGH SPEED", "ALTA VELOCIDADE", UiPalette.Orange, UiIcon.Gauge);
        (parts.OpposingLaneHolder, parts.OpposingLaneCount) = Banner(screen, "OpposingLane", new Vector2(-250, -52), "OPPOSING LANE", "CONTRAMÃO", UiPalette.Red, UiIcon.Flag);
        (parts.WheelieHolder, parts.WheelieCount) = Banner(screen, "Wheelie", new Vector2(-250, 44), "WHEELIE", "GIRO", UiPalette.Purple, UiIcon.Bike);
        return parts;
    }

    static void BuildPlace(Transform screen, RaceHudParts parts)
    {
        var panel = UiKit.Panel(screen, "Place_Panel", new Vector2(82, -116), new Vector2(136, 76), anchor: UiKit.TopLeft);
        UiKit.Label(panel.transform, "Caption", new Vector2(-30, 24), new Vector2(64, 20), "PLACE", "POSIÇÃO", UiText.Small, UiPalette.TextDim);
        var place = UiKit.Text(panel.transform, "Position", new Vector2(-22, -8), new Vector2(60, 46), "1", UiText.Title, UiPalette.Yellow);
        var racers = UiKit.Text(panel.transform, "Racers", new Vector2(30, -12), new Vector2(60, 30), "/ 1", UiText.Large, alignment: TextAnchor.MiddleLeft);
        parts.Place = place.gameObject;
        parts.Racers = racers.gameObject;

        // A race is one run to the line: the lap reads 1 / 1 for the whole of it, in the panel's caption row.
        var lap = UiKit.Node(panel.transform, "Lap_Row", new Vector2(28, 24), new Vector2(64, 20)).transform;
        UiKit.Label(lap, "Caption", new Vector2(-12, 0), new Vector2(40, 20), "LAP", "VOLTA", UiText.Small, UiPalette.TextDim, TextAnchor.MiddleRight);
        var laps = lap.gameObject.AddComponent<Laps_Controller>();
        laps.number_of_laps_set = 1;
        laps.lap_object_a = UiKit.Text(lap, "Lap", new Vector2(14, 0), new Vector2(12, 20), "1", UiText.Small);
        laps.number_of_laps_object = UiKit.Text(lap, "Laps", new Vector2(32, 0), new Vector2(24, 20), "/ 1", UiText.Small, alignment: TextAnchor.MiddleLeft);
    }

    static void BuildScore(Transform screen, RaceHudParts parts)
    {
        var panel = UiKit.Panel(screen, "Score_Panel", new Vector2(-96, -108), new Vector2(164, 56), anchor: UiKit.TopRight);
        UiKit.Icon(panel.transform, "Star", UiIcon.Star, new Vector2(-56, 0), 30);
        parts.Score = UiKit.Text(panel.transform, "Score", new Vector2(14, 0), new Vector2(120, 40), "+0", UiText.Large, alignment: TextAnchor.MiddleRight);
    }

    static void BuildProgress(Transform screen, RaceHudParts parts, bool clocked)
    {
        var frame = UiKit.Block(screen, "Progress_Frame", new Vector2(0, -30), new Vector2(100 * BarScale + 70, 34), UiPalette.Panel, 17, UiKit.Top);
        UiKit.Icon(frame.transform, "Start", UiIcon.Flag, new Vector2(-(50 * BarScale) - 18, 0), 22, UiPalette.TextDim);
        UiKit.Icon(frame.transform, "Finish", UiIcon.Flag, new Vector2(50 * BarScale + 18, 0), 24, UiPalette.Yellow);
        UiKit.Block(frame.transform, "Track", Vector2.Zero, new Vector2(100 * BarScale, 8), UiPalette.Well, 4);

        // The marker moves in steps of one unit of this scaled strip.
        var strip = UiKit.Node(frame.transform, "Progress_Strip", Vector2.Zero, new Vector2(100, 30));
        strip.transform.localScale = new Vector3(BarScale, 1f, 1f);
        if (clocked)
        {
            for (int i = 1; i <= 3; i++)
            {
                var gate = UiKit.Block(strip.transform, "Gate_" + i, new Vector2(-50 + 25 * i, 0), new Vector2(2.2f, 20), UiPalette.Green, 1);
                gate.transform.localScale = Vector3.One;
            }
        }
        var marker = UiKit.Node(strip.transform, "Progress_Marker", new Vector2(-50, 0), new Vector2(30, 30));
        marker.transform.localScale = new Vector3(1f / BarScale, 1f, 1f);
        UiKit.Block(marker.transform, "Dot", Vector2.Zero, new Vector2(30, 30), UiPalette.Orange, 15);
        UiKit.Icon(marker.transform, "Bike", UiIcon.Bike, Vector2.Zero, 22);
        parts.ProgressMarker = marker;
    }

    static void BuildClock(Transform screen, RaceHudParts parts)
    {
        var plate = UiKit.Block(screen, "Clock", new Vector2(0, -84), new Vector2(150, 46), UiPalette.Panel, 14, UiKit.Top);
        var digits = UiKit.Text(plate.transform, "Digits", new Vector2(0, 0), new Vector2(140, 40), "00:00s", UiText.Large);
        plate.gameObject.AddComponent<Animator>();
        var warning = plate.gameObject.AddComponent<ClockWarning>();
        warning.digits = digits;
        warning.plate = plate;
        parts.Clock = plate.gameObject;
    }

    /// <summary>
    /// Puts the high-speed and opposing-lane bonuses on <paramref name="logic"/>, each counting on its banner; the
    /// opposing lane is judged from <paramref name="player"/>'s side of the road.
    /// </summary>
    public static void AddLaneBonuses(GameObject logic, RaceHudParts hud, GameObject player)
    {
        var highSpeed = logic.AddComponent<HighSpeed_Controller>();
        highSpeed.text_object = hud.HighSpeedCount;
        highSpeed.holder = hud.HighSpeedHolder;
        var opposing = logic.AddComponent<OpposingLane_Controller>();
        opposing.text_object = hud.OpposingLaneCount;
        opposing.holder = hud.OpposingLaneHolder;
        opposing.player = player;
    }

    /// <summary>A bonus banner: the holder carries the animator; its face pops in while the bonus pays.</summary>
    static (GameObject holder, Text count) Banner(Transform screen, string name, Vector2 position, string english, string portuguese, Color color, UiIcon icon)
    {
        var holder = UiKit.Node(screen, name + "_Banner", position, new Vector2(300, 40), UiKit.Center);
        var face = UiKit.Block(holder.transform, "Face", Vector2.Zero, new Vector2(300, 40), UiPalette.Shade(color, -0.25f).WithAlpha(0.92f), 20);
        UiKit.Block(face.transform, "Gloss", new Vector2(0, 8), new Vector2(290, 16), Color.white.WithAlpha(0.16f), 8);
        UiKit.Icon(face.transform, "Icon", icon, new Vector2(-128, 0), 26);
        UiKit.Label(face.transform, "Caption", new Vector2(-12, 0), new Vector2(180, 34), english, portuguese, UiText.Body, alignment: TextAnchor.MiddleLeft);
        var count = UiKit.Text(face.transform, "Count", new Vector2(100, 0), new Vector2(90, 34), "+0", UiText.Large, UiPalette.Yellow, TextAnchor.MiddleRight);
        holder.AddComponent<Animator>();
        holder.AddComponent<BannerPop>().face = face.gameObject;
        return (holder, count);
    }
}
