using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Content;

/// <summary>The city's ways of handing the driver fewer triangles must not change what is seen.</summary>
public sealed class CityMeshTests : GameFixture
{
    static readonly (BoxFaces Face, Vector3 Outward)[] Directions =
    [
        (BoxFaces.Top, Vector3.UnitY), (BoxFaces.Bottom, -Vector3.UnitY), (BoxFaces.East, Vector3.UnitX),
        (BoxFaces.West, -Vector3.UnitX), (BoxFaces.North, Vector3.UnitZ), (BoxFaces.South, -Vector3.UnitZ),
    ];

    [Theory]
    [InlineData(BoxFaces.All)]
    [InlineData(BoxFaces.Top | BoxFaces.Sides)]
    [InlineData(BoxFaces.Top | BoxFaces.East | BoxFaces.West)]
    [InlineData(BoxFaces.South)]
    public void An_open_box_keeps_exactly_the_faces_asked_for_each_wound_to_face_outward(BoxFaces faces)
    {
        var centre = new Vector3(3f, 1f, -2f);
        var size = new Vector3(4f, 0.5f, 1f);
        var b = new MeshBuilder();
        OpenBox.Add(b, centre, size, Color.white, faces);
        var mesh = b.Build("Open");

        var seen = new Dictionary<BoxFaces, int>();
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            Vector3 p = mesh.Vertices[mesh.Indices[i]], q = mesh.Vertices[mesh.Indices[i + 1]], r = mesh.Vertices[mesh.Indices[i + 2]];
            // The builder's winding rule: cross(b − a, c − a) points out of the front. A face wound the other way
            // would be culled and leave a hole where the box should be.
            var front = Vector3.Normalize(Vector3.Cross(q - p, r - p));
            var (face, outward) = Directions.Single(d => Vector3.Dot(d.Outward, front) > 0.999f);
            var middle = (p + q + r) / 3;
            Assert.Equal(MathF.Abs(Vector3.Dot(outward, size)) / 2, Vector3.Dot(middle - centre, outward), 4);
            seen[face] = seen.GetValueOrDefault(face) + 1;
        }
        foreach (var (face, _) in Directions)
            Assert.Equal((faces & face) != 0 ? 2 : 0, seen.GetValueOrDefault(face));
    }

    [Fact]
    public void A_mesh_built_small_for_coarse_tiles_is_drawn_at_its_full_size_with_the_same_shading()
    {
        var shading = new BakedShading(0.25f, 6f, 0.2f);
        // A tower and a low house beside it, whose roof lies within the shading's reach of the ground.
        static void Tower(MeshBuilder b)
        {
            RoadsideModels.Block(b, new Vector3(100f, 0f, -60f), new Vector3(28f, 45f, 20f), Color.white);
            RoadsideModels.Block(b, new Vector3(130f, 0f, -60f), new Vector3(20f, 4f, 20f), Color.white);
        }
        var plain = new MeshBuilder { Shading = shading };
        Tower(plain);
        var expected = plain.Build("Plain");

        var city = new GameObject("City").transform;
        var drawn = CityGround.PutCoarse(city, "Tower", "Test_Coarse_Tower", 4f, shading, Tower, new Material("Test"));
        var mesh = drawn.GetComponent<MeshRenderer>()!.mesh!;
        float scale = drawn.transform.localScale.X;

        Assert.Equal(expected.VertexCount, mesh.VertexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.True(Vector3.Distance(expected.Vertices[i], mesh.Vertices[i] * scale) < 1e-3f, $"corner {i} in place");
            Assert.Equal(expected.Colors[i].r, mesh.Colors[i].r, 4);
            Assert.Equal(expected.UVs[i], mesh.UVs[i]);
        }
    }
}
