namespace Rodagem.Game.Content;

/// <summary>
/// The missions on foot. Each names the city's mission spots (by number) where its enemies, bombs and props stand;
/// every enemy runs between three waypoints round its spot. Mission 1 is two enemies in the square just ahead of
/// the start; later ones spread over the alleys, the parks, the pier and the car park's roof, with more enemies,
/// more bombs among them and tougher enemies (more life).
/// </summary>
public static class MissionTable
{
    /// <summary>One mission: the spots of its enemies, bombs and props, and its enemies' life.</summary>
    public sealed record Mission(int[] Enemies, int[] Bombs, int[] Props, int Life = 10, string Where = "");

    public static readonly Mission[] All =
    [
        new([1, 2], [], [1], Where: "the square"),
        new([1, 3, 5], [1], [1], Where: "the square"),
        new([7, 8, 9], [2], [2, 3], Where: "the west alleys"),
        new([2, 4, 6, 10], [1, 3], [1, 4], Where: "the square and an alley"),
        new([11, 12, 13, 14], [4], [5, 6], Where: "the alleys"),
        new([15, 16, 17, 18], [5, 6], [7, 8], Where: "the parks"),
        new([1, 2, 3, 4, 5], [1], [1, 2], 12, "the square"),
        new([19, 20, 21, 22, 23], [7], [9, 10], 12, "the northern blocks"),
        new([24, 25, 26, 27], [8, 9], [11], 12, "the pier and the roof"),
        new([7, 9, 11, 13, 15, 17], [2, 4, 6], [3, 5], 12, "across the city"),
        new([8, 10, 12, 14, 16, 18], [3, 5], [4, 6, 8], 14, "across the city"),
        new([1, 2, 3, 4, 5, 6, 7], [1, 2], [1, 2, 3], 14, "round the square"),
        new([19, 20, 21, 22, 23, 24, 25], [7, 8, 9], [9, 10, 11], 14, "the north and the pier"),
        new([10, 12, 14, 16, 18, 20, 22, 26], [3, 4, 5, 6], [4, 6, 8, 10], 16, "everywhere"),
        new([2, 4, 6, 8, 11, 13, 15, 17, 24, 27], [1, 2, 3, 7, 9], [1, 3, 5, 7], 18, "everywhere"),
    ];

    public static int Count => All.Length;

    /// <summary>Mission <paramref name="n"/> (from 1); beyond the table, the last one.</summary>
    public static Mission Of(int n) => All[Math.Clamp(n, 1, All.Length) - 1];
}
