/*
 * Checks geometry built with faces left out or with coarse tiles. The first two tests walk the
 * finished mesh triangle by triangle, take the front from the winding and compare it with the
 * direction a viewer would look from. The last builds one tower twice, directly and through
 * CityGround.PutCoarse, and expects the same vertices and colours.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Content;

/// <summary>The city's ways of handing the driver fewer triangles must not change what is seen.</summary>
public sealed class CityMeshTests : GameFixture
{
    /// <summary>
    /// Pairs each single face with its outward axis. The box test relies on the axes being
    /// distinct, so that a triangle matches exactly one entry.
    /// </summary>
    static readonly (BoxFaces Face, Vector3 Outward)[] Directions =
    [
        (BoxFaces.Top, Vector3.UnitY), (BoxFaces.Bottom, -Vector3.UnitY), (BoxFaces.Right, Vector3.UnitX),
        (BoxFaces.Left, -Vector3.UnitX), (BoxFaces.Front, Vector3.UnitZ), (BoxFaces.Back, -Vector3.UnitZ),
    ];

    [Theory]
    [InlineData(BoxFaces.All, false)]
    [InlineData(BoxFaces.Top | BoxFaces.Sides, false)]
    [InlineData(BoxFaces.Top | BoxFaces.Right | BoxFaces.Left, false)]
    [InlineData(BoxFaces.Back, false)]
    [InlineData(BoxFaces.Sides, true)]
    public void An_open_box_keeps_exactly_the_faces_asked_for_each_wound_to_face_its_viewer(BoxFaces faces, bool inward)
    {
        var centre = new Vector3(3f, 1f, -2f);
        var size = new Vector3(4f, 0.5f, 1f);
        var b = new MeshBuilder();
        ModelShelf.Box(b, centre, size, Color.white, faces, inward);
        var mesh = b.Build("Open");

        var seen = new Dictionary<BoxFaces, int>();
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            Vector3 p = mesh.Vertices[mesh.Indices[i]], q = mesh.Vertices[mesh.Indices[i + 1]], r = mesh.Vertices[mesh.Indices[i + 2]];
            // The builder's winding rule: cross(b − a, c − a) points out of the front. A face wound the other way
            // would be culled and leave a hole where the box should be.
            var front = Vector3.Normalize(Vector3.Cross(q - p, r - p));
            // For an inward box the front is negated first: a right-hand wall seen from inside has
            // its front toward −X, which turns into +X and matches Right. Single throws when a
            // triangle is tilted or has no area, since then no axis matches.
            var (face, outward) = Directions.Single(d => Vector3.Dot(d.Outward, inward ? -front : front) > 0.999f);
            var middle = (p + q + r) / 3;
            // A triangle's middle lies in the plane of its face, so its distance from the centre
            // along the axis is half the size there: 2 for Right, 0.25 for Top, 0.5 for Front.
            Assert.Equal(MathF.Abs(Vector3.Dot(outward, size)) / 2, Vector3.Dot(middle - centre, outward), 4);
            seen[face] = seen.GetValueOrDefault(face) + 1;
        }
        // Two triangles make one rectangular face, so a face left out must count 0 and a doubled
        // one would count 4.
        foreach (var (face, _) in Directions)
            Assert.Equal((faces & face) != 0 ? 2 : 0, seen.GetValueOrDefault(face));
    }

    [Fact]
    public void A_standing_drum_and_a_disc_face_out_and_up_and_never_down()
    {
        var b = new MeshBuilder();
        OpenShapes.Standing(b, new Vector3(0, 1f, 0), 2f, 2f, Color.white, 12);
        OpenShapes.Disc(b, new Vector3(10f, 0.05f, 0), 3f, Color.white, 12);
        var mesh = b.Build("Drum_And_Disc");
        Assert.True(mesh.IndexCount > 0);
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            Vector3 p = mesh.Vertices[mesh.Indices[i]], q = mesh.Vertices[mesh.Indices[i + 1]], r = mesh.Vertices[mesh.Indices[i + 2]];
            var front = Vector3.Cross(q - p, r - p);
            var middle = (p + q + r) / 3;
            // The disc stands at X = 10 and the drum at 0, so X > 5 tells them apart. Middles of
            // the drum's side triangles lie below its lid at 2 and are not taken for top faces.
            bool top = MathF.Abs(middle.Y - (middle.X > 5f ? 0.05f : 2f)) < 1e-4f;
            // Taken at the triangle's own height, so the outward direction is level. A downward
            // bottom on the drum would give a dot product of 0 and fail.
            var axis = new Vector3(middle.X > 5f ? 10f : 0f, middle.Y, 0f);
            Assert.True(Vector3.Dot(front, top ? Vector3.UnitY : middle - axis) > 0, $"triangle {i / 3} faces away from its viewer");
        }
    }

    [Fact]
    public void A_coarsely_tiled_mesh_is_built_at_its_full_size_and_asks_for_its_tiles()
    {
        var shading = new BakedShading(0.25f, 6f, 0.2f);
        // One function builds both towers, so any difference has to come from PutCoarse.
        static void Tower(MeshBuilder b) => RoadsideModels.Block(b, new Vector3(100f, 0f, -60f), new Vector3(28f, 45f, 20f), Color.white);
        var plain = new MeshBuilder { Shading = shading };
        Tower(plain);
        var expected = plain.Build("Plain");

        var city = new GameObject("City").transform;
        var drawn = CityGround.PutCoarse(city, "Tower", "Test_Coarse_Tower", 50f, shading, Tower, new Material("Test"));
        var mesh = drawn.GetComponent<MeshRenderer>()!.mesh!;

        // A scale of one shows that the full size is in the vertices and not in the transform.
        Assert.Equal(Vector3.One, drawn.transform.localScale);
        Assert.Equal(50f, mesh.TileSize);
        // The arrays are cut to VertexCount, so spare room at their ends cannot affect the
        // comparison.
        Assert.Equal(expected.Vertices.AsSpan(0, expected.VertexCount).ToArray(), mesh.Vertices.AsSpan(0, mesh.VertexCount).ToArray());
        Assert.Equal(expected.Colors.AsSpan(0, expected.VertexCount).ToArray(), mesh.Colors.AsSpan(0, mesh.VertexCount).ToArray());
    }
}
