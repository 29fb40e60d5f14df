using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Gallery;

/// <summary>
/// Lays a floor as square tiles, each its own renderer: a lamp then costs only the tiles it reaches, not the whole
/// floor, which is what keeps many lamps affordable.
/// </summary>
public static class FloorTiles
{
    /// <param name="center">Middle of the floor.</param>
    /// <param name="tiles">Tiles across (x) and deep (z).</param>
    /// <param name="tileSize">Side of a tile in metres.</param>
    /// <param name="repeatsPerTile">How often the texture repeats along a tile's side.</param>
    public static void Lay(string name, Material material, Vector3 center, (int X, int Z) tiles, float tileSize, float repeatsPerTile)
    {
        var b = new MeshBuilder { Shading = BakedShading.None };
        b.Plane(Vector3.Zero, new Vector2(tileSize), Color.white, new Vector2(repeatsPerTile));
        var mesh = b.Build(name + "_Tile");
        for (int x = 0; x < tiles.X; x++)
            for (int z = 0; z < tiles.Z; z++)
            {
                var go = new GameObject(name);
                go.transform.position = center + new Vector3((x - (tiles.X - 1) / 2f) * tileSize, 0, (z - (tiles.Z - 1) / 2f) * tileSize);
                var r = go.AddComponent<MeshRenderer>();
                r.mesh = mesh;
                r.material = material;
            }
    }
}
