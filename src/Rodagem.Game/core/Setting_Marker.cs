using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Moves a settings marker widget to a position in its parent's units.</summary>
internal static class Setting_Marker
{
    public static void MoveX(RectTransform? marker, float x)
    {
        if (marker != null) marker.anchoredPosition = new Vector2(x, marker.anchoredPosition.Y);
    }

    /// <summary>Two choices at x = −84 and x = 84: 0 marks the first, 1 the second, anything else leaves the marker.</summary>
    public static void Pair(RectTransform? marker, int value)
    {
        if (value == 0) MoveX(marker, -84);
        else if (value == 1) MoveX(marker, 84);
    }
}
