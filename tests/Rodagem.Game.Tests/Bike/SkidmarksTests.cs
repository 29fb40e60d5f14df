/*
 * Tests the skid marks from a single wheel's slide to the mesh that is drawn. A slide above the
 * start slip adds a section to a ring in Skidmarks, linked by index to the section before it, and
 * a rebuild turns linked sections into quads. Some tests feed slides through a wheel held still,
 * others fill the ring directly with AddSkidMark, and the last one throws a real bike sideways.
 * Scene must run before Marks or MarksMesh is read.
 */
using System.Numerics;
using Rodagem.Engine;
using Rodagem.Game.Content;

namespace Rodagem.Game.Tests.Bike;

public sealed class SkidmarksTests : BikeFixture
{
    /// <summary>
    /// Set by Scene. The test without a skidmarks object never calls it, so this stays null there.
    /// </summary>
    Skidmarks Marks = null!;
    Mesh MarksMesh => Marks.GetComponent<MeshRenderer>()!.mesh!;

    void Scene() => Marks = SkidmarksPrefab.Create();

    /// <summary>
    /// A wheel collider under a rigid body, with the mark maker the scene's marks give it on their first late update,
    /// started and then held still (its wheel never touches ground here), so the case feeds it slides by hand.
    /// </summary>
    WheelSkidmarks Wheel(string name = "Wheel")
    {
        var car = new GameObject(name);
        car.AddComponent<Rigidbody>().isKinematic = true;
        var wheel = new GameObject(name + "_Collider");
        wheel.transform.SetParent(car.transform, false);
        wheel.AddComponent<WheelCollider>();
        Frames(2);
        // With no marks in the scene nothing attaches a maker, so the wheel gets one here and the
        // missing-marks case can still run.
        var maker = wheel.GetComponent<WheelSkidmarks>() ?? wheel.AddComponent<WheelSkidmarks>();
        Frames(1);
        // Disabled only after a frame has started it. From then on it adds nothing by itself,
        // while direct calls to Slide still work.
        maker.enabled = false;
        return maker;
    }

    [Theory]
    [InlineData(0.4f, false, 0f)]
    [InlineData(-0.4f, false, 0f)]
    [InlineData(0.5f, true, 0.25f)]
    [InlineData(-0.5f, true, 0.25f)]
    [InlineData(3f, true, 1f)]
    public void A_wheel_marks_only_above_the_start_slip_and_half_the_slip_is_the_darkness_capped_at_1(float slip, bool marks, float intensity)
    {
        // The sign of the slip is dropped: 0.5 and -0.5 both give 0.25. Half of 3 would be 1.5 and
        // is held at 1, while 0.4 stays below the start slip and adds no section.
        Scene();
        var wheel = Wheel();
        Assert.Same(Marks, wheel.skidmarks);
        wheel.Slide(new Vector3(1f, 0f, 2f), Vector3.UnitY, slip, 0.02f);
        Assert.Equal(marks ? 1 : 0, Marks.numMarks);
        // The wheel keeps the index of its latest section here, and -1 means that no strip is
        // open.
        Assert.Equal(marks ? 0 : -1, wheel.lastSkidmark);
        if (marks)
        {
            var section = Marks.skidmarks[0];
            Assert.Equal(intensity, section.intensity, 5);
            Assert.Equal(-1, section.lastIndex);
            // The stored point is the contact point raised by 0.02 along the ground normal.
            Assert.Equal(new Vector3(1f, 0.02f, 2f), section.pos);
        }
    }

    [Fact]
    public void A_strip_draws_from_its_third_section_its_second_quad_has_no_length_and_a_pause_starts_a_new_strip()
    {
        Scene();
        var wheel = Wheel();
        int[] drawnAfter = new int[3];
        for (int i = 0; i < 3; i++)
        {
            wheel.Slide(new Vector3(0f, 0f, i), Vector3.UnitY, 1f, 0.02f);
            Frames(1);
            // A quad has four vertices of its own, so a quarter of the vertex count is the number
            // of quads drawn.
            drawnAfter[i] = MarksMesh.VertexCount / 4;
        }
        // One section alone draws nothing. The second adds a quad with no length and the third
        // adds the first one with an extent, from z 1 to z 2.
        Assert.Equal(new[] { 0, 1, 2 }, drawnAfter);
        var v = MarksMesh.Vertices;
        // The first quad: both edges at the second section, across the road and a mark's width apart.
        Assert.Equal(v[0], v[2]);
        Assert.Equal(v[1], v[3]);
        Assert.Equal(0.275f, Vector3.Distance(v[0], v[1]), 4);
        Assert.Equal(1f, v[0].Z, 4);
        // The second runs from z 1 to z 2, with the darkness of 1 × 0.5 in its vertex alpha.
        Assert.Equal(1f, v[4].Z, 4);
        Assert.Equal(2f, v[6].Z, 4);
        Assert.Equal(0.5f, MarksMesh.Colors[6].a, 4);
        // Six indices per quad, two triangles of three, for the two quads.
        Assert.Equal(6 * 2, MarksMesh.IndexCount);

        // A slip of 0.1 is below the start slip, so it adds no section and closes the strip. The
        // next slide therefore lands at index 3, with -1 for its predecessor.
        wheel.Slide(new Vector3(0f, 0f, 3f), Vector3.UnitY, 0.1f, 0.02f);
        Assert.Equal(-1, wheel.lastSkidmark);
        wheel.Slide(new Vector3(0f, 0f, 4f), Vector3.UnitY, 1f, 0.02f);
        Assert.Equal(-1, Marks.skidmarks[3].lastIndex);
    }

