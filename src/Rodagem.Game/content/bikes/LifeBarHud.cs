using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The player's life bar (<see cref="LifeBar_Player"/>): a green fill in a dark track that shortens, turning orange and red.</summary>
public static class LifeBarHud
{
    public static LifeBar_Player Build(Transform hud, Vector2 position, Vector2 anchor)
    {
        var track = UiKit.Block(hud, "LifeBar", position, new Vector2(160, 14), UiPalette.Well, 6, anchor);
        track.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        var fill = UiKit.Block(track.transform, "Fill", new Vector2(2, 0), new Vector2(156, 10), Color.white, 4, new Vector2(0f, 0.5f));
        fill.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);
        fill.sprite = LifeSprites.Green;
        var life = track.gameObject.AddComponent<LifeBar_Player>();
        (life.lifebar, life.lifebar_fill, life.texture_lifebar_orange, life.texture_lifebar_red) = (fill.gameObject, fill, LifeSprites.Orange, LifeSprites.Red);
        return life;
    }
}
