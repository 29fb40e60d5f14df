using System.Numerics;
using Rodagem.Engine;
using static Rodagem.Game.Content.ModelPieces;

namespace Rodagem.Game.Content;

/// <summary>
/// The rider crouched on a bike: helmet with a dark visor, a racing jacket, hands on the grips and feet on the
/// pegs, and a ragdoll inside for a fall. The pelvis object is named "Pelvis_001", which the riding camera watches
/// after a crash.
/// </summary>
public static class RiderModel
{
    public const float UpperArm = 0.3f, Forearm = 0.3f, Thigh = 0.42f, Shin = 0.44f;

    static readonly Color Trousers = Color.FromHex(0x2A2E38);
    static readonly Color Leather = Color.FromHex(0x1A1B1F);
    static readonly Color Visor = Color.FromHex(0x141A24);
    static readonly Color Stripe = Color.white;

    static readonly Material Plain = new("Rider_Plain");

    /// <summary>The layer of the rider's limbs: they meet the world when the rider falls, never each other.</summary>
    public const int LimbLayer = 25;

    /// <summary>
    /// Builds the rider under <paramref name="parent"/> (the bike's visual body) sitting on <paramref name="bike"/>:
    /// every limb a segment of its own under the rider's root (no segment inside another's body), each with a
    /// kinematic rigid body and a collider, both switched off until a fall, and a joint to the segment it hangs from,
    /// so that the rider can fall as a ragdoll.
    /// <see cref="RiderRig"/> poses it every frame.
    /// </summary>
    public static GameObject Build(Transform parent, BikeModelParts bike, Color jacket, Color helmet)
    {
        var seat = bike.Seat;
        var root = Node(parent, "Rider", parent.InverseTransformPoint(seat.position),
            Quaternion.Inverse(parent.rotation) * seat.rotation);
        var jacketMaterial = new Material("Rider_Jacket") { color = jacket };
        var helmetMaterial = new Material("Rider_Helmet") { color = helmet };
        Physics.IgnoreLayerCollision(LimbLayer, LimbLayer);

        var rig = root.gameObject.AddComponent<RiderRig>();
        rig.pelvis = Drawn(root, "Pelvis_001", new Vector3(0f, 0.08f, 0f), HipsMesh, Plain).transform;
        rig.torso = Drawn(root, "Torso", new Vector3(0f, 0.13f, 0f), TorsoMesh, jacketMaterial).transform;
        rig.head = Node(rig.torso, "Head", new Vector3(0f, 0.5f, 0.02f));
        Draw(rig.head, HelmetMesh, helmetMaterial);
        Drawn(rig.head, "Visor", Vector3.Zero, VisorMesh, Plain);
        rig.shoulderLeft = Node(rig.torso, "Shoulder_Left", new Vector3(-0.19f, 0.36f, 0.02f));
        rig.shoulderRight = Node(rig.torso, "Shoulder_Right", new Vector3(0.19f, 0.36f, 0.02f));
        // The arms hang together (a rider shown in the main menu goes without them), each segment still a body of its own.
        var arms = Node(root, "Arms", Vector3.Zero);
        arms.gameObject.AddComponent<Arms>();
        rig.upperLeft = Drawn(arms, "UpperArm_Left", Vector3.Zero, UpperArmMesh, jacketMaterial).transform;
        rig.upperRight = Drawn(arms, "UpperArm_Right", Vector3.Zero, UpperArmMesh, jacketMaterial).transform;
        rig.foreLeft = Drawn(arms, "Forearm_Left", Vector3.Zero, ForearmMesh, jacketMaterial).transform;
        rig.foreRight = Drawn(arms, "Forearm_Right", Vector3.Zero, ForearmMesh, jacketMaterial).transform;
        rig.thighLeft = Drawn(root, "Thigh_Left", Vector3.Zero, ThighMesh, Plain).transform;
        rig.thighRight = Drawn(root, "Thigh_Right", Vector3.Zero, ThighMesh, Plain).transform;
        rig.shinLeft = Drawn(root, "Shin_Left", Vector3.Zero, ShinMesh, Plain).transform;
        rig.shinRight = Drawn(root, "Shin_Right", Vector3.Zero, ShinMesh, Plain).transform;
        rig.bootLeft = Drawn(rig.shinLeft, "Boot_Left", new Vector3(0f, 0f, Shin), BootMesh, Plain).transform;
        rig.bootRight = Drawn(rig.shinRight, "Boot_Right", new Vector3(0f, 0f, Shin), BootMesh, Plain).transform;
        rig.Rest(bike.GripLeft, bike.GripRight, bike.PegLeft, bike.PegRight, parent);
        rig.Pose();
        Ragdoll(rig);
        return root.gameObject;
    }

    /// <summary>About 75 kg of rider in ten bodies; the head rides on the torso.</summary>
    static void Ragdoll(RiderRig rig)
    {
        var pelvis = Segment(rig.pelvis!, 12f);
        Ball(rig.pelvis!, 0.15f);
        var torso = Segment(rig.torso!, 25f);
        Capsule(rig.torso!, new Vector3(0f, 0.22f, 0f), 0.17f, 0.56f, 1);
        Ball(rig.head!, 0.15f);
        Joint(rig.torso!, pelvis, Vector3.Zero, Vector3.UnitY, 35f, 25f);
        foreach (var (upper, fore) in new[] { (rig.upperLeft!, rig.foreLeft!), (rig.upperRight!, rig.foreRight!) })
        {
            var u = Limb(upper, 2.5f, UpperArm, 0.055f);
            Joint(upper, torso, Vector3.Zero, Vector3.UnitZ, 85f, 45f);
            Limb(fore, 2f, Forearm, 0.045f);
            Joint(fore, u, Vector3.Zero, Vector3.UnitZ, 75f, 20f);
        }
        foreach (var (thigh, shin) in new[] { (rig.thighLeft!, rig.shinLeft!), (rig.thighRight!, rig.shinRight!) })
        {
            var t = Limb(thigh, 8f, Thigh, 0.07f);
            Joint(thigh, pelvis, Vector3.Zero, Vector3.UnitZ, 70f, 20f);
            Limb(shin, 5f, Shin, 0.06f);
            Joint(shin, t, Vector3.Zero, Vector3.UnitZ, 70f, 10f);
        }
    }