    [Fact]
    public void Overwritten_sections_take_their_successors_out_of_the_mesh_and_a_quiet_frame_leaves_the_mesh_alone()
    {
        Scene();
        Frames(1);
        int last = -1;
        // Each call is given the index the previous one returned, which chains all 1030 sections
        // into one strip.
        for (int i = 0; i < 1030; i++) last = Marks.AddSkidMark(new Vector3(0f, 0f, i * 0.5f), Vector3.UnitY, 0.8f, last);
        Frames(1);
        // Serials 1024 … 1029 took the records of 0 … 5; section 7's predecessor (6) is out of reach of the ring's rule,
        // so what is drawn is every section from serial 8 on.
        Assert.Equal(1030, Marks.numMarks);
        // Serials 8 to 1029 make 1022 quads, two fewer than the 1024 records of the ring.
        Assert.Equal(1029 - 8 + 1, MarksMesh.VertexCount / 4);
        // The oldest quad, for serial 8, starts at section 7, and 7 × 0.5 is 3.5. A smaller Z
        // would mean that an overwritten section is still being drawn.
        Assert.All(Enumerable.Range(0, MarksMesh.VertexCount), i => Assert.True(MarksMesh.Vertices[i].Z >= 3.5f));

        int version = MarksMesh.Version;
        Frames(3);
        // An unchanged version shows that no rebuild touched the mesh in three frames without new
        // sections.
        Assert.Equal(version, MarksMesh.Version);
    }

    [Fact]
    public void Rebuilding_a_full_ring_allocates_nothing_and_the_mesh_grows_only_with_the_drawn_count()
    {
        Scene();
        Frames(1);
        int last = -1;
        for (int i = 0; i < 10; i++) last = Marks.AddSkidMark(new Vector3(0f, 0f, i), Vector3.UnitY, 0.5f, last);
        Marks.Rebuild(MarksMesh);
        var small = MarksMesh.Vertices;
        for (int i = 10; i < 2000; i++) last = Marks.AddSkidMark(new Vector3(0f, 0f, i * 0.3f), Vector3.UnitY, 0.5f, last);
        Marks.Rebuild(MarksMesh);
        // Ten sections needed only small arrays, so the mesh must have swapped them for larger
        // ones by now.
        Assert.NotSame(small, MarksMesh.Vertices);
        var full = MarksMesh.Vertices;
        // Counting starts once the ring is full and the arrays have their final size. The counter
        // covers this thread only, so work on other threads can't disturb the zero expected below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            last = Marks.AddSkidMark(new Vector3(0f, 0f, 600f + i * 0.3f), Vector3.UnitY, 0.5f, last);
            Marks.Rebuild(MarksMesh);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(full, MarksMesh.Vertices);
        // Sections up to serial 2019 have been added, and serials 998 to 2019 are drawn: again
        // 1022 quads of four vertices.
        Assert.Equal(4 * 1022, MarksMesh.VertexCount);
    }

    [Fact]
    public void Without_a_skidmarks_object_each_wheel_says_so_once_and_marks_nothing()
    {
        var lines = new List<string>();
        var sink = Log.Sink;
        // The log sink is shared by the whole program, so the old one is put back in the finally
        // block even when an assertion fails.
        Log.Sink = (_, line) => lines.Add(line);
        try
        {
            var a = Wheel("Car_A");
            var b = Wheel("Car_B");
            Frames(10);
            a.Slide(Vector3.Zero, Vector3.UnitY, 2f, 0.02f);
            Assert.Equal(-1, a.lastSkidmark);
            Assert.Null(b.skidmarks);
        }
        finally { Log.Sink = sink; }
        Assert.Equal(2, lines.Count(l => l == WheelSkidmarks.NoSkidmarksLine));
    }

    [Fact]
    public void A_bike_thrown_sideways_leaves_marks_and_its_mark_makers_rest_while_its_wheels_are_in_the_air()
    {
        Scene();
        Ride();
        var makers = Control.wheels.Select(w => w.collider.GetComponent<WheelSkidmarks>()).ToArray();
        Assert.All(makers, m => Assert.NotNull(m));
        Assert.All(makers, m => Assert.True(m!.enabled));

        // 4 across and 12 ahead make the bike travel about 18 degrees off its nose, so its wheels
        // slide sideways.
        Body.velocity = new Vector3(4f, 0f, 12f);
        Steps(10);
        Assert.True(Marks.numMarks > 4, $"{Marks.numMarks} sections");
        Assert.True(MarksMesh.VertexCount > 0);

        // Lifted 6 up, the wheels lose the ground, and three physics steps later their makers must
        // have switched themselves off.
        Bike.transform.position += new Vector3(0f, 6f, 0f);
        Body.velocity = Vector3.Zero;
        Steps(3);
        Assert.All(makers, m => Assert.False(m!.enabled));
    }
}
