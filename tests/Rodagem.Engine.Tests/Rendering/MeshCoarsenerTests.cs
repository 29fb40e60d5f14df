/*
 * Checks that MeshCoarsener makes a much lighter version of a detailed mesh without spoiling it,
 * and refuses meshes that are small or can't lose enough triangles. Ball builds the detailed input
 * and Turn tells which way a triangle faces. The first test takes the winding from the input ball
 * and holds the coarse triangles to it. The second expects a false result and no indices.
 */
using System.Numerics;
using Rodagem.Engine.Raylib;
using Xunit;

namespace Rodagem.Engine.Tests.Rendering;

public class MeshCoarsenerTests
{
    /// <summary>A ball of <paramref name="around"/> × <paramref name="down"/> quads, every triangle turning the same way seen from outside.</summary>
    static (GpuVertex[] Vertices, uint[] Indices) Ball(int around, int down, float radius)
    {
        var vertices = new List<GpuVertex>();
        // Both loops run one past the quad count: the last column repeats the first one's
        // positions with u at 1 instead of 0, and each pole is a whole row of points in one place.
        // Ball(32, 20) thus has 33 × 21 = 693 vertices.
        for (int r = 0; r <= down; r++)
            for (int s = 0; s <= around; s++)
            {
                float up = MathF.PI * r / down, turn = MathF.Tau * s / around;
                var n = new Vector3(MathF.Sin(up) * MathF.Cos(turn), MathF.Cos(up), MathF.Sin(up) * MathF.Sin(turn));
                vertices.Add(new GpuVertex(n * radius, n, new Vector2((float)s / around, (float)r / down), GpuVertex.Pack(Color.red)));
            }
        var indices = new List<uint>();
        for (int r = 0; r < down; r++)
            for (int s = 0; s < around; s++)
            {
                int a = r * (around + 1) + s, b = a + around + 1;
                // b lies one row below a, and both triangles of the quad run the same way round.
                // In the rows at the poles, one of the two has no area.
                indices.AddRange([(uint)a, (uint)(a + 1), (uint)b, (uint)(a + 1), (uint)(b + 1), (uint)b]);
            }
        return (vertices.ToArray(), indices.ToArray());
    }

    /// <summary>How a triangle turns seen from outside the ball: +1, −1, or 0 for a sliver too thin to tell.</summary>
    static int Turn(ReadOnlySpan<GpuVertex> v, ReadOnlySpan<uint> i, int t)
    {
        // t is the position of the triangle's first index, not the triangle's number, so callers
        // step by three.
        Vector3 a = v[(int)i[t]].Position, b = v[(int)i[t + 1]].Position, c = v[(int)i[t + 2]].Position;
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.Length() < 1e-4f) return 0;
        // The ball is centred on the origin, so the sum of the corners points outwards and can
        // stand in for the outward normal.
        float facing = Vector3.Dot(Vector3.Normalize(cross), Vector3.Normalize(a + b + c));
        // A lean inwards counts as −1 only beyond −0.5; between that and 0 the triangle is nearly
        // edge-on and stays undecided.
        return facing > 0 ? 1 : facing < -0.5f ? -1 : 0;
    }

    [Fact]
    public void A_detailed_ball_gets_a_far_version_with_far_fewer_triangles_inside_its_bounds_that_still_face_out()
    {
        var (vertices, indices) = Ball(32, 20, 2f);
        int outward = 0;
        for (int t = 0; t < indices.Length; t += 3) outward += Turn(vertices, indices, t);
        // Taken from the input's own majority, so the test needs no fixed winding convention.
        int way = System.Math.Sign(outward);

        var coarse = new MeshCoarsener();
        Assert.True(coarse.Coarsen(vertices, indices));
        // The ball has 32 × 20 × 2 = 1280 triangles or 3840 indices, so the coarse one may keep at
        // most 2304 and must keep at least 20 triangles.
        Assert.InRange(coarse.IndexCount, 3 * 20, (int)(indices.Length * 0.6f));
        foreach (var v in coarse.Vertices)
        {
            // Averaging points of a sphere can only move them inwards, so nothing may end up
            // beyond the radius.
            Assert.InRange(v.Position.Length(), 0f, 2f + 1e-4f);
            Assert.Equal(GpuVertex.Pack(Color.red), v.Color);
            Assert.InRange(v.Normal.Length(), 0.999f, 1.001f);
        }
        var far = coarse.Indices;
        for (int t = 0; t < far.Length; t += 3)
        {
            int turn = Turn(coarse.Vertices, far, t);
            Assert.True(turn == 0 || turn == way, $"far triangle {t / 3} turned inside out");
        }
    }

    [Fact]
    public void Small_or_already_coarse_meshes_get_no_far_version()
    {
        var coarse = new MeshCoarsener();
        var (small, smallIndices) = Ball(8, 6, 1f);
        // 8 × 6 × 2 = 96 triangles; checking this first ties the refusal below to the size limit.
        Assert.True(smallIndices.Length / 3 < MeshCoarsener.MinTriangles);
        Assert.False(coarse.Coarsen(small, smallIndices));
        // A long thin strip of many triangles along one cell row each way cannot lose enough of them.
        var strip = new List<GpuVertex>();
        var stripIndices = new List<uint>();
        for (int k = 0; k <= 150; k++)
        {
            strip.Add(new GpuVertex(new Vector3(k * 10f, 0, 0), Vector3.UnitY, Vector2.Zero, 0xFFFFFFFF));
            strip.Add(new GpuVertex(new Vector3(k * 10f, 0, 10f), Vector3.UnitY, Vector2.Zero, 0xFFFFFFFF));
        }
        for (int k = 0; k < 150; k++)
        {
            int a = 2 * k;
            stripIndices.AddRange([(uint)a, (uint)(a + 1), (uint)(a + 2), (uint)(a + 1), (uint)(a + 3), (uint)(a + 2)]);
        }
        // The strip has 300 triangles, but its points are 10 m apart in two rows, so there is
        // little to merge.
        Assert.False(coarse.Coarsen(strip.ToArray(), stripIndices.ToArray()));
        Assert.Equal(0, coarse.IndexCount);
    }
}
