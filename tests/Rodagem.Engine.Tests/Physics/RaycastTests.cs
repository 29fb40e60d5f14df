/*
 * Checks ray queries against three unit boxes in a row along +z, which the constructor sets up
 * anew for each test. Rays mostly start at z = 0 at the boxes' height, so the expected hit follows
 * from the front faces at 4.5, 9.5 and 14.5. Tests then change one thing, such as a layer, an
 * extra box or a moved transform, and query again. Apart from the ball dropped on a mesh, no
 * physics step is run, so the queries must see the scene as it stands at the call.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

public class RaycastTests : PhysicsFixture
{
    readonly GameObject near, middle, far;

    public RaycastTests()
    {
        near = Box("Near", new Vector3(0, 1, 5), Vector3.One);
        // The one box of the three with a Rigidbody, which lets the tests tell a hit with a body
        // from a hit without one.
        middle = Box("Middle", new Vector3(0, 1, 10), Vector3.One, mass: 1);
        far = Box("Far", new Vector3(0, 1, 15), Vector3.One);
        middle.GetComponent<Rigidbody>()!.useGravity = false;
    }

    [Fact]
    public void A_ray_returns_the_nearest_of_three_boxes_with_point_normal_and_distance()
    {
        // The direction has length 3, yet the distance must come back in metres: 4.5, not 1.5.
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ * 3, out var hit));
        Assert.Same(near.GetComponent<BoxCollider>(), hit.collider);
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(4.5f, hit.point.Z, 3);
        Assert.True(hit.normal.Z < -0.99f);
        Assert.Null(hit.rigidbody);
    }

    [Fact]
    public void A_masked_box_is_skipped_and_a_short_ray_misses()
    {
        near.layer = 9;
        // The mask has every bit set but bit 9, the layer Near was just given.
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit, 100f, ~(1 << 9)));
        Assert.Same(middle.GetComponent<BoxCollider>(), hit.collider);
        Assert.NotNull(hit.rigidbody);
        // Stops at z = 4, half a metre short of Near's front face.
        Assert.False(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 4f));
    }

    [Fact]
    public void All_hits_come_nearest_first_and_a_small_buffer_keeps_the_nearest()
    {
        var hits = Physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ);
        Assert.Equal(new[] { "Near", "Middle", "Far" }, hits.Select(h => h.collider.name));
        var two = new RaycastHit[2];
        // Shot backwards from z = 30, the ray meets Far at 14.5 m, Middle at 19.5 m and Near at
        // 24.5 m, so Near is the one that must be dropped from a buffer of two.
        Assert.Equal(2, Physics.RaycastNonAlloc(new Vector3(0, 1, 30), -Vector3.UnitZ, two, 100f));
        Assert.Equal(new[] { "Far", "Middle" }, two.Select(h => h.collider.name));
    }

    [Fact]
    public void Triggers_are_hit_unless_the_query_skips_them_and_a_ray_starting_inside_ignores_that_shape()
    {
        Box("Zone", new Vector3(0, 1, 2), new Vector3(2, 2, 1), trigger: true);
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("Zone", hit.collider.name);
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out hit, 100f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("Near", hit.collider.name);
        // Starts at Near's own centre, so Near must not be reported and Middle is next.
        Assert.True(Physics.Raycast(new Vector3(0, 1, 5), Vector3.UnitZ, out hit));
        Assert.Equal("Middle", hit.collider.name);
    }

    [Fact]
    public void A_collider_added_this_frame_and_one_moved_by_its_transform_are_seen_at_once()
    {
        Box("Late", new Vector3(0, 1, 3), Vector3.One);
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));
        Assert.Equal("Late", hit.collider.name);
        // Near's front face is now at z = 1, ahead of Late's at 2.5; no step runs between the move
        // and the ray.
        near.transform.position = new Vector3(0, 1, 1.5f);
        Assert.True(Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out hit));
        Assert.Equal("Near", hit.collider.name);
    }

    [Fact]
    public void A_mesh_collider_wound_like_the_builders_is_hit_from_its_front_and_holds_a_ball()
    {
        var ramp = new GameObject("Ramp");
        ramp.transform.position = new Vector3(30, 0, 0);
        var mesh = new Mesh("Plate", 4, 6) { VertexCount = 4, IndexCount = 6 };
        mesh.Vertices[0] = new Vector3(-2, 1, -2);
        mesh.Vertices[1] = new Vector3(-2, 1, 2);
        mesh.Vertices[2] = new Vector3(2, 1, 2);
        mesh.Vertices[3] = new Vector3(2, 1, -2);
        int[] quad = { 0, 1, 2, 0, 2, 3 }; // clockwise seen from above: cross(b − a, c − a) points up
        quad.CopyTo(mesh.Indices, 0);
        ramp.AddComponent<MeshCollider>().sharedMesh = mesh;
        // Aimed off the plate's centre so that the ray does not strike the diagonal shared by the
        // two triangles.
        Assert.True(Physics.Raycast(new Vector3(30.3f, 5, 0.2f), -Vector3.UnitY, out var hit));
        Assert.Equal("Ramp", hit.collider.name);
        Assert.Equal(1f, hit.point.Y, 3);
        Assert.True(hit.normal.Y > 0.99f);
        var ball = Ball("Ball", new Vector3(30, 3, 0), 0.3f, mass: 1);
        Seconds(2);
        // The plate is at y = 1 and the radius is 0.3, so a resting ball has its centre near 1.3.
        Assert.InRange(ball.transform.position.Y, 1.25f, 1.32f);
    }

    [Fact]
    public void Bad_rays_are_refused()
    {
        Assert.Throws<ArgumentException>(() => Physics.Raycast(new Vector3(float.NaN, 0, 0), Vector3.UnitZ));
        Assert.Throws<ArgumentException>(() => Physics.Raycast(Vector3.Zero, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.Raycast(Vector3.Zero, Vector3.UnitZ, -1f));
        // Layers are bits of a 32-bit mask, so 31 is the last valid one.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(3, 32));
    }
}
