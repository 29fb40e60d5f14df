using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>Switching between the interchangeable parts of a bike (bike models, mirror sets, fuel caps).</summary>
public static class PartSets
{
    /// <summary>
    /// Shows element <paramref name="index"/> and hides every other part (all of them when there is no such element).
    /// The part already shown stays as it is rather than going off and on again, and a part listed twice (the
    /// garage's bike before any choice) is treated as one.
    /// </summary>
    public static void ShowOnly(GameObject?[] parts, int index)
    {
        var chosen = (uint)index < (uint)parts.Length ? parts[index] : null;
        foreach (var part in parts) part?.SetActive(part == chosen);
    }
}
