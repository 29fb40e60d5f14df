using Rodagem.Engine;

namespace Rodagem.Game;

/// <summary>The roadside dressing's draw: a whole number 1 … 9, and 5 or less thins the object out (5 chances in 9).</summary>
public static class Roadside_Roll
{
    public static bool ThinOut() => Rng.Range(1, 10) <= 5;
}
