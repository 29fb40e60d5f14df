using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>A strip along the bottom of the screen saying that a page could not be opened, and its address; it goes after a few seconds.</summary>
public sealed class Page_Notice : Behaviour
{
    public const string ObjectName = "Page_Notice";
    /// <summary>Real seconds the notice stays (it also shows over a paused game).</summary>
    public const float Seconds = 5f;

    float shown;

    public override void Update()
    {
        shown += Time.unscaledDeltaTime;
        if (shown >= Seconds) GameObject.Destroy(gameObject);
    }

    public static void Show(string url)
    {
        if (GameObject.Find(ObjectName) is { } old) GameObject.Destroy(old);
        var canvas = UiKit.Canvas(ObjectName, 970);
        GameObject.DontDestroyOnLoad(canvas);
        canvas.GetComponent<Canvas>()!.keyboardNavigation = false;
        var strip = UiKit.Panel(canvas.transform, "Strip", new Vector2(0, 44), new Vector2(620, 64), UiPalette.Slate, 14, UiKit.Bottom);
        strip.raycastTarget = false;
        UiKit.Label(strip.transform, "Line", new Vector2(0, 12), new Vector2(600, 26), "The page could not be opened on this computer:",
            "Não foi possível abrir a página neste computador:", UiText.Body);
        UiKit.Text(strip.transform, "Address", new Vector2(0, -14), new Vector2(600, 24), url, UiText.Body, UiPalette.Yellow);
        canvas.AddComponent<Page_Notice>();
    }
}
