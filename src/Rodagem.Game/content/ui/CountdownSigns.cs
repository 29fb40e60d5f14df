using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The signs of the start countdown (3, 2, 1, then "VAI!" or "GO!") and the fade that opens a race.</summary>
public static class CountdownSigns
{
    public static readonly Prefab Three = Sign("3", UiPalette.Yellow, go: false);
    public static readonly Prefab Two = Sign("2", UiPalette.Yellow, go: false);
    public static readonly Prefab One = Sign("1", UiPalette.Yellow, go: false);
    public static readonly Prefab Vai = Sign("VAI!", UiPalette.Green, go: true);
    public static readonly Prefab GoSign = Sign("GO!", UiPalette.Green, go: true);
    public static readonly Prefab FadeIn = new("Fade_In", BuildFade);

    public const int SortingOrder = 55;

    /// <summary>Sets a countdown's templates to these signs.</summary>
    public static void Fill(Go go)
    {
        go.object_3 = Three;
        go.object_2 = Two;
        go.object_1 = One;
        go.object_VAI = Vai;
        go.object_GO = GoSign;
        go.fade_in = FadeIn;
        // The start sign's beep is made with the scene: made as the sign came up, it held up the race's first frame.
        _ = ContentCache.Shared.BeepGo;
    }

    static Prefab Sign(string text, Color color, bool go) => new("Sign_" + text, () =>
    {
        // Drawn above every display and card of the race (the dialogs, which stop the count, stay above it), and
        // placed below the middle, clear of the riding-controls card.
        var canvas = UiKit.Canvas("Sign_" + text, SortingOrder);
        var label = UiKit.Text(canvas.transform, "Text", new Vector2(0, -60), new Vector2(400, 120), text, go ? 90 : 110, color);
        label.outlineWidth = 5;
        var sign = canvas.AddComponent<Count_Sign>();
        sign.text = label;
        sign.beep = go ? ContentCache.Shared.BeepGo : ContentCache.Shared.Beep;
        canvas.AddComponent<AudioSource>();
        return canvas;
    });

    static GameObject BuildFade() => Ui_Fade.FromBlack<FadeIn>("Fade_In", 1.2f);
}
