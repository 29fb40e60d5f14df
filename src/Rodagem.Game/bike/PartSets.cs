using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Switching between the interchangeable parts of a bike (mirror sets, fuel caps).</summary>
public static class PartSets
{
    /// <summary>Hides every part and shows element <paramref name="index"/> when there is one.</summary>
    public static void ShowOnly(GameObject?[] parts, int index)
    {
        foreach (var part in parts) part?.SetActive(false);
        if ((uint)index < (uint)parts.Length) parts[index]?.SetActive(true);
    }
}
