/*
 * Checks transform hierarchy, conversions and movement against positions worked out by hand.
 * Objects are placed through world or local properties, then read back through the other side. The
 * expected values follow from a frame where forward is +Z and a yaw of 90 degrees turns it to +X.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Scene;

public class TransformTests : EngineFixture
{
    static readonly Vector3Comparer Near = new(1e-4f);

    [Fact]
    public void Children_follow_their_parent_and_keep_world_placement_when_asked()
    {
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child").transform;
        parent.position = new(10, 0, 0);
        child.position = new(10, 0, 5);
        // Keeping the world position (10, 0, 5) under a parent at (10, 0, 0) forces the local
        // position to (0, 0, 5).
        child.SetParent(parent, worldPositionStays: true);
        Assert.Equal(new Vector3(0, 0, 5), child.localPosition, Near);
        parent.rotation = Quat.Euler(0, 90, 0);
        // The yaw turns the local offset (0, 0, 5) into (5, 0, 0), and adding the parent's x of 10
        // gives 15.
        Assert.Equal(new Vector3(15, 0, 0), child.position, Near);
        Assert.Equal(Vector3.UnitX, child.forward, Near);

        var other = new GameObject("other").transform;
        // With worldPositionStays false the local position stays at zero, so the object jumps onto
        // its parent.
        other.SetParent(parent, worldPositionStays: false);
        Assert.Equal(parent.position, other.position, Near);
    }

    [Fact]
    public void Version_changes_when_an_ancestor_moves()
    {
        var parent = new GameObject("parent").transform;
        var child = new GameObject("child").transform;
        child.SetParent(parent);
        // The position is read first, so the version is noted after the child's placement has been
        // asked for once.
        _ = child.position;
        int before = child.version;
        parent.position = new(1, 2, 3);
        Assert.NotEqual(before, child.version);
        Assert.Equal(new Vector3(1, 2, 3), child.position, Near);
    }

    [Fact]
    public void Point_and_direction_conversions_invert_each_other()
    {
        var t = new GameObject("t").transform;
        t.position = new(3, 1, -2);
        t.rotation = Quat.Euler(20, 130, 10);
        t.localScale = new(2, 2, 2);
        var p = new Vector3(0.5f, -1, 4);
        Assert.Equal(p, t.InverseTransformPoint(t.TransformPoint(p)), Near);
        Assert.Equal(p, t.InverseTransformDirection(t.TransformDirection(p)), Near);
    }

    [Fact]
    public void LookAt_Rotate_and_Translate_move_in_the_expected_frames()
    {
        var t = new GameObject("t").transform;
        t.LookAt(new Vector3(-5, 0, 0));
        Assert.Equal(-Vector3.UnitX, t.forward, Near);
        // Without a Space argument the move follows the object's own axes, so 2 along its forward
        // leads to x = -2.
        t.Translate(0, 0, 2);
        Assert.Equal(new Vector3(-2, 0, 0), t.position, Near);
        t.Translate(0, 0, 2, Space.World);
        Assert.Equal(new Vector3(-2, 0, 2), t.position, Near);
        // LookAt left a yaw of -90 degrees. Adding 90 brings it to 0, which faces +Z.
        t.Rotate(0, 90, 0);
        Assert.Equal(Vector3.UnitZ, t.forward, Near);
        Assert.Equal(0f, t.eulerAngles.Y, 2);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // b is already below a, so putting a under b would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
