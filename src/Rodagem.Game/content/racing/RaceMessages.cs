using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The race's short-lived messages: the finish, the extra time, the time-up and the cracked screen.</summary>
public static class RaceMessages
{
    public static readonly Prefab Finish = FinishMessage("FINISH!", "CHEGADA!", UiPalette.Green, 420, RaceTables.Win);

    /// <summary>The line reached in a hunt or a pursuit with riders still up: they got away, and the restart table follows.</summary>
    public static readonly Prefab GotAway = FinishMessage("THEY GOT AWAY!", "ELES ESCAPARAM!", UiPalette.Red, 460, RaceTables.Restart);

    /// <summary>The message at the line, handing over to <paramref name="win"/> for a win and to the restart table otherwise.</summary>
    static Prefab FinishMessage(string english, string portuguese, Color color, float width, Prefab win) => new("Finish_Message", () =>
    {
        var root = Flash("Finish_Message", english, portuguese, color, new Vector2(0, 40), width);
        var handOver = root.AddComponent<Finish_Message>();
        handOver.scoretable_next = win;
        handOver.scoretable_restart = RaceTables.Restart;
        return root;
    });

    /// <summary>The warnings before the line of a hunt or a pursuit, up for 1.6 s.</summary>
    public static readonly Prefab LineNear = Warning("Line_Near", "500 M TO THE LINE!", "500 M PARA A CHEGADA!", UiPalette.Orange);
    public static readonly Prefab LastChance = Warning("Last_Chance", "LAST CHANCE!", "ÚLTIMA CHANCE!", UiPalette.Red);
    public static readonly Prefab RiderEscaping = Warning("Rider_Escaping", "A RIDER IS GETTING AWAY!", "UM PILOTO ESTÁ FUGINDO!", UiPalette.Red);

    static Prefab Warning(string name, string english, string portuguese, Color color) => new(name, () =>
    {
        var root = Flash(name, english, portuguese, color, new Vector2(0, 60), 520);
        root.AddComponent<Destroy_After_Seconds>().seconds = 1.6f;
        return root;
    });

    public static readonly Prefab ExtraTime = new("ExtraTime", () =>
    {
        var root = Flash("ExtraTime", "+20s  EXTRA TIME", "+20s  TEMPO EXTRA", UiPalette.Green, new Vector2(0, 20), 360);
        root.AddComponent<ExtraTime>();
        return root;
    });

    /// <summary>Time up: the restart table follows as it does after a crash.</summary>
    public static readonly Prefab TimesUp = new("TimesUp", () =>
    {
        var root = Flash("TimesUp", "TIME UP!", "TEMPO ESGOTADO!", UiPalette.Red, new Vector2(0, 40), 440);
        root.AddComponent<Effect_Crashed>().scoretable_restart = RaceTables.Restart;
        return root;
    });

    /// <summary>The close-call pop-ups: on the side a vehicle passed, and the one for any near miss.</summary>
    public static readonly Prefab CloseCallRight = CloseCallPopUp("CloseCall_Right", new Vector2(240, 70));
    public static readonly Prefab CloseCallLeft = CloseCallPopUp("CloseCall_Left", new Vector2(-240, 40));
    public static readonly Prefab CloseCall = CloseCallPopUp("CloseCall", new Vector2(0, 96));

    static Prefab CloseCallPopUp(string name, Vector2 position) => new(name, () =>
    {
        var root = UiKit.Canvas(name, 25);
        var holder = UiKit.Node(root.transform, "Holder", position, new Vector2(220, 64));
        var face = UiKit.Node(holder.transform, "Face", Vector2.Zero, new Vector2(220, 64));
        UiKit.Label(face.transform, "Caption", new Vector2(0, 14), new Vector2(220, 30), "CLOSE CALL!", "QUASE!", UiText.Large, UiPalette.Yellow);
        UiKit.Text(face.transform, "Points", new Vector2(0, -16), new Vector2(220, 30), "+" + (int)Rodagem.Game.CloseCall.Points, UiText.Large);
        holder.AddComponent<Animator>().SetBool("Animate", true);
        holder.AddComponent<BannerPop>().face = face;
        root.AddComponent<Rodagem.Game.CloseCall>();
        return root;
    });

    /// <summary>The overlay of a hard crash; the copy is named "cracked_screen" by the bike that spawns it.</summary>
    public static readonly Prefab CrackedScreen = new("Cracked_Screen", () =>
    {
        var root = UiKit.Canvas("Cracked_Screen", 20);
        UiKit.Fill(root.transform, "Shock", new Color(0.55f, 0.05f, 0.02f, 0.28f));
        UiKit.Fill(root.transform, "Glass", Color.white, Glass);
        return root;
    });

    static Texture? glass;
    static Texture Glass => glass ??= CrackedGlass.Build(7);

    /// <summary>A ribbon with a big two-language text that pops in and stays while its object lives.</summary>
    static GameObject Flash(string name, string english, string portuguese, Color color, Vector2 position, float width)
    {
        var root = UiKit.Canvas(name, 30);
        var holder = UiKit.Node(root.transform, "Holder", position, new Vector2(width, 84));
        var face = UiKit.Block(holder.transform, "Face", Vector2.Zero, new Vector2(width, 84), UiPalette.Shade(color, -0.3f), 26);
        UiKit.Block(face.transform, "Inner", new Vector2(0, 3), new Vector2(width - 8, 76), color, 24);
        UiKit.Block(face.transform, "Gloss", new Vector2(0, 20), new Vector2(width - 28, 28), Color.white.WithAlpha(0.16f), 14);
        UiKit.Label(face.transform, "Text", new Vector2(0, 3), new Vector2(width - 30, 76), english, portuguese, UiText.Title);
        holder.AddComponent<Animator>().SetBool("Animate", true);
        holder.AddComponent<BannerPop>().face = face.gameObject;
        return root;
    }
}