    static Rigidbody Segment(Transform segment, float mass)
    {
        segment.gameObject.layer = LimbLayer;
        var body = segment.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        body.isKinematic = true;
        body.enabled = false;
        body.angularDrag = 0.5f;
        return body;
    }

    /// <summary>A limb segment: its mesh runs along its +z from the joint it hangs from.</summary>
    static Rigidbody Limb(Transform segment, float mass, float length, float radius)
    {
        var body = Segment(segment, mass);
        Capsule(segment, new Vector3(0f, 0f, length / 2), radius, length + radius, 2);
        return body;
    }

    static void Ball(Transform segment, float radius)
    {
        var ball = segment.gameObject.AddComponent<SphereCollider>();
        ball.radius = radius;
        ball.enabled = false;
    }

    static void Capsule(Transform segment, Vector3 center, float radius, float height, int direction)
    {
        var capsule = segment.gameObject.AddComponent<CapsuleCollider>();
        capsule.center = center;
        capsule.radius = radius;
        capsule.height = height;
        capsule.direction = direction;
        capsule.enabled = false;
    }

    static void Joint(Transform segment, Rigidbody to, Vector3 anchor, Vector3 axis, float swing, float twist)
    {
        var joint = segment.gameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = to;
        joint.anchor = anchor;
        joint.axis = axis;
        joint.swingLimit = swing;
        joint.twistLimit = twist;
    }

    // ---- Meshes ----

    static Mesh HipsMesh => Cached("Rider_Hips", b =>
        b.Ellipsoid(Vector3.Zero, new Vector3(0.17f, 0.1f, 0.15f), Trousers), flat: false);

    /// <summary>The jacket in white (tinted by its material) with two stripes down the back.</summary>
    static Mesh TorsoMesh => Cached("Rider_Torso", b =>
    {
        b.Ellipsoid(new Vector3(0f, 0.2f, 0f), new Vector3(0.2f, 0.26f, 0.13f), Color.white, 14, 10);
        b.Ellipsoid(new Vector3(0f, 0.37f, 0f), new Vector3(0.21f, 0.08f, 0.11f), Color.white, 12, 6);
        foreach (float side in new[] { -1f, 1f })
            b.Beam(new Vector3(side * 0.07f, 0.06f, -0.12f), new Vector3(side * 0.07f, 0.4f, -0.1f), new Vector2(0.03f, 0.012f), Stripe * 0.9f, 0.004f);
        b.Cylinder(new Vector3(0f, 0.45f, 0.01f), 0.06f, 0.08f, Leather, 10);
    }, flat: false);

    static Mesh HelmetMesh => Cached("Rider_Helmet", b =>
    {
        b.Ellipsoid(new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.15f, 0.16f), Color.white, 16, 10);
        b.Beam(new Vector3(0f, 0.17f, -0.08f), new Vector3(0f, 0.16f, 0.12f), new Vector2(0.05f, 0.012f), new Color(0.75f, 0.75f, 0.78f), 0.004f);
        b.BevelBox(new Vector3(0f, -0.09f, 0.1f), new Vector3(0.16f, 0.07f, 0.08f), 0.03f, Color.white);
    }, flat: false);

    static Mesh VisorMesh => Cached("Rider_Visor", b =>
        b.Ellipsoid(new Vector3(0f, 0.01f, 0.1f), new Vector3(0.12f, 0.055f, 0.075f), Visor, 12, 6));

    static Mesh UpperArmMesh => Cached("Rider_UpperArm", b =>
        b.Limb(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, UpperArm - 0.02f), 0.055f, Color.white), flat: false);

    static Mesh ForearmMesh => Cached("Rider_Forearm", b =>
    {
        b.Limb(new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, Forearm - 0.06f), 0.045f, Color.white);
        b.Sphere(new Vector3(0f, 0f, Forearm), 0.045f, Leather, 10, 6);
    }, flat: false);

    static Mesh ThighMesh => Cached("Rider_Thigh", b =>
        b.Limb(new Vector3(0f, 0f, 0.03f), new Vector3(0f, 0f, Thigh - 0.03f), 0.07f, Trousers), flat: false);

    static Mesh ShinMesh => Cached("Rider_Shin", b =>
    {
        b.Limb(new Vector3(0f, 0f, 0.03f), new Vector3(0f, 0f, Shin - 0.12f), 0.055f, Trousers);
        b.Limb(new Vector3(0f, 0f, Shin - 0.16f), new Vector3(0f, 0f, Shin - 0.04f), 0.06f, Leather);
    }, flat: false);

    static Mesh BootMesh => Cached("Rider_Boot", b =>
        b.BevelBox(new Vector3(0f, -0.01f, 0.06f), new Vector3(0.08f, 0.06f, 0.2f), 0.02f, Leather));
}
