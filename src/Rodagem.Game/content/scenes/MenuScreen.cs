using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>What every menu screen shares: the backdrop picture, the title ribbon, and the music coming back in.</summary>
public static class MenuScreen
{
    /// <summary>A full-screen canvas with the backdrop and, when given, the screen's title.</summary>
    public static GameObject Create(string canvasName, BackdropLook look, string? english = null, string? portuguese = null)
    {
        var canvas = UiKit.Canvas(canvasName);
        UiKit.Fill(canvas.transform, "Backdrop", Color.white, MenuBackdrop.Get(look)).raycastTarget = false;
        if (english != null) UiKit.Title(canvas.transform, english, portuguese ?? english);
        canvas.AddComponent<Music_Back>();
        return canvas;
    }

    /// <summary>The game's name as a logo: large letters over a stripe of the main colour.</summary>
    public static void Logo(Transform parent, Vector2 position, float scale = 1f)
    {
        var logo = UiKit.Node(parent, "Logo", position, new Vector2(380, 150) * scale);
        UiKit.Block(logo.transform, "Stripe", new Vector2(0, -34 * scale), new Vector2(340, 14) * scale, UiPalette.Orange, 7 * scale);
        UiKit.Icon(logo.transform, "Bike", UiIcon.Bike, new Vector2(0, 56 * scale), 64 * scale, UiPalette.Yellow);
        var name = UiKit.Text(logo.transform, "Name", new Vector2(0, 4 * scale), new Vector2(380, 80) * scale, "RODAGEM", 72 * scale, Color.white);
        name.bold = true;
        name.outlineWidth = 4 * scale;
        var tagline = UiKit.Text(logo.transform, "Tagline", new Vector2(0, -62 * scale), new Vector2(380, 28) * scale,
            "Highway races · free rides · missions", UiText.Body * scale, UiPalette.Yellow);
        tagline.gameObject.AddComponent<Translate>().text_portuguese = "Corridas na estrada · passeios livres · missões";
    }
}
