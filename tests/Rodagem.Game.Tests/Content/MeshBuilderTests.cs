/*
 * Tests the mesh builder and the primitives under it by measuring finished geometry. The common
 * method is to take each triangle's front as cross(b − a, c − a) and compare it with the stored
 * normals and with a direction known to point outward. Shape makes the closed test bodies,
 * AssertFacing checks open surfaces and AssertNear compares points within a tolerance. Other tests
 * pin bounds, texture coordinates, baked colours and vertex counts to values that can be worked
 * out by hand.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Content;

public class MeshBuilderTests
{
    static readonly Color Paint = new(0.8f, 0.2f, 0.1f);

    /// <summary>Closed shapes centred on the origin, with roughly the volume each should enclose.</summary>
    public static TheoryData<string, bool, float> ClosedShapes => new()
    {
        { "box", true, 2 * 3 * 4 },
        { "bevel box", true, 2 * 3 * 4 - 0.4f },
        { "sphere", false, 4 / 3f * MathF.PI },
        { "sphere", true, 4 / 3f * MathF.PI },
        { "cylinder", false, MathF.PI * 2 },
        { "cone", true, MathF.PI * 2 / 3 },
        { "capsule", false, MathF.PI * (2 + 4 / 3f) },
        { "torus", false, 2 * MathF.PI * MathF.PI * 2 * 0.25f },
        { "torus", true, 2 * MathF.PI * MathF.PI * 2 * 0.25f },
        { "extruded bar", true, 1 * 1 * 5 },
    };

    /// <summary>
    /// The sizes here and the volumes in ClosedShapes belong together, so change both at once. A
    /// name without a case gives an empty mesh, whose volume of 0 fails the volume test.
    /// </summary>
    static MeshBuilder Shape(string shape, bool flat)
    {
        var b = new MeshBuilder { Flat = flat };
        switch (shape)
        {
            case "box": b.Box(Vector3.Zero, new Vector3(2, 3, 4), Paint); break;
            case "bevel box": b.BevelBox(Vector3.Zero, new Vector3(2, 3, 4), 0.2f, Paint); break;
            case "sphere": b.Sphere(Vector3.Zero, 1, Paint, 24, 16); break;
            case "cylinder": b.Cylinder(Vector3.Zero, 1, 2, Paint, 32); break;
            case "cone": b.Cone(Vector3.Zero, 1, 2, Paint, 32); break;
            // The 4 is the whole length including both round ends. Less two radii of 1, a straight
            // part of 2 remains, which gives the volume π(2 + 4/3).
            case "capsule": b.Capsule(Vector3.Zero, 1, 4, Paint, 32, 16); break;
            case "torus": b.Torus(Vector3.Zero, 2, 0.5f, Paint, 48, 24, MeshBuilder.AlongX); break;
            case "extruded bar":
                // The point at z = 2 lies on the straight line between the ends, so it must not
                // change the volume of 1 × 1 × 5.
                b.Extrude(Profiles.RoundedRect(Vector2.Zero, Vector2.One, 0), [new(0, 0, 0), new(0, 0, 2), new(0, 0, 5)], Paint);
                break;
        }
        return b;
    }

    /// <summary>
    /// Combines two checks that need each other: the normals must agree with the winding, and the
    /// volume shows that the winding itself faces outward with no gaps.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_wind_outward_along_their_normals_and_enclose_their_volume(string shape, bool flat, float volume)
    {
        var mesh = Shape(shape, flat).Build(shape);

        float signedVolume = 0;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var winding = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            for (int k = 0; k < 3; k++)
            {
                var n = mesh.Normals[mesh.Indices[i + k]];
                Assert.Equal(1f, n.Length(), 3);
                // Above 0.5 means within 60° of the flat face. Smooth normals lean away from their
                // triangle, so an exact match cannot be asked for.
                Assert.True(Vector3.Dot(winding, n) > 0.5f, $"{shape}: triangle {i / 3} winds against its normal {n}");
            }
            // Adds the signed volume of the tetrahedron between the origin and this triangle. Over
            // a closed surface the parts outside the body cancel, so the 2 × 3 × 4 box sums to 24.
            // Round shapes come out a little small because flat facets cut inside the curve, hence
            // the wider margin below than above.
            signedVolume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        // Positive only when every face winds outward; near the true volume only when the surface is closed.
        Assert.InRange(signedVolume, volume * 0.95f, volume * 1.02f);
    }

    [Fact]
    public void Convex_faces_point_away_from_the_centre()
    {
        foreach (var shape in new[] { "box", "bevel box", "sphere", "cone" })
        {
            var mesh = Shape(shape, true).Build(shape);
            for (int i = 0; i < mesh.IndexCount; i += 3)
            {
                var a = mesh.Vertices[mesh.Indices[i]];
                var b = mesh.Vertices[mesh.Indices[i + 1]];
                var c = mesh.Vertices[mesh.Indices[i + 2]];
                // a + b + c is three times the triangle's middle, and as only the sign matters the
                // division is left out. Seen from an origin inside a convex body, that vector
                // points outward through the face.
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0, $"{shape}: triangle {i / 3} faces inward");
            }
        }
    }

    [Fact]
    public void Open_shapes_face_the_way_they_say()
    {
        // One builder serves all four shapes, so Clear must come between them or the earlier
        // triangles would be tested against the wrong direction.
        var b = new MeshBuilder();
        b.Plane(Vector3.Zero, new Vector2(4, 2), Paint);
        AssertFacing(b.Build("plane"), _ => Vector3.UnitY);

        b.Clear();
        b.Quad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), Paint);  // clockwise as seen from −z
        AssertFacing(b.Build("quad"), _ => -Vector3.UnitZ);

        b.Clear();
        b.Cylinder(Vector3.Zero, 1, 2, Paint, 12, caps: false);
        // Dropping Y from the middle leaves the direction straight out from the axis. An end cap
        // would fail here, because its normal is at right angles to that.
        AssertFacing(b.Build("tube"), centroid => centroid with { Y = 0 });

        b.Clear();
        // The profile is a single upright line at x = 0.5 and not a loop, so it sweeps out one
        // wall, which must face +X.
        b.Extrude([new(0.5f, 0), new(0.5f, 1)], [new(0, 0, 0), new(0, 0, 3)], Paint, closedProfile: false);
        AssertFacing(b.Build("rail"), _ => Vector3.UnitX);
    }

    [Fact]
    public void Box_sides_show_their_texture_upright_from_outside()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(2, 3, 4), Paint);
        var mesh = b.Build("building");
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var n = mesh.Normals[i];
            // Tops and bottoms have no upright direction, so they are skipped.
            if (MathF.Abs(n.Y) > 0.5f) continue;
            // The viewer looks along −n. For the +Z side this gives −X as the viewer's right.
            var viewerRight = Vector3.Cross(Vector3.UnitY, -n);
            var p = mesh.Vertices[i];
            var uv = mesh.UVs[i];
            // v is 0 at the top edge and 1 at the bottom, while u grows toward the viewer's right.
            // The corner (−1, 1.5, 2) of the +Z side is therefore top right and must have u = 1
            // and v = 0.
            Assert.Equal(p.Y > 0 ? 0 : 1, uv.Y, 4);
            Assert.Equal(Vector3.Dot(p, viewerRight) > 0 ? 1 : 0, uv.X, 4);
        }
    }

    /// <summary>
    /// Passes each triangle's middle to outward, so the expected direction can vary over a curved
    /// surface. It need not have unit length, as only signs are tested. Winding and normal are
    /// checked separately because either could be flipped without the other.
    /// </summary>
    static void AssertFacing(Mesh mesh, Func<Vector3, Vector3> outward)
    {
        // An empty mesh would otherwise pass without a single check.
        Assert.True(mesh.IndexCount > 0);
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var winding = Vector3.Cross(b - a, c - a);
            var expected = outward((a + b + c) / 3);
            Assert.True(Vector3.Dot(winding, expected) > 0, $"{mesh.Name}: triangle {i / 3} winds away from {expected}");
            Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[i]], expected) > 0, $"{mesh.Name}: normal of triangle {i / 3} points away from {expected}");
        }
    }

    [Fact]
    public void Bounds_follow_centre_size_rotation_and_pushed_transforms()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(1, 2, 3), new Vector3(2, 4, 6), Paint);
        var mesh = b.Build("box");
        // Centre minus half the size is (1 − 1, 2 − 2, 3 − 3), so the box starts exactly at the
        // origin.
        Assert.Equal(new Vector3(0, 0, 0), mesh.BoundsMin);
        Assert.Equal(new Vector3(2, 4, 6), mesh.BoundsMax);

        b.Clear();
        // The cylinder is turned about its own centre and then moved by 10, so its length of 4
        // covers X from 8 to 12. Turning after the move would swing the offset out of the X axis.
        b.PushTransform(new Vector3(10, 0, 0), Quaternion.Identity);
        b.Cylinder(Vector3.Zero, 0.5f, 4, Paint, 16, rotation: MeshBuilder.AlongX);
        b.PopTransform();
        mesh = b.Build("axle");
        AssertNear(new Vector3(8, -0.5f, -0.5f), mesh.BoundsMin);
        AssertNear(new Vector3(12, 0.5f, 0.5f), mesh.BoundsMax);
    }

    /// <summary>
    /// Cylinders and tori are built around Y, so where these rotations carry UnitY decides which
    /// way an axle points.
    /// </summary>
    [Fact]
    public void Along_rotations_turn_the_shape_axis_onto_x_and_z()
    {
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, MeshBuilder.AlongX));
        AssertNear(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, MeshBuilder.AlongZ));
    }

    [Fact]
    public void A_mirroring_transform_keeps_faces_outward()
    {
        var geometry = new Geometry();
        MeshPrimitives.Box(geometry, Vector3.One, 0.1f);
        foreach (bool flat in new[] { true, false })
        {
            var b = new MeshBuilder { Flat = flat };
            // Scaling X by −1 mirrors the shape, which reverses the turn of every triangle. Unless
            // Add reverses the order of the corners again, all faces would point inward.
            b.Add(geometry, Matrix4x4.CreateScale(-1, 1, 1), Paint);
            var mesh = b.Build("mirrored");
            for (int i = 0; i < mesh.IndexCount; i += 3)
            {
                var a = mesh.Vertices[mesh.Indices[i]];
                var winding = Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a);
                Assert.True(Vector3.Dot(winding, mesh.Normals[mesh.Indices[i]]) > 0);
                // The box surrounds the origin, so a corner's own position can serve as the
                // outward direction.
                Assert.True(Vector3.Dot(winding, a) > 0);
            }
        }
    }

    [Fact]
    public void Appending_meshes_keeps_counts_and_colours_without_shading_them_twice()
    {
        var wheel = new MeshBuilder();
        wheel.Torus(Vector3.Zero, 0.3f, 0.1f, Color.black, rotation: MeshBuilder.AlongX);
        var wheelMesh = wheel.Build("wheel");
        var body = new MeshBuilder();
        body.Box(new Vector3(0, 1, 0), new Vector3(1, 0.5f, 2), Paint);
        var bodyMesh = body.Build("body");

        var car = new MeshBuilder();
        // The parts were shaded when they were built. Their colours must arrive in the car
        // unchanged, or the baked darkening would be applied twice.
        car.Append(bodyMesh, Matrix4x4.Identity);
        car.Append(wheelMesh, Matrix4x4.CreateTranslation(0, 0.3f, 1));
        car.Append(wheelMesh, Matrix4x4.CreateTranslation(0, 0.3f, -1));
        var mesh = car.Build("car");

        Assert.Equal(bodyMesh.VertexCount + 2 * wheelMesh.VertexCount, mesh.VertexCount);
        Assert.Equal(bodyMesh.IndexCount + 2 * wheelMesh.IndexCount, mesh.IndexCount);
        Assert.Equal(bodyMesh.Colors.AsSpan(0, bodyMesh.VertexCount).ToArray(), mesh.Colors.AsSpan(0, bodyMesh.VertexCount).ToArray());
        // Looks into the second wheel's copy, past the body and the first wheel, so it also proves
        // that the parts are stored in the order they were appended.
        Assert.Equal(wheelMesh.Colors[5], mesh.Colors[bodyMesh.VertexCount + wheelMesh.VertexCount + 5]);
        // Indices have to be shifted by the vertices already present. This catches one that points
        // past the end, though not one that points to the wrong part.
        Assert.All(mesh.Indices.Take(mesh.IndexCount), i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        // X comes from half the body's width. The tyre reaches 0.3 + 0.1 = 0.4 from its axle,
        // which gives Y = 0.3 − 0.4 and Z = −1 − 0.4.
        AssertNear(new Vector3(-0.5f, -0.1f, -1.4f), mesh.BoundsMin);
    }

    [Fact]
    public void Baked_shading_darkens_toward_the_bottom_and_can_be_switched_off()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), Color.white);
        var shaded = b.Build("shaded");
        // Build leaves the shapes in the builder and applies the shading in force at that moment,
        // so the same box can be built again without it.
        b.Shading = BakedShading.None;
        var plain = b.Build("plain");

        // Averages red alone, which is enough for a white box with grey shading. Average throws
        // when pick matches no vertex, so a wrong filter cannot pass unnoticed.
        float Brightness(Mesh m, Func<Vector3, Vector3, bool> pick) =>
            Enumerable.Range(0, m.VertexCount).Where(i => pick(m.Vertices[i], m.Normals[i])).Average(i => m.Colors[i].r);
        bool SideBottom(Vector3 p, Vector3 n) => p.Y == 0 && n.Y == 0;
        bool SideTop(Vector3 p, Vector3 n) => p.Y == 2 && n.Y == 0;
        Assert.True(Brightness(shaded, SideBottom) < Brightness(shaded, SideTop) - 0.2f);
        // The underside must be darker still than the lower edge of the sides.
        Assert.True(Brightness(shaded, (p, n) => n.Y < -0.9f) < Brightness(shaded, SideBottom));
        Assert.All(plain.Colors, c => Assert.Equal(Color.white, c));
    }

    [Fact]
    public void Lathe_revolves_the_profile_and_keeps_hard_corners_hard()
    {
        var g = new Geometry();
        // Equal radii at both ends turn the frustum into a cylinder of radius 1.
        MeshPrimitives.Lathe(g, Profiles.Frustum(1, 1, 2), 12);
        for (int i = 0; i < g.VertexCount; i++)
        {
            var p = g.Positions[i];
            float radius = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            // Points lie either on the axis, at the middle of a cap, or on the wall. Any radius in
            // between would mean an invented point.
            Assert.True(radius < 1e-5f || MathF.Abs(radius - 1) < 1e-5f, $"vertex {p} is off the profile");
            var n = g.Normals[i];
            // A cylinder's side is smooth around but meets its caps at a hard edge: normals are radial or axial.
            Assert.True(MathF.Abs(MathF.Abs(n.Y) - 1) < 1e-5f || MathF.Abs(n.Y) < 1e-5f, $"normal {n} is blended across the rim");
        }
        // Four profile columns (two at each rim) times 13 rings (the seam is doubled for the texture).
        Assert.Equal(6 * 13, g.VertexCount);
        // Side quads and cap triangles; the triangles on the axis that have no area are left out.
        Assert.Equal((12 * 2 + 12 * 2) * 3, g.Indices.Count);
    }

    [Fact]
    public void Extrusion_keeps_the_profile_width_around_a_mitred_corner()
    {
        var g = new Geometry();
        // The profile spans −1 to 1 across the path and 0 to 1 in height, so the path runs along
        // the middle of its lower edge.
        var profile = Profiles.RoundedRect(new Vector2(0, 0.5f), new Vector2(2, 1), 0);
        MeshPrimitives.Extrude(g, profile, [new(0, 0, 0), new(0, 0, 10), new(10, 0, 10)], Vector3.UnitY);
        // The path turns here from +Z to +X. The profile's edges, 1 m either side, meet at (−1,
        // 11) outside and (1, 9) inside in X and Z, each √2 from this point.
        var corner = new Vector3(0, 0, 10);
        // The frame at the corner holds the profile's four points, mitred by √2 across the bend.
        var atCorner = Enumerable.Range(0, g.VertexCount).Select(i => g.Positions[i])
            .Where(p => MathF.Abs(Vector3.Distance(p with { Y = 0 }, corner) - MathF.Sqrt(2)) < 1e-4f).ToList();
        // Assert.All accepts an empty list, so a corner without a mitre has to be caught here.
        Assert.NotEmpty(atCorner);
        Assert.All(atCorner, p => Assert.InRange(p.Y, -1e-5f, 1 + 1e-5f));
        // Texture v counts metres along the path.
        Assert.Equal(20f, g.UVs.Max(uv => uv.Y), 4);
    }

    /// <summary>
    /// Compares the straight-line distance between the points, so small errors on several axes add
    /// up against one tolerance.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
