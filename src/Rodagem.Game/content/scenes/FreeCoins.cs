using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The free-coins button of the garage and the rider screen: a video for 1000 coins (key V).</summary>
public static class FreeCoins
{
    public static void Button(Transform canvas, Vector2 position, Vector2 anchor)
    {
        Button_FreeCoins? free = null;
        var button = UiKit.BigButton(canvas, "Button_FreeCoins", position, new Vector2(190, 52), "+1000", "+1000", () => free?.Pressed(),
            UiIcon.Video, UiPalette.Purple, Key.V, anchor);
        free = button.gameObject.AddComponent<Button_FreeCoins>();
        UiKit.Icon(button.transform, "Coin", UiIcon.Coin, new Vector2(72, 0), 26);
    }
}
