using System.Numerics;

namespace Rodagem.Engine.Raylib;

/// <summary>
/// The sphere round a block of <see cref="Tiles"/> tiles in a row of a cut mesh, in mesh space: a block out of sight
/// is culled in one test rather than tile by tile (the city's merged stretches have thousands of tiles).
/// </summary>
public readonly record struct MeshTileBlock(Vector3 Center, float Radius)
{
    public const int Tiles = 16;

    public static MeshTileBlock[] Around(MeshTile[] tiles)
    {
        var blocks = new MeshTileBlock[(tiles.Length + Tiles - 1) / Tiles];
        for (int b = 0; b < blocks.Length; b++)
        {
            int first = b * Tiles, end = Math.Min(tiles.Length, first + Tiles);
            Vector3 min = new(float.MaxValue), max = new(float.MinValue);
            for (int k = first; k < end; k++)
            {
                min = Vector3.Min(min, tiles[k].Center - new Vector3(tiles[k].Radius));
                max = Vector3.Max(max, tiles[k].Center + new Vector3(tiles[k].Radius));
            }
            var center = (min + max) * 0.5f;
            float radius = 0f;
            for (int k = first; k < end; k++) radius = MathF.Max(radius, Vector3.Distance(center, tiles[k].Center) + tiles[k].Radius);
            blocks[b] = new MeshTileBlock(center, radius);
        }
        return blocks;
    }
}
