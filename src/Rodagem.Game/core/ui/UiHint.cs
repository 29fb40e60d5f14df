using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>
/// A short line at the bottom of the screen that says why a press did nothing (a locked level, a rider not yet
/// affordable). One at a time: a new hint replaces the last. It takes no input and goes by itself.
/// </summary>
public static class UiHint
{
    public const string ObjectName = "Hint";
    public const float Seconds = 2.5f;
    const int SortingOrder = 58;

    public static Text Show(string english, string portuguese)
    {
        if (GameObject.Find(ObjectName) is { } last) GameObject.Destroy(last);
        var canvas = UiKit.Canvas(ObjectName, SortingOrder);
        var panel = UiKit.Panel(canvas.transform, "Panel", new Vector2(0, 36), new Vector2(560, 44), UiPalette.Panel, 16, UiKit.Bottom);
        var line = UiKit.Label(panel.transform, "Line", Vector2.Zero, new Vector2(540, 40), english, portuguese, UiText.Body, UiPalette.Yellow);
        GameObject.Destroy(canvas, Seconds);
        return line;
    }
}
