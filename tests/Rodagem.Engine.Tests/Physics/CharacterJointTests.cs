using System.Numerics;
using Rodagem.Engine;

namespace Rodagem.Engine.Tests.Simulation;

/// <summary>A limb hanging from a held body by a joint: the socket holds, the swing stops at its limit, and a body that leaves and rejoins the world is joined again.</summary>
public sealed class CharacterJointTests : PhysicsFixture
{
    /// <summary>A held (kinematic) box 4 m up, and a 1 m limb that starts level, pointing along +z from the box's side.</summary>
    (GameObject holder, GameObject limb, CharacterJoint joint) Hang(float swing)
    {
        var holder = Box("Holder", new Vector3(0f, 4f, 0f), new Vector3(0.4f, 0.4f, 0.4f), mass: 10f);
        holder.GetComponent<Rigidbody>()!.isKinematic = true;
        var limb = new GameObject("Limb");
        limb.transform.position = new Vector3(0f, 4f, 0.2f);
        var shape = limb.AddComponent<CapsuleCollider>();
        shape.direction = 2;
        shape.radius = 0.05f;
        shape.height = 1f;
        shape.center = new Vector3(0f, 0f, 0.5f);
        limb.AddComponent<Rigidbody>().mass = 2f;
        limb.layer = 9;
        holder.layer = 9;
        Physics.IgnoreLayerCollision(9, 9);
        var joint = limb.AddComponent<CharacterJoint>();
        joint.connectedBody = holder.GetComponent<Rigidbody>();
        joint.axis = Vector3.UnitZ;
        joint.swingLimit = swing;
        joint.twistLimit = 20f;
        return (holder, limb, joint);
    }

    static float Swing(GameObject limb) =>
        MathF.Acos(Mathx.Clamp(Vector3.Dot(limb.transform.forward, Vector3.UnitZ), -1f, 1f)) * Mathx.Rad2Deg;

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void A_limb_hangs_from_its_socket_and_swings_down_no_further_than_its_limit(float swing)
    {
        var (holder, limb, _) = Hang(swing);
        Seconds(3f);
        var socket = holder.transform.TransformPoint(new Vector3(0f, 0f, 0.2f));
        Assert.True(Vector3.Distance(limb.transform.position, socket) < 0.05f, $"the socket let go: {limb.transform.position}");
        Assert.InRange(Swing(limb), swing - 5f, swing + 4f);
        Assert.True(limb.transform.forward.Y < 0f, "it did not swing down");
    }

    [Fact]
    public void A_limb_switched_off_and_on_again_is_joined_again()
    {
        var (holder, limb, _) = Hang(40f);
        Seconds(1f);
        var body = limb.GetComponent<Rigidbody>()!;
        body.enabled = false;
        Steps(2);
        body.enabled = true;
        Seconds(2f);
        var socket = holder.transform.TransformPoint(new Vector3(0f, 0f, 0.2f));
        Assert.True(Vector3.Distance(limb.transform.position, socket) < 0.05f, $"fell away: {limb.transform.position}");
    }
}
