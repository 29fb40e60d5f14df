/*
 * Walks a CharacterController over ground and boxes and checks where it ends up and what it
 * reports. The constructor sets a fresh walker just above the ground, and Walk makes one Move per
 * physics step, adding a steady downward speed that keeps it on the ground and takes it down past
 * edges. Distances follow from the step of 0.02 s: 50 steps at 2 m/s cover 2 m.
 */
using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

public class CharacterControllerTests : PhysicsFixture
{
    readonly GameObject walker;
    readonly CharacterController cc;

    public CharacterControllerTests()
    {
        walker = new GameObject("Walker");
        walker.transform.position = new Vector3(0, 1.1f, 0); // capsule of height 2 standing just above the ground
        cc = walker.AddComponent<CharacterController>();
    }

    /// <summary>Walks with gravity as a game's walker does, one move per physics step.</summary>
    void Walk(Vector3 perSecond, int steps, float fallSpeed = 5f)
    {
        for (int i = 0; i < steps; i++)
        {
            cc.Move((perSecond + new Vector3(0, -fallSpeed, 0)) * Step);
            Steps(1);
        }
    }

    [Fact]
    public void It_walks_on_flat_ground_and_reports_ground_and_velocity()
    {
        Walk(new Vector3(2, 0, 0), 50);
        Assert.True(cc.isGrounded);
        Assert.Equal(2f, walker.transform.position.X, 1);
        Assert.InRange(walker.transform.position.Y, 1.0f, 1.1f);
        Engine.Step(Step);
        // Asks for 2 m/s along x and 5 m/s down. The ground stops the fall, so the velocity must
        // report the movement made, not the one requested.
        cc.Move(new Vector3(0.04f, -0.1f, 0));
        Assert.Equal(0f, cc.velocity.Y, 2);
        Assert.True(cc.velocity.X > 0f);
    }

    [Fact]
    public void It_slides_along_a_wall_it_walks_into_at_an_angle()
    {
        Box("Wall", new Vector3(0, 1, 2), new Vector3(20, 2, 0.5f));
        Walk(new Vector3(1, 0, 3), 75);
        var p = walker.transform.position;
        // The wall's near face is at z 1.75, which leaves half a metre for the capsule.
        // Unhindered, 1.5 s at 3 m/s would reach 4.5.
        Assert.True(p.Z < 1.25f, $"went into the wall: z {p.Z}");
        Assert.True(p.X > 1.2f, $"did not slide along it: x {p.X}");
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void It_climbs_a_step_as_high_as_its_step_offset_but_not_a_higher_one()
    {
        Box("Step", new Vector3(0, 0.15f, 3), new Vector3(4, 0.3f, 2));
        Box("Ledge", new Vector3(10, 0.3f, 3), new Vector3(4, 0.6f, 2));
        Walk(new Vector3(0, 0, 2), 100);
        Assert.True(walker.transform.position.Z > 2.5f, $"stopped at z {walker.transform.position.Z}");
        // The step's top is at 0.3 and the capsule's centre stands 1 above its feet, hence about
        // 1.3.
        Assert.InRange(walker.transform.position.Y, 1.3f, 1.42f);
        Assert.True(cc.isGrounded);

        walker.transform.position = new Vector3(10, 1.1f, 0);
        Walk(new Vector3(0, 0, 2), 100);
        Assert.True(walker.transform.position.Z < 1.6f, "a 0.6 m ledge stops it");
    }

    [Fact]
    public void It_falls_off_a_ledge_and_lands_grounded()
    {
        Box("Roof", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4));
        walker.transform.position = new Vector3(0, 3.2f, 0);
        // Moves only 0.2 m, so the walker settles on the roof, whose edge is at z 2. The next walk
        // adds 3 m and carries it over.
        Walk(new Vector3(0, 0, 1), 10);
        Assert.True(cc.isGrounded);
        Walk(new Vector3(0, 0, 3), 50);
        Assert.True(walker.transform.position.Y < 3f);
        Walk(new Vector3(0, 0, 0), 60);
        Assert.True(cc.isGrounded);
        Assert.InRange(walker.transform.position.Y, 1.0f, 1.1f);
    }

    [Fact]
    public void A_trigger_sees_the_controller_walk_through_it()
    {
        var zone = Box("Zone", new Vector3(0, 1, 3), new Vector3(4, 2, 1), trigger: true);
        var log = zone.AddComponent<TriggerLog>();
        Walk(new Vector3(0, 0, 3), 100);
        Assert.Equal(1, log.Count("enter"));
        Assert.Equal(1, log.Count("exit"));
        // Getting past the zone, which ends at z 3.5, shows that a trigger does not block the
        // walker.
        Assert.True(walker.transform.position.Z > 5f);
    }
}
