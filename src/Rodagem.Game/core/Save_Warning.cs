using System.Collections;
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game;

/// <summary>
/// Tells the player, once, at the bottom of the screen, that this run saves nothing: the saved file could be neither
/// read nor moved aside, so it is left for the player to look at rather than written over. The store has already
/// said why in the log. The strip outlasts the boot card and goes after a while.
/// </summary>
public sealed class Save_Warning : Behaviour
{
    public const float ShownSeconds = 12f;
    public const string English = "Progress cannot be saved this time: the saved file can be neither read nor moved aside. It is left as it was.";
    public const string Portuguese = "O progresso não pode ser salvo desta vez: o arquivo salvo não pode ser lido nem movido. Ele fica como estava.";

    /// <summary>Put on the boot scene's own canvas, which draws over every other.</summary>
    public static void Create() => UiKit.Canvas("Save_Warning", sortingOrder: 90).AddComponent<Save_Warning>();

    public override void Start()
    {
        if (Prefs.NotSavingReason == null)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        GameObject.DontDestroyOnLoad(gameObject);
        var strip = UiKit.Block(transform, "Strip", new Vector2(0, 40), new Vector2(500, 60), UiPalette.Red.WithAlpha(0.92f), 10, UiKit.Bottom);
        strip.raycastTarget = false;
        UiKit.Label(strip.transform, "Text", Vector2.Zero, new Vector2(480, 56), English, Portuguese, UiText.Small);
        StartCoroutine(Go_Away());
    }

    IEnumerator Go_Away()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        GameObject.Destroy(gameObject);
    }
}
