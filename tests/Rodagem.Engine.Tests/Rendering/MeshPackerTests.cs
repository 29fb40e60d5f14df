/*
 * Checks how MeshPacker cuts a mesh into tiles and gives each tile a second, thinner range of
 * indices for drawing from afar. Field makes flat square grids whose step decides how much detail
 * there is to lose. The tests pack a field, then walk packer.Tiles and follow each tile's
 * First/Count and FarFirst/FarCount into the shared Indices, which in turn point into the shared
 * Vertices. They cover a fine field, one too coarse to thin, and different tile sizes.
 */
using System.Numerics;
using Rodagem.Engine.Raylib;
using Xunit;

namespace Rodagem.Engine.Tests.Rendering;

public class MeshPackerTests
{
    /// <summary>A flat field of <paramref name="size"/> metres square in quads of <paramref name="step"/> metres.</summary>
    static Mesh Field(float size, float step)
    {
        // The cast drops any remainder, so step should divide size; otherwise the field comes out
        // smaller than asked.
        int n = (int)(size / step);
        var mesh = new Mesh("Field", (n + 1) * (n + 1), n * n * 6) { VertexCount = (n + 1) * (n + 1), IndexCount = n * n * 6 };
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
            {
                int i = z * (n + 1) + x;
                mesh.Vertices[i] = new Vector3(x * step, 0, z * step);
                mesh.Normals[i] = Vector3.UnitY;
                mesh.Colors[i] = Color.green;
            }
        int k = 0;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // b is the point one row further along z, since a row holds n + 1 points, one more
                // than its quads.
                int a = z * (n + 1) + x, b = a + n + 1;
                // Clockwise seen from above, as the engine's front faces are.
                mesh.Indices[k++] = a; mesh.Indices[k++] = b; mesh.Indices[k++] = a + 1;
                mesh.Indices[k++] = a + 1; mesh.Indices[k++] = b; mesh.Indices[k++] = b + 1;
            }
        // The arrays were filled element by element, so the mesh is told once, after the last
        // write.
        mesh.MarkChanged();
        return mesh;
    }

    [Fact]
    public void A_big_detailed_mesh_gets_a_thinner_far_version_of_every_tile_laid_out_in_tile_order()
    {
        var packer = new MeshPacker();
        // 60 / 0.25 gives 240 quads a side: 115,200 triangles, or 345,600 corners before packing.
        packer.Pack(Field(60f, 0.25f), mergeCorners: true);
        var tiles = packer.Tiles;
        Assert.True(tiles.Count > 1);
        int next = tiles[0].FarFirst, near = 0, far = 0;
        Assert.True(next >= tiles[^1].First + tiles[^1].Count, "far versions come after every tile's own corners");
        foreach (var tile in tiles)
        {
            // Each far range must start where the one before it ended. Together with the check
            // after the loop, this shows that the far ranges fill the rest of the index list with
            // no gap or overlap.
            Assert.Equal(next, tile.FarFirst);
            next += tile.FarCount;
            near += tile.Count;
            far += tile.FarCount;
            foreach (uint index in packer.Indices.Slice(tile.FarFirst, tile.FarCount))
                Assert.InRange((int)index, 0, packer.VertexCount - 1);
        }
        Assert.Equal(packer.IndexCount, next);
        // The far versions together may hold at most a quarter of the near corners, and at least
        // one triangle.
        Assert.InRange(far, 3, near / 4);
        // Still facing up: clustering kept every triangle's turn.
        var v = packer.Vertices;
        var i = packer.Indices;
        for (int t = tiles[0].FarFirst; t < next; t += 3)
        {
            var up = Vector3.Cross(v[(int)i[t + 1]].Position - v[(int)i[t]].Position, v[(int)i[t + 2]].Position - v[(int)i[t]].Position);
            // The product is positive only if both point the same way up. A far triangle without
            // area gives 0 and fails too.
            Assert.True(up.Y * SignOfNear(packer) > 0, $"far triangle {t / 3} turned over");
        }
    }

    /// <summary>Which way up the packed (GPU-wound) triangles of the near tiles face.</summary>
    static float SignOfNear(MeshPacker packer)
    {
        var v = packer.Vertices;
        var i = packer.Indices;
        // Reads only the first triangle, which belongs to a near tile because the far ranges come
        // last. The field is flat and wound one way throughout, so that triangle speaks for the
        // rest.
        return MathF.Sign(Vector3.Cross(v[(int)i[1]].Position - v[(int)i[0]].Position, v[(int)i[2]].Position - v[(int)i[0]].Position).Y);
    }

    [Fact]
    public void A_tile_that_cannot_be_thinned_keeps_its_own_corners_as_its_far_version()
    {
        var packer = new MeshPacker();
        // With 5 m quads the field has just 12 × 12 of them, too few in a tile to merge any away.
        packer.Pack(Field(60f, 5f), mergeCorners: true);
        foreach (var tile in packer.Tiles)
        {
            Assert.Equal(tile.Count, tile.FarCount);
            // Compares the contents, so it holds whether the far range is a copy or the near range
            // itself.
            Assert.True(packer.Indices.Slice(tile.First, tile.Count).SequenceEqual(packer.Indices.Slice(tile.FarFirst, tile.FarCount)));
        }
    }

    [Theory]
    [InlineData(0f, 25)] // the renderer's own 12.5 m
    [InlineData(30f, 4)]
    [InlineData(float.PositiveInfinity, 0)] // kept whole
    public void A_mesh_is_cut_into_the_tiles_it_asks_for(float tileSize, int tiles)
    {
        var field = Field(60f, 1f);
        field.TileSize = tileSize;
        var packer = new MeshPacker();
        packer.Pack(field, mergeCorners: true);
        // 60 / 12.5 = 4.8 needs five tiles a side, hence 25; 30 m needs two a side, hence 4. A
        // mesh kept whole lists no tiles, and the loop below has nothing to check.
        Assert.Equal(tiles, packer.Tiles.Count);
        // A size of 0 stands for the default, so the limit has to come from MeshTiler in that
        // case.
        float edge = tileSize > 0f ? tileSize : MeshTiler.TileSize;
        foreach (var tile in packer.Tiles)
        {
            float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
            foreach (uint i in packer.Indices.Slice(tile.First, tile.Count))
            {
                var p = packer.Vertices[(int)i].Position;
                (minX, maxX, minZ, maxZ) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minZ, p.Z), MathF.Max(maxZ, p.Z));
            }
            Assert.InRange(maxX - minX, 0f, edge + 1e-3f);
            Assert.InRange(maxZ - minZ, 0f, edge + 1e-3f);
        }
    }
}
