/*
 * Verifies generated geometry by measuring the meshes instead of comparing them with stored ones.
 * Closed shapes are checked triangle by triangle for area, direction and total volume, and single
 * box faces for position and normal. The land test walks the patches outward from the near strip,
 * row by row along the road, and then compares texture coordinates with world positions. Nothing
 * here needs an engine or a scene, so the class does without the game fixture.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Highway;

/// <summary>The highway's own shapes, which leave out what nobody sees, and the land laid in fine tiles and patches.</summary>
public sealed class RoadMeshTests
{
    static readonly Color Paint = new(0.8f, 0.2f, 0.1f);
    /// <summary>
    /// Turns about three axes at once, so a shape that ignores or half applies its rotation in
    /// positions or winding is more likely to show.
    /// </summary>
    static readonly Quaternion Tilted = Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, -0.3f);

    /// <summary>Closed shapes about the origin, with the volume each should enclose.</summary>
    public static TheoryData<string, float> ClosedShapes => new()
    {
        { "box", 2 * 3 * 4 },
        { "drum", MathF.PI * 2 },
        { "globe", 4 / 3f * MathF.PI * 2 * 1 * 1.5f },
        { "pod", MathF.PI * (2 + 4 / 3f) },
        { "cone", MathF.PI * 2 / 3 },
    };

    /// <summary>
    /// Sizes here must agree with the volumes in ClosedShapes: the drum, with radius 1 and length
    /// 2, encloses 2π, about 6.28. The 48 segments keep the loss from flat facets well inside the
    /// 3% allowed.
    /// </summary>
    static Mesh Shape(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": ModelShelf.Box(b, Vector3.Zero, new Vector3(2, 3, 4), Paint, BoxFaces.All); break;
            case "drum": ModelShelf.Drum(b, Vector3.Zero, Tilted, 1, 2, 48, Paint); break;
            case "globe": ModelShelf.Globe(b, Vector3.Zero, new Vector3(2, 1, 1.5f), Paint, 48, 32, Tilted); break;
            // The capsule has radius 1 and overall length 4, leaving a straight part of 2: 2π for
            // that and 4π/3 for the two round ends.
            case "pod": ModelShelf.Pod(b, Vector3.Zero, Profiles.Capsule(1, 4, 32), Paint, 48, Tilted); break;
            case "cone": ModelShelf.Cone(b, Vector3.Zero, 1, 2, Paint, 48); break;
        }
        return b.Build(shape);
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_wind_outward_enclose_their_volume_and_have_no_triangles_without_area(string shape, float volume)
    {
        var mesh = Shape(shape);
        float signedVolume = 0;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            var winding = Vector3.Cross(b - a, c - a);
            // The cross product is twice the triangle's area, so a length near zero means that
            // corners coincide or lie in a line.
            Assert.True(winding.Length() > 1e-6f, $"{shape}: triangle {i / 3} has no area");
            // The sum of the corners points from the origin to the triangle's middle. That
            // direction counts as outward because the shapes are convex and lie around the origin.
            Assert.True(Vector3.Dot(winding, a + b + c) > 0, $"{shape}: triangle {i / 3} faces inward");
            // Adds the signed volume of the tetrahedron between the origin and this triangle; over
            // a closed surface these sum to the enclosed volume.
            signedVolume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        // Near the true volume only when the ends meet the sides without gaps.
        Assert.InRange(signedVolume, volume * 0.97f, volume * 1.01f);
    }

    [Theory]
    [InlineData(BoxFaces.Left, -1, 0, 0)]
    [InlineData(BoxFaces.Right, 1, 0, 0)]
    [InlineData(BoxFaces.Bottom, 0, -1, 0)]
    [InlineData(BoxFaces.Top, 0, 1, 0)]
    [InlineData(BoxFaces.Back, 0, 0, -1)]
    [InlineData(BoxFaces.Front, 0, 0, 1)]
    public void A_box_face_is_two_triangles_on_its_own_side_facing_out(BoxFaces face, float x, float y, float z)
    {
        var outward = new Vector3(x, y, z);
        var b = new MeshBuilder();
        // Away from the origin, so a face that ignores the centre is caught.
        var centre = new Vector3(5, 1, -2);
        var size = new Vector3(2, 3, 4);
        ModelShelf.Box(b, centre, size, Paint, face);
        var mesh = b.Build("face");
        Assert.Equal(6, mesh.IndexCount);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // Half the size along the face's axis: for Right that is 1, putting its corners at x =
            // 6 with the centre at 5.
            Assert.Equal(Vector3.Dot(size / 2, Vector3.Abs(outward)), Vector3.Dot(mesh.Vertices[i] - centre, outward), 4);
            Assert.Equal(outward, mesh.Normals[i]);
        }
    }

    [Theory]
    [InlineData(false, 5f)]
    [InlineData(true, 8f)]
    [InlineData(true, 6f)]
    public void Land_is_laid_once_from_the_gravel_to_the_reach_and_its_texture_runs_on_across_the_patches(bool twoWay, float tile)
    {
        var layout = RoadLayout.For(twoWay);
        float fromLeft = layout.RailLeft - 1.5f, fromRight = layout.RailRight + 1.5f;
        var near = RoadSurfaces.Land(layout, fromLeft, fromRight, Paint, tile);
        var patches = RoadSurfaces.LandPatches(layout, fromLeft, fromRight, Paint, tile)
            .Select(p => (p.At, p.Patch, Size: p.Patch.BoundsMax - p.Patch.BoundsMin)).ToList();

        // Grouping compares Z exactly, so patches of one row must share the very same value.
        var rows = patches.GroupBy(p => p.At.Z).OrderBy(r => r.Key).ToList();
        float z = 0;
        foreach (var row in rows)
        {
            Assert.Equal(z, row.Key, 3);
            // The first patch's depth stands for the whole row and sets where the next row must
            // start.
            z += row.First().Size.Z;
            // Out from the near land on either side, each patch starting where the one before ends, past the reach.
            float left = near.BoundsMin.X, right = near.BoundsMax.X;
            foreach (var p in row.Where(p => p.At.X < 0).OrderByDescending(p => p.At.X))
            {
                // A patch's position is its low-X edge, so on the left its far side, position plus
                // width, must meet the edge reached so far.
                Assert.Equal(left, p.At.X + p.Size.X, 3);
                left = p.At.X;
            }
            foreach (var p in row.Where(p => p.At.X > 0).OrderBy(p => p.At.X))
            {
                Assert.Equal(right, p.At.X, 3);
                right = p.At.X + p.Size.X;
            }
            Assert.True(left <= -RoadSurfaces.GroundReach && right >= RoadSurfaces.GroundReach, $"the land reaches {left} … {right}");
        }
        // The rows together fill exactly one road piece, so the land of successive pieces joins
        // up.
        Assert.Equal(RoadPieces.Length, z, 3);

        // Each patch's corners carry the ground's own texture coordinates there (u up to whole repeats).
        foreach (var (at, patch, _) in patches)
            for (int i = 0; i < patch.VertexCount; i++)
            {
                var world = at + patch.Vertices[i];
                // What remains must be a whole number: with a tile of 8, world x = 20 gives 2.5,
                // and a patch may store 0.5, two repeats less. The other coordinate gets no such
                // freedom and must match outright.
                float u = patch.UVs[i].X - world.X / tile;
                Assert.Equal(MathF.Round(u), u, 3);
                Assert.Equal(-world.Z / tile, patch.UVs[i].Y, 3);
            }
    }
}
